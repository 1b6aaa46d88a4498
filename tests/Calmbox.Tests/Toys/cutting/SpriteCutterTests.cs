/*
 * Cuts a test slab along straight lines and checks what comes out: mesh areas, picture
 * coordinates, colliders, names, layers and draw order. Slab builds the target and Cut sends it
 * through SpriteCutter with world-space line ends, while MeshOf and Area read the resulting
 * halves. Other tests call the shape and collider cutters directly, or go through LinecastCutter
 * in a running scene to check layers and falling. Mesh vertices are in the slab's local space, so
 * areas and UVs are judged there, not in stretched world units.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class SpriteCutterTests
{
    /// <summary>
    /// Uses the shoelace formula, so the vertices must follow the outline in order. The slab's own
    /// 2 × 2 square gives 2 for each of its four edges, 8 in total, and so an area of 4.
    /// </summary>
    private static float Area(Mesh mesh)
    {
        float twice = 0f;
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var a = v[i];
            // The modulo joins the last vertex to the first; without that closing edge the sum
            // would be wrong.
            var b = v[(i + 1) % v.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        // The sum is negative for a clockwise outline, so the absolute value makes the winding
        // direction irrelevant.
        return MathF.Abs(twice) / 2f;
    }

    private static Mesh MeshOf(GameObject piece) => piece.GetComponent<MeshFilter>().Mesh;

    /// <summary>A 2 × 2 sprite (4 × 2 in the world, stretched by its scale) with a box collider, at (1, 0).</summary>
    private static GameObject Slab(Scene scene, string name = "Slab")
    {
        var slab = scene.Create(name);
        slab.Transform.Position = new Vector3(1, 0, 0);
        slab.Transform.LocalScale = new Vector3(2, 1, 1);
        slab.Layer = PhysicsLayers.NameToLayer("Cuttable");
        slab.AddComponent<SpriteRenderer>().Sprite = new Sprite("slab", new Vector2(2, 2));
        slab.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        return slab;
    }

    /// <summary>
    /// In the default mode the target itself lives on as the first side and a new object becomes
    /// the second. The result is null when the line cuts nothing.
    /// </summary>
    private static SpriteCutterOutput Cut(GameObject target, Vector2 from, Vector2 to, ObjectCreationMode mode = ObjectCreationMode.CUT_OFF_ONE) =>
        SpriteCutter.Cut(new SpriteCutterInput { lineStart = from, lineEnd = to, targetObject = target, objectCreationMode = mode });

    /// <summary>The UV a point of the sprite's own 2 × 2 square should show.</summary>
    private static Vector2 ExpectedUv(Vector3 local) => new((local.X + 1f) / 2f, (local.Y + 1f) / 2f);

    public static TheoryData<Vector2, Vector2> Lines => new()
    {
        { new Vector2(-1, -2), new Vector2(3, 2) },   // diagonal through the middle
        { new Vector2(-2, 0.4f), new Vector2(4, 0.4f) }, // horizontal
        { new Vector2(1.5f, -3), new Vector2(1.5f, 3) }, // vertical
        { new Vector2(0.2f, 3), new Vector2(2.5f, -3) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void HalvesShareTheAreaAndThePictureMeetsAtTheCut(Vector2 from, Vector2 to)
    {
        var t = TestGame.With(_ => { });
        var output = Cut(Slab(t.Scene), from, to);
        Assert.NotNull(output);
        var first = MeshOf(output.firstSideObject);
        var second = MeshOf(output.secondSideObject);
        // The total is 4 and not the 8 the slab covers in the world, because its horizontal scale
        // of 2 stays on the transform and out of the vertices.
        Assert.Equal(4f, Area(first) + Area(second), 3);
        foreach (var mesh in new[] { first, second })
        {
            // Rules out a sliver on one side, which the sum of the areas alone would let through.
            Assert.True(Area(mesh) > 0.01f);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var expected = ExpectedUv(mesh.Vertices[i]);
                Assert.Equal(expected.X, mesh.UV[i].X, 4);
                Assert.Equal(expected.Y, mesh.UV[i].Y, 4);
            }
        }
        // The crossing points belong to both halves, with the same picture coordinates.
        int shared = first.Vertices.Count(v => second.Vertices.Any(w => Vector3.Distance(v, w) < 1e-5f));
        // A straight line through a convex outline crosses it twice, and none of these lines runs
        // through a corner, so exactly two vertices coincide.
        Assert.Equal(2, shared);
        // Each half is drawn in the 2D order with the sprite's picture, and collides as its own polygon.
        Assert.Equal("slab", output.secondSideObject.GetComponent<SpriteMeshRenderer>().TextureKey);
        // The first side is the slab itself, so its old renderer must be gone or the whole picture
        // would still show over the half.
        Assert.Null(output.firstSideObject.GetComponent<SpriteRenderer>());
        // A single collider means that the slab's box was replaced and not merely joined by a
        // polygon.
        Assert.Single(output.firstSideObject.GetComponents<Collider2D>());
        Assert.IsType<PolygonCollider2D>(output.secondSideObject.GetComponent<Collider2D>());
    }

    [Theory]
    [InlineData(-1f, -3f, 3f, -3f)]   // passes below
    [InlineData(-2f, 2f, 2f, 6f)]     // beyond the top-left corner
    [InlineData(-3f, -1f, 1f, 3f)]    // y = x + 2: touches only the top-left corner (-1, 1)
    public void ALineThatMissesOrOnlyTouchesACornerCutsNothing(float x1, float y1, float x2, float y2)
    {
        var t = TestGame.With(_ => { });
        var slab = Slab(t.Scene);
        // The slab's corners in the world are (-1, ±1) and (3, ±1).
        Assert.Null(Cut(slab, new Vector2(x1, y1), new Vector2(x2, y2)));
        // A refused cut must leave its target as it was: still a sprite, with no mesh and no extra
        // object beside it.
        Assert.NotNull(slab.GetComponent<SpriteRenderer>());
        Assert.Null(slab.GetComponent<MeshFilter>());
        // The prefix also matches names such as "Slab_secondSide", so a stray piece would make
        // this fail.
        Assert.Single(t.Scene.AllObjects, o => o.Name.StartsWith("Slab"));
    }

    [Fact]
    public void AHalfCanBeCutAgainFromItsOwnShape()
    {
        var t = TestGame.With(_ => { });
        // World x = 1 is the slab's centre, so each half has a local area of 2.
        var once = Cut(Slab(t.Scene), new Vector2(1, -2), new Vector2(1, 2));
        var half = once.secondSideObject;
        float halfArea = Area(MeshOf(half));
        var twice = Cut(half, new Vector2(-2, 0.5f), new Vector2(4, 0.5f));
        Assert.NotNull(twice);
        // The half is now the target, so it stays as the first side, and the new piece adds
        // another suffix to the name the half already had.
        Assert.Same(half, twice.firstSideObject);
        Assert.Equal("Slab_secondSide_secondSide", twice.secondSideObject.Name);
        Assert.Equal(halfArea, Area(MeshOf(twice.firstSideObject)) + Area(MeshOf(twice.secondSideObject)), 3);
        // The picture coordinates must still refer to the whole 2 × 2 sprite after a second cut,
        // not to the half that was cut.
        foreach (var v in MeshOf(twice.secondSideObject).Vertices)
            Assert.Equal(ExpectedUv(v), MeshOf(twice.secondSideObject).UV[Array.IndexOf(MeshOf(twice.secondSideObject).Vertices, v)]);
        // Counts the half and the piece cut from it; the remaining "Slab" has no suffix and is
        // left out.
        Assert.Equal(2, t.Scene.AllObjects.Count(o => o.GetComponent<SpriteMeshRenderer>() != null && o.Name.Contains("secondSide")));
    }

    [Fact]
    public void CutIntoTwoMakesTwoNewObjectsAndAVerticalLineUsesASteepSlope()
    {
        // A vertical line has no finite slope, so Through answers with a steep one: 300 for a rise
        // of 3, as a run of 0.01 would give.
        var line = ShapeCutter.InfiniteLine.Through(new Vector2(2, 0), new Vector2(2, 3));
        Assert.Equal(300f, line.a, 3);
        Assert.Equal(0f, ShapeCutter.InfiniteLine.Through(new Vector2(0, 1.5f), new Vector2(4, 1.5f)).a);
        Assert.Equal(1.5f, ShapeCutter.InfiniteLine.Through(new Vector2(0, 1.5f), new Vector2(4, 1.5f)).b);

        var t = TestGame.With(_ => { });
        // In this mode both sides are named as new pieces, and the layer has to be carried over so
        // that they can be cut again.
        var output = Cut(Slab(t.Scene), new Vector2(0, -2), new Vector2(0, 2), ObjectCreationMode.CUT_INTO_TWO);
        Assert.Equal("Slab_firstSide", output.firstSideObject.Name);
        Assert.Equal("Slab_secondSide", output.secondSideObject.Name);
        Assert.Equal(PhysicsLayers.NameToLayer("Cuttable"), output.firstSideObject.Layer);
    }

    [Fact]
    public void CollidersAreCutByTheirOutlines()
    {
        var t = TestGame.With(_ => { });
        var circle = t.Scene.Create("Orange");
        circle.AddComponent<CircleCollider2D>().Radius = 1f;
        var paths = ColliderPathsCreator.GetPolygonColliderPathsFrom(circle.GetComponent<CircleCollider2D>());
        Assert.Equal(64, paths.Single().Length);
        var cut = FlatConvexCollidersCutter.Cut(new Vector2(-2, 0.1f), new Vector2(2, 0.1f), circle.GetComponents<Collider2D>());
        Assert.False(cut.DidNotCut);
        // The 64 outline points are shared out and two crossing points are added to both halves,
        // 68 in all. Taking away the repeated pair leaves 66.
        Assert.Equal(66, cut.firstSideColliderRepresentations[0].paths[0].Length + cut.secondSideColliderRepresentations[0].paths[0].Length - 2);

        var concave = t.Scene.Create("Crown").AddComponent<PolygonCollider2D>();
        // The notch at (0, 0) makes the line y = 0.5 cross this outline four times, at x = -1,
        // -0.5, 0.5 and 1, so two simple halves cannot describe the result.
        concave.Points = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(0, 0), new Vector2(-1, 1) };
        var error = Assert.Throws<InvalidOperationException>(() =>
            FlatConvexCollidersCutter.Cut(new Vector2(-2, 0.5f), new Vector2(2, 0.5f), new Collider2D[] { concave }));
        Assert.Equal(ShapeCutter.NonConvexMessage, error.Message);
        Assert.Null(ColliderPathsCreator.GetPolygonColliderPathsFrom(t.Scene.Create("Edge").AddComponent<EdgeCollider2D>()));
    }

    [Fact]
    public void TheSwipeCutsOnlyTheCuttableLayerAndTheCutOffPieceFalls()
    {
        LinecastCutter cutter = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.White);
            var slab = Slab(s);
            slab.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var wall = Slab(s, "Wall");
            // The swipe passes through the wall too, at about x = 1.12 where y = 3, so the layer
            // is what spares it.
            wall.Layer = 0;
            wall.Transform.Position = new Vector3(1, 3, 0);
            cutter = s.Create("Cutter").AddComponent<LinecastCutter>();
        });
        t.Frames(2);
        cutter.LinecastCut(new Vector2(1.2f, 5f), new Vector2(0.8f, -5f));
        Assert.NotNull(t.Scene.Find("Slab_secondSide"));
        Assert.Null(t.Scene.Find("Wall_secondSide"));
        var piece = t.Scene.Find("Slab_secondSide").Transform;
        // Read straight after the cut, before any physics step. It also serves as the slab's
        // expected height below, since both pieces start from the same position.
        float y = piece.Position.Y;
        t.Seconds(0.5f);
        Assert.True(piece.Position.Y < y - 0.3f, "the cut-off piece falls");
        Assert.Equal(y, t.Scene.Find("Slab").Transform.Position.Y, 3); // the kinematic rest stays
    }

    [Fact]
    public void CutPiecesAreDrawnInTheTwoDimensionalOrderOfTheSprite()
    {
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.White);
            s.Create("Back").AddComponent<SpriteRenderer>().Sprite = new Sprite("back", new Vector2(8, 8));
            var front = s.Create("Front").AddComponent<SpriteRenderer>();
            front.Sprite = new Sprite("front", Vector2.One);
            front.SortingOrder = 5;
            var slab = Slab(s);
            // Both pieces must take over this order of 2, or they would not sort between the back
            // sprite and the front one at 5.
            slab.GetComponent<SpriteRenderer>().SortingOrder = 2;
        });
        Cut(t.Scene.Find("Slab"), new Vector2(1, -2), new Vector2(1, 2));
        var list = new WorldDrawList();
        list.Build(t.Scene);
        var names = list.Items.ToArray().Select(i => i.Renderer.GameObject.Name).ToArray();
        Assert.Equal(new[] { "Back", "Slab", "Slab_secondSide", "Front" }, names);
        Assert.All(list.Items.ToArray().Where(i => i.Renderer.GameObject.Name.StartsWith("Slab")), i => Assert.Equal(DrawItemKind.SpriteMesh, i.Kind));
    }
}
