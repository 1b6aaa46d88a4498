namespace Calmbox.Engine;

/// <summary>
/// The phone services the game talks to, as desktop stand-ins. Hosts and tests may replace any of them.
/// The engine calls <see cref="Update"/> once per frame after reading input and before the scene runs; while
/// <see cref="BlocksInput"/> is true an ad or the rate popup covers the screen and the scene does not get the
/// pointer. Quitting the application is <see cref="Game.Quit"/>.
/// </summary>
public sealed class Services
{
    /// <param name="prefs">Where consent, rate-popup counts and the language are kept.</param>
    /// <param name="log">Where the services write their diagnostics.</param>
    /// <param name="time">The clock the screen shake runs on.</param>
    public Services(Preferences prefs = null, Log log = null, GameTime time = null)
    {
        prefs ??= Preferences.InMemory();
        log ??= new Log();
        time ??= new GameTime();
        // Opening a browser is the windowed host's decision; a headless game only says what it would open.
        Opener = new LoggingUrlOpener(log);
        Ads = new AdsStandIn(prefs, log);
        // Through the property, so a replaced opener also serves the rate popup.
        RatePopup = new RatePopupStandIn(prefs, log, url => Opener.Open(url));
        Localization = new LocalizationStandIn(prefs);
        Share = new ShareStandIn(log);
        Vibration = new ScreenShake(() => time.RealTime);
    }

    public IAdsMediation Ads { get; set; }
    public IRatePopup RatePopup { get; set; }
    public ILocalization Localization { get; set; }
    public IShare Share { get; set; }
    public IVibration Vibration { get; set; }
    public IUrlOpener Opener { get; set; }

    /// <summary>True when an overlay owned the pointer this frame.</summary>
    public bool BlocksInput { get; private set; }

    /// <summary>
    /// Advances the services that cover the screen, ads first since their overlay sits on top; the rate popup
    /// does not see a frame whose pointer the ad overlay took.
    /// </summary>
    public void Update(GameTime time, Input input, Screen screen)
    {
        BlocksInput = Advance(Ads, time, input, screen) || Advance(RatePopup, time, input, screen);
    }

    private static bool Advance(object service, GameTime time, Input input, Screen screen)
    {
        if (service is not IOverlayService overlay) return false;
        overlay.Update(time, input, screen);
        return overlay.BlocksInput;
    }
}
