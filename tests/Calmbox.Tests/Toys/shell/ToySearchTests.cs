/*
 * Covers finding toys by name and the shelf that remembers favourites and recently played ones.
 * The first tests call ToySearch and ToyShelf directly with an in-memory store or a temporary
 * file, and compare toy numbers. The later ones open the ToyFinder panel on the real hub, feed it
 * text and keys, and check what it lists and which scene opens. The shelf keeps its lists in
 * Preferences, so a second shelf on the same store sees what the first one saved.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class ToySearchTests
{
    private static ToyShelf Shelf(Preferences prefs = null) => new(prefs ?? Preferences.InMemory(), new Log());

    private static int[] Numbers(IEnumerable<HubToy> toys) => toys.Select(t => t.Number).ToArray();

    [Theory]
    [InlineData("English", "BUBBLE", new[] { 0, 10 })]
    [InlineData("English", "  wind ", new[] { 3, 6 })]
    [InlineData("Español", "plastico", new[] { 0 })]
    [InlineData("Español", "BAÑO", new[] { 10 })]
    [InlineData("Español", "bano", new[] { 10 })]
    [InlineData("Français", "eclate", new[] { 38 })]
    [InlineData("Deutsch", "heisse", new[] { 65 })]
    [InlineData("Français", "bubble", new[] { 0, 10 })] // the hub's captions are English: what is on screen is found
    [InlineData("Français", "burbuja", new int[0])] // another language's name is not
    public void FindsByNameInTheChosenLanguageIgnoringCaseAndAccents(string language, string query, int[] expected)
    {
        // With an empty shelf the order is that of the toy numbers. The query is trimmed, and
        // accents are dropped on both sides, so "BAÑO" and "bano" both find toy 10.
        Assert.Equal(expected, Numbers(ToySearch.Find(query, language, Shelf())));
    }

    [Fact]
    public void FavouritesComeFirstAndTheRecentOnesShowBeforeTyping()
    {
        var shelf = Shelf();
        // Seven toys are played but the recent list holds six, newest first, so toy 1 falls out
        // and 7 to 2 remain.
        foreach (int toy in new[] { 1, 2, 3, 4, 5, 6, 7 }) shelf.Played(toy);
        shelf.ToggleFavourite(10);
        Assert.Equal(new[] { 10, 7, 6, 5, 4, 3, 2 }, Numbers(ToySearch.Find("", "English", shelf)));
        // Without the favourite this query gives 0, 10; the favourite moves 10 to the front.
        Assert.Equal(new[] { 10, 0 }, Numbers(ToySearch.Find("bubble", "English", shelf)));
        // Playing a toy again moves it to the front and does not list it twice.
        shelf.Played(3);
        Assert.Equal(new[] { 3, 7, 6, 5, 4, 2 }, shelf.Recent);
        shelf.ToggleFavourite(10);
        Assert.Empty(shelf.Favourites);
    }

    [Fact]
    public void FavouritesAndRecentToysSurviveARestart()
    {
        using var folder = new TempFolder();
        using (var prefs = new Preferences(folder.PrefsFile))
        {
            var shelf = Shelf(prefs);
            shelf.Played(33);
            shelf.Played(4);
            shelf.ToggleFavourite(61);
            // Saved and then closed at the end of the block, before the same file is opened again
            // as the next launch would do.
            prefs.Save();
        }
        using var again = new Preferences(folder.PrefsFile);
        var restored = Shelf(again);
        Assert.Equal(new[] { 4, 33 }, restored.Recent);
        Assert.Equal(new[] { 61 }, restored.Favourites);
    }

    [Fact]
    public void AToyThatLeftTheCatalogueDropsOutAndACorruptEntryIsDroppedWithOneLine()
    {
        var prefs = Preferences.InMemory();
        // Of these only the first 5 survives. The second 5, the duplicate row 21 and the numbers
        // outside the table go without a word; only "abc", which is not a number, is logged.
        prefs.SetString(ToyShelf.FavouritesKey, "5,abc,21,5,999,-3");
        prefs.SetString(ToyShelf.RecentKey, "8,9");
        var log = new Log();
        var shelf = new ToyShelf(prefs, log);
        Assert.Equal(new[] { 5 }, shelf.Favourites); // 21 is a duplicate row the hub does not offer, 999 is gone
        Assert.Equal(new[] { 8, 9 }, shelf.Recent);
        Assert.Single(log.Lines);
        Assert.Contains("abc", log.Lines[0]);
        // Created just for what its constructor does: it reads the same store again with the same
        // log.
        new ToyShelf(prefs, log);
        Assert.Single(log.Lines); // stored clean: not reported again
    }

    [Fact]
    public void TheHubPanelFiltersAsYouTypeAndOpensThroughTheHubSelection()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Language", 1);
        var t = ShellGame.At(Selection_Screen.HubScene, prefs);
        t.Click(t.Scene.Find("SearchButton").GetComponent<RectTransform>().GetScreenRect().Center);
        var finder = t.Find<ToyFinder>();
        Assert.True(finder.IsOpen);
        // Nothing is typed yet, and a new store has neither favourites nor recent toys to offer.
        Assert.Empty(finder.Shown);
        t.Input.AddText("Rock");
        t.Step();
        Assert.Equal(new[] { 26 }, Numbers(finder.Shown));
        t.Click(t.Scene.Find("Result 0").GetComponent<RectTransform>().GetScreenRect().Center);
        t.Step();
        Assert.Equal(ToyCatalogue.SceneOf(26), t.Active());
        Assert.Equal(1, t.Game.Prefs.GetInt("Adds2"));
        // A new shelf on the game's preferences shows that the play was stored and not just held
        // by the panel.
        Assert.Equal(new[] { 26 }, Shelf(t.Game.Prefs).Recent);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ball")]
    [InlineData("zzz")]
    public void ThePanelsTextsReadClearly(string typed)
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Language", 1);
        var t = ShellGame.At(Selection_Screen.HubScene, prefs);
        t.Find<ToyFinder>().Open();
        t.Input.AddText(typed);
        t.Frames(2);
        Assert.Equal("", UiTextContrast.Failures(t.Scene));
    }

    [Fact]
    public void EnterInTheFieldOpensTheFirstToyFound()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Language", 1);
        var t = ShellGame.At(Selection_Screen.HubScene, prefs);
        t.Find<ToyFinder>().Open();
        t.Input.AddText("piano");
        // This frame lets the panel take in the text before Enter picks the first result.
        t.Step();
        t.TapKey(Key.Enter);
        t.Step();
        Assert.Equal(ToyCatalogue.SceneOf(46), t.Active());
    }

    [Fact]
    public void EscapeClosesTheOpenPanelBeforeLeavingTheHub()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Language", 1);
        var t = ShellGame.At(GameBuild.TitleScene, prefs); // the title leaves the back key behind
        t.Game.Scenes.Load(Selection_Screen.HubScene);
        t.Step();
        var finder = t.Find<ToyFinder>();
        finder.Open();
        t.TapKey(Key.Escape);
        // The first Escape may only close the panel; if the same press also left the hub, the
        // check above would fail.
        Assert.False(finder.IsOpen);
        Assert.Equal(Selection_Screen.HubScene, t.Active());
        t.TapKey(Key.Escape);
        t.Step();
        Assert.Equal(GameBuild.TitleScene, t.Active());
    }
}
