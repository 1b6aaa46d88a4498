using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A sphere of <see cref="radius"/> around the local origin, made by pushing the points of a subdivided
/// cube onto it with an area-preserving map (so the cells stay even), covered by one sphere collider.
/// </summary>
public sealed class CubeSphereSquishy : SquishyGridShape
{
    public int gridSize;
    public float radius = 1f;

    protected override string MeshName => "Procedural Sphere";
    protected override int GridX => gridSize;
    protected override int GridY => gridSize;
    protected override int GridZ => gridSize;

    protected override void SetVertex(int i, int x, int y, int z)
    {
        var p = new Vector3(x, y, z) * 2f / gridSize - Vector3.One;
        float a2 = p.X * p.X, b2 = p.Y * p.Y, c2 = p.Z * p.Z;
        var s = new Vector3(
            p.X * MathF.Sqrt(1f - b2 / 2f - c2 / 2f + b2 * c2 / 3f),
            p.Y * MathF.Sqrt(1f - a2 / 2f - c2 / 2f + a2 * c2 / 3f),
            p.Z * MathF.Sqrt(1f - a2 / 2f - b2 / 2f + a2 * b2 / 3f));
        normals[i] = s;
        vertices[i] = s * radius;
        cubeUV[i] = GridColor(x, y, z);
    }

    /// <summary>One sphere fitted to the mesh's bounds: the local origin, radius <see cref="radius"/>.</summary>
    protected override void CreateColliders()
    {
        var (lo, hi) = mesh.Bounds;
        var sphere = GameObject.AddComponent<SphereCollider>();
        sphere.Center = (lo + hi) / 2f;
        sphere.Radius = radius;
    }
}
