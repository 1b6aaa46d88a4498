/*
 * Checks the static ad calls of MorvaneAds against AdsStandIn, the ad service of a headless game.
 * Most tests take a loaded service from ReadyGame, show an ad or banner, and read back its
 * network, overlay state, log and debug text. Loading and rewards depend on game time, so tests
 * step the clock past LoadDelay or RewardDelay, or leave it still to catch an ad that is not
 * ready.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using static Calmbox.Toys.MorvaneAds;

namespace Calmbox.Tests.Toys.Ads;

public class MorvaneAdsTests
{
    /// <summary>
    /// The order matters: the debug flag and consent are set first, then Initialize starts the
    /// loading, and the clock runs a tenth of a second past LoadDelay so that ads are ready on
    /// return.
    /// </summary>
    private static (TestGame t, AdsStandIn ads) ReadyGame(bool debug = true)
    {
        var t = TestGame.With(_ => { });
        var ads = (AdsStandIn)t.Game.Services.Ads;
        ads.DebugMode = debug;
        ads.SetUserConsent(true);
        ads.Initialize();
        t.Seconds(ads.LoadDelay + 0.1f);
        return (t, ads);
    }

    [Fact]
    public void StartWithoutConsentOnlyAsksForItAndWithConsentInitialises()
    {
        // Consent has not been answered in this new game, so the component's start logs the
        // request and leaves the service uninitialised.
        var t = TestGame.With(s => s.Create("Ads").AddComponent<MorvaneAds>());
        Assert.Contains("request user consent", t.Game.Log.Lines);
        Assert.False(t.Game.Services.Ads.IsInitialized);
        // The ads object is kept by the scene manager and so outlives the scene that made it.
        Assert.True(t.Game.Scenes.IsKept(t.Scene.Find("Ads")));

        t.Game.Services.Ads.SetUserConsent(false); // refusing is an answer too: the networks start
        XStart(t.Game);
        Assert.True(t.Game.Services.Ads.IsInitialized);
    }

    [Theory]
    [InlineData(BannerPositionX.BottomSmart, BannerPosition.Bottom)]
    [InlineData(BannerPositionX.TopSmart, BannerPosition.Top)]
    public void BannersAreSmartBannersOfTheFirstNetwork(BannerPositionX pos, BannerPosition expected)
    {
        var (t, ads) = ReadyGame();
        ShowBanner(t.Game, pos);
        Assert.True(ads.IsBannerVisible);
        Assert.Equal(expected, ads.BannerPosition);
        Assert.Equal(BannerType.SmartBanner, ads.BannerType);
        Assert.Equal("AdMob", ads.BannerNetwork);

        Hide_Banner(t.Game);
        Assert.False(ads.IsBannerVisible);
    }

    [Fact]
    public void UnknownBannerPositionLogsAndShowsNothing()
    {
        var (t, ads) = ReadyGame();
        // Casts a number that matches neither position used above, to reach the fallback that only
        // logs.
        ShowBanner(t.Game, (BannerPositionX)7);
        Assert.Contains("Default Banner", t.Game.Log.Lines);
        Assert.False(ads.IsBannerVisible);
    }

    [Fact]
    public void InterstitialShowsOnlyWhenReadyAndItsCloseWritesTheFixedDebugLine()
    {
        var t = TestGame.With(_ => { });
        var ads = (AdsStandIn)t.Game.Services.Ads;
        ads.DebugMode = true;
        Show_Interstatial(t.Game); // nothing loaded yet
        Assert.False(ads.IsOverlayOpen);

        // No consent is set in this test, yet the ad loads: waiting for consent is up to the
        // MorvaneAds start, not to Initialize.
        ads.Initialize();
        t.Seconds(ads.LoadDelay + 0.1f);
        Show_Interstatial(t.Game);
        Assert.Equal(AdOverlayKind.Interstitial, ads.OverlayKind);
        ads.CloseOverlay();
        // The network's place in the line is blank, which leaves two spaces before the arrow; the
        // match is exact, so keep both.
        Assert.Equal(1, t.Game.Log.Count("Interstitial closed from:  -> Resume Game "));
        Assert.Equal("Interstitial closed from:  -> Resume Game ", ads.DebugText);
    }

    [Fact]
    public void WithDebugOffClosingAdsWritesNothing()
    {
        var (t, ads) = ReadyGame(debug: false);
        // Leaves out lines starting with "Ads: ", so only other lines are counted, before and
        // after the two ads.
        int before = t.Game.Log.Lines.Count(l => !l.StartsWith("Ads: "));
        AdmobInterstertial(t.Game);
        ads.CloseOverlay();
        AdmobRewarded(t.Game);
        ads.CloseOverlay();
        Assert.Equal(before, t.Game.Log.Lines.Count(l => !l.StartsWith("Ads: ")));
        Assert.Equal("", ads.DebugText);
    }

    [Theory]
    [InlineData(false, "Closed rewarded from: Vidnet -> Completed False")]
    [InlineData(true, "Closed rewarded from: Vidnet -> Completed True")]
    public void RewardedCloseWritesTheNetworkAndTheFlag(bool watchToEnd, string expected)
    {
        var (t, ads) = ReadyGame();
        VidnetRewarded(t.Game);
        Assert.Equal("Vidnet", ads.OverlayNetwork);
        // The flag depends on how long the ad stays open: closing it at once gives False, closing
        // it after RewardDelay gives True.
        if (watchToEnd) t.Seconds(ads.RewardDelay + 0.1f);
        ads.CloseOverlay();
        Assert.Contains(expected, t.Game.Log.Lines);
        Assert.Equal(expected, ads.DebugText);
    }

    [Fact]
    public void PerNetworkCallsUseTheListedPositions()
    {
        var (t, ads) = ReadyGame();
        // Pairs each call with the network expected to serve it. Each overlay is closed before the
        // next call, so OverlayNetwork is read for one ad at a time.
        var calls = new (Action<Game> show, string network)[]
        {
            (AdmobInterstertial, "AdMob"), (VidnetInterstertial, "Vidnet"), (Charboastintes, "Chartboost"),
            (AdmobRewarded, "AdMob"), (Show_Vidnet_video_Ad, "Vidnet"),
        };
        foreach (var (show, network) in calls)
        {
            t.Seconds(ads.LoadDelay + 0.1f); // each network loads again after its ad closes
            show(t.Game);
            Assert.Equal(network, ads.OverlayNetwork);
            ads.CloseOverlay();
        }
    }

    [Fact]
    public void VideoNetworkAdNeedsAReadyAdAndPermissionToShow()
    {
        var t = TestGame.With(_ => { });
        var ads = (AdsStandIn)t.Game.Services.Ads;
        Show_Vidnet_video_Ad(t.Game);
        Assert.False(ads.IsOverlayOpen);
        ads.Initialize();
        // No frame has been stepped since Initialize, so the load cannot have finished and the
        // call must open nothing.
        Show_Vidnet_video_Ad(t.Game); // initialised, still loading
        Assert.False(ads.IsOverlayOpen);
    }
}
