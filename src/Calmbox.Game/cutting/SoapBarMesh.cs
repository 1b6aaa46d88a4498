using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Convex rounded boxes: the soap bars, and the knife's blade and handle.</summary>
public static class SoapBarMesh
{
    /// <summary>
    /// A box of the given size centred on its object, its edges rounded by <paramref name="radius"/>; each face is a
    /// grid of <paramref name="steps"/> × <paramref name="steps"/> cells pushed out onto the rounded surface.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 6)
    {
        var half = size / 2f;
        var inner = Vector3.Max(half - new Vector3(radius), Vector3.Zero);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // Two axes across the face, chosen so (u × v) points out of it.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ * MathF.Sign(n.Y) : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            int start = vertices.Count;
            for (int j = 0; j <= steps; j++)
                for (int i = 0; i <= steps; i++)
                {
                    float a = i / (float)steps * 2f - 1f, b = j / (float)steps * 2f - 1f;
                    var p = (n + u * a + v * b) * half;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var d = p - core;
                    vertices.Add(d.LengthSquared() > 1e-12f ? core + Vector3.Normalize(d) * radius : p);
                }
            for (int j = 0; j < steps; j++)
                for (int i = 0; i < steps; i++)
                {
                    int k = start + j * (steps + 1) + i;
                    triangles.AddRange(new[] { k, k + steps + 1, k + 1, k + 1, k + steps + 1, k + steps + 2 });
                }
        }
        var mesh = new Mesh { Name = "Rounded box" };
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        if (MeshSlicer.Volume(mesh) < 0f) Flip(mesh, triangles);
        mesh.RecalculateNormals();
        return mesh;
    }

    private static void Flip(Mesh mesh, List<int> triangles)
    {
        for (int i = 0; i < triangles.Count; i += 3) (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        mesh.SetTriangles(triangles.ToArray());
    }
}
