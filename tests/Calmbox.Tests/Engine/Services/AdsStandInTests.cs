using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public class AdsStandInTests
{
    private readonly Log _log = new();
    private readonly AdsStandIn _ads;
    private readonly OverlayDriver _frames;

    public AdsStandInTests()
    {
        _ads = new AdsStandIn(Preferences.InMemory(), _log);
        _frames = new OverlayDriver(_ads.Update);
    }

    /// <summary>
    /// Worked out from the current layout on each use, so the tests hold no fixed coordinates.
    /// </summary>
    private Vector2 CloseButton => OverlayDriver.Centre(_ads.CloseButtonRect(_frames.Screen));

    private void InitialiseAndLoad()
    {
        _ads.Initialize();
        // The extra 0.1 seconds, six frames, puts loading clearly past its delay.
        _frames.Seconds(_ads.LoadDelay + 0.1f);
    }

    [Fact]
    public void ConsentIsStoredInThePreferences()
    {
        var prefs = Preferences.InMemory();
        var first = new AdsStandIn(prefs, _log);
        Assert.False(first.UserConsentWasSet);

        first.SetUserConsent(true);
        var second = new AdsStandIn(prefs, _log);
        Assert.True(second.UserConsentWasSet);
        Assert.True(second.UserConsent);

        second.SetUserConsent(false);
        var third = new AdsStandIn(prefs, _log);
        Assert.True(third.UserConsentWasSet); // refusing is an answer too
        Assert.False(third.UserConsent);
    }

    [Fact]
    public void InterstitialLoadsOnlyAfterInitialiseAndTheLoadDelay()
    {
        // Time before Initialize does not count towards loading, however long it runs.
        _frames.Seconds(5);
        Assert.False(_ads.IsInterstitialReady);
        Assert.False(_ads.ShowInterstitial());

        _ads.Initialize();
        _frames.Seconds(_ads.LoadDelay - 0.2f);
        Assert.False(_ads.IsInterstitialReady);
        // Together with the step above this comes to the load delay plus 0.1 seconds, so readiness
        // has to arrive between the two checks.
        _frames.Seconds(0.3f);
        Assert.True(_ads.IsInterstitialReady);
        Assert.True(_ads.IsRewardedReady);
    }

    [Fact]
    public void LoadingFollowsUnscaledTime()
    {
        // A stopped time scale models a paused game. Loading that followed scaled time would never
        // finish here.
        _frames.Time.TimeScale = 0;
        InitialiseAndLoad();
        Assert.True(_ads.IsInterstitialReady);
    }

    [Fact]
    public void CloseButtonClosesTheInterstitialAndCallsBackOnce()
    {
        InitialiseAndLoad();
        var closedBy = new List<string>();
        var events = new List<string>();
        _ads.InterstitialClosed += events.Add;

        Assert.True(_ads.ShowInterstitial(closedBy.Add));
        Assert.Equal(AdOverlayKind.Interstitial, _ads.OverlayKind);
        Assert.Equal("AdMob", _ads.OverlayNetwork);

        _frames.Click(CloseButton);
        // The overlay is already closed, so this click must not run the callback or the event a
        // second time.
        _frames.Click(CloseButton);

        Assert.False(_ads.IsOverlayOpen);
        Assert.Equal(["AdMob"], closedBy);
        Assert.Equal(["AdMob"], events);
    }

    [Fact]
    public void OverlayKeepsThePointerUntilTheClosingPressIsReleased()
    {
        InitialiseAndLoad();
        _frames.Step();
        Assert.False(_ads.BlocksInput);
        _ads.ShowInterstitial();

        _frames.Click(new Vector2(240, 360)); // elsewhere on the ad
        Assert.True(_ads.IsOverlayOpen);
        Assert.True(_ads.BlocksInput);

        // The ad closes on the press, but the pointer stays blocked while it is held and through
        // the release frame. Only the frame after that is free, so the game never sees half of a
        // click.
        _frames.Press(CloseButton);
        Assert.False(_ads.IsOverlayOpen);
        Assert.True(_ads.BlocksInput);
        _frames.Step();
        Assert.True(_ads.BlocksInput); // still held
        _frames.Release();
        Assert.True(_ads.BlocksInput); // the release belongs to the overlay too
        _frames.Step();
        Assert.False(_ads.BlocksInput);
    }

    [Fact]
    public void ShownAdsLoadAgainAndTheNextNetworkServesMeanwhile()
    {
        InitialiseAndLoad();
        _ads.ShowInterstitial();
        _ads.CloseOverlay();
        // Showing an ad uses it up, and that network has to load again before it is ready.
        Assert.False(_ads.InterstitialNetworks[0].IsInterstitialReady);

        string served = null;
        // The first network is still reloading, so the request falls through to the second, which
        // the callback names.
        _ads.ShowInterstitial(n => served = n);
        _ads.CloseOverlay();
        Assert.Equal("Vidnet", served);

        _frames.Seconds(_ads.LoadDelay + 0.1f);
        Assert.True(_ads.InterstitialNetworks[0].IsInterstitialReady);
    }

    /// <summary>
    /// Closing early is allowed but reports false. At 3.2 seconds the countdown has reached 0 and
    /// the same click reports true.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(3.2f, true)]
    public void RewardedRewardsOnlyAfterTheCountdown(float watchSeconds, bool rewarded)
    {
        InitialiseAndLoad();
        var results = new List<bool>();
        Assert.True(_ads.ShowRewarded(results.Add));
        Assert.Equal(AdOverlayKind.Rewarded, _ads.OverlayKind);

        _frames.Seconds(watchSeconds);
        Assert.Equal(rewarded, _ads.RewardCountdown == 0);
        _frames.Click(CloseButton);

        Assert.Equal([rewarded], results);
    }

    [Fact]
    public void NoSecondAdOpensOverAnOpenOne()
    {
        InitialiseAndLoad();
        _ads.ShowInterstitial();
        Assert.False(_ads.ShowRewarded(_ => { }));
        Assert.Equal(AdOverlayKind.Interstitial, _ads.OverlayKind);
        Assert.True(_ads.IsRewardedReady); // the refused request used nothing up
    }

    [Fact]
    public void PerNetworkCallsUseTheirOwnNetwork()
    {
        InitialiseAndLoad();
        string closed = null;
        Assert.True(_ads.InterstitialNetworks[2].ShowInterstitial(n => closed = n));
        Assert.Equal("Chartboost", _ads.OverlayNetwork);
        _ads.CloseOverlay();
        Assert.Equal("Chartboost", closed);
        // The refusal comes from this network alone, whatever the others have ready. A refused
        // call opens nothing, so no callback is needed.
        Assert.False(_ads.InterstitialNetworks[2].ShowInterstitial(null)); // shown, now reloading

        (bool watched, string network) reward = default;
        Assert.True(_ads.RewardedNetworks[1].ShowRewarded((w, n) => reward = (w, n)));
        // Watching past RewardDelay makes the reward count even though the overlay is closed from
        // code.
        _frames.Seconds(_ads.RewardDelay + 0.1f);
        _ads.CloseOverlay();
        Assert.Equal((true, "Vidnet"), reward);
    }

    [Fact]
    public void BannerShowsOnlyAfterInitialiseAndHides()
    {
        _ads.ShowBanner(BannerPosition.Bottom);
        Assert.False(_ads.IsBannerVisible);

        _ads.Initialize();
        _ads.ShowBanner(BannerPosition.Top);
        Assert.True(_ads.IsBannerVisible);
        Assert.Equal(BannerPosition.Top, _ads.BannerPosition);
        // Y grows upwards: a top banner starts at the screen height less its own, and a bottom
        // banner at 0.
        Assert.Equal(_frames.Screen.Height - AdsStandIn.BannerHeight, _ads.BannerRect(_frames.Screen).Y);

        bool placed = false;
        _ads.BannerNetworks[0].ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner, () => placed = true);
        // No frame has been stepped, so the callback must run within ShowBanner itself.
        Assert.True(placed);
        Assert.Equal(0, _ads.BannerRect(_frames.Screen).Y);

        _ads.HideBanner();
        Assert.False(_ads.IsBannerVisible);
    }

    [Fact]
    public void DebugLineSummarisesTheState()
    {
        Assert.Equal("Ads: not initialised, banner hidden, interstitial not ready, rewarded not ready", _ads.DebugLine);
        InitialiseAndLoad();
        _ads.ShowBanner(BannerPosition.Bottom);
        Assert.Equal("Ads: initialised, banner shown, interstitial ready, rewarded ready", _ads.DebugLine);
    }
}
