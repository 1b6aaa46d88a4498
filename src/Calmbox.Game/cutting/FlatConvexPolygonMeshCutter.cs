/*
 * Splits a flat outline mesh by a line and builds a new mesh for each side. Cut copies the
 * vertices into 2D points, lets ShapeCutter divide them, and hands each side to HalfMesh, which
 * works out the texture mapping from the source and fans triangles over the points. Nothing is
 * kept between calls, and the source mesh is only read.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Cuts a flat convex mesh (vertices in outline order) into two textured halves.</summary>
public static class FlatConvexPolygonMeshCutter
{
    public const string TooFewVerticesMessage = "Cannot generate mesh from less than 3 vertices!";
    public const string NoUvPairMessage = "Couldn't find vertexes with different x and y coordinates!";

    public sealed class CutResult
    {
        public Mesh firstSideMesh;
        public Mesh secondSideMesh;

        /// <summary>
        /// Testing one mesh is enough, since Cut sets both halves or neither.
        /// </summary>
        public bool DidNotCut => firstSideMesh == null;
    }

    public static CutResult Cut(Vector2 lineStart, Vector2 lineEnd, Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var shape = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            // The comparison is exact, with no tolerance, so all vertices must share the very same
            // Z.
            if (vertices[i].Z != vertices[0].Z) throw new InvalidOperationException($"Given mesh isn't flat! {vertices[0].Z} vs {vertices[i].Z}");
            shape[i] = new Vector2(vertices[i].X, vertices[i].Y);
        }
        var sides = ShapeCutter.CutShapeIntoTwo(lineStart, lineEnd, shape);
        // A line through a corner only, or one that misses, leaves a side without an area.
        if (sides.firstSidePoints.Length <= 2 || sides.secondSidePoints.Length <= 2) return new CutResult();
        return new CutResult
        {
            firstSideMesh = HalfMesh(sides.firstSidePoints, mesh),
            secondSideMesh = HalfMesh(sides.secondSidePoints, mesh),
        };
    }

    /// <summary>A fan-triangulated mesh of the points whose UVs carry on the source's mapping.</summary>
    private static Mesh HalfMesh(Vector2[] points, Mesh source)
    {
        if (points.Length < 3) throw new InvalidOperationException(TooFewVerticesMessage);
        var v = source.Vertices;
        var uv = source.UV;
        // Looks for a vertex that differs from vertex 0 in both x and y, because the division
        // below would otherwise divide by zero on one axis.
        int k = 1;
        while (k < v.Length && (v[k].X == v[0].X || v[k].Y == v[0].Y)) k++;
        if (k >= v.Length || uv == null) throw new InvalidOperationException(NoUvPairMessage);
        var v0 = new Vector2(v[0].X, v[0].Y);
        // UV change per local unit, axis by axis. With corners (-1,-1) at UV (0,0) and (1,1) at UV
        // (1,1) it is 0.5, so the point (0,1) gets UV (0.5,1).
        var scale = (uv[k] - uv[0]) / (new Vector2(v[k].X, v[k].Y) - v0);

        var vertices = new Vector3[points.Length];
        var uvs = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            vertices[i] = new Vector3(points[i], 0);
            uvs[i] = uv[0] + scale * (points[i] - v0);
        }
        // A fan from point 0 covers a convex outline with two triangles fewer than points: four
        // points give 0,1,2 and 0,2,3.
        var triangles = new int[(points.Length - 2) * 3];
        for (int i = 1; i < points.Length - 1; i++)
        {
            triangles[(i - 1) * 3] = 0;
            triangles[(i - 1) * 3 + 1] = i;
            triangles[(i - 1) * 3 + 2] = i + 1;
        }
        var mesh = new Mesh { Name = source.Name };
        mesh.SetVertices(vertices);
        mesh.UV = uvs;
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return mesh;
    }
}
