using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The drop-zone test of the drag toys: a point strictly inside a renderer's world bounds (the edge is outside).</summary>
internal static class FoodBounds
{
    public static bool StrictlyInside(SpriteRenderer renderer, Vector3 point)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        renderer.GetWorldCorners(c);
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return point.X > minX && point.X < maxX && point.Y > minY && point.Y < maxY;
    }
}
