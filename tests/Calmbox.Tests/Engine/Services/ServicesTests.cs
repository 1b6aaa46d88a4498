using Calmbox.Engine;
using EngineServices = Calmbox.Engine.Services;

namespace Calmbox.Tests.Engine.Services;

public class ServicesTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>The services of a third launch, so the rate popup has its sessions.</summary>
    private static EngineServices ThirdLaunch()
    {
        var prefs = Preferences.InMemory();
        // Constructing the services over the same preferences is what counts as a launch, so two
        // discarded instances make the returned one the third.
        for (int i = 0; i < 2; i++) _ = new EngineServices(prefs, new Log());
        return new EngineServices(prefs, new Log());
    }

    [Fact]
    public void StandInsShareTheGamesPreferences()
    {
        var prefs = Preferences.InMemory();
        new EngineServices(prefs, new Log()).Ads.SetUserConsent(true);
        Assert.True(new EngineServices(prefs, new Log()).Ads.UserConsentWasSet);
    }

    [Fact]
    public void RatePopupOpensTheStoreThroughAReplacedOpener()
    {
        var services = ThirdLaunch();
        var opener = new RecordingOpener();
        services.Opener = opener;
        var popup = (RatePopupStandIn)services.RatePopup;
        popup.StorePage = "https://example.com/store";
        // The popup is due only with enough counted events on top of enough sessions; five suffice
        // here.
        for (int i = 0; i < 5; i++) popup.CountEvent();

        Assert.True(popup.ShowIfDue());
        popup.Choose(RateChoice.Rate);
        Assert.Equal(["https://example.com/store"], opener.Opened);
    }

    [Fact]
    public void AnAdOverTheRatePopupTakesThePressFirst()
    {
        var services = ThirdLaunch();
        var ads = (AdsStandIn)services.Ads;
        var popup = (RatePopupStandIn)services.RatePopup;
        var frames = new OverlayDriver(services.Update);

        ads.Initialize();
        // Runs 0.1 s past the load delay so an ad is ready to show.
        frames.Seconds(ads.LoadDelay + 0.1f);
        for (int i = 0; i < 5; i++) popup.CountEvent();
        popup.ShowIfDue();
        ads.ShowInterstitial();

        var never = OverlayDriver.Centre(popup.ButtonRect(RateChoice.Never, frames.Screen));
        // The click lands on the popup's Never button, but the ad lies above and the popup stays
        // open.
        frames.Click(never);
        Assert.True(services.BlocksInput);
        Assert.True(popup.IsOpen);

        ads.CloseOverlay();
        frames.Press(never);
        Assert.False(popup.IsOpen);
        // Input stays blocked straight after the press that closed the popup.
        Assert.True(services.BlocksInput);
    }
}
