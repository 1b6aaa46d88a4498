/*
 * Checks how choosing a toy on the hub moves the "Adds2" counter and whether the toy opens
 * directly or through the loading screen. The counter rises by one per selection; 2 and 4 go
 * through loading, and a 6 becomes 1 at once, which gives a cycle of five. Select performs one
 * choice and returns the scene it led to, going back to the hub first if needed. The counter lives
 * in the preferences, so tests seed it there.
 */
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class SelectionCadenceTests
{
    private static string Select(TestGame t, int toy)
    {
        if (t.Active() != Selection_Screen.HubScene)
        {
            // The hub is build index 1. The selection component is looked up after this load, as
            // the earlier hub's one is gone.
            t.Game.Scenes.Load(1);
            t.Step();
        }
        t.Find<Selection_Screen>().SelectLevel(toy);
        t.Step();
        return t.Active();
    }

    [Fact]
    public void FromAFreshInstallTheSecondFourthSeventhNinthTwelfthAndFourteenthGoThroughLoading()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        var throughLoading = new List<int>();
        // The counter runs 1, 2, 3, 4, 5, then 1 again on the sixth choice, so 2 and 4 return at
        // choices 7, 9, 12 and 14.
        for (int k = 1; k <= 15; k++)
        {
            string opened = Select(t, 0);
            if (opened == LoadingScene.SceneName) throughLoading.Add(k);
            else Assert.Equal("01 Bubble Wrap", opened);
        }
        Assert.Equal(new[] { 2, 4, 7, 9, 12, 14 }, throughLoading);
    }

    [Fact]
    public void SelectionRecordsTheToyAndCountsARateEventBeforeRouting()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        var rate = (Calmbox.Engine.RatePopupStandIn)t.Game.Services.RatePopup;
        var hub = t.Find<Selection_Screen>();
        // No step follows, so the values below are those set during the call itself, before any
        // scene change.
        hub.SelectLevel(33);
        Assert.Equal("33", hub.Name);
        Assert.Equal(33, LoadingScene.SceneNumber);
        Assert.Equal(1, rate.Events);
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2"));
    }

    [Fact]
    public void AStoredFiveBecomesSixThenOneAndOpensDirectly()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        t.Game.Prefs.SetInt("Adds2", 5);
        Assert.Equal("08 Xylophone", Select(t, 4));
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2"));
    }

    /// <summary>
    /// The counter alone picks the route: 1 becomes 2 and loads even for toy 74, while the rows
    /// ending at 1 find no scene to open and stay on the hub.
    /// </summary>
    [Theory]
    [InlineData(0, -5, "FullScreenScrollSnap", 1)]
    [InlineData(1, 74, "LoadingScene", 2)]
    [InlineData(5, 1000, "FullScreenScrollSnap", 1)]
    public void NumbersOutsideTheTableStillAdvanceTheCounter(int stored, int toy, string opened, int after)
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        t.Game.Prefs.SetInt("Adds2", stored);
        Assert.Equal(opened, Select(t, toy));
        Assert.Equal(after, t.Game.Prefs.GetInt("Adds2"));
    }

    [Fact]
    public void CounterSurvivesARestart()
    {
        var folder = Directory.CreateTempSubdirectory("calmbox-cadence-");
        try
        {
            string file = Path.Combine(folder.FullName, "prefs.txt");
            var first = ShellGame.At(Selection_Screen.HubScene, new Calmbox.Engine.Preferences(file));
            Assert.Equal("01 Bubble Wrap", Select(first, 0));
            // A second store reads the same file. The saved 1 becomes 2 and goes through loading;
            // a lost count would open the toy directly.
            var second = ShellGame.At(Selection_Screen.HubScene, new Calmbox.Engine.Preferences(file));
            Assert.Equal(LoadingScene.SceneName, Select(second, 0));
        }
        finally { folder.Delete(true); }
    }

    [Fact]
    public void NamedSelectionOpensTheNamedSceneWithOneCounterStep()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        t.Game.Prefs.SetInt("Adds2", 5);
        t.Find<Selection_Screen>().SelectLevel1("30 Lotus");
        t.Step();
        Assert.Equal("30 Lotus", t.Active());
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2")); // a 6 left standing would never come back to 2 or 4
    }
}
