/*
 * Checks how the camera maps screen pixels to world units and back, in both projections, and where
 * its aspect ratio comes from. WithCamera builds a scene with one tagged camera at z = -10, which
 * the tests then fetch through Scene.MainCamera.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class CameraTests
{
    private static Camera Ortho(TestGame t) => t.Scene.MainCamera;

    private static TestGame WithCamera(bool ortho) => TestGame.With(s =>
    {
        var cam = s.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().Orthographic = ortho;
    });

    [Fact]
    public void OrthographicViewIsTenUnitsHighAtTwoToThree()
    {
        var t = WithCamera(true);
        var cam = t.Scene.MainCamera;
        Assert.Equal(480f / 720f, cam.Aspect, 4);
        // Ten units over 720 pixels is 72 pixels per unit, with y growing upwards. The top centre
        // is therefore (0, 5), and the left edge lies 240 / 72 = 10/3 units from the middle.
        Assert.Equal(new Vector2(0, 5), cam.ScreenToWorld2D(new Vector2(240, 720)));
        Assert.True(Vector2.Distance(new Vector2(-10f / 3f, -5), cam.ScreenToWorld2D(new Vector2(0, 0))) < 1e-4f);
        // The third component is the depth from the camera: from z = -10 to z = 0 is 10.
        var s = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.True(Vector3.Distance(new Vector3(240 + 72, 360 + 72, 10), s) < 1e-3f, $"{s}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenAndWorldConversionsAreInverse(bool ortho)
    {
        var t = WithCamera(ortho);
        var cam = t.Scene.MainCamera;
        var world = new Vector3(1.5f, -2f, 3f);
        var screen = cam.WorldToScreenPoint(world);
        // The screen point still carries its depth, without which a perspective pixel would not
        // fix a single world point.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toWorld = Vector3.Normalize(world - ray.Origin);
        Assert.True(Vector3.Dot(toWorld, ray.Direction) > 0.9999f);
    }

    [Fact]
    public void ForcedAspectOverridesTheScreen()
    {
        var t = WithCamera(true);
        t.Game.Screen.Width = 900;
        t.Game.Screen.Height = 900;
        var cam = t.Scene.MainCamera;
        Assert.Equal(1f, cam.Aspect);
        cam.Aspect = 0.6666667f;
        Assert.Equal(0.6666667f, cam.Aspect);
    }
}
