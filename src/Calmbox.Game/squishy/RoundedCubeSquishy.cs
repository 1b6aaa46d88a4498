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

    /// <summary>Three boxes for the flat faces and a capsule along each edge of the inner box, whose ends fill the corners.</summary>
    protected override void CreateColliders()
    {
        float r = roundness;
        AddBoxCollider(xSize, ySize - 2 * r, zSize - 2 * r);
        AddBoxCollider(xSize - 2 * r, ySize, zSize - 2 * r);
        AddBoxCollider(xSize - 2 * r, ySize - 2 * r, zSize);

        // Along x, then y, then z; for each, the edges at (min, min), (min, max), (max, min), (max, max)
        // of the other two axes in order.
        var min = new Vector3(r);
        var half = new Vector3(xSize, ySize, zSize) * 0.5f;
        var max = new Vector3(xSize, ySize, zSize) - min;
        for (int axis = 0; axis < 3; axis++)
        {
            int first = axis == 0 ? 1 : 0, second = axis == 2 ? 1 : 2;
            for (int edge = 0; edge < 4; edge++)
            {
                var centre = half;
                centre[first] = (edge & 2) == 0 ? min[first] : max[first];
                centre[second] = (edge & 1) == 0 ? min[second] : max[second];
                AddCapsuleCollider(axis, centre.X, centre.Y, centre.Z);
            }
        }
    }

    private void AddBoxCollider(float x, float y, float z)
    {
        var (lo, hi) = mesh.Bounds;
        var box = GameObject.AddComponent<BoxCollider>();
        box.Center = (lo + hi) / 2f;
        box.Size = new Vector3(x, y, z);
    }

    /// <summary>A capsule of radius roundness along an axis; its height is twice its centre's coordinate on that axis, the shape's full size there.</summary>
    private void AddCapsuleCollider(int direction, float x, float y, float z)
    {
        var centre = new Vector3(x, y, z);
        var capsule = GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = centre;
        capsule.Direction = direction;
        capsule.Radius = roundness;
        capsule.Height = centre[direction] * 2f;
    }
}
