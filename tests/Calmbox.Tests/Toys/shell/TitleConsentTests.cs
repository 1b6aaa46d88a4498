/*
 * Follows the title screen from the consent question to the hub: accepting or declining, the exit
 * question behind the back key, the play buttons, the privacy link and the language panel. The
 * tests start the game through ShellGame.At, either with empty preferences, so that consent is
 * asked for, or with Consented(), which skips it. They then act mostly by clicking screen
 * positions and pressing keys. Panels are never judged by being active: scale one means shown and
 * scale zero means hidden, and a play button counts as live when its collider is enabled.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class TitleConsentTests
{
    private static bool Live(TestGame t, string name) => t.Scene.Find(name).GetComponent<BoxCollider>().Enabled;

    /// <summary>
    /// Clicks the centre of the element's rectangle on screen and does not call its handler, so the
    /// layout and whatever covers the element matter. The path starts below the Canvas.
    /// </summary>
    private static void ClickUi(TestGame t, string path) =>
        t.Click(t.Scene.Find("Canvas").Transform.Find(path).GameObject.GetComponent<RectTransform>().GetScreenRect().Center);

    /// <summary>
    /// The counterpart for objects in the world: their position is first projected onto the screen.
    /// </summary>
    private static void ClickWorld(TestGame t, string name) => t.Click(t.ScreenOf(t.Scene.Find(name).Transform.Position));

    [Fact]
    public void ConsentIsAskedOnceAndRememberedByTheNextLaunch()
    {
        var folder = Directory.CreateTempSubdirectory("calmbox-consent-");
        try
        {
            // Both launches use this one file, each through its own Preferences object, so the
            // second learns of the consent from what the first has written. The test itself never
            // calls Save.
            string file = Path.Combine(folder.FullName, "prefs.txt");

            var first = ShellGame.At(GameBuild.TitleScene, new Preferences(file));
            var ads = first.Game.Services.Ads;
            Assert.NotNull(first.Scene.Find("Cos"));
            Assert.Contains("request user consent", first.Game.Log.Lines);
            Assert.False(ads.IsInitialized);
            Assert.False(Live(first, "play"));
            ClickWorld(first, "play"); // the overlay and the switched-off button ignore it
            // One second is longer than the 0.5 s pause of this button, so a click that had been
            // taken would have opened the hub by now.
            first.Seconds(1);
            Assert.Equal(GameBuild.TitleScene, first.Active());

            ClickUi(first, "Cos/Concent/Accept");
            first.Step();
            Assert.Null(first.Scene.Find("Cos"));
            Assert.True(ads.IsInitialized && ads.UserConsent && ads.IsBannerVisible);
            Assert.True(first.Scene.Find("play1").GetComponent<SpriteRenderer>().Enabled);
            Assert.All(new[] { "play", "play1", "play2" }, name => Assert.True(Live(first, name), name));
            Assert.Equal(1, first.Game.Prefs.GetInt("Concent1"));
            Assert.Equal(1, first.Game.Prefs.GetInt("GDPR"));

            var second = ShellGame.At(GameBuild.TitleScene, new Preferences(file));
            second.Step();
            Assert.Null(second.Scene.Find("Cos"));
            Assert.True(Live(second, "play"));
            Assert.True(second.Game.Services.Ads.IsInitialized);
            Assert.True(second.Game.Services.Ads.IsBannerVisible);
            Assert.DoesNotContain("request user consent", second.Game.Log.Lines);
        }
        finally { folder.Delete(true); }
    }

    [Theory]
    [InlineData("play", 0.5f)]
    [InlineData("play2", 0.5f)]
    [InlineData("play1", 1f)]
    public void PlayButtonsOpenTheHubAfterTheirPause(string button, float seconds)
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        t.Step();
        ClickWorld(t, button);
        // Looks 0.1 s before and 0.1 s after the pause: for 0.5 s the title must still be active
        // at 0.4 s and the hub at 0.6 s.
        t.Seconds(seconds - 0.1f);
        Assert.Equal(GameBuild.TitleScene, t.Active());
        t.Seconds(0.2f);
        Assert.Equal(Selection_Screen.HubScene, t.Active());
    }

    [Fact]
    public void PlayBurstsTheStarsWithTheirSound()
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        t.Step();
        ClickWorld(t, "play");
        // One frame is enough for the burst and stays well inside the 0.5 s pause, after which the
        // title scene is left.
        t.Step();
        var stars = t.Scene.Find("BrustconeStars (1)");
        Assert.True(stars.GetComponent<ParticleSystem>().IsPlaying);
        Assert.True(stars.GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void BackKeyBeforeConsentOpensTheQuestionAndNoBringsTheConsentBack()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        var sc00 = t.Find<Sc00>();
        t.TapKey(Key.Escape);
        // Just longer than the 0.1 s the question takes to open, so the scales have reached their
        // final values.
        t.Seconds(0.15f);
        Assert.Equal(Vector3.One, sc00.ExitPopUp.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, sc00.Concent.Transform.LocalScale);
        ClickUi(t, "ExitPopUp/Card/No");
        t.Seconds(0.15f);
        Assert.Equal(Vector3.Zero, sc00.ExitPopUp.Transform.LocalScale);
        Assert.Equal(Vector3.One, sc00.Concent.Transform.LocalScale);
        // Declining to quit gives no consent, so the play buttons must stay off while the consent
        // panel is back.
        Assert.False(Live(t, "play"));
        Assert.False(Live(t, "play1"));
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Close")]
    public void AfterConsentClosingTheQuestionMakesThePlayButtonsWorkAgain(string button)
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        t.Step();
        t.TapKey(Key.Escape);
        t.Seconds(0.15f);
        Assert.False(Live(t, "play"));
        Assert.False(Live(t, "play1"));
        Assert.True(Live(t, "play2")); // the back key leaves the logo alone
        ClickUi(t, "ExitPopUp/Card/" + button);
        // Read right after the click without a further wait, so the buttons must not depend on the
        // closing animation having ended.
        Assert.Equal((true, true, true), (Live(t, "play"), Live(t, "play1"), Live(t, "play2")));
    }

    [Fact]
    public void AQuickNoStillClosesTheQuestionWhileItIsOpening()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        var sc00 = t.Find<Sc00>();
        t.TapKey(Key.Escape);
        ClickUi(t, "ExitPopUp/Card/No"); // within the question's 0.1 s opening
        // Long enough for an opening that was not stopped to finish and bring the scale back to
        // one, which the next check would catch.
        t.Seconds(0.3f);
        Assert.Equal(Vector3.Zero, sc00.ExitPopUp.Transform.LocalScale);
        Assert.Equal(Vector3.One, sc00.Concent.Transform.LocalScale);

        t.TapKey(Key.Escape); // and a quick back key hides the consent panel that is coming back
        t.Seconds(0.3f);
        Assert.Equal(Vector3.One, sc00.ExitPopUp.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, sc00.Concent.Transform.LocalScale);
    }

    [Fact]
    public void YesQuitsFromTheQuestion()
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        t.TapKey(Key.Escape);
        t.Seconds(0.15f);
        ClickUi(t, "ExitPopUp/Card/Yes");
        // Quitting is only recorded as a request, so the test can look at it while the process
        // goes on.
        Assert.True(t.Game.QuitRequested);
    }

    [Fact]
    public void AcceptingTwiceOnlyRepeatsTheHarmlessSteps()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        var sc00 = t.Find<Sc00>();
        sc00.Accept();
        t.Step();
        // Called directly, since the first call has removed the panel with its button. The second
        // call must not fail on the missing panel, and it does show the banner again, hence the
        // two log lines below.
        sc00.Accept();
        t.Step();
        Assert.Null(t.Scene.Find("Cos"));
        Assert.Equal(2, t.Game.Log.Count("Ads: AdMob banner shown at Bottom"));
    }

    [Fact]
    public void PrivacyOpensTheConfiguredAddressAndTheOldPanelRemovesItself()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        Assert.Null(t.Scene.Find("GDPR"));
        ClickUi(t, "Cos/Concent/Privacy");
        var opener = (RecordingOpener)t.Game.Services.Opener;
        Assert.Equal(new[] { BuildSettings.Current.PrivacyPolicyUrl }, opener.Opened);
    }

    [Fact]
    public void TheLanguageButtonOpensThePanelAndAChoiceClosesIt()
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        t.Step();
        ClickWorld(t, "LanguageButton");
        t.Seconds(0.25f);
        var panel = t.Scene.Find("LanguagePanel");
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        ClickUi(t, "LanguagePanel/Card/Language Deutsch");
        // The sound is looked up among the objects kept across scenes, not in the title scene.
        Assert.True(t.Game.Scenes.FindKept("LanguageSounds").GetComponent<AudioSource>().IsPlaying);
        t.Seconds(0.25f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        Assert.Equal("Deutsch", t.Game.Services.Localization.CurrentLanguage);
        Assert.Equal(1, t.Game.Prefs.GetInt("Language"));
    }

    [Fact]
    public void SurvivingObjectsAreMadeOnceHoweverOftenTheTitleOpens()
    {
        var t = ShellGame.At(GameBuild.TitleScene, Consented());
        // Together with the first opening this shows the title four times. If it made its lasting
        // objects on each visit, four of each would be found below.
        for (int visit = 0; visit < 3; visit++)
        {
            t.Game.Scenes.Load(1);
            t.Step();
            t.Game.Scenes.Load(0);
            t.Step();
        }
        foreach (var name in new[] { "BackKey", "Ads", "BGMusic", "LanguageSounds" })
            Assert.Single(t.Scene.AllObjects, o => o.Name == name);
        Assert.Single(t.Scene.FindObjectsOfType<MorvaneAds>());
    }

    /// <summary>
    /// Preferences of a player who has already accepted, so the title opens without the consent
    /// panel. Each call makes a new in-memory store, so tests cannot see each other's writes. The
    /// key is spelled "Concent1", as the title writes it on acceptance; correcting the spelling
    /// here would bring the consent question back.
    /// </summary>
    internal static Preferences Consented()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Concent1", 1);
        prefs.SetInt(AdsStandIn.ConsentKey, 1);
        prefs.SetInt("Language", 1);
        return prefs;
    }
}
