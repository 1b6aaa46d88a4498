using System.Numerics;

namespace Calmbox.Toys;

/// <summary>Splits a convex polygon in two along an infinite line.</summary>
public static class ShapeCutter
{
    public const string NonConvexMessage = "SpriteCutter cannot cut through non-convex shapes! Adjust your colliders shapes to be convex!";

    /// <summary>The line y = a·x + b through two points; a vertical pair gets a steep slope of dy / 0.01.</summary>
    public readonly record struct InfiniteLine(float a, float b)
    {
        public static InfiniteLine Through(Vector2 p, Vector2 q)
        {
            var d = q - p;
            var m = (p + q) / 2f;
            if (d.Y == 0f) return new InfiniteLine(0f, p.Y);
            float a = d.Y / (d.X == 0f ? 0.01f : d.X);
            return new InfiniteLine(a, m.Y - a * m.X);
        }

        /// <summary>How far (vertically) the line runs above the point: positive means the point is below.</summary>
        public float Above(Vector2 point) => a * point.X + b - point.Y;

        public bool IsBelow(Vector2 point) => Above(point) > 0f;
    }

    public sealed class CutResult
    {
        public Vector2[] firstSidePoints = Array.Empty<Vector2>();
        public Vector2[] secondSidePoints = Array.Empty<Vector2>();
    }

    /// <summary>
    /// The points below the line go to the first side and the others (on the line too) to the second;
    /// where an edge crosses the line, the crossing point goes to both. A miss leaves one side empty.
    /// </summary>
    /// <exception cref="InvalidOperationException">The line crosses the outline more than twice.</exception>
    public static CutResult CutShapeIntoTwo(Vector2 lineStart, Vector2 lineEnd, IReadOnlyList<Vector2> shape)
    {
        var line = InfiniteLine.Through(lineStart, lineEnd);
        var first = new List<Vector2>(shape.Count + 2);
        var second = new List<Vector2>(shape.Count + 2);
        int crossings = 0;
        for (int i = 0; i < shape.Count; i++)
        {
            var current = shape[i];
            var previous = shape[i == 0 ? shape.Count - 1 : i - 1];
            bool currentBelow = line.IsBelow(current);
            if (currentBelow != line.IsBelow(previous))
            {
                // Found on the edge itself, so vertical and parallel edges need no special case.
                float hp = line.Above(previous), hc = line.Above(current);
                var crossing = Vector2.Lerp(previous, current, hp / (hp - hc));
                first.Add(crossing);
                second.Add(crossing);
                crossings++;
            }
            (currentBelow ? first : second).Add(current);
        }
        if (crossings > 2) throw new InvalidOperationException(NonConvexMessage);
        return new CutResult { firstSidePoints = Distinct(first), secondSidePoints = Distinct(second) };
    }

    /// <summary>
    /// The outline without repeated neighbours. A line through a corner finds the corner itself as both of
    /// its crossings; left in, that side would be a "triangle" of one point three times, with no area.
    /// </summary>
    private static Vector2[] Distinct(List<Vector2> points)
    {
        for (int i = points.Count - 1; i >= 0 && points.Count > 1; i--)
        {
            var next = points[(i + 1) % points.Count];
            if (Vector2.DistanceSquared(points[i], next) <= 1e-12f) points.RemoveAt(i);
        }
        return points.ToArray();
    }
}
