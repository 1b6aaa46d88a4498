using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The level-complete screen's present gauge: each level fills it by 12 to 17 %, a coin a frame while it fills;
/// a full gauge opens a present and starts again from empty. The fill is kept under "LASTFILL".
/// </summary>
public sealed class LevelComplete : Component
{
    public const string FillKey = "LASTFILL";
    public const float StepMin = 0.12f, StepMax = 0.17f;

    public GameControllerSoap gameController;
    public Image ballFill;
    public Image ballTexture;
    public Text fillPercentText;
    public AudioSource starSound;
    public GameObject nextButton;
    public ParticleSystem presentParticles;

    public float Fill { get; private set; }

    protected override void Awake()
    {
        Fill = Prefs.GetFloat(FillKey, 0f, 0f, 1f);
        Refresh();
    }

    /// <summary>The screen comes in: its animation plays and the gauge starts filling.</summary>
    public void Open()
    {
        GetComponent<Animator>()?.Play("Open");
        FillBall();
    }

    public void FillBall()
    {
        HideNextButton();
        StartSequence(Filling());
    }

    private IEnumerator<Wait> Filling()
    {
        float target = Fill + GameRandom.Range(StepMin, StepMax);
        float start = Fill, t = 0f;
        while (Fill != target && Fill < 1f)
        {
            Fill = MathF.Min(1f, MathUtil.LerpUnclamped(start, target, MathF.Min(t, 1f)));
            Refresh();
            if (Fill < 1f)
            {
                GameControllerSoap.COINS = MathUtil.SaturatingAdd(GameControllerSoap.COINS, 1);
                gameController?.UpdateCoins();
            }
            t += Time.DeltaTime;
            if (Fill != target && Fill < 1f) yield return Wait.NextFrame;
        }
        if (Fill >= 1f)
        {
            presentParticles?.Play();
            gameController?.PlayRewardCoins();
            Fill = 0f;
            Refresh();
        }
        Prefs.SetFloat(FillKey, Fill);
        ShowNextButton();
    }

    public void PlayStarSound() => starSound?.Play();
    public void ShowNextButton() => nextButton?.SetActive(true);
    public void HideNextButton() => nextButton?.SetActive(false);

    private void Refresh()
    {
        if (ballFill != null) ballFill.FillAmount = Fill;
        if (fillPercentText != null) fillPercentText.Value = MathF.Round(Fill * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
