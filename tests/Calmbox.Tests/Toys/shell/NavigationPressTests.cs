/*
 * Checks the controls that move between scenes, along with the loading fade, the sound toggle and
 * the package id on the ads object. The shelf and slime tests use the game's own scenes through
 * ShellGame. Home and Replay run in NavigationFixture, whose other scenes are empty, so a scene
 * change can be seen without a toy running. A press only asks for a load and the next Step carries
 * it out, so the active scene is read after that step.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class NavigationPressTests
{
    [Theory]
    [InlineData("Jar Play slime", "SMScene1")]
    [InlineData("Jar Stretch", "Stretching")]
    [InlineData("Jar Sticky", "SMScene11stick")]
    [InlineData("HomeButton", "FullScreenScrollSnap")]
    [InlineData("TitleButton", "TitleScene")]
    public void PressingAShelfButtonOpensItsScene(string button, string scene)
    {
        var t = ShellGame.At("SlimeSelection");
        var target = t.Scene.Find(button);
        t.Press(t.ScreenOf(target.Transform.Position));
        // The sound is checked before the step, because the step replaces the scene that holds
        // this button.
        Assert.True(target.GetComponent<AudioSource>().IsPlaying);
        t.Step();
        Assert.Equal(scene, t.Active());
    }

    [Fact]
    public void TheJarPressHeldIntoTheSlimeIsNoSquishUntilLiftedAndPressedAgain()
    {
        GameManager.ResetForTests();
        var t = ShellGame.At("SlimeSelection");
        t.Press(t.ScreenOf(t.Scene.Find("Jar Play slime").Transform.Position));
        t.Step();
        Assert.Equal(SlimeHubScene.Name, t.Active());
        var jelly = t.Scene.FindObjectOfType<Jellyfier>();
        var slime = t.ScreenOf(jelly.Transform.Position + new Vector3(0.3f, 0.2f, 0));
        // The largest distance of any vertex from its starting place, so 0 means that no vertex
        // has moved at all.
        float Dent() => jelly.jellyVertices.Max(v => Vector3.Distance(v.currentVertexPosition, v.initialVertexPosition));
        var loop = t.Scene.Find("SlimeLoop").GetComponent<AudioSource>();

        t.PointerAt(slime, true); // the same finger, still down, slides onto the slime
        t.Frames(20);
        // The press began in the previous scene and was not lifted, so 20 frames on the slime must
        // leave it untouched. Below, the same point and frame count follow a release, which makes
        // the lift the only difference.
        Assert.Equal(0f, Dent());
        Assert.False(loop.IsPlaying);

        t.Release();
        t.PointerAt(slime, true);
        t.Frames(20);
        Assert.True(Dent() > 0.1f);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void HomeWithoutASoundStillGoesToTheHub()
    {
        var t = NavigationFixture.Start("Toy A", s =>
        {
            // The camera is there so that ScreenOf can turn the world origin, where Home stands,
            // into a screen point. Home gets a collider to be pressed but no AudioSource.
            ShellCamera.Create(s, Color.White);
            s.Create("Home").AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
            s.Find("Home").AddComponent<Home>();
        });
        t.Press(t.ScreenOf(Vector3.Zero));
        t.Step();
        Assert.Equal("FullScreenScrollSnap", t.Game.Scenes.ActiveName);
    }

    [Fact]
    public void ReplayReloadsAndSlidesTheCalloutAway()
    {
        // Counts runs of the scene's build callback: one when the fixture loads it and one more
        // after Click, which gives the 2 at the end. Each run also points replay at the new
        // component.
        int builds = 0;
        Replay replay = null;
        var t = NavigationFixture.Start("Toy A", s =>
        {
            builds++;
            replay = s.Create("Replay").AddComponent<Replay>();
            var callout = s.Create("Callout").At(2, 1);
            callout.CreateChild("Bubble");
            callout.CreateChild("Whoosh").AddComponent<AudioSource>().Clip = Synth.Whoosh();
        });
        replay.Click1();
        t.Step();
        Assert.True(t.Scene.Find("Whoosh").GetComponent<AudioSource>().IsPlaying);
        t.Seconds(0.25f);
        // The callout starts at (2, 1) and must have finished its slide of 6 units to the right
        // within the quarter second.
        Assert.Equal(new Vector3(8, 1, 0), t.Scene.Find("Callout").Transform.Position);
        replay.ErrorMethod();
        Assert.Contains("CalloutMissing", t.Game.Log.Lines);
        replay.Click();
        t.Step();
        Assert.Equal(2, builds);
    }

    [Fact]
    public void LoadingPictureFadesOutAndBackIn()
    {
        FadeScreen fade = null;
        Image picture = null, inner = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s).GameObject;
            fade = canvas.AddComponent<FadeScreen>();
            var panel = Ui.CreateRect(canvas, "Panel").GameObject;
            picture = Ui.CreateImage(panel, "LoadingImg", Color.White);
            inner = Ui.CreateImage(picture.GameObject, "Image", Color.White);
        });
        fade.FadeOutLoadingScreen(0.5f);
        // Each wait is 0.1 seconds longer than its fade, so both the picture and the image inside
        // it must have reached exactly 0 or 1.
        t.Seconds(0.6f);
        Assert.Equal((0f, 0f), (picture.Alpha, inner.Alpha));
        fade.FadeInLoadingScreen(0.2f);
        t.Seconds(0.3f);
        Assert.Equal((1f, 1f), (picture.Alpha, inner.Alpha));
    }

    [Fact]
    public void SoundToggleIsRememberedAndMutesTheGame()
    {
        var t = ShellGame.At(Selection_Screen.HubScene, HubTests.PrefsWithLanguage());
        var toggle = t.Find<SoundsButton>();
        Assert.False(t.Game.Audio.Muted);
        t.Click(toggle.GetComponent<RectTransform>().GetScreenRect().Center);
        Assert.True(t.Game.Audio.Muted);
        // SOUNDS holds 1 while muted and 0 while sound is on. The click tests the button on
        // screen, and the direct Toggle call below tests the way back.
        Assert.Equal(1, t.Game.Prefs.GetInt("SOUNDS"));
        Assert.Equal(toggle.offPicture.Key, toggle.GetComponent<Image>().TextureKey);
        toggle.Toggle();
        Assert.False(t.Game.Audio.Muted);
        Assert.Equal(0, t.Game.Prefs.GetInt("SOUNDS"));
    }

    [Fact]
    public void TheConfigOnTheAdsObjectCarriesThePackageIdentifier()
    {
        // The static instance is cleared first, so the one read below comes from this title scene
        // and not from an earlier test.
        GameConfig.ResetForTests();
        ShellGame.At(GameBuild.TitleScene);
        Assert.Equal(BuildSettings.Current.PackageId, GameConfig.instance.androidPackageID);
    }
}
