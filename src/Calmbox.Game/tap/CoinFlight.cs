using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Coins that burst from a point, tumble for a moment, then fly one by one into a target: a UI counter or an
/// object. Each coin that arrives raises <see cref="CoinArrived"/> (the toy adds it to its count) and the first of
/// a flight plays <see cref="CoinSound"/>; <see cref="Finished"/> follows the last. The coins are the particles of
/// the <see cref="ParticleSystem"/> on the same object (<see cref="Create"/> makes a ready one).
/// </summary>
public sealed class CoinFlight : Component
{
    /// <summary>A coin this close to the target (world units) has arrived.</summary>
    public const float ArriveDistance = 0.05f;

    public int Coins = 12;
    /// <summary>Seconds the coins tumble before they set off.</summary>
    public float Hang = 0.6f;
    /// <summary>Each frame a flying coin covers its distance to the target times the frame time over this.</summary>
    public float pTime = 0.15f;
    /// <summary>Slowest flight, so the last stretch does not creep.</summary>
    public float MinSpeed = 4f;
    public AudioSource ReleaseSound;
    public AudioSource CoinSound;

    public event Action CoinArrived;
    public event Action Finished;

    private ParticleSystem _coins;
    private Sequence _flight;

    public bool IsFlying => _flight is { IsRunning: true };

    /// <summary>Sends a flight from a world point to a UI element (its centre on screen).</summary>
    public void Play(Vector3 start, RectTransform target)
    {
        if (target == null) return;
        var rect = target.GetScreenRect();
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var centre = camera.ScreenToWorld2D(rect.Center);
        Play(start, new Vector3(centre, start.Z));
    }

    /// <summary>Sends a flight from one world point to another; a flight still going is cut short.</summary>
    public void Play(Vector3 start, Vector3 target)
    {
        _coins ??= GetComponent<ParticleSystem>();
        if (_coins == null) return;
        StopSequence(_flight);
        _coins.Clear();
        _coins.SimulationSpace = SimulationSpace.World;
        Transform.Position = start;
        _flight = StartSequence(Fly(target));
    }

    private IEnumerator<Wait> Fly(Vector3 target)
    {
        ReleaseSound?.Play();
        _coins.Emit(Coins);
        yield return Wait.Seconds(Hang);
        bool sounded = false;
        while (_coins.ParticleCount > 0)
        {
            float dt = Time.DeltaTime;
            var coins = _coins.GetWritableParticles();
            for (int i = 0; i < coins.Length; i++)
            {
                ref var coin = ref coins[i];
                if (coin.Age >= coin.Lifetime) continue;
                var to = new Vector2(target.X - coin.Position.X, target.Y - coin.Position.Y);
                float distance = to.Length();
                coin.Velocity = Vector3.Zero;
                // Long-lived while flying: only arriving ends a coin.
                coin.Lifetime = coin.Age + 1f;
                if (distance <= ArriveDistance)
                {
                    coin.Age = coin.Lifetime;
                    if (!sounded) { CoinSound?.Play(); sounded = true; }
                    CoinArrived?.Invoke();
                    continue;
                }
                float step = MathF.Min(distance, MathF.Max(distance * dt / pTime, MinSpeed * dt));
                var move = to / distance * step;
                coin.Position += new Vector3(move, 0f);
            }
            yield return Wait.NextFrame;
        }
        Finished?.Invoke();
    }

    /// <summary>An object with gold coins ready to fly, and the coin sound.</summary>
    public static CoinFlight Create(Scene scene, string name = "Coin Flight")
    {
        var go = scene.Create(name);
        var coins = go.AddComponent<ParticleSystem>();
        coins.PlayOnAwake = false;
        coins.Looping = false;
        coins.EmissionRate = 0f;
        coins.StartSpeed = new FloatRange(2.5f, 5f);
        coins.StartLifetime = new FloatRange(3f, 3f);
        coins.StartSize = new FloatRange(0.32f, 0.42f);
        coins.AngularVelocity = new FloatRange(-360f, 360f);
        coins.ConeAngle = 55f;
        coins.GravityModifier = 0.6f;
        coins.Drag = 1.5f;
        coins.MaxParticles = 64;
        coins.SortingOrder = 50;
        coins.TextureKey = CoinArt.Coin();
        var flight = go.AddComponent<CoinFlight>();
        flight.CoinSound = go.AddComponent<AudioSource>();
        flight.CoinSound.Clip = Synth.Coin();
        return flight;
    }
}
