/*
 * Plays the hub, the title and two toys from the keyboard alone, checking where the focus ring
 * goes and what a key press does there. Tests prepare preferences first, since a stored language
 * or consent decides whether a panel covers the screen. They then open a scene through ShellGame,
 * send keys frame by frame and read the scene's KeyboardFocus module. A focused control is
 * activated through a simulated mouse press, which is why some tests check that the mouse button
 * is up afterwards.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class KeyboardPlayTests
{
    /// <summary>
    /// With no arguments this gives an empty in-memory store, the state of a first run.
    /// </summary>
    private static Preferences Prefs(params (string Key, int Value)[] values)
    {
        var prefs = Preferences.InMemory();
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// Looked up through the scene on every call, so it still fits after a test has loaded another
    /// scene.
    /// </summary>
    private static KeyboardFocus Focus(TestGame t) => t.Scene.GetModule<KeyboardFocus>();

    /// <summary>Presses Tab as often as there are reachable controls, returning the focused names in order.</summary>
    private static List<string> TabRound(TestGame t, int count)
    {
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            t.TapKey(Key.Tab);
            // A null entry means that the Tab left nothing focused, which makes the comparison
            // fail instead of throwing here.
            names.Add(Focus(t).Focused?.GameObject.Name);
        }
        return names;
    }

    [Fact]
    public void TabOnTheHubReachesEveryButtonOnceInReadingOrderAndWraps()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, Prefs(("Language", 1)));
        t.Seconds(1.3f); // the new row unlocks
        // Reading order is the five fixed buttons, the newest row, then the toys of the first page
        // only; toys on later pages are not Tab stops yet.
        var expected = new List<string> { "SearchButton", "LanguageButton", "SuggestionButton", "ComplaintButton", "SoundButton" };
        expected.AddRange(HubToys.Newest.Select(n => "New " + n));
        expected.AddRange(HubToys.All.Take(HubScreen.PerPage).Select(toy => "Toy " + toy.Number));

        var round = TabRound(t, expected.Count);
        Assert.Equal(expected, round);
        t.TapKey(Key.Tab);
        Assert.Equal(expected[0], Focus(t).Focused.GameObject.Name);
        // Shift stays down for the next Tab. The ring stands on the first control, so going
        // backwards must wrap to the last.
        t.Input.SetKey(Key.LeftShift, true);
        t.TapKey(Key.Tab);
        Assert.Equal(expected[^1], Focus(t).Focused.GameObject.Name);
    }

    [Fact]
    public void AnOpenPanelKeepsTheRingInsideIt()
    {
        var t = ShellGame.At(Selection_Screen.HubScene); // no language chosen yet: its panel is open
        // Sets are compared, so order is left open and the ring may pass a language twice. Six
        // presses can cover at most six languages; a seventh would need a larger count.
        var names = TabRound(t, 6);
        Assert.Equal(t.Game.Services.Localization.Languages.Select(l => "Language " + l).ToHashSet(), names.ToHashSet());
    }

    [Fact]
    public void TabOnTheTitleReachesEveryButtonOnceAndWraps()
    {
        var t = ShellGame.At(GameBuild.TitleScene, Prefs((Sc00.ConsentKey, 1)));
        var reachable = Focus(t).Reachable().Select(c => c.GameObject.Name).ToList();
        Assert.Equal(new[] { "LanguageButton", "play2", "play", "play1" }.ToHashSet(), reachable.ToHashSet());
        // One press more than there are controls, so the last entry is the wrap back to the first.
        var round = TabRound(t, reachable.Count + 1);
        Assert.Equal(reachable, round.Take(reachable.Count));
        Assert.Equal(round[0], round[^1]);
    }

    [Fact]
    public void TheConsentQuestionIsAnsweredFromTheKeyboard()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        // Checked before the loop because the loop ends only once Accept has the focus.
        Assert.Contains(Focus(t).Reachable(), c => c.GameObject.Name == "Accept");
        Assert.DoesNotContain(Focus(t).Reachable(), c => c.GameObject.Name == "play");
        while (Focus(t).Focused?.GameObject.Name != "Accept") t.TapKey(Key.Tab);
        t.TapKey(Key.Enter);
        t.Step();
        Assert.Equal(1, t.Game.Prefs.GetInt(Sc00.ConsentKey));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOnAFocusedToyOpensItLikeAClickAndCountsOnce(Key key)
    {
        var t = ShellGame.At(Selection_Screen.HubScene, Prefs(("Language", 1)));
        t.Seconds(1.3f);
        var icon = t.Scene.Find("Toy 2").GetComponent<Button>();
        // Focused directly, so the test does not depend on how many Tabs lead to this toy.
        Focus(t).Focus(icon);
        t.Input.SetKey(key, true);
        t.Frames(5); // held a while: still one press
        t.Input.SetKey(key, false);
        t.Frames(3); // the lift, the click, the load
        Assert.Equal(ToyCatalogue.SceneOf(2), t.Active());
        // The counter goes from 0 to 1 on a single selection, and 1 opens the toy without the
        // loading screen. A repeated press would leave 2.
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2"));
        t.Frames(3); // nothing stays held over the toy
        Assert.False(t.Input.GetMouseButton(0));
    }

    [Fact]
    public void ArrowsMoveToTheNeighbourAndPageDownCarriesTheRingToTheNextPage()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, Prefs(("Language", 1)));
        t.Seconds(1.3f);
        Focus(t).Focus(t.Scene.Find("Toy 0").GetComponent<Button>());
        t.TapKey(Key.Right);
        Assert.Equal("Toy 1", Focus(t).Focused.GameObject.Name);
        t.TapKey(Key.Down);
        Assert.Equal("Toy 4", Focus(t).Focused.GameObject.Name);
        t.TapKey(Key.PageDown);
        // Gives the page scroll time to settle before the page and the focus are read.
        t.Seconds(0.6f);
        Assert.Equal(1, t.Find<PagedScrollSnap>().CurrentPage);
        // Pages count from 0, so page 1 starts at index PerPage of the toy list.
        Assert.Equal("Toy " + HubToys.All[HubScreen.PerPage].Number, Focus(t).Focused.GameObject.Name);
    }

    [Fact]
    public void AMousePressHidesTheRing()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, Prefs(("Language", 1)));
        t.TapKey(Key.Tab);
        Assert.NotNull(Focus(t).Focused);
        t.Click(new System.Numerics.Vector2(5, 300));
        Assert.Null(Focus(t).Focused);
    }

    [Fact]
    public void SpaceThrowsTheKnifeWhereTheToyHasOneMainActionAndNowhereElse()
    {
        var t = ShellGame.Create();
        // Configured before the load, so the setting is in place when the scene starts.
        KeyboardPlay.Configure(t.Game);
        t.Game.Scenes.Load("GameScene");
        t.Seconds(0.5f);
        var play = t.Find<GamePlayManager>();
        // The scene may already have spawned knives, so the test compares the difference and not a
        // fixed total.
        int before = play.totalSpawnKKnife;
        t.TapKey(Key.Space);
        t.Seconds(0.5f);
        Assert.Equal(before + 1, play.totalSpawnKKnife);

        t.Game.Scenes.Load("25 Bulb"); // its button is not in the middle: Space does nothing there
        t.Step();
        t.TapKey(Key.Space);
        Assert.False(Focus(t).PressesAtCentre);
        Assert.False(t.Input.GetMouseButton(0));
    }

    [Fact]
    public void AFrameWithTheRingShowingAllocatesNothing()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, Prefs(("Language", 1)));
        // Waits out the unlocking of the new row, so its work does not fall into the measured
        // frames.
        t.Seconds(2f);
        t.TapKey(Key.Tab);
        var focus = Focus(t);
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                t.Step();
                _ = focus.FocusRect;
            }
        }
        // An unmeasured first run takes the one-time allocations, such as lazily built caches, so
        // the measured run shows only the steady cost per frame.
        Frames();
        // Without a focused control the zero below would say nothing about the ring.
        Assert.NotNull(focus.Focused);
        Assert.Equal(0, Allocations.Measure(Frames));
    }
}
