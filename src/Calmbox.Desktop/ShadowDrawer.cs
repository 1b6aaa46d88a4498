using System.Numerics;
using Calmbox.Engine;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// A soft dark blob under a mesh: an ellipse facing the viewer at the bottom of the mesh's bounds,
/// set just behind the mesh so the mesh hides its upper half and only a contact shadow shows below.
/// </summary>
internal sealed class ShadowDrawer
{
    private static readonly RlColor Shade = new(20, 24, 40, 70);
    private readonly SoftShapes _shapes;

    public ShadowDrawer(SoftShapes shapes) => _shapes = shapes;

    public void Draw(in MeshDrawItem item, in ViewBasis view)
    {
        var (min, max) = item.Mesh.Bounds;
        var toWorld = item.Transform.LocalToWorldMatrix;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, far = float.MinValue;
        var centre = Vector3.Transform((min + max) * 0.5f, toWorld);
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), toWorld);
            var rel = corner - centre;
            float x = Vector3.Dot(rel, view.Right), y = Vector3.Dot(rel, view.Up), z = Vector3.Dot(rel, view.Forward);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            far = MathF.Max(far, z);
        }
        float halfWidth = (right - left) * 0.55f, halfHeight = halfWidth * 0.28f;
        if (halfWidth <= 0f) return;
        var foot = centre + view.InPlane((left + right) * 0.5f, bottom) + view.Forward * (far * 0.9f);
        var r = view.Right * halfWidth;
        var u = view.Up * halfHeight;
        QuadBatch.Draw(_shapes.Blob.Id, foot - r - u, foot + r - u, foot + r + u, foot - r + u, 0, 0, 1, 1, Shade);
    }
}
