/*
 * Plays the squishy scene and the ball dispenser scene with a simulated pointer and checks what
 * the player would see, hear and earn. Open resets the shared manager, loads a scene by name and
 * parks the pointer, and each test then presses, drags and waits in game time. Dents are judged
 * from the deformer's own vertex arrays and from the colours of its mesh, so those two must stay
 * index for index in step.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

[Collection("Process statics")]
public class SquishySceneTests
{
    private static TestGame Open(string scene, Preferences prefs = null)
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Scenes.Load(scene);
        // The pointer waits, unpressed, near a corner, so that it touches no shape before the test
        // begins.
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        return t;
    }

    /// <summary>A dent shades itself, darkest in its floor, in a soft gradient, and the shading leaves with the dent.</summary>
    [Theory]
    [InlineData("Ball")]
    [InlineData("Rounded Cube")]
    public void ADentIsShadedWhileItLastsAndTheShapeClearsAfter(string shape)
    {
        var t = Open("28 Squishy");
        var soft = t.Scene.Find(shape).GetComponent<MeshDeformerSquishy>();
        var (min, max) = soft.GetComponent<Collider>().Bounds;
        var centre = (min + max) / 2f;
        t.PointerAt(t.ScreenOf(centre), true);
        t.Frames(30);
        var colours = soft.deformingMesh.Colors;
        float darkest = colours.Min(c => c.R), depth = 0f;
        // Depth is how far a vertex has moved against its normal, times the uniform scale. A
        // vertex pushed in by 0.1 at scale 2 counts as 0.2; one pushed outward gives a negative
        // value, which the maximum ignores.
        for (int i = 0; i < colours.Length; i++)
            depth = MathF.Max(depth, Vector3.Dot(soft.originalVertices[i] - soft.displacedVertices[i], soft.originalNormals[i]) * soft.uniformScale);
        Assert.InRange(depth, 0.05f, 0.5f);
        Assert.True(darkest < 0.85f, $"darkest {darkest} at a dent {depth} deep");
        // The darkest value alone would also pass for a few black specks, so neighbouring vertices
        // are compared as well.
        float step = SteepestShadeStep(soft.deformingMesh);
        Assert.True(step < 0.22f, $"the shade changes by {step} along one edge: blotchy");
        Assert.True(colours.Count(c => c.R > 0.99f) > colours.Length * 0.9f, "the untouched surface keeps its colour");
        t.Release();
        t.Seconds(12f); // the foam rises slowly
        Assert.True(soft.deformingMesh.Colors.Min(c => c.R) > 0.9f, $"the shading rises with the foam: {darkest} then {soft.deformingMesh.Colors.Min(c => c.R)}");
    }

    [Fact]
    public void TheHintStaysUntilTheFirstSqueezeAndTheShapesFloatWhileIdle()
    {
        var t = Open("28 Squishy");
        var hint = t.Scene.Find("Hint");
        var ball = t.Scene.Find("Ball").Transform;
        float low = ball.Position.Y, high = low;
        // 150 frames are 2.5 seconds, during which the lowest and highest positions are recorded;
        // their difference is the visible bobbing.
        for (int i = 0; i < 150; i++)
        {
            t.Step();
            (low, high) = (MathF.Min(low, ball.Position.Y), MathF.Max(high, ball.Position.Y));
        }
        Assert.InRange(high - low, 0.05f, 0.3f);
        Assert.True(hint.ActiveInHierarchy);
        t.PointerAt(t.ScreenOf(ball.Position), true);
        t.Frames(5);
        t.Release();
        t.Seconds(ToyHint.FadeSeconds + 0.1f);
        Assert.False(hint.ActiveInHierarchy);
    }

    /// <summary>The largest difference of shade between two vertices that share an edge.</summary>
    private static float SteepestShadeStep(Mesh mesh)
    {
        var colours = mesh.Colors;
        float steepest = 0f;
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetTriangles(sub);
            // Each three indices form a triangle, and (k + 1) % 3 closes it: the edges run 0 to 1,
            // 1 to 2 and 2 back to 0. Edges shared by two triangles are measured twice, which does
            // not change a maximum.
            for (int i = 0; i < tris.Length; i += 3)
                for (int k = 0; k < 3; k++)
                    steepest = MathF.Max(steepest, MathF.Abs(colours[tris[i + k]].R - colours[tris[i + (k + 1) % 3]].R));
        }
        return steepest;
    }

    [Fact]
    public void SqueezingAShapeDentsItAndEarnsOneCoinPerPress()
    {
        var prefs = Preferences.InMemory();
        var t = Open("28 Squishy", prefs);
        var ball = t.Scene.Find("Ball").GetComponent<MeshDeformerSquishy>();
        var cube = t.Scene.Find("Rounded Cube").GetComponent<MeshDeformerSquishy>();

        // Each press lasts 20 frames, so a total of 3 shows that coins come per press and not per
        // frame held.
        for (int squeeze = 0; squeeze < 3; squeeze++)
        {
            t.PointerAt(t.ScreenOf(ball.Transform.Position), true);
            t.Frames(20);
            t.Release();
        }

        Assert.Equal(3, prefs.GetInt("Total"));
        // The saved total is checked first; the label gets one more frame to catch up.
        t.Step();
        Assert.Equal("3", t.Scene.Find("Coins").GetComponent<SquishCoins>().label.Value);
        // Read one frame after the last release, while the ball is still dented. The cube was
        // never pressed and must match its original vertices exactly.
        Assert.NotEqual(ball.originalVertices, ball.deformingMesh.Vertices);
        Assert.Equal(cube.originalVertices, cube.deformingMesh.Vertices);
        Assert.True(t.Scene.Find("squishsound").GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void SidewaysDragLowInTheWindowTurnsBothShapes()
    {
        var t = Open("28 Squishy");
        var turntable = t.Scene.Find("Turntable").Transform;
        float before = turntable.LocalEulerAngles.Y;

        t.Press(new Vector2(100, 100));
        t.PointerAt(new Vector2(140, 100), true);
        t.Step();

        // Dragging 40 pixels right turns the table by -40 degrees. Adding 360 before the remainder
        // keeps the expected angle from going negative: from 10 it is 330.
        Assert.Equal((before - 40f + 360f) % 360f, turntable.LocalEulerAngles.Y, 2);
        t.Step();
        Assert.True(t.Scene.Find("Turntable click").GetComponent<AudioSource>().IsPlaying, "a turn of 40 degrees clicks");
    }

    [Fact]
    public void DispenserDropsAtMostOneBallPerCooldownUnderStrongGravity()
    {
        var t = Open("04 Free Ball");
        var dispenser = t.Scene.Find("Dispenser");
        var at = t.ScreenOf(dispenser.Transform.Position);
        int Balls() => t.Scene.AllObjects.Count(o => o.Name.StartsWith("Ball ("));

        Assert.Equal(new Vector2(0, -15.81f), t.Game.Gravity2D);
        t.Click(at);
        // One second is too soon for another ball, and 0.3 seconds more is enough, which brackets
        // the cooldown between the two.
        t.Seconds(1f);
        t.Click(at);
        Assert.Equal(1, Balls());

        t.Seconds(0.3f);
        t.Click(at);
        Assert.Equal(2, Balls());
        Assert.All(t.Scene.AllObjects.Where(o => o.Name.StartsWith("Ball (")), b => Assert.True(b.ActiveInHierarchy));
    }

    [Fact]
    public void ANonFinitePointerDuringADragLeavesBothShapesWhole()
    {
        var t = Open("28 Squishy");
        var shapes = new[] { "Ball", "Rounded Cube" }.Select(n => t.Scene.Find(n).GetComponent<MeshDeformerSquishy>()).ToArray();

        t.Press(new Vector2(100, 100));
        t.PointerAt(new Vector2(140, 100), true);
        t.Step();
        // The bad position comes in mid-drag, between two good ones. A NaN taken into a stored
        // position or angle would spread through later sums, so the drag goes on and a squeeze
        // follows before anything is checked.
        t.PointerAt(new Vector2(float.NaN, 300), true);
        t.Step();
        t.PointerAt(new Vector2(180, 100), true);
        t.Frames(5);
        t.Release();
        t.PointerAt(t.ScreenOf(shapes[0].Transform.Position), true);
        t.Frames(10);

        var turntable = t.Scene.Find("Turntable").Transform;
        Assert.True(float.IsFinite(turntable.LocalEulerAngles.Y));
        foreach (var shape in shapes)
        {
            Assert.True(shape.GameObject.ActiveInHierarchy);
            // One NaN or infinite coordinate makes the whole sum non-finite, so a single test
            // covers all three.
            Assert.All(shape.deformingMesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), $"{shape.Name} vertex {v}"));
            Assert.True(float.IsFinite(shape.Transform.Position.X + shape.Transform.Rotation.X + shape.Transform.Rotation.W));
        }
    }
}
