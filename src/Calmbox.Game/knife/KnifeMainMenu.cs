using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife game's menu panel: the free apple gift with its countdown, the chosen knife's picture, and the
/// buttons to the hub, the store page, the shop and the settings.
/// </summary>
public sealed class KnifeMainMenu : Component
{
    public const string Ready = "READY!";
    public const float GiftNoticeSeconds = 1.5f;
    /// <summary>
    /// Fading out and back takes 0.8 seconds in total, which fits inside the one-second refresh
    /// that starts the next pulse.
    /// </summary>
    public const float PulseSeconds = 0.4f;

    public Button giftButton;
    public Text giftLable;
    public CanvasGroup giftLableCanvasGroup;
    public GameObject giftBlackScreen;
    public GameObject giftParticle;
    public Image selectedKnifeImage;
    public AudioClip giftSfx;
    public static KnifeMainMenu intance;
    /// <summary>Minutes between gifts.</summary>
    public int timeForNextGift = 480;
    public int minGiftApple = 40;
    public int maxGiftApple = 70;

    /// <summary>
    /// Worked out on each read, so a changed timeForNextGift counts at once; 480 minutes is 8
    /// hours.
    /// </summary>
    private TimeSpan GiftPeriod => TimeSpan.FromMinutes(timeForNextGift);

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    protected override void Awake()
    {
        GameManagerKnife.Bind(Game);
        intance = this;
    }

    protected override void Start()
    {
        StartSequence(RefreshEverySecond());
        // If the shop started first, this makes it copy the chosen knife's sprite into this menu.
        // If it has not, the instance is null and the call is skipped.
        if (KnifeShop.intance != null) KnifeShop.intance.UpdateUI();
    }

    private IEnumerator<Wait> RefreshEverySecond()
    {
        while (true)
        {
            updateGiftStatus();
            yield return Wait.Seconds(1f);
        }
    }

    public void updateGiftStatus()
    {
        // A clock set back after a gift would otherwise leave a wait longer than the gift period.
        if (GameManagerKnife.RemendingTimeSpanForGift > GiftPeriod) GameManagerKnife.NextGiftTime = GameManagerKnife.LocalNow() + GiftPeriod;

        // Tested after the clamp above. With an 8-hour period, a clock set back 3 hours just after
        // a gift would leave 11 hours; the clamp makes it 8 again.
        if (GameManagerKnife.GiftAvalible)
        {
            if (giftButton != null) giftButton.Interactable = true;
            Pulse();
            if (giftLable != null) giftLable.Value = Ready;
            return;
        }
        if (giftButton != null) giftButton.Interactable = false;
        // Countdown prints the hours left over after whole days, so it expects a span under 24
        // hours.
        if (giftLable != null) giftLable.Value = Countdown(GameManagerKnife.RemendingTimeSpanForGift);
    }

    /// <summary>Hours, minutes and seconds of the span, each with at least two digits ("07:59:03").</summary>
    public static string Countdown(TimeSpan left) =>
        left.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" +
        left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    // The two halves of the pulse, made once and replayed every second rather than made anew each time.
    private Tween _pulseOut, _pulseIn;

    private void Pulse()
    {
        if (giftLableCanvasGroup == null) return;
        // The pattern fails for null as well as for a killed tween, and both lead to a new one.
        // PulseBack is attached when the tween is made, and replays rely on it staying attached.
        if (_pulseOut is { IsKilled: false }) _pulseOut.Replay();
        else _pulseOut = giftLableCanvasGroup.TweenAlpha(0f, PulseSeconds).OnComplete(PulseBack);
    }

    private void PulseBack()
    {
        if (_pulseIn is { IsKilled: false }) _pulseIn.Replay();
        else if (giftLableCanvasGroup != null) _pulseIn = giftLableCanvasGroup.TweenAlpha(1f, PulseSeconds);
    }

    public void OnGiftClick()
    {
        PlayButton();
        int apples = GameRandom.Range(minGiftApple, maxGiftApple);
        if (Toast.instance != null) Toast.instance.ShowMessage("You got " + apples.ToString(CultureInfo.InvariantCulture) + " Apples", GiftNoticeSeconds);
        GameManagerKnife.AddApples(apples);
        GameManagerKnife.NextGiftTime = GameManagerKnife.LocalNow() + GiftPeriod;
        updateGiftStatus();
        if (giftBlackScreen != null) giftBlackScreen.SetActive(true);
        if (giftParticle != null) Instantiate(giftParticle);
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(giftSfx, 1f);
        Invoke(nameof(HideGiftParticle), 2f);
    }

    public void HideGiftParticle()
    {
        if (giftBlackScreen != null) giftBlackScreen.SetActive(false);
    }

    public void OnPlayClick()
    {
        PlayButton();
        ScreenFader.FadeOutAndLoadHub(this);
    }

    public void RateGame()
    {
        PlayButton();
        var settings = BuildSettings.Current;
        // The with expression makes a changed copy, so the shared build settings keep their own
        // package id.
        if (GameConfig.instance is { } config) settings = settings with { PackageId = config.androidPackageID };
        Game.Services.Opener.Open(settings.StorePageUrl);
    }

    public void OpenShopUI()
    {
        PlayButton();
        if (KnifeShop.intance != null) KnifeShop.intance.showShop();
    }

    public void OpenSettingUI() => PlayButton();

    private static void PlayButton()
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaybtnSfx();
    }

    internal static void ResetForTests() => intance = null;
}
