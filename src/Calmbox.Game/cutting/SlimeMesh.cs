/*
 * Computes the slime's mesh as a centre vertex and rings of equal vertex count, joined by a fan in
 * the middle and bands outside. Triangles turn so that their normals face -z, the camera.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A flattened, dense dome facing the camera (towards −z), the slime's soft body.</summary>
public static class SlimeMesh
{
    public static Mesh Dome(Vector2 radii, float height, int rings, int segments)
    {
        var vertices = new Vector3[1 + rings * segments];
        vertices[0] = new Vector3(0, 0, -height);
        for (int r = 1; r <= rings; r++)
        {
            float t = r / (float)rings;
            // Rounded shoulders falling to a flat rim, like a blob of slime spread on a table.
            float z = -height * MathF.Pow(MathF.Max(0f, 1f - t * t), 0.6f);
            for (int s = 0; s < segments; s++)
            {
                float a = s * MathF.Tau / segments;
                float wobble = 1f + 0.04f * MathF.Sin(3f * a) + 0.025f * MathF.Cos(5f * a);
                // Ring r starts at 1 + (r - 1) × segments, the rule the triangles below rely on.
                vertices[1 + (r - 1) * segments + s] = new Vector3(MathF.Cos(a) * radii.X * t * wobble, MathF.Sin(a) * radii.Y * t * wobble, z);
            }
        }
        var triangles = new List<int>();
        for (int s = 0; s < segments; s++) triangles.AddRange(new[] { 0, 1 + (s + 1) % segments, 1 + s });
        for (int r = 1; r < rings; r++)
        {
            int inner = 1 + (r - 1) * segments, outer = 1 + r * segments;
            for (int s = 0; s < segments; s++)
            {
                // Wraps the last segment to the first, so no seam vertices are doubled and the
                // normals stay smooth.
                int n = (s + 1) % segments;
                triangles.AddRange(new[] { inner + s, inner + n, outer + s });
                triangles.AddRange(new[] { inner + n, outer + n, outer + s });
            }
        }
        var mesh = new Mesh { Name = "Slime" };
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }
}
