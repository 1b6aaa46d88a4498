using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Outlines used by the sprite recipes that are more than one primitive.</summary>
public static class ArtShapes
{
    /// <summary>A heart: two round lobes whose tangents meet in the point below.</summary>
    public static Shape Heart(Vector2 centre, float halfWidth)
    {
        float r = halfWidth * 0.54f, a = halfWidth - r, drop = halfWidth * 1.3f;
        // Centre the box: the lobes reach r above their centres, the point lies drop below.
        var lobeLine = centre - new Vector2(0f, (drop - r) / 2f);
        var tip = lobeLine + new Vector2(0f, drop);
        Vector2 left = lobeLine - new Vector2(a, 0f), right = lobeLine + new Vector2(a, 0f);
        var body = Shape.Polygon([tip, Tangent(tip, left, r, -1f), left, right, Tangent(tip, right, r, 1f)]);
        var lobes = Shape.Circle(left, r).Union(Shape.Circle(right, r), r * 0.1f);
        return body.Union(lobes);
    }

    /// <summary>Where a line from <paramref name="from"/> touches the circle, on the side of <paramref name="side"/> (-1 left, +1 right).</summary>
    private static Vector2 Tangent(Vector2 from, Vector2 circle, float radius, float side)
    {
        var toPoint = from - circle;
        float angle = MathF.Acos(radius / toPoint.Length());
        var u = Vector2.Normalize(toPoint);
        Vector2 Turn(float t) => new(u.X * MathF.Cos(t) - u.Y * MathF.Sin(t), u.X * MathF.Sin(t) + u.Y * MathF.Cos(t));
        Vector2 one = Turn(angle), other = Turn(-angle);
        return circle + (side * one.X > side * other.X ? one : other) * radius;
    }

    /// <summary>A pointed leaf (two overlapping circles) from its base to its tip.</summary>
    public static Shape Leaf(Vector2 stemEnd, Vector2 tip, float width)
    {
        float half = Vector2.Distance(stemEnd, tip) / 2f, w = width / 2f;
        float radius = (half * half + w * w) / (2f * w);
        var axis = Vector2.Normalize(tip - stemEnd);
        var normal = new Vector2(-axis.Y, axis.X) * (radius - w);
        var mid = (stemEnd + tip) / 2f;
        return Shape.Circle(mid + normal, radius).Intersect(Shape.Circle(mid - normal, radius));
    }

    /// <summary>A toothed wheel with a centre hole; teeth are trapezoids with softened corners.</summary>
    public static Shape Gear(Vector2 centre, float outerRadius, int teeth, float holeRadius)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(teeth, 3);
        const float round = 3f;
        float tip = outerRadius - round, root = outerRadius * 0.8f - round;
        var pts = new Vector2[teeth * 4];
        float step = MathF.Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step - MathF.PI / 2f;
            // Root gap, flank up, flat top, flank down: the top is narrower than the base.
            float[] angles = [a - step * 0.3f, a - step * 0.17f, a + step * 0.17f, a + step * 0.3f];
            for (int k = 0; k < 4; k++)
            {
                float r = k is 1 or 2 ? tip : root;
                pts[i * 4 + k] = centre + new Vector2(MathF.Cos(angles[k]), MathF.Sin(angles[k])) * r;
            }
        }
        return Shape.Polygon(pts).Inflate(round).Subtract(Shape.Circle(centre, holeRadius));
    }

    /// <summary>A knife blade pointing up: a straight spine on the left, a cutting edge curving into the tip.</summary>
    public static Shape KnifeBlade(float left, float right, float tipY, float baseY)
    {
        var pts = new List<Vector2> { new(left, baseY), new(left, tipY + (baseY - tipY) * 0.2f) };
        var tip = new Vector2(left + (right - left) * 0.2f, tipY);
        var shoulder = new Vector2(right, tipY + (baseY - tipY) * 0.45f);
        var control = new Vector2(right, tipY + (baseY - tipY) * 0.05f);
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f;
            pts.Add((1 - t) * (1 - t) * tip + 2 * (1 - t) * t * control + t * t * shoulder);
        }
        pts.Add(new Vector2(right, baseY));
        return Shape.Polygon(pts.ToArray()).Inflate(1f);
    }

    /// <summary>A balloon body: an egg narrowing toward its knot.</summary>
    public static Shape Balloon(Vector2 centre, Vector2 radii) =>
        Shape.Ellipse(centre, radii).Union(Shape.Ellipse(centre + new Vector2(0, radii.Y * 0.45f), radii * new Vector2(0.55f, 0.6f)), radii.X * 0.5f);

    /// <summary>An apple body: two upper lobes with a dip for the stem, melted into a rounder bottom.</summary>
    public static Shape Apple(Vector2 centre, float radius)
    {
        Shape Pair(float dx, float dy, float r, float smoothing) =>
            Shape.Circle(centre + new Vector2(-dx, dy) * radius, r * radius).Union(Shape.Circle(centre + new Vector2(dx, dy) * radius, r * radius), smoothing * radius);
        var shoulders = Pair(0.34f, -0.12f, 0.66f, 0.04f);
        var bottom = Pair(0.26f, 0.28f, 0.6f, 0.1f);
        return shoulders.Union(bottom, radius * 0.35f);
    }

    /// <summary>A petal: an ellipse pointing outward from the flower centre at the given angle.</summary>
    public static Shape Petal(Vector2 centre, float angle, float reach, Vector2 radii)
    {
        var petalCentre = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        return Shape.Ellipse(petalCentre, radii).Rotate(petalCentre, angle);
    }
}
