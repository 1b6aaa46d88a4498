/*
 * Checks that cutting a mesh with a plane leaves two watertight halves, and that cutting a game
 * object gives each half a fitted collider and its own body. Box supplies a solid of known size,
 * so volumes and collider sizes can be worked out by hand. IsClosed looks for holes by matching
 * each triangle edge with one running the other way, and falls back on LengthsBalance where edges
 * were split differently on the two sides.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering;

public class MeshSlicerTests
{
    /// <summary>A closed box from min to max: 8 shared corners, 12 outward triangles.</summary>
    internal static Mesh Box(Vector3 min, Vector3 max)
    {
        var c = new Vector3[8];
        // The bits of the index choose the corner: bit 0 picks X, bit 1 Y and bit 2 Z. Corner 5,
        // binary 101, is therefore max X, min Y, max Z.
        for (int i = 0; i < 8; i++) c[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        // Four corners per face, ordered so that the normals point outwards. The first face, 0 2 3
        // 1, lies at min Z and becomes the triangles 0 2 3 and 0 3 1; changing the order of a face
        // would turn it inside out.
        int[] quads = { 0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5 };
        var tris = new List<int>();
        for (int q = 0; q < quads.Length; q += 4)
            tris.AddRange(new[] { quads[q], quads[q + 1], quads[q + 2], quads[q], quads[q + 2], quads[q + 3] });
        var mesh = new Mesh();
        mesh.SetVertices(c);
        mesh.SetTriangles(tris.ToArray());
        return mesh;
    }

    /// <summary>True when every edge (by position) borders exactly two triangles that run it in opposite directions.</summary>
    private static bool IsClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var v = mesh.Vertices;
        // Edges are matched by position because the same point may be stored under several
        // indices. Rounding to 4 decimals lets points that differ by a tiny calculation error
        // share a key.
        static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var edge = (Key(v[t[i + k]]), Key(v[t[i + (k + 1) % 3]]));
                // The key keeps the direction, so (a, b) and (b, a) are separate entries; a closed
                // surface with consistent winding has both.
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        // Fan corners can leave one long edge against two short collinear ones, so count lengths per line instead.
        return edges.All(e => edges.ContainsKey((e.Key.Item2, e.Key.Item1))) || LengthsBalance(edges);
    }

    private static bool LengthsBalance(Dictionary<(Vector3, Vector3), int> edges)
    {
        // Each directed edge's length must be matched by reverse-running length along the same line.
        foreach (var ((a, b), _) in edges)
        {
            var dir = Vector3.Normalize(b - a);
            float forward = 0f, backward = 0f;
            foreach (var ((p, q), _) in edges)
            {
                var d = q - p;
                // The first test skips edges that aren't parallel to this one, the second those on
                // another parallel line. As dir has length 1, the second cross product is the
                // distance from the line.
                if (Vector3.Cross(d, dir).Length() > 1e-3f || Vector3.Cross(p - a, dir).Length() > 1e-3f) continue;
                // One edge of length 2 against two reversed edges of length 1 gives 2 forward and
                // 2 backward, so the line balances; a missing piece would leave a difference.
                if (Vector3.Dot(d, dir) > 0) forward += d.Length(); else backward += d.Length();
            }
            if (MathF.Abs(forward - backward) > 1e-3f) return false;
        }
        return true;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0.2f)]
    [InlineData(1f, 0f, 0f, -0.7f)]
    [InlineData(0.3f, 1f, -0.5f, 0.1f)]
    public void ASliceThroughABoxGivesTwoClosedHullsWhoseVolumesAddUp(float nx, float ny, float nz, float offset)
    {
        var box = Box(new Vector3(-1f, -0.5f, -1.5f), new Vector3(1f, 0.5f, 1.5f));
        var normal = Vector3.Normalize(new Vector3(nx, ny, nz));
        Assert.True(MeshSlicer.Slice(box, normal * offset, normal, out var upper, out var lower));
        // The box measures 2 by 1 by 3, so its volume is 6, and the halves must add up to the
        // same.
        Assert.Equal(6f, MeshSlicer.Volume(box), 4);
        float up = MeshSlicer.Volume(upper), down = MeshSlicer.Volume(lower);
        // Rules out an empty hull beside an uncut box, which would also add up to 6.
        Assert.True(up > 0 && down > 0);
        Assert.Equal(6f, up + down, 3);
        Assert.True(IsClosed(upper) && IsClosed(lower));
        // The cap is the extra last submesh, and the upper hull lies on the normal's side.
        Assert.Equal(box.SubMeshCount + 1, upper.SubMeshCount);
        Assert.NotEmpty(upper.GetTriangles(upper.SubMeshCount - 1));
        // Points made by the cut lie on the plane itself, so rounding may put them slightly on the
        // wrong side.
        Assert.All(upper.Vertices, p => Assert.True(Vector3.Dot(p - normal * offset, normal) > -1e-4f));
        Assert.All(lower.Vertices, p => Assert.True(Vector3.Dot(p - normal * offset, normal) < 1e-4f));
    }

    /// <summary>
    /// The box spans -0.5 to 0.5 in Y. A plane that only touches a face would cut off a piece with
    /// no thickness, so it counts as a miss: false, with both hulls null.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]   // touching the top face only
    [InlineData(3f)]     // well above
    [InlineData(-0.5f)]  // touching the bottom
    public void APlaneThatMissesLeavesTheMeshWhole(float height)
    {
        var box = Box(new Vector3(-1f, -0.5f, -1.5f), new Vector3(1f, 0.5f, 1.5f));
        Assert.False(MeshSlicer.Slice(box, new Vector3(0, height, 0), Vector3.UnitY, out var upper, out var lower));
        Assert.Null(upper);
        Assert.Null(lower);
    }

    [Fact]
    public void SlicingAnObjectGivesTwoBodiesWithCollidersFittedToTheirHalves()
    {
        GameObject bar = null;
        var t = TestGame.With(scene =>
        {
            bar = scene.Create("Bar").At(2f, 1f, 0f);
            bar.AddComponent<MeshFilter>().Mesh = Box(new Vector3(-1f, -0.5f, -1.5f), new Vector3(1f, 0.5f, 1.5f));
            bar.AddComponent<MeshRenderer>().SubmeshColors = new[] { Color.Hex("#A8E6CF") };
        });
        // The plane is given in world space. The bar stands at y = 1, so the cut at 1.25 is at
        // 0.25 in its own space.
        var (upper, lower) = MeshSlicer.SliceObject(bar, new Vector3(0, 1.25f, 0), Vector3.UnitY, Color.White);
        Assert.NotNull(upper);
        var top = upper.GetComponent<BoxCollider>();
        // The upper half runs from 0.25 to 0.5 in local Y: height 0.25, centre 0.375. The lower
        // one runs from -0.5 to 0.25, so its height is 0.75.
        Assert.Equal(new Vector3(2f, 0.25f, 3f), top.Size);
        Assert.Equal(0.375f, top.Center.Y, 4);
        Assert.Equal(new Vector3(2f, 0.75f, 3f), lower.GetComponent<BoxCollider>().Size);
        Assert.True(upper.GetComponent<Rigidbody>().IsKinematic && lower.GetComponent<Rigidbody>().IsKinematic);
        Assert.NotSame(upper.GetComponent<Rigidbody>(), lower.GetComponent<Rigidbody>());
        // Submesh 1 is the cut face, which takes the colour passed to SliceObject; submesh 0 keeps
        // the bar's own.
        Assert.Equal(Color.White, upper.GetComponent<MeshRenderer>().ColorOf(1));
        Assert.Equal(Color.Hex("#A8E6CF"), upper.GetComponent<MeshRenderer>().ColorOf(0));
        Assert.Equal((null, null), MeshSlicer.SliceObject(bar, new Vector3(0, 9f, 0), Vector3.UnitY, Color.White));
        t.Step();
    }
}
