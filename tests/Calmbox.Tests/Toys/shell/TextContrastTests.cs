/*
 * Checks that texts can be read against what lies behind them: on the scenes of the build, on
 * overlays that must be opened first, and on the title's gradients. The screen tests bring a scene
 * into the wanted state and expect UiTextContrast.Failures to return an empty string, so a failing
 * test prints the offending texts. The title test compares colours itself through Contrast.Ratio.
 * The last test looks for placeholder entries in the build by asking which type declares each
 * entry's build method.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Calmbox.Tests.Toys.Knife;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class TextContrastTests
{
    /// <summary>
    /// Takes the names from the build itself, so a scene added there gets its own case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes() => new(GameBuild.SceneNames);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTextOfAScreenReadsAgainstWhatIsBehindIt(string scene)
    {
        var t = ShellGame.At(scene, TitleConsentTests.Consented()); // with consent, so the ad banner shows too
        t.Seconds(0.35f);
        Assert.Equal("", UiTextContrast.Failures(t.Scene));
    }

    public enum Overlay { TitleExitQuestion, HubSuggestionForm, HubComplaintForm, KnifeToast, KnifeGameOver, KnifeContinueOffer, KnifeShop, KnifeBossBanners }

    [Theory]
    [InlineData(Overlay.TitleExitQuestion)]
    [InlineData(Overlay.HubSuggestionForm)]
    [InlineData(Overlay.HubComplaintForm)]
    [InlineData(Overlay.KnifeToast)]
    [InlineData(Overlay.KnifeGameOver)]
    [InlineData(Overlay.KnifeContinueOffer)]
    [InlineData(Overlay.KnifeShop)]
    [InlineData(Overlay.KnifeBossBanners)]
    public void OverlayTextsReadToo(Overlay overlay)
    {
        // Each branch opens its overlay and leaves the scene here for the one shared check at the
        // end.
        Scene scene;
        if (overlay == Overlay.TitleExitQuestion)
        {
            var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
            t.AfterKey(Key.Escape);
            t.Seconds(0.5f);
            scene = t.Scene;
        }
        else if (overlay is Overlay.HubSuggestionForm or Overlay.HubComplaintForm)
        {
            var t = ShellGame.At(Selection_Screen.HubScene, TitleConsentTests.Consented());
            // The forms are looked up among inactive objects too and shown by setting their scale
            // to one, without going through the hub's buttons.
            var form = t.Scene.FindIncludingInactive(overlay == Overlay.HubSuggestionForm ? "SuggestionBox" : "ComplaintBox");
            form.Transform.LocalScale = System.Numerics.Vector3.One;
            t.Step();
            // This has to come before the text is entered, because the hint is only there while
            // the field is empty.
            Assert.Equal("", UiTextContrast.Failures(t.Scene)); // the empty field shows its hint
            form.GetComponentsInChildren<Text>(true).First(x => x.GameObject.Name == "Thanks").Transform.LocalScale = System.Numerics.Vector3.One;
            form.GetComponentsInChildren<InputField>(true)[0].Text = "More bubbles";
            t.Step();
            scene = t.Scene;
        }
        else
        {
            var g = KnifeGame.Start();
            var m = g.Manager;
            switch (overlay)
            {
                case Overlay.KnifeGameOver:
                    Panels.Show(m.gameOverView, true);
                    m.newBestScore.SetActive(true);
                    break;
                case Overlay.KnifeContinueOffer: Panels.Show(m.adsShowView, true); break;
                case Overlay.KnifeShop: KnifeShop.intance.showShop(); break;
                case Overlay.KnifeToast: Toast.instance.ShowMessage("You got 12 Apples", 2f); break;
                // This case serves KnifeBossBanners and shows both banners at once. A new Overlay
                // value without a case of its own would also land here and be tested as the boss
                // banners.
                default:
                    m.bossFightStart.SetActive(true);
                    m.bossFightEnd.SetActive(true);
                    break;
            }
            g.Seconds(0.6f);
            scene = g.Scene;
        }
        Assert.Equal("", UiTextContrast.Failures(scene));
    }

    [Fact]
    public void TheTitleWordsReadOnEveryTitleBackground()
    {
        var t = ShellGame.At(GameBuild.TitleScene);
        var gradients = t.Find<BackgroundManager>().gradients;
        // With an empty list the loops below would check nothing and the test would pass.
        Assert.NotEmpty(gradients);
        foreach (var name in new[] { "Title", "Welcome" })
        {
            var label = t.Scene.Find(name).GetComponent<TextLabel>();
            // "Welcome!" blinks: its faint half must read too.
            var faint = label.Color.WithAlpha(name == "Welcome" ? 0.7f : 1f);
            // Each word is held against both end colours of each gradient, so three gradients
            // would make 2 x 3 x 2 = 12 checks.
            foreach (var g in gradients)
            foreach (var back in new[] { g.topColor, g.botColor })
                Assert.True(Contrast.Ratio(faint, back) >= Contrast.Readable, $"\"{label.Text}\" {Contrast.Ratio(faint, back):0.0}:1 on {back}");
        }
    }

    [Fact]
    public void APlaceholderSaysItIsComingSoon()
    {
        var t = TestGame.With(PlaceholderScene.Build("Kite Flying")); // a name outside the build, so no toy card
        var soon = t.Scene.FindIncludingInactive("ComingSoon").GetComponent<Text>();
        Assert.Equal("Coming soon", soon.Value);
        // Both texts sit under the same parent and this lookup returns a single one, so it also
        // requires that the name is found before the notice.
        Assert.Equal("Kite Flying", soon.Transform.Parent.GameObject.GetComponentInChildren<Text>().Value);
        Assert.Equal("", UiTextContrast.Failures(t.Scene));
    }

    [Fact]
    public void EveryEntryOfTheBuildHasItsOwnToy()
    {
        // A lambda that captures a variable lives in a hidden class nested inside
        // PlaceholderScene, so the scene type is one level further out; a plain method is declared
        // by PlaceholderScene directly. Both forms count as placeholders.
        var placeholders = GameBuild.Create().Entries
            .Where(e => e.Build.Method.DeclaringType?.DeclaringType == typeof(PlaceholderScene) || e.Build.Method.DeclaringType == typeof(PlaceholderScene))
            .Select(e => e.Name);
        Assert.Empty(placeholders);
        // The check itself sees a placeholder.
        Assert.Equal(typeof(PlaceholderScene), PlaceholderScene.Build("x").Method.DeclaringType?.DeclaringType);
    }
}
