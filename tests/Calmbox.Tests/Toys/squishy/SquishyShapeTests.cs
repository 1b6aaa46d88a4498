/*
 * Checks the meshes and colliders that the soft cube and sphere generate from a grid size. Cube
 * and Sphere go through Generate, which adds the component in a small scene, sets its fields and
 * hands it back for inspection. Several tests pin exact vertex and triangle indices, so they fix
 * the order of the walk: rings from the bottom up, then the top cap, then the bottom cap. Collider
 * tests likewise compare the components in the order they were added.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class SquishyShapeTests
{
    private static T Generate<T>(Action<T> set) where T : SquishyGridShape, new()
    {
        T shape = null;
        TestGame.With(scene =>
        {
            // The fields can be set only once AddComponent has made the shape, so both happen
            // inside the scene callback, and the shape is carried out through the captured
            // variable.
            shape = scene.Create("Shape").AddComponent<T>();
            set(shape);
        });
        return shape;
    }

    private static RoundedCubeSquishy Cube(int x, int y, int z, int r) =>
        Generate<RoundedCubeSquishy>(c => { c.xSize = x; c.ySize = y; c.zSize = z; c.roundness = r; });

    private static CubeSphereSquishy Sphere(int grid, float radius = 1f) =>
        Generate<CubeSphereSquishy>(s => { s.gridSize = grid; s.radius = radius; });

    /// <summary>
    /// A closed grid has all its points less the inner ones: for 3x4x5 that is 4·5·6 - 2·3·4 = 96
    /// vertices. Each of its unit squares gives two triangles: 4·(3·4 + 4·5 + 3·5) = 188.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "cube 2x2x2", 26, 48 },
        { "cube 3x4x5", 96, 188 },
        { "sphere 10", 602, 1200 },
    };

    private static SquishyGridShape Named(string name) => name switch
    {
        "cube 2x2x2" => Cube(2, 2, 2, 0),
        "cube 3x4x5" => Cube(3, 4, 5, 1),
        _ => Sphere(10),
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void GridSurfaceHasTheExpectedCountsAndIsClosed(string name, int vertices, int triangles)
    {
        var shape = Named(name);
        var mesh = shape.GetComponent<MeshFilter>().Mesh;

        Assert.Same(shape.mesh, mesh);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(3, mesh.SubMeshCount);
        AssertClosedAndOutward(mesh);
    }

    /// <summary>Every edge is used once in each direction, and every triangle faces away from the middle.</summary>
    private static void AssertClosedAndOutward(Mesh mesh)
    {
        // Edges are stored with their direction. Two neighbours wound the same way run along their
        // common edge in opposite directions, so a repeated pair means a flipped or doubled
        // triangle.
        var edges = new HashSet<(int, int)>();
        var tris = mesh.Triangles;
        var v = mesh.Vertices;
        var (min, max) = mesh.Bounds;
        var centre = (min + max) / 2f;
        for (int i = 0; i < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            Assert.True(edges.Add((a, b)) && edges.Add((b, c)) && edges.Add((c, a)), $"edge of triangle {i / 3} used twice the same way");
            var normal = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // The middle of the bounds lies inside these convex shapes, so an outward normal
            // always has a positive dot product with the line from there to the triangle.
            Assert.True(Vector3.Dot(normal, (v[a] + v[b] + v[c]) / 3f - centre) > 0f, $"triangle {i / 3} faces inward");
        }
        // An edge without its reverse belongs to one triangle only, which means a hole in the
        // surface.
        foreach (var (a, b) in edges) Assert.Contains((b, a), edges);
    }

    [Fact]
    public void SmallCubeWalksRingsThenCapsAndSplitsFacesByAxis()
    {
        var cube = Cube(2, 2, 2, 0);
        var mesh = cube.mesh;

        Assert.Equal("Procedural Cube", mesh.Name);
        Vector3[] firstRing = { new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 0, 1), new(2, 0, 2), new(1, 0, 2), new(0, 0, 2), new(0, 0, 1) };
        Assert.Equal(firstRing, cube.vertices[..8]);
        // A ring has 2·(2 + 2) = 8 vertices, so the rings start at 0, 8 and 16. The single inner
        // points of the top and bottom caps follow at 24 and 25.
        Assert.Equal(new Vector3(0, 1, 0), cube.vertices[8]);
        Assert.Equal(new Vector3(0, 2, 0), cube.vertices[16]);
        Assert.Equal(new Vector3(1, 2, 1), cube.vertices[24]);
        Assert.Equal(new Vector3(1, 0, 1), cube.vertices[25]);
        Assert.Equal(new Color32(1, 0, 1, 0), cube.cubeUV[25]);
        // With no roundness the inner box fills the whole cube, so a vertex has no offset from it
        // that could give a direction.
        Assert.All(cube.normals, n => Assert.Equal(Vector3.Zero, n));

        // Each square is two triangles that share the edge from upper left to lower right. The
        // upper vertex is one ring further on, so square 0 uses 0, 8, 1 and then 1, 8, 9.
        Assert.Equal(new[] { 0, 8, 1, 1, 8, 9, 1, 9, 2, 2, 9, 10 }, mesh.GetTriangles(0)[..12]);
        Assert.Equal(new[] { 2, 10, 3, 3, 10, 11 }, mesh.GetTriangles(1)[..6]);
        var y = mesh.GetTriangles(2);
        Assert.Equal(new[] { 16, 23, 17, 17, 23, 24 }, y[..6]);
        // The top and bottom caps have equally many triangles, so the bottom one starts halfway
        // through the list.
        Assert.Equal(new[] { 7, 0, 25, 25, 0, 1 }, y[(y.Length / 2)..(y.Length / 2 + 6)]);
    }

    [Fact]
    public void RoundedCornersSitOnTheInnerBoxesSpheres()
    {
        var cube = Cube(4, 4, 6, 2);
        var inner = new Vector3(2, 2, 2);

        // Grid corner (0,0,0) moves onto the corner sphere around the inner box's corner.
        Assert.Equal(2f, Vector3.Distance(cube.vertices[0], inner), 4);
        Assert.Equal(Vector3.Normalize(-Vector3.One), cube.normals[0]);
        // A point in the middle of a flat face keeps its place.
        int topCentre = 2 * (4 + 6) * 5 + 3 + 1; // after five rings of 20: row z = 2, column x = 2 of the top cap
        // The nearest point of the inner box is (2, 2, 2); going 2 straight up from it gives (2,
        // 4, 2), the place the vertex had in the grid.
        Assert.Equal(new Vector3(2, 4, 2), cube.vertices[topCentre]);
        Assert.Equal(Vector3.UnitY, cube.normals[topCentre]);
    }

    [Fact]
    public void SphereVerticesLieOnItsRadius()
    {
        var sphere = Sphere(10, 1.5f);

        Assert.Equal("Procedural Sphere", sphere.mesh.Name);
        Assert.All(sphere.vertices, p => Assert.Equal(1.5f, p.Length(), 4));
        Assert.All(sphere.normals, n => Assert.Equal(1f, n.Length(), 4));
        // The grid corner stays on the diagonal, so each coordinate is -1.5 / √3, about -0.866.
        var corner = -Vector3.One / MathF.Sqrt(3f) * 1.5f;
        Assert.True(Vector3.Distance(corner, sphere.vertices[0]) < 1e-5f);
    }

    [Fact]
    public void RoundedCubeIsCoveredByThreeBoxesAndTwelveEdgeCapsules()
    {
        var cube = Cube(4, 6, 8, 1);
        var boxes = cube.GameObject.GetComponents<BoxCollider>();
        var capsules = cube.GameObject.GetComponents<CapsuleCollider>();

        // Each box keeps the full size along one axis and loses the roundness at both ends of the
        // other two: 6 - 2·1 = 4 and 8 - 2·1 = 6 for the first. The capsules fill the edges left
        // open.
        Assert.Equal(new[] { new Vector3(4, 4, 6), new Vector3(2, 6, 6), new Vector3(2, 4, 8) }, boxes.Select(b => b.Size));
        Assert.All(boxes, b => Assert.Equal(new Vector3(2, 3, 4), b.Center));

        Assert.Equal(12, capsules.Count);
        Assert.All(capsules, c => Assert.Equal(1f, c.Radius));
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2 }, capsules.Select(c => c.Direction));
        Vector3[] centres =
        {
            new(2, 1, 1), new(2, 1, 7), new(2, 5, 1), new(2, 5, 7),
            new(1, 3, 1), new(1, 3, 7), new(3, 3, 1), new(3, 3, 7),
            new(1, 1, 4), new(1, 5, 4), new(3, 1, 4), new(3, 5, 4),
        };
        // A capsule's axis lies one roundness in from the two faces that meet at its edge: those
        // along x sit at y = 1 or 5 and z = 1 or 7, halfway along the length of 4.
        Assert.Equal(centres, capsules.Select(c => c.Center));
        // Each capsule runs the full size of the shape along its axis.
        Assert.Equal(new[] { 4f, 6f, 8f }, capsules.Where((_, i) => i % 4 == 0).Select(c => c.Height));
    }

    [Fact]
    public void SharpCubeHasBoxesOverTheWholeShape()
    {
        var cube = Cube(2, 3, 4, 0);

        // Nothing is taken off at roundness 0, so the three boxes coincide. The capsules are still
        // added, with no thickness.
        Assert.All(cube.GameObject.GetComponents<BoxCollider>(), b => Assert.Equal(new Vector3(2, 3, 4), b.Size));
        Assert.All(cube.GameObject.GetComponents<CapsuleCollider>(), c => Assert.Equal(0f, c.Radius));
    }

    [Fact]
    public void SphereGetsOneColliderFittingItsRadius()
    {
        var collider = Assert.Single(Sphere(6, 1.5f).GameObject.GetComponents<SphereCollider>());

        Assert.Equal(1.5f, collider.Radius);
        Assert.True(collider.Center.Length() < 1e-5f);
    }
}
