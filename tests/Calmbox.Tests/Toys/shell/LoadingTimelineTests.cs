/*
 * Checks the timeline of the loading screen: the advert step at 1.5 s, the filling bar with its
 * label, and the opening of the toy at about 4.4 s. Enter puts the game on that screen with a
 * chosen toy and a chosen value of the "Adds2" counter, and the tests then advance time and look
 * just before and just after a moment. The toy number travels in the static
 * LoadingScene.SceneNumber, so it has to be set before the scene loads.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class LoadingTimelineTests
{
    /// <summary>The loading screen for a toy, with the counter at the given value and ads loaded.</summary>
    private static (TestGame t, AdsStandIn ads) Enter(int toy, int counter)
    {
        var t = ShellGame.Create();
        var ads = (AdsStandIn)t.Game.Services.Ads;
        ads.Initialize();
        // Waits a little past the load delay, so an interstitial is ready when the screen asks for
        // one.
        t.Seconds(ads.LoadDelay + 0.1f);
        t.Game.Prefs.SetInt("Adds2", counter);
        LoadingScene.SceneNumber = toy;
        t.Game.Scenes.Load(LoadingScene.SceneName);
        t.Step();
        return (t, ads);
    }

    [Fact]
    public void OnAnAdvertTurnTheInterstitialIsRequestedAtOneAndAHalfSecondsAndTheCounterStays()
    {
        var (t, ads) = Enter(0, 2);
        // 1.45 s and then 0.1 s bracket the moment at 1.5 s: nothing has happened before it, and
        // the overlay is open after it.
        t.Seconds(1.45f);
        Assert.False(ads.IsOverlayOpen);
        t.Seconds(0.1f);
        Assert.Equal(AdOverlayKind.Interstitial, ads.OverlayKind);
        Assert.True(t.Find<LoadingScene>().interstitialLoaded);
        Assert.Equal(2, t.Game.Prefs.GetInt("Adds2"));
    }

    [Fact]
    public void WithTheCounterAtSixThereIsNoInterstitialAndTheCounterWrapsAtOneAndAHalfSeconds()
    {
        var (t, ads) = Enter(0, 6);
        t.Seconds(1.45f);
        Assert.Equal(6, t.Game.Prefs.GetInt("Adds2"));
        t.Seconds(0.1f);
        Assert.False(ads.IsOverlayOpen);
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2"));
    }

    [Fact]
    public void ANegativeToySkipsTheAdvertStep()
    {
        var (t, ads) = Enter(-1, 6);
        // Longer than the 4.4 s a real toy takes, so staying on the loading screen is not just a
        // matter of waiting.
        t.Seconds(5);
        Assert.False(ads.IsOverlayOpen);
        Assert.Equal(6, t.Game.Prefs.GetInt("Adds2"));
        Assert.Equal(LoadingScene.SceneName, t.Active()); // only the back key leaves
    }

    [Fact]
    public void TheToyIsRequestedAboutFourPointFourSecondsAndAFrameAfterOpening()
    {
        var (t, _) = Enter(4, 3);
        // Starts at 1 because Enter has already stepped the first frame of the screen.
        int frames = 1;
        while (t.Active() == LoadingScene.SceneName && frames < 400)
        {
            t.Step();
            frames++;
        }
        Assert.Equal("08 Xylophone", t.Active());
        // The load shows one frame after the request: 3 s of fill, a frame, then 1 s and 0.4 s.
        Assert.InRange((frames - 1) * TestGame.Frame, 4.4f, 4.45f);
        Assert.Equal(1, LoadingScene.loadNumber);
    }

    [Fact]
    public void TheLabelShowsWholePercentagesFromZeroAndStopsWhenTheBarIsFull()
    {
        var (t, _) = Enter(0, 3);
        var loading = t.Find<LoadingScene>();
        Assert.Equal("0", loading.percentageText.Value);
        var seen = new List<string>();
        while (loading.LoadingBar.FillAmount < 1f)
        {
            t.Step();
            seen.Add(loading.percentageText.Value);
        }
        // The label must be a bare integer; "12.5" or "40%" would not parse.
        Assert.All(seen, text => Assert.True(int.TryParse(text, out int v) && v is >= 0 and <= 100, text));
        // Equal to its own sorted copy means that the numbers never fall, while repeats are
        // allowed.
        Assert.Equal(seen.Select(int.Parse).OrderBy(v => v), seen.Select(int.Parse));
        string last = loading.percentageText.Value;
        t.Seconds(1);
        Assert.Equal(last, loading.percentageText.Value);
        Assert.Equal(0.2f, loading.LoadingTime);
        // Still false with the bar full, so the loop above goes by FillAmount.
        Assert.False(loading.barFilled);
    }

    [Theory]
    [InlineData(28, 1)]
    [InlineData(29, 2)]
    public void SharedSceneRowsOpenTheirVariantAfterLoading(int toy, int variant)
    {
        // Counter 2 is an advert turn, and the toy still opens within 4.6 s.
        var (t, _) = Enter(toy, 2);
        t.Seconds(4.6f);
        Assert.Equal(ToyCatalogue.MultiActivityScene, t.Active());
        Assert.Equal(variant, GameManager.Instance.sceneMulti);
    }

    [Fact]
    public void NoReadyInterstitialChangesNothingElse()
    {
        var t = ShellGame.Create(); // ads never initialised
        t.Game.Prefs.SetInt("Adds2", 4);
        LoadingScene.SceneNumber = 0;
        t.Game.Scenes.Load(LoadingScene.SceneName);
        t.Seconds(4.6f);
        Assert.Equal("01 Bubble Wrap", t.Active());
        Assert.Equal(4, t.Game.Prefs.GetInt("Adds2"));
    }
}
