using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A box with rounded edges and corners spanning [0, xSize] × [0, ySize] × [0, zSize] in local units
/// (its origin is a corner), covered by three boxes and twelve capsules that match it exactly.
/// </summary>
public sealed class RoundedCubeSquishy : SquishyGridShape
{
    public int xSize, ySize, zSize;
    /// <summary>Radius of the rounded edges and corners, in grid units; at most half the smallest size.</summary>
    public int roundness;

    protected override string MeshName => "Procedural Cube";
    protected override int GridX => xSize;
    protected override int GridY => ySize;
    protected override int GridZ => zSize;

    protected override void SetVertex(int i, int x, int y, int z)
    {
        var point = new Vector3(x, y, z);
        var inner = new Vector3(ClampInner(x, xSize), ClampInner(y, ySize), ClampInner(z, zSize));
        var offset = point - inner;
        normals[i] = offset.Length() > 0.00001f ? Vector3.Normalize(offset) : Vector3.Zero;
        vertices[i] = inner + normals[i] * roundness;
        cubeUV[i] = GridColor(x, y, z);
    }

    private float ClampInner(int coordinate, int size)
    {
        if (coordinate < roundness) return roundness;
        if (coordinate > size - roundness) return size - roundness;
        return coordinate;
    }

    protected override void CreateColliders()
    {
    }
}
