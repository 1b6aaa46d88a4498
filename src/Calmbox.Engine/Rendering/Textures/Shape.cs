using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A 2D region described by a signed distance in pixels (negative inside, positive outside) and a
/// bounding box that contains every inside point. Coordinates are texture pixels, origin top-left, y down.
/// Distances of combined shapes are approximate away from the edge, which is all anti-aliasing and soft
/// falloffs need.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> distance;

    public Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        this.distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 p) => distance(p);

    public static Shape Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    public static Shape Ellipse(Vector2 centre, Vector2 radii)
    {
        var r = Vector2.Max(radii, new Vector2(1e-3f));
        return new Shape(p =>
        {
            // Cheap ellipse distance: exact on the axes, close enough elsewhere for a 1-pixel edge.
            var q = p - centre;
            float k0 = (q / r).Length(), k1 = (q / (r * r)).Length();
            return k1 == 0f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
        }, centre - r, centre + r);
    }

    /// <summary>Axis-aligned rectangle from its top-left corner, corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundedRect(float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w, h) / 2f;
        var centre = new Vector2(x, y) + half;
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    /// <summary>A line segment with round caps; <paramref name="thickness"/> is the full width.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float thickness)
    {
        float r = thickness / 2f;
        return new Shape(p => MathUtil.DistanceToSegment(p, a, b) - r, Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));
    }

    /// <summary>A closed polygon through the points in order (either winding direction).</summary>
    public static Shape Polygon(ReadOnlySpan<Vector2> points, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var pts = points.ToArray();
        Vector2 min = pts[0], max = pts[0];
        foreach (var v in pts) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        return new Shape(p =>
        {
            float best = float.MaxValue;
            int winding = 0;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                Vector2 a = pts[j], b = pts[i];
                best = MathF.Min(best, MathUtil.DistanceToSegment(p, a, b));
                float side = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
                if (a.Y <= p.Y && b.Y > p.Y && side > 0) winding++;
                else if (b.Y <= p.Y && a.Y > p.Y && side < 0) winding--;
            }
            bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
            return inside ? -best : best;
        }, min, max);
    }

    /// <summary>A star with its first point straight up.</summary>
    public static Shape Star(Vector2 centre, float outerRadius, float innerRadius, int points)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points));
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            pts[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outerRadius : innerRadius);
        }
        return Polygon(pts);
    }

    /// <summary>
    /// A rounded organic outline: a circle whose radius swells and dips <paramref name="lobes"/> times around,
    /// by up to <paramref name="wobble"/> (a fraction of the radius), with a shape fixed by <paramref name="seed"/>.
    /// </summary>
    public static Shape Blob(Vector2 centre, float radius, float wobble, int lobes, int seed)
    {
        var random = new Random(seed);
        float phaseA = random.NextSingle() * MathF.Tau, phaseB = random.NextSingle() * MathF.Tau;
        var pts = new Vector2[Math.Max(72, lobes * 18)];
        for (int i = 0; i < pts.Length; i++)
        {
            float angle = i * MathF.Tau / pts.Length;
            // A second, faster harmonic keeps the lobes from looking like a regular flower.
            float swell = 0.7f * MathF.Sin(lobes * angle + phaseA) + 0.3f * MathF.Sin((2 * lobes + 1) * angle + phaseB);
            pts[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (1f + wobble * swell);
        }
        return Polygon(pts);
    }

    /// <summary>Both shapes together; a positive <paramref name="smoothing"/> (pixels) melts the seam into a fillet.</summary>
    public Shape Union(Shape other, float smoothing = 0f) =>
        new(p => SmoothMin(Distance(p), other.Distance(p), smoothing), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Shape Intersect(Shape other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Subtract(Shape other) => new(p => MathF.Max(Distance(p), -other.Distance(p)), Min, Max);

    /// <summary>Grows the outline outward by <paramref name="amount"/> pixels (negative shrinks), rounding corners.</summary>
    public Shape Inflate(float amount) =>
        new(p => Distance(p) - amount, Min - new Vector2(MathF.Max(amount, 0f)), Max + new Vector2(MathF.Max(amount, 0f)));

    /// <summary>The band of this shape within <paramref name="width"/> pixels inside its edge.</summary>
    public Shape InnerBand(float width) => Subtract(Inflate(-width));

    /// <summary>The shape grown or shrunk by a factor about the origin (a thumbnail of a picture).</summary>
    public Shape Scale(float factor) => new(p => Distance(p / factor) * factor, Min * factor, Max * factor);

    public Shape Translate(Vector2 offset) => new(p => Distance(p - offset), Min + offset, Max + offset);

    /// <summary>Rotates the shape by <paramref name="radians"/> (clockwise on screen, since y points down) about a pivot.</summary>
    public Shape Rotate(Vector2 pivot, float radians)
    {
        var turn = Matrix3x2.CreateRotation(radians, pivot);
        var undo = Matrix3x2.CreateRotation(-radians, pivot);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in new[] { Min, Max, new Vector2(Min.X, Max.Y), new Vector2(Max.X, Min.Y) })
        {
            var c = Vector2.Transform(corner, turn);
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new Shape(p => Distance(Vector2.Transform(p, undo)), min, max);
    }

    private static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }
}
