/*
 * Pins down the game's scene list and what GameBuild.Configure sets up on a new game. The first
 * test compares fixed indices and counts, so adding, removing or moving a scene means updating its
 * numbers.
 */
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys;

public class BuildListTests
{
    [Fact]
    public void TitleIsSceneZeroHubIsOneAndEverySceneIsListedOnce()
    {
        var build = GameBuild.Create();
        Assert.Equal(76, build.Count);
        Assert.Equal(0, build.IndexOf(GameBuild.TitleScene));
        Assert.Equal(1, build.IndexOf("FullScreenScrollSnap"));
        Assert.Equal(2, build.IndexOf("LoadingScene"));
        Assert.Equal(76, GameBuild.SceneNames.Distinct().Count());
        // The number in a scene's name is not always its index: "30 Lotus" is at 30, but "60
        // Butter" is at 73.
        Assert.Equal(30, build.IndexOf("30 Lotus"));
        Assert.Equal(73, build.IndexOf("60 Butter"));
    }

    [Fact]
    public void ConfigureGivesTheRatePopupThisBuildsStorePage()
    {
        var game = new Calmbox.Engine.Game(GameBuild.Create());
        GameBuild.Configure(game);
        var rate = Assert.IsType<Calmbox.Engine.RatePopupStandIn>(game.Services.RatePopup);
        Assert.Equal(BuildSettings.Current.StorePageUrl, rate.StorePage);
        Assert.StartsWith("https://", rate.StorePage);
    }

    [Fact]
    public void AGameStartedInAToyStillHasTheBackKey()
    {
        var t = new TestGame(GameBuild.Create());
        GameBuild.Configure(t.Game);
        // Loads the toy directly, with neither title nor hub visited first, so the back key must
        // work without anything those scenes set up.
        t.Game.Scenes.Load("01 Bubble Wrap");
        t.Frames(2);
        t.TapKey(Calmbox.Engine.Key.Escape);
        Assert.Equal("FullScreenScrollSnap", t.Game.Scenes.ActiveName);
        t.Frames(2);
        Assert.Single(t.Scene.FindObjectsOfType<DoNotDest>());
    }
}
