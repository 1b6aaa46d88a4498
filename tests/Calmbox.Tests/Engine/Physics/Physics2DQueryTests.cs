/*
 * Checks what 2D rays, overlap queries and pointer presses find among colliders of several shapes.
 * Many tests start from Row, which lines up two boxes and a trigger circle along the x axis, and
 * then ask the scene's 2D physics world about places just inside or just outside their edges.
 * Others build a shape of their own, or a camera with stacked boxes that count presses. Expected
 * values follow from the positions and sizes given in the setup, so moving an object there means
 * working them out again.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics2DQueryTests
{
    private const int NearLayer = 0, FarLayer = 8;

    /// <summary>Boxes 1 wide at x = 3 (layer 0) and x = 6 (layer 8), a trigger circle at x = 9.</summary>
    private static TestGame Row(out BoxCollider2D near, out BoxCollider2D far, out CircleCollider2D trigger)
    {
        // A lambda cannot capture out parameters, so the setup fills these locals and they are
        // copied out afterwards.
        BoxCollider2D n = null, f = null;
        CircleCollider2D c = null;
        var t = TestGame.With(s =>
        {
            n = Build2D.Box(s, "Near", 3, 0, 1, 1);
            f = Build2D.Box(s, "Far", 6, 0, 1, 1);
            f.GameObject.Layer = FarLayer;
            c = s.Create("Sensor").At(9, 0).AddComponent<CircleCollider2D>();
            c.IsTrigger = true;
        });
        near = n;
        far = f;
        trigger = c;
        return t;
    }

    [Fact]
    public void ARayReportsTheNearestColliderWithPointNormalAndDistance()
    {
        var t = Row(out var near, out var far, out var trigger);
        var world = t.Scene.Physics2D();

        // The direction has length 2 on purpose: distance must still be measured in world units.
        // The near box begins at x = 3 - 0.5 = 2.5, and 2.5 of the allowed 10 gives the fraction
        // 0.25.
        var hit = world.Raycast(Vector2.Zero, new Vector2(2, 0), 10);
        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Point.X, 3);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(0.25f, hit.Fraction, 3);

        // The mask lets the ray pass the near box on layer 0. The two misses after it stop at 2,
        // short of 2.5, and point away from the row.
        Assert.Same(far, world.Raycast(Vector2.Zero, Vector2.UnitX, 10, PhysicsLayers.Mask(FarLayer)).Collider);
        Assert.False(world.Raycast(Vector2.Zero, Vector2.UnitX, 2));
        Assert.False(world.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Equal(new Collider2D[] { near, far, trigger }, world.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider));
        world.QueriesHitTriggers = false;
        Assert.Equal(new Collider2D[] { near, far }, world.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider));
    }

    [Fact]
    public void ARayStartingInsideAColliderHitsItAtItsStart()
    {
        var t = Row(out var near, out _, out _);
        var world = t.Scene.Physics2D();
        var hit = world.Raycast(new Vector2(3.2f, 0), Vector2.Zero, 0); // a point test, as toys use it
        Assert.Same(near, hit.Collider);
        Assert.Equal(0, hit.Distance);
        Assert.Same(near, world.Linecast(new Vector2(3.2f, 0), new Vector2(5, 0)).Collider);
        // This segment lies wholly in the gap between the boxes, which runs from 3.5 to 5.5.
        Assert.False(world.Linecast(new Vector2(3.6f, 0), new Vector2(5.4f, 0)));
    }

    [Fact]
    public void OverlapQueriesFindWhatTheShapeTouches()
    {
        var t = Row(out var near, out var far, out var trigger);
        var world = t.Scene.Physics2D();
        Assert.Same(near, world.OverlapPoint(new Vector2(3.4f, 0.4f)));
        Assert.Null(world.OverlapPoint(new Vector2(3.6f, 0)));
        // Both boxes have their closest side 1 away from x = 4.5, so a radius of 1.1 reaches both
        // and 0.9 reaches neither. Sorting by x makes the check independent of the order of the
        // results.
        Assert.Equal(new Collider2D[] { far, near }, world.OverlapCircleAll(new Vector2(4.5f, 0), 1.1f).OrderByDescending(c => c.Transform.Position.X));
        Assert.Empty(world.OverlapCircleAll(new Vector2(4.5f, 0), 0.9f));
        // The size is the full width and height: 1.6 puts the lower side at 1.2 - 0.8 = 0.4,
        // within the circle, while 1.3 puts it at 0.55, above the circle's top.
        Assert.Same(trigger, world.OverlapBox(new Vector2(9, 1.2f), new Vector2(0.5f, 1.6f)));
        Assert.Null(world.OverlapBox(new Vector2(9, 1.2f), new Vector2(0.5f, 1.3f)));
        // Upright, the box starts at x = 9.7, beyond the circle. A turn of 90 degrees makes it 1.2
        // wide, so it starts at 9.2 and overlaps.
        Assert.Null(world.OverlapBox(new Vector2(9.8f, 0.3f), new Vector2(0.2f, 1.2f)));
        Assert.Same(trigger, world.OverlapBox(new Vector2(9.8f, 0.3f), new Vector2(0.2f, 1.2f), 90)); // turned, it reaches in
        Assert.True(near.OverlapPoint(new Vector2(2.6f, -0.4f)));
        var (min, max) = near.Bounds;
        Assert.Equal(2.5f, min.X, 1);
        Assert.Equal(0.5f, max.Y, 1);
    }

    [Fact]
    public void CollidersFollowTheirObjectsScaleAndEnabledState()
    {
        var t = Row(out var near, out _, out _);
        var world = t.Scene.Physics2D();
        // Three times the width puts the right side at 3 + 1.5 = 4.5, so 4.4 is now inside. Time
        // is run before this query, whereas the changes of enabled and active state below must
        // show without a step.
        near.Transform.LocalScale = new Vector3(3, 1, 1);
        t.Seconds(0.05f);
        Assert.Same(near, world.OverlapPoint(new Vector2(4.4f, 0)));

        near.Enabled = false;
        Assert.Null(world.OverlapPoint(new Vector2(3, 0)));
        near.Enabled = true;
        Assert.Same(near, world.OverlapPoint(new Vector2(3, 0)));
        near.GameObject.SetActive(false);
        Assert.Null(world.OverlapPoint(new Vector2(3, 0)));
    }

    [Fact]
    public void AConcaveOutlineLeavesItsNotchEmpty()
    {
        PolygonCollider2D shape = null;
        var t = TestGame.With(s =>
        {
            shape = s.Create("L").AddComponent<PolygonCollider2D>();
            // The corners go counter-clockwise around an L. The point (1.5, 1.5) lies in the
            // missing upper right square, inside the bounding box but outside the outline.
            shape.Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        });
        var world = t.Scene.Physics2D();
        Assert.Same(shape, world.OverlapPoint(new Vector2(1.8f, 0.5f)));
        Assert.Same(shape, world.OverlapPoint(new Vector2(0.5f, 1.8f)));
        Assert.Null(world.OverlapPoint(new Vector2(1.5f, 1.5f)));
    }

    [Fact]
    public void AnEdgeStopsABallButHasNoInside()
    {
        Rigidbody2D ball = null;
        EdgeCollider2D edge = null;
        var t = TestGame.With(s =>
        {
            edge = s.Create("Ground").AddComponent<EdgeCollider2D>();
            // The edge forms a shallow valley with its lowest point at the origin, so the ball
            // dropped above it settles in the middle.
            edge.Points = new[] { new Vector2(-5, 1), new Vector2(0, 0), new Vector2(5, 1) };
            ball = Build2D.Ball(s, "Ball", 0, 2);
        });
        t.Seconds(2);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.35f);
        Assert.Null(t.Scene.Physics2D().OverlapPoint(new Vector2(0, -0.1f)));
        // At x = 3 the edge is at y = 0.6, clear of the ball, so the ray can meet nothing else.
        Assert.Same(edge, t.Scene.Physics2D().Raycast(new Vector2(3, 5), -Vector2.UnitY).Collider);
    }

    /// <summary>
    /// Counts the presses that reach its own object, which shows who received a click.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler
    {
        public int Presses;
        public void OnPointerDown(PointerEventData e) => Presses++;
    }

    [Fact]
    public void APressOnACollidersPictureReachesItsObjectNearestTheCameraFirst()
    {
        PressProbe back = null, front = null, newer = null, trigger = null;
        var t = TestGame.With(s =>
        {
            var cam = s.Create("Camera").At(0, 0, -10);
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            // The larger box is moved to z = 1, behind the front one as seen from the camera at z
            // = -10. It sticks out around the front box, which gives the second click a place
            // where it alone is hit.
            back = Build2D.Box(s, "Back", 0, 0, 2, 2).GameObject.At(0, 0, 1).AddComponent<PressProbe>();
            front = Build2D.Box(s, "Front", 0, 0, 1, 1).GameObject.AddComponent<PressProbe>();
            // These two boxes coincide at the same depth, so distance cannot decide between them;
            // the one created later has to win.
            var older = Build2D.Box(s, "Older", 3, 0, 1, 1).GameObject.AddComponent<PressProbe>();
            newer = Build2D.Box(s, "Newer", 3, 0, 1, 1).GameObject.AddComponent<PressProbe>();
            var sensor = Build2D.Box(s, "Sensor", -3, 0, 1, 1);
            sensor.IsTrigger = true;
            trigger = sensor.GameObject.AddComponent<PressProbe>();
        });
        t.Click(t.ScreenOf(Vector3.Zero));
        t.Click(t.ScreenOf(new Vector3(0.8f, 0.8f, 0)));
        t.Click(t.ScreenOf(new Vector3(3, 0, 0)));
        t.Click(t.ScreenOf(new Vector3(-3, 0, 0)));
        Assert.Equal(1, front.Presses);
        // This single press comes from the second click. If the first click had also gone through
        // the front box, the count would be 2.
        Assert.Equal(1, back.Presses);
        Assert.Equal(1, newer.Presses);
        Assert.Equal(1, trigger.Presses);
        // A failed pick yields the zero vector, which differs from the expected point, so this
        // line also checks that something was picked.
        Assert.Equal(new Vector3(-3, 0, 0), t.Scene.Pointer.TryPick(t.ScreenOf(new Vector3(-3, 0, 0)), out var hit, out _) ? hit.WorldPoint : default);
        Assert.Equal(9.7f, hit.Distance, 3); // from the near plane
    }
}
