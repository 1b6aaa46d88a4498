using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Meshes built in code for the engine demo.</summary>
public static class DemoShapes
{
    /// <summary>
    /// A UV sphere with smooth normals. Front faces wind clockwise as seen from outside, like every
    /// engine mesh, so each triangle's cross(b - a, c - a) points outward.
    /// </summary>
    public static Mesh UvSphere(float radius, int rings, int segments)
    {
        var vertices = new Vector3[(rings + 1) * (segments + 1)];
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float phi = MathF.Tau * j / segments;
                vertices[i * (segments + 1) + j] = radius * new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            }
        }
        var triangles = new List<int>();
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int a = i * (segments + 1) + j, b = a + segments + 1, c = b + 1, d = a + 1;
                if (i > 0) triangles.AddRange(new[] { a, d, c });
                if (i < rings - 1) triangles.AddRange(new[] { a, c, b });
            }
        }
        var mesh = new Mesh { Name = "Sphere" };
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }
}
