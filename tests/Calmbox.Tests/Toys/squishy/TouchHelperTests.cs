/*
 * Checks four touch-driven behaviours of the toys: a mesh blend, timed and touched water ripples,
 * dragging with two fingers, and a line from press to pointer. Each test makes its own TestGame,
 * either with a few objects built in the With callback or with the water scene loaded from the
 * real build. It then feeds pointer positions, advances frames and reads the components' state, so
 * the order of pointer calls and steps is part of what is tested. World positions go through
 * ScreenOf before they are used as pointer input.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Squishy;

public sealed class TouchHelperTests
{
    /// <summary>
    /// The corners run in the same order for every size, so vertex i of a size 2 quad is exactly
    /// twice vertex i of a size 1 quad. The blend test relies on that pairing. The two triangles
    /// share the diagonal from corner 0 to corner 2.
    /// </summary>
    private static Mesh Quad(float size, Vector3 normal)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(-size, -size, 0), new Vector3(size, -size, 0), new Vector3(size, size, 0), new Vector3(-size, size, 0) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        mesh.Normals = Enumerable.Repeat(normal, 4).ToArray();
        return mesh;
    }

    /// <summary>
    /// A weight of 1.5 goes past the target: corner (1, 1, 0) must land on (2.5, 2.5, 0), so
    /// clamping the weight to 1 would fail.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void TheBlendMovesEachVertexByTheWeight(float weight)
    {
        SimpleBlendShape blend = null;
        var own = Quad(1f, Vector3.UnitZ);
        var t = TestGame.With(s =>
        {
            var target = s.Create("Target");
            target.AddComponent<MeshFilter>().Mesh = Quad(2f, Vector3.UnitY);
            var shape = s.Create("Shape");
            shape.AddComponent<MeshFilter>().Mesh = own;
            blend = shape.AddComponent<SimpleBlendShape>();
            blend.targetMeshObject = target;
            blend.Weight = weight;
        });
        // No step has been made here, so the blend must already be applied when With returns.
        var mesh = blend.GetComponent<MeshFilter>().Mesh;
        Assert.NotSame(own, mesh); // a private copy: the shared mesh keeps its shape
        Assert.Equal(new Vector3(-1, -1, 0), own.Vertices[0]);
        for (int i = 0; i < 4; i++)
        {
            var expected = own.Vertices[i] * (1f + weight); // the target is the same square twice as big
            Assert.True(Vector3.Distance(expected, mesh.Vertices[i]) < 1e-5f, $"vertex {i}: {mesh.Vertices[i]} for {expected}");
            // The mix is not brought back to unit length: weight 0.5 expects (0, 0.5, 0.5), and
            // 1.5 expects (0, 1.5, -0.5).
            var normal = Vector3.UnitY * weight + Vector3.UnitZ * (1f - weight);
            Assert.True(Vector3.Distance(normal, mesh.Normals[i]) < 1e-5f);
        }
        // The mesh was fetched before this change, so the new blend has to be written into that
        // same instance.
        blend.Weight = 1f;
        t.Step();
        Assert.Equal(new Vector3(2, 2, 0), mesh.Vertices[2]); // re-blended every frame unless static
    }

    [Fact]
    public void RipplesComeAtTheRateSpreadAtAFixedSpeedAndCycleTheColours()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(WaterRippleScene.Name);
        t.Step();
        var effect = t.Scene.FindObjectOfType<RippleEffect>();
        var timer = t.Scene.FindObjectOfType<RippleTimer>();
        // Taken in child order, which must also be the order in which the rings start, as the
        // colour checks below go by index.
        var rings = effect.Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()).ToArray();
        int Spreading() => rings.Count(r => r.Enabled);

        // With a rate of 0.8 s the starts fall at 0.8, 1.6 and 2.4 s. The checks read at about
        // 0.7, 0.9 and 2.5 s, clear of each start.
        t.Seconds(0.7f);
        Assert.Equal(0, Spreading());
        t.Seconds(0.2f);
        Assert.Equal(1, Spreading()); // the first as the clock reaches the rate
        t.Seconds(1.6f);
        Assert.Equal(3, Spreading()); // then one every 0.8 s

        // The first ring has the effect's own colour; each later one the next colour of the list.
        Assert.Equal(Color.White, rings[0].Color.WithAlpha(1f));
        Assert.Equal(timer.Colors[0], rings[1].Color.WithAlpha(1f));
        Assert.Equal(timer.Colors[1], rings[2].Color.WithAlpha(1f));

        // A ring's radius grows by the same amount every tenth of a second.
        float r0 = rings[0].Transform.LocalScale.X / 2f;
        t.Frames(6);
        float r1 = rings[0].Transform.LocalScale.X / 2f;
        t.Frames(6);
        float r2 = rings[0].Transform.LocalScale.X / 2f;
        // Half the scale is the radius, and six frames make the 0.1 s. The next check compares two
        // equal spans, so a ring that sped up or slowed down would fail.
        Assert.Equal(effect.Speed * 0.1f, r1 - r0, 3);
        Assert.Equal(r1 - r0, r2 - r1, 4);
    }

    [Fact]
    public void ATouchOnTheWaterStartsARingThereWithADripAndPutsTheHintAway()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(WaterRippleScene.Name);
        t.Step();
        var effect = t.Scene.FindObjectOfType<RippleEffect>();
        var hint = t.Scene.FindObjectOfType<ToyHint>();
        var at = new Vector3(1.2f, -2f, 0f);
        t.Click(t.ScreenOf(at));
        // Only moments have passed since loading, too few for a timed ring, so the one enabled
        // ring comes from the click. Single throws if there is none or more than one.
        var ring = effect.Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()).Single(r => r.Enabled);
        Assert.Equal(at.X, ring.Transform.Position.X, 2);
        Assert.Equal(at.Y, ring.Transform.Position.Y, 2);
        Assert.True(effect.GetComponent<AudioSource>().IsPlaying);
        Assert.True(hint.IsDone);
    }

    [Fact]
    public void TwoFingersDragTwoHands()
    {
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.White);
            foreach (var (name, x) in new[] { ("HandL", -1.5f), ("HandR", 1.5f) })
            {
                var hand = s.Create(name);
                hand.Transform.Position = new Vector3(x, 0, 0);
                hand.AddComponent<CircleCollider2D>().Radius = 0.5f;
                hand.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                hand.AddComponent<MultiTouch>();
            }
        });
        var left = t.Scene.Find("HandL").Transform;
        var right = t.Scene.Find("HandR").Transform;
        t.Frames(2);
        // The second finger starts on empty space and slides onto the right hand.
        t.PointerAt(t.ScreenOf(left.Position), true);
        // The right hand covers x from 1 to 2, so this finger starts 0.8 units outside it.
        t.Input.SetExtraFinger(1, t.ScreenOf(new Vector3(2.8f, 0, 0)));
        t.Step();
        for (int k = 1; k <= 10; k++)
        {
            t.PointerAt(t.ScreenOf(new Vector3(-1.5f, -0.1f * k, 0)), true);
            // The finger moves 0.2 left and 0.05 up per step. At k = 4 it is at (2.0, 0.2), just
            // outside the circle, and at k = 5 it is at (1.8, 0.25), inside it.
            t.Input.SetExtraFinger(1, t.ScreenOf(new Vector3(2.8f - 0.2f * k, 0.05f * k, 0)));
            t.Step();
        }
        Assert.Equal(-1f, left.Position.Y, 2);
        Assert.True(right.Position.Y > 0.3f, "the right hand was picked up on the way");
        // The finger ends at (0.8, 0.5), so the hand must centre on it. Keeping the gap from the
        // moment of pick-up would leave the hand near x = 0.5.
        Assert.Equal(0.8f, right.Position.X, 1);
    }

    [Fact]
    public void ThePressLineRunsFromThePressToThePointerWhileHeld()
    {
        LineRenderer line = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.White);
            var o = s.Create("Aim");
            line = o.AddComponent<LineRenderer>();
            o.AddComponent<MouseInputRepresentationBehaviour>().lineRenderer = line;
        });
        Assert.Equal("Foreground", line.SortingLayer);
        // The press needs a step of its own before the pointer moves, so that point 0 is fixed at
        // (1, 2, 0) while point 1 goes on to follow the pointer.
        t.PointerAt(t.ScreenOf(new Vector3(1, 2, 0)), true);
        t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(-1, -1, 0)), true);
        t.Step();
        Assert.True(line.Enabled);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), line.GetPosition(0)) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(-1, -1, 0), line.GetPosition(1)) < 1e-3f);
        t.Release();
        // No step follows Release, so the line must be hidden by the time that call returns.
        Assert.False(line.Enabled);
    }
}
