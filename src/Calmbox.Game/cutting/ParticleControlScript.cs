using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The soap game's coin flight: coins burst from a point and fly into the coin counter, each one that arrives
/// adding a coin. A flight for a present tells the controller when its last coin is in.
/// </summary>
public sealed class ParticleControlScript : Component
{
    public GameControllerSoap gameController;
    public Animator levelCompleteAnimator;
    public float particleSpeed = 3000f;
    public float speedIncrement;
    public int coinsCount;
    public float speed;
    public AudioSource releaseCoinsSound, coinSound;
    public bool fountainSoundPlayed;
    public float timer, pTime = 0.15f, t;
    public bool isLvlComplete, moreCoins, sliderLerped, rewardVideoCoins;

    private CoinFlight _flight;

    public bool IsFlying => _flight != null && _flight.IsFlying;

    protected override void Start() => EnsureFlight();

    private void EnsureFlight()
    {
        if (_flight != null) return;
        _flight = GetComponent<CoinFlight>() ?? CoinFlight.Create(Scene);
        (_flight.ReleaseSound, _flight.CoinSound, _flight.pTime) = (releaseCoinsSound, coinSound, pTime);
        _flight.CoinArrived += OnCoinArrived;
        _flight.Finished += OnFinished;
    }

    public void PlayControlledParticles(Vector3 start, RectTransform target, bool isLvlComplete, bool moreCoins, bool rewardVideoCoins)
    {
        EnsureFlight();
        (this.isLvlComplete, this.moreCoins, this.rewardVideoCoins) = (isLvlComplete, moreCoins, rewardVideoCoins);
        speed = particleSpeed * Game.Screen.Width / 1080f;
        fountainSoundPlayed = false;
        Transform.Position = start;
        _flight.Play(start, target);
    }

    private void OnCoinArrived()
    {
        GameControllerSoap.COINS = MathUtil.SaturatingAdd(GameControllerSoap.COINS, 1);
        gameController?.UpdateCoins();
    }

    private void OnFinished()
    {
        gameController?.UpdateCoins();
        timer = 0f;
        if (isLvlComplete) gameController?.PresentFinished();
        else Log.Write("Finished");
    }
}
