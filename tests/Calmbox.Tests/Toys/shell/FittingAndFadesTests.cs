/*
 * Checks the helpers that fit the camera to the screen, colour the background and fade labels and
 * pictures. Each test builds a bare scene holding just the component under test, without loading
 * the shell. The camera tests compare visible width, and the fade tests sample alpha as game time
 * passes.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

public class FittingAndFadesTests
{
    /// <summary>
    /// The name matters to CamFillS, which looks for its camera by object name, so those tests pass
    /// CamFillS.CameraObjectName.
    /// </summary>
    private static Camera AddCamera(Scene s, string name = "Main Camera")
    {
        var go = s.Create(name);
        go.Tag = "MainCamera";
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void AspectRatioFixesTheMainCameraAtTwoByThree()
    {
        Camera camera = null;
        var t = TestGame.With(s => { camera = AddCamera(s); s.Create("Fit").AddComponent<AspectRatio>(); });
        Assert.Equal(0.6666667f, camera.Aspect);
    }

    [Fact]
    public void CamFillSKeepsThePictureWidthOnAWideScreenAndAddsItselfToTheNamedCamera()
    {
        Camera camera = null;
        var t = TestGame.With(s =>
        {
            camera = AddCamera(s, CamFillS.CameraObjectName);
            camera.GameObject.AddComponent<CamFillS>();
            // This one sits on another object. The count of 2 below shows that it put a copy of
            // itself on the named camera.
            s.Create("Elsewhere").AddComponent<CamFillS>();
        });
        // The screen changes after the scene has started, so the fit has to follow within the next
        // frame.
        t.Game.Screen.Width = 1200;
        t.Game.Screen.Height = 600;
        t.Step();
        Assert.Equal(2, camera.GameObject.GetComponents<CamFillS>().Count);
        // The half width stays at 5 times the portrait ratio. With a half height of 5, a 1200 by
        // 600 screen would otherwise show 10 units to each side.
        Assert.Equal(5f * AspectRatio.Portrait, camera.HalfExtents.X, 3);
    }

    [Fact]
    public void ACamFillSAddedAfterTheCameraIsFittedKeepsTheSameWidth()
    {
        var t = new TestGame();
        t.Game.Screen.Width = 1200;
        t.Game.Screen.Height = 600;
        Camera camera = null;
        GameObject later = null;
        t.Game.Scenes.LoadUnlisted("Test", s =>
        {
            camera = AddCamera(s, CamFillS.CameraObjectName);
            camera.GameObject.AddComponent<CamFillS>();
            later = s.Create("Shown later");
            later.AddComponent<CamFillS>();
            // Switched off while the scene is built, so that it does its work only after the first
            // fit is done.
            later.SetActive(false);
        });
        t.Frames(2);
        later.SetActive(true); // its copy arrives on a camera whose size is already fitted
        t.Frames(2);
        Assert.Equal(2, camera.GameObject.GetComponents<CamFillS>().Count);
        // The second copy must not take the fitted size as its starting point, or the picture
        // would be fitted twice and change width.
        Assert.Equal(5f * AspectRatio.Portrait, camera.HalfExtents.X, 3);
    }

    [Fact]
    public void OneGradientIsAlwaysTheOneShownWithItsColoursOnTheirProperties()
    {
        var gradient = new CustomGradient(Color.Hex("#FFC0CB"), Color.Hex("#87CEEB"));
        var quad = GradientMaterial.CreateQuad();
        BackgroundManager manager = null;
        TestGame.With(s =>
        {
            var go = s.Create("Background");
            go.AddComponent<MeshFilter>().Mesh = quad;
            go.AddComponent<MeshRenderer>();
            manager = go.AddComponent<BackgroundManager>();
            // With a single entry the random choice has only one possible result, so exact colours
            // can be compared.
            manager.gradients = [gradient];
        });
        var material = new GradientMaterial(quad);
        for (int i = 0; i < 5; i++)
        {
            manager.SetRandomGradient();
            // topColor is read back from ColorBot and botColor from ColorMid. Whoever changes the
            // material's properties has to keep this pairing.
            Assert.Equal(gradient.topColor, material.GetColor(GradientMaterial.ColorBot));
            Assert.Equal(gradient.botColor, material.GetColor(GradientMaterial.ColorMid));
        }
        Assert.Same(manager.GetComponent<MeshRenderer>(), manager.renderer);
    }

    [Fact]
    public void BlinkingLabelAlternatesThenEndsTransparentAfterOnePointSevenSeconds()
    {
        TextLabel label = null;
        var t = TestGame.With(s =>
        {
            label = s.Create("Hint").AddComponent<TextLabel>();
            label.Color = ToyUi.Ink;
            label.GameObject.AddComponent<FadeOut>();
        });
        var seen = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Notes an alpha only when it differs from the last one, so the list holds the order
            // of values, not how long each lasted. Reading before the Step catches the starting
            // alpha of 1.
            if (seen.Count == 0 || seen[^1] != label.Color.A) seen.Add(label.Color.A);
            t.Step();
        }
        // 0.7 and 1 alternate sixteen times, starting with 0.7, then the label is gone.
        var expected = new List<float> { 1f };
        // Odd steps give 0.7 and even ones 1, so the sixteenth ends on 1. With the first value and
        // the final 0 the list has 18 entries.
        for (int step = 1; step <= 16; step++) expected.Add(step % 2 == 1 ? 0.7f : 1f);
        expected.Add(0f);
        Assert.Equal(expected, seen);
        Assert.Equal(ToyUi.Ink.WithAlpha(0f), label.Color); // blinks in its own colour
    }

    [Fact]
    public void BlinkingLabelIsTransparentAtOnePointSevenSecondsNotBefore()
    {
        TextLabel label = null;
        var t = TestGame.With(s => (label = s.Create("Hint").AddComponent<TextLabel>()).GameObject.AddComponent<FadeOut>());
        // The two checks at 1.65 and 1.75 seconds enclose the moment of 1.7 without depending on
        // the exact frame.
        t.Seconds(1.65f);
        Assert.NotEqual(0f, label.Color.A);
        t.Seconds(0.1f);
        Assert.Equal(0f, label.Color.A);
    }

    [Fact]
    public void ChildFadeBringsTheFirstChildsPictureInAfterADelay()
    {
        SpriteRenderer logo = null;
        var t = TestGame.With(s =>
        {
            var parent = s.Create("Logo");
            parent.AddComponent<ChildFade>();
            logo = parent.CreateChild("Picture").AddComponent<SpriteRenderer>();
            // Starts invisible, so any alpha seen later comes from the fade on the parent.
            logo.Alpha = 0f;
        });
        t.Seconds(1.4f);
        Assert.Equal(0f, logo.Alpha);
        // The checks fall at 1.4, 4.4 and 6.6 seconds in all: not begun, partly in, and complete.
        t.Seconds(3f);
        Assert.InRange(logo.Alpha, 0.05f, 0.99f);
        t.Seconds(2.2f);
        Assert.Equal(1f, logo.Alpha);
    }
}
