/*
 * Checks what 3D rays, sphere and box queries and pointer presses find among colliders, mesh
 * colliders included. Row lines up two boxes and a trigger sphere along the z axis, and AlongZ is
 * a ray that runs through all of them from z = -10. Other tests build a capsule, a mesh or a
 * camera scene of their own. Distances are worked out from the setup, so they change with any
 * position or size in it. Several tests alter a collider and query again, to show that queries see
 * the present state.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics3DQueryTests
{
    private static readonly Ray AlongZ = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>Unit boxes at z = 0 and z = 4 (layer 8), a trigger sphere at z = 8.</summary>
    private static TestGame Row(out BoxCollider near, out BoxCollider far, out SphereCollider trigger)
    {
        // Locals stand in for the out parameters, which the setup lambda is not allowed to
        // capture.
        BoxCollider n = null, f = null;
        SphereCollider c = null;
        var t = TestGame.With(s =>
        {
            n = Build3D.Box(s, "Near", Vector3.Zero, Vector3.One);
            f = Build3D.Box(s, "Far", new Vector3(0, 0, 4), Vector3.One);
            f.GameObject.Layer = 8;
            c = s.Create("Sensor").At(0, 0, 8).AddComponent<SphereCollider>();
            c.IsTrigger = true;
        });
        near = n;
        far = f;
        trigger = c;
        return t;
    }

    [Fact]
    public void ARayReportsTheNearestColliderAndEveryOneInOrder()
    {
        var t = Row(out var near, out var far, out var trigger);
        var world = t.Scene.Physics3D();

        Assert.True(world.Raycast(AlongZ, out var hit));
        Assert.Same(near, hit.Collider);
        // The near box's front side is at z = -0.5, which is 9.5 from the ray's start; the shorter
        // ray of 9 below therefore misses.
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(-0.5f, hit.Point.Z, 3);
        Assert.Equal(-1, hit.Normal.Z, 3);
        // A box has no triangles, and -1 says so.
        Assert.Equal(-1, hit.TriangleIndex);

        Assert.False(world.Raycast(AlongZ, out _, 9));
        Assert.True(world.Raycast(AlongZ, out hit, layerMask: PhysicsLayers.Mask(8)));
        Assert.Same(far, hit.Collider);
        Assert.Equal(new Collider[] { near, far, trigger }, world.RaycastAll(AlongZ).Select(h => h.Collider));
        world.QueriesHitTriggers = false;
        Assert.Equal(new Collider[] { near, far }, world.RaycastAll(AlongZ).Select(h => h.Collider));

        // A ray from inside a collider does not report it.
        Assert.True(world.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void SphereQueriesFindWhatTheyTouch()
    {
        var t = Row(out var near, out var far, out var trigger);
        var world = t.Scene.Physics3D();
        // From z = 2 the facing sides at 0.5 and 3.5 are both 1.5 away, so 1.6 touches both boxes
        // and 1.4 neither.
        Assert.Equal(new Collider[] { near, far }, world.OverlapSphere(new Vector3(0, 0, 2), 1.6f));
        Assert.Empty(world.OverlapSphere(new Vector3(0, 0, 2), 1.4f));
        Assert.Equal(new Collider[] { trigger }, world.OverlapBox(new Vector3(0, 0.9f, 8), new Vector3(0.2f, 0.5f, 0.2f), Quaternion.Identity));
        // This query takes half extents, unlike the full size in the 2D one. The box reaches 1
        // from its centre at x = 1.2, so its turned end lies near x = 0.24, inside the far box.
        // Read as a full size it would end near 0.72 and miss.
        Assert.Equal(new Collider[] { far }, world.OverlapBox(new Vector3(1.2f, 0, 4), new Vector3(1, 0.1f, 0.1f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f)));

        Assert.True(world.SphereCast(new Ray(new Vector3(0, 0.9f, -10), Vector3.UnitZ), 0.5f, out var hit));
        Assert.Same(near, hit.Collider);
        // The sphere's centre passes 0.4 above the box's top, so it touches the edge 0.3 before
        // reaching it: 9.5 - 0.3 = 9.2.
        Assert.Equal(9.5f - MathF.Sqrt(0.5f * 0.5f - 0.4f * 0.4f), hit.Distance, 2); // the sphere's edge meets the top edge
    }

    [Fact]
    public void CollidersFollowTheirObjectsPoseScaleAndEnabledState()
    {
        var t = Row(out var near, out _, out _);
        var world = t.Scene.Physics3D();
        // Scaled to a depth of 3 and moved to z = -2, the box begins at -3.5, which is 6.5 from
        // the ray's start. Time is run before the query, while the switches of Enabled below must
        // work without it.
        near.Transform.LocalScale = new Vector3(1, 1, 3);
        near.Transform.Position = new Vector3(0, 0, -2);
        t.Seconds(0.05f);
        Assert.True(world.Raycast(AlongZ, out var hit));
        Assert.Equal(6.5f, hit.Distance, 3);

        near.Enabled = false;
        Assert.True(world.Raycast(AlongZ, out hit));
        Assert.NotSame(near, hit.Collider);
        near.Enabled = true;
        Assert.True(world.Raycast(AlongZ, out hit));
        Assert.Same(near, hit.Collider);
    }

    [Fact]
    public void ACapsuleLiesAlongItsDirectionAxis()
    {
        CapsuleCollider capsule = null;
        var t = TestGame.With(s =>
        {
            capsule = s.Create("Capsule").AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            // The height includes the round caps: along the x axis the capsule runs from -2 to 2,
            // so the ray from x = 5 hits after 3. Caps added on top would give 2.5.
            capsule.Height = 4;
            capsule.Direction = 0;
        });
        var world = t.Scene.Physics3D();
        Assert.True(world.Raycast(new Ray(new Vector3(1.8f, 0, -10), Vector3.UnitZ), out _));
        Assert.False(world.Raycast(new Ray(new Vector3(0, 1.8f, -10), Vector3.UnitZ), out _));
        Assert.True(world.Raycast(new Ray(new Vector3(5, 0, 0), -Vector3.UnitX), out var hit));
        Assert.Equal(3, hit.Distance, 3);
    }

    [Fact]
    public void AMeshColliderRayHitsTheTriangleWhereTheMeshIsNow()
    {
        Mesh mesh = null;
        MeshCollider collider = null;
        var t = TestGame.With(s =>
        {
            // Two triangles side by side in the plane z = 0: triangle 0 on the left, 1 on the right.
            mesh = new Mesh();
            mesh.SetVertices(new[] { new Vector3(-1, -1, 0), new Vector3(0, -1, 0), new Vector3(0, 1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0) });
            mesh.SetTriangles(new[] { 0, 2, 1, 1, 2, 4 });
            var o = s.Create("Sheet").At(0, 0, 2);
            o.AddComponent<MeshFilter>().Mesh = mesh;
            // The collider is given no mesh of its own here, so it has to use the one in the
            // MeshFilter beside it.
            collider = o.AddComponent<MeshCollider>();
        });
        var world = t.Scene.Physics3D();
        var ray = new Ray(new Vector3(0.5f, 0.5f, -10), Vector3.UnitZ);
        Assert.True(world.Raycast(ray, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(1, hit.TriangleIndex);
        Assert.Equal(12, hit.Distance, 3);
        Assert.Equal(-1, hit.Normal.Z, 3); // facing the ray

        // Dent the right triangle's far corner back by 2 and move the shared edge right.
        mesh.Vertices[4] = new Vector3(1, 1, 2);
        mesh.Vertices[2] = new Vector3(0.8f, 1, 0);
        // The corners were changed in place, so the mesh has to be told. The next ray follows
        // without a step and must already see the new shape.
        mesh.MarkVerticesChanged();
        Assert.True(world.Raycast(ray, out hit));
        // At y = 0.5 the shared edge has moved from x = 0 to x = 0.6, so the same ray at x = 0.5
        // now falls in the left triangle, which is still flat.
        Assert.Equal(0, hit.TriangleIndex);
        Assert.Equal(12, hit.Distance, 3);
        Assert.True(world.Raycast(new Ray(new Vector3(0.9f, 0.9f, -10), Vector3.UnitZ), out hit));
        Assert.Equal(1, hit.TriangleIndex);
        // At y = 0.9 the right triangle runs from x = 0.76 at depth 0 to x = 0.95 at depth 1.9. At
        // x = 0.9 that gives 0.14 / 0.19 * 1.9 = 1.4.
        Assert.Equal(13.4f, hit.Distance, 3); // 1.4 deep into the tilted triangle
    }

    [Fact]
    public void AStaticMeshColliderHoldsUpABall()
    {
        Rigidbody ball = null;
        var t = TestGame.With(s =>
        {
            var mesh = new Mesh();
            mesh.SetVertices(new[] { new Vector3(-5, 0, -5), new Vector3(5, 0, -5), new Vector3(5, 0, 5), new Vector3(-5, 0, 5) });
            // The triangles meet along the diagonal x = z. The ball comes down at (0.3, 0.2),
            // beside that seam, so its lowest point meets the inside of a triangle.
            mesh.SetTriangles(new[] { 0, 2, 1, 0, 3, 2 });
            s.Create("Ground").AddComponent<MeshCollider>().Mesh = mesh;
            ball = Build3D.Ball(s, "Ball", new Vector3(0.3f, 2, 0.2f));
        });
        t.Seconds(2);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
    }

    /// <summary>
    /// Counts presses on its own object and keeps the world point of the latest one, so a test can
    /// check where the ray struck.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler
    {
        public int Presses;
        public Vector3 Point;
        public void OnPointerDown(PointerEventData e)
        {
            Presses++;
            Point = e.WorldPoint;
        }
    }

    [Fact]
    public void APressReachesTheNearestColliderOnThePointersRay()
    {
        PressProbe near = null, far = null, side = null;
        var t = TestGame.With(s =>
        {
            Build3D.Camera(s);
            // The far box is created first and stands right behind the near one, so depth has to
            // decide. The side box is out of line with both and shows that the same depth can be
            // reached where nothing is in front.
            far = Build3D.Box(s, "Far", new Vector3(0, 0, 3), Vector3.One).GameObject.AddComponent<PressProbe>();
            near = Build3D.Box(s, "Near", Vector3.Zero, Vector3.One).GameObject.AddComponent<PressProbe>();
            side = Build3D.Box(s, "Side", new Vector3(2, 0, 3), Vector3.One).GameObject.AddComponent<PressProbe>();
        });
        t.Click(t.ScreenOf(Vector3.Zero));
        t.Click(t.ScreenOf(new Vector3(2, 0, 3)));
        Assert.Equal(1, near.Presses);
        Assert.Equal(0, far.Presses);
        Assert.Equal(1, side.Presses);
        // The point must lie on the side of the box that faces the camera, not at its centre,
        // which is at z = 0.
        Assert.Equal(-0.5f, near.Point.Z, 3);
    }

    [Fact]
    public void ThePointerPicksTheNearerOfA2DAndA3DCollider()
    {
        PressProbe flat = null, solid = null;
        var t = TestGame.With(s =>
        {
            Build3D.Camera(s);
            flat = Build2D.Box(s, "Flat", 0, 0, 1, 1).GameObject.At(0, 0, 2).AddComponent<PressProbe>();
            solid = Build3D.Box(s, "Solid", Vector3.Zero, Vector3.One).GameObject.AddComponent<PressProbe>();
        });
        t.Click(t.ScreenOf(Vector3.Zero));
        // The flat collider lies behind the solid one, at z = 2. With the solid collider off, the
        // same click has to go through to it, which proves that it was hidden before and not
        // unreachable.
        solid.GetComponent<BoxCollider>().Enabled = false;
        t.Click(t.ScreenOf(Vector3.Zero));
        Assert.Equal(1, solid.Presses);
        Assert.Equal(1, flat.Presses);
    }
}
