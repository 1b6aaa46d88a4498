/*
 * Drives the toy hub as a player would: the language panel, toy buttons, both text forms, the
 * pager, the banner and the rate popup. ShellGame.At opens a scene directly, while
 * ShellGame.Create serves tests that must set gravity or services before they load the hub, which
 * is scene 1. ClickButton clicks the centre of an object's screen rectangle, so whatever covers
 * that point can take the click. The language panel covers the hub until a language is chosen, so
 * tests that use what lies beneath either store one through PrefsWithLanguage or click one first.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class HubTests
{
    /// <summary>Screen centre of a UI element, by name or by its path under the canvas.</summary>
    private static Vector2 CentreOf(TestGame t, string name)
    {
        // A name with a slash is resolved as a path under the canvas, because both forms have a
        // Card/Send and a bare name could not tell them apart.
        var go = name.Contains('/') ? t.Scene.Find("Canvas").Transform.Find(name).GameObject : t.Scene.Find(name);
        return go.GetComponent<RectTransform>().GetScreenRect().Center;
    }

    private static void ClickButton(TestGame t, string name) => t.Click(CentreOf(t, name));

    [Fact]
    public void StartSetsTheHubGravitiesEveryVisit()
    {
        var t = ShellGame.Create();
        // Both gravities start at values other than the hub's, so the assertions hold only if
        // loading the hub writes its own.
        t.Game.Gravity2D = new Vector2(0, -15.81f);
        t.Game.Gravity3D = new Vector3(0, -40, 0);
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.Equal(new Vector2(0, -7.81f), t.Game.Gravity2D);
        Assert.Equal(new Vector3(0, -9.81f, 0), t.Game.Gravity3D);
    }

    [Fact]
    public void LanguagePanelStaysOpenUntilALanguageIsChosenThenIsHiddenOnEveryVisit()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        var panel = t.Scene.Find("LanguagePanel");
        // Panels are shown and hidden by scale, One for open and Zero for hidden, so a hidden
        // panel stays in the scene and can still be found by name.
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        ClickButton(t, "Language Español");
        t.Seconds(0.3f);
        Assert.Equal("Español", t.Game.Services.Localization.CurrentLanguage);
        Assert.Equal(1, t.Game.Prefs.GetInt("Language"));
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        // Choosing a language also translates text that already exists, here in a form that has
        // not been opened.
        Assert.Equal("Enviar", t.Scene.Find("SuggestionBox").Transform.Find("Card/Send/Text").GameObject.GetComponent<Text>().Value);

        // The second load shows that the stored choice, and not just the click, keeps the panel
        // hidden.
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.Equal(Vector3.Zero, t.Scene.Find("LanguagePanel").Transform.LocalScale);
    }

    [Fact]
    public void AnOpenPanelCoversTheTopBar()
    {
        var t = ShellGame.At(Selection_Screen.HubScene); // no language yet: its panel is open
        var hub = t.Find<Selection_Screen>();
        ClickButton(t, "SuggestionButton");
        // Boxes[0] is the suggestion form and Boxes[1] the complaint form. A scale of Zero here
        // means the click never reached the button.
        Assert.Equal(Vector3.Zero, hub.Boxes[0].Transform.LocalScale);
    }

    [Fact]
    public void NewToysCannotBeTappedInTheFirstMomentThenOpen()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, PrefsWithLanguage());
        ClickButton(t, "New 71");
        t.Step();
        Assert.Equal(Selection_Screen.HubScene, t.Active());
        // Adds2 must still be 0, so a tap during the lock neither opens the toy nor counts. The
        // same click works once 1.2 seconds have passed.
        Assert.Equal(0, t.Game.Prefs.GetInt("Adds2"));
        t.Seconds(1.2f);
        ClickButton(t, "New 71");
        t.Step();
        Assert.Equal("59 Nails", t.Active());
    }

    /// <summary>A toy's name under its icon is part of its button: a click on either opens the toy.</summary>
    [Theory]
    [InlineData("Toy 2")]
    [InlineData("Toy 2/Name")]
    [InlineData("New 71/Name")]
    public void AToyOpensFromItsIconOrItsName(string target)
    {
        var t = ShellGame.At(Selection_Screen.HubScene, PrefsWithLanguage());
        t.Seconds(1.2f); // the new row unlocks
        var path = target.Split('/');
        var go = t.Scene.Find(path[0]);
        // The label is looked up under its own button, since several buttons have a child called
        // Name.
        if (path.Length > 1) go = go.Transform.Find(path[1]).GameObject;
        var point = go.GetComponent<RectTransform>().GetScreenRect().Center;
        // Makes sure the clicked point lies outside the icon's own rectangle. Otherwise the name
        // cases would only repeat the icon case.
        if (path.Length > 1) Assert.False(t.Scene.Find(path[0]).GetComponent<RectTransform>().GetScreenRect().Contains(point), "the name lies on the icon");
        t.Click(point);
        t.Step();
        Assert.NotEqual(Selection_Screen.HubScene, t.Active());
    }

    [Fact]
    public void SuggestionFormClearsOnOpenAndConfirmsBeforeClosing()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, PrefsWithLanguage());
        var hub = t.Find<Selection_Screen>();
        ClickButton(t, "SuggestionButton");
        Assert.Equal(Vector3.One, hub.Boxes[0].Transform.LocalScale);
        // Clicking the field gives it the focus, so the added text goes there, and the step then
        // delivers it.
        ClickButton(t, "SuggestionText");
        t.Input.AddText("More bubbles");
        t.Step();

        var label = hub.sugbox.GetComponent<Text>();
        var notice = hub.sugbox.Transform.GetChild(0);
        ClickButton(t, "SuggestionBox/Card/Send");
        Assert.Equal("More bubbles", hub.suggestion);
        // Sending makes the typed text transparent and shows the notice, the label's first child,
        // in its place.
        Assert.Equal(Color.Clear, label.Color);
        Assert.Equal(Vector3.One, notice.LocalScale);
        // Together the two waits pin down the closing delay: the form is still open after 1.4
        // seconds and closed after about 1.6.
        t.Seconds(1.4f);
        Assert.Equal(Vector3.One, hub.Boxes[0].Transform.LocalScale);
        t.Seconds(0.2f);
        Assert.Equal(Vector3.Zero, hub.Boxes[0].Transform.LocalScale);
        Assert.Equal(Vector3.Zero, hub.Boxes[1].Transform.LocalScale);

        hub.SuggestionOpen(); // a second visit starts clean and readable
        t.Step();
        Assert.Equal("", label.Value);
        Assert.Equal(Color.White, label.Color);
        Assert.Equal(Vector3.Zero, notice.LocalScale);
        // Reopening clears the label only; the last text sent stays in hub.suggestion.
        Assert.Equal("More bubbles", hub.suggestion);
    }

    [Theory]
    [InlineData("SuggestionButton", "SuggestionBox")]
    [InlineData("ComplaintButton", "ComplaintBox")]
    public void TheWhiteTypedTextAndTheHintCanBeReadOnTheirField(string opener, string form)
    {
        var t = ShellGame.At(Selection_Screen.HubScene, PrefsWithLanguage());
        ClickButton(t, opener);
        var field = t.Scene.Find(form).Transform.Find("Card/Input").GameObject;
        var input = field.GetComponent<InputField>();
        var background = field.GetComponent<Image>().Color;
        // 21 is the highest contrast ratio there is, black against white, so only the lower limit,
        // Contrast.Readable, can really fail.
        Assert.InRange(Contrast.Ratio(input.TextComponent.Color, background), Contrast.Readable, 21);
        Assert.InRange(Contrast.Ratio(((Text)input.Placeholder).Color, background), Contrast.Readable, 21);
    }


    [Fact]
    public void ComplaintIsKeptAndLoggedOnceWhenTypingEnds()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, PrefsWithLanguage());
        var hub = t.Find<Selection_Screen>();
        ClickButton(t, "ComplaintButton");
        ClickButton(t, "ComplaintText");
        t.Input.AddText("Too calm");
        t.Step();
        ClickButton(t, "ComplaintBox/Card/Send");
        Assert.Equal("Too calm", hub.complaint);
        // Clicking Send also takes the focus from the field and so ends the typing. One line in
        // the log means the two together report the complaint once.
        Assert.Equal(1, t.Game.Log.Count("Too calm"));
        ClickButton(t, "ComplaintBox/Card/Close");
        Assert.Equal(Vector3.Zero, hub.Boxes[1].Transform.LocalScale);
    }

    [Fact]
    public void ReturningFromAToyThatHidTheBannerShowsItOnce()
    {
        var t = ShellGame.Create();
        var ads = t.Game.Services.Ads;
        ads.SetUserConsent(true);
        ads.Initialize();
        MorvaneAds.ShowBanner(t.Game, MorvaneAds.BannerPositionX.BottomSmart);
        // This scene holds nothing but a BannerHide component, so the banner going away can be put
        // down to it alone.
        t.Game.Scenes.LoadUnlisted("No banner", s => s.Create("Hide").AddComponent<BannerHide>());
        t.Step();
        Assert.False(ads.IsBannerVisible);

        t.Game.Scenes.Load(1);
        t.Step();
        Assert.True(ads.IsBannerVisible);
        Assert.Equal(1, t.Game.Log.Count("Show"));
        Assert.False(GameManager.Instance.BannerOnce1);

        ads.HideBanner(); // not through the facade: the next visit must not ask again
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.False(ads.IsBannerVisible);
        // The count staying at 1 shows that the second visit added no further "Show" line.
        Assert.Equal(1, t.Game.Log.Count("Show"));
    }

    [Fact]
    public void TheHubOffersTheRatePopupWhenItIsDue()
    {
        var t = ShellGame.Create();
        var rate = (RatePopupStandIn)t.Game.Services.RatePopup;
        // With both thresholds at 1 the first hub visit is still not enough. The popup opens on
        // the return, after a toy has been selected.
        rate.SessionsNeeded = 1;
        rate.EventsNeeded = 1;
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.False(rate.IsOpen);
        t.Find<Selection_Screen>().SelectLevel(0);
        t.Step();
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.True(rate.IsOpen);
    }

    [Fact]
    public void ThePagerOffersEveryToyButTheDuplicateRowsOnPagesOfTwelve()
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        // Tries the numbers 0 to 73 and also finds buttons that are switched off. Without the
        // three duplicates 71 toys remain, and 71 / 12 is just under 6, which gives the six pages
        // below.
        var offered = Enumerable.Range(0, 74).Where(n => t.Scene.FindIncludingInactive("Toy " + n) != null).ToList();
        Assert.Equal(Enumerable.Range(0, 74).Except([21, 22, 23]), offered);
        Assert.Equal(6, t.Find<PagedScrollSnap>().PageCount);
    }

    /// <summary>
    /// A stored 1 is enough to keep the language panel hidden, so clicks reach the hub at once.
    /// </summary>
    internal static Preferences PrefsWithLanguage()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Language", 1);
        return prefs;
    }

    [Theory]
    [InlineData(1e30f)]
    [InlineData(-1e30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public async Task AnAbsurdWheelTurnOverThePagesEndsTheFrameAndStaysOnAPage(float notches)
    {
        var t = ShellGame.At(Selection_Screen.HubScene);
        ClickButton(t, "Language English");
        t.Seconds(0.5f);
        var pager = t.Scene.FindObjectOfType<PagedScrollSnap>();
        // The unpressed pointer has to rest over the pages for a step before the wheel turns, so
        // that the turn is meant for the pager.
        t.PointerAt(CentreOf(t, "ScrollView"), false);
        t.Step();

        t.Input.AddScroll(notches);
        // The frames run as a task so that a loop that never ends, say one counting off 1e30
        // notches, fails after ten seconds instead of hanging the run.
        var frame = Task.Run(() => t.Frames(30));

        Assert.True(await Task.WhenAny(frame, Task.Delay(TimeSpan.FromSeconds(10))) == frame, "the frame after the wheel turn never ended");
        await frame; // a frame that failed fails the test
        // With six pages the result must be between 0 and 5, even for infinite or NaN turns.
        Assert.InRange(pager.CurrentPage, 0, pager.PageCount - 1);
    }
}
