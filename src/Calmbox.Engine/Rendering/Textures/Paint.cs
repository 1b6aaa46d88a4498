using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// What a shape is filled with: a solid colour (implicit from <see cref="Color"/>), a linear gradient
/// between two points, or a radial gradient from a centre out to a radius. Gradients clamp beyond their ends.
/// </summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind kind;
    private readonly Color from, to;
    private readonly Vector2 start, end;
    private readonly float radius;

    private Paint(Kind kind, Color from, Color to, Vector2 start, Vector2 end, float radius)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.start = start;
        this.end = end;
        this.radius = radius;
    }

    public static implicit operator Paint(Color c) => new(Kind.Solid, c, c, default, default, 0f);

    /// <summary><paramref name="a"/> at <paramref name="start"/>, blending to <paramref name="b"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color a, Color b) => new(Kind.Linear, a, b, start, end, 0f);

    /// <summary>Top-to-bottom gradient between two heights.</summary>
    public static Paint Vertical(float top, float bottom, Color a, Color b) => Linear(new Vector2(0, top), new Vector2(0, bottom), a, b);

    /// <summary><paramref name="inner"/> at <paramref name="centre"/>, blending to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, centre, default, radius);

    public Color At(Vector2 p)
    {
        switch (kind)
        {
            case Kind.Linear:
                var axis = end - start;
                float lengthSquared = axis.LengthSquared();
                return Color.Lerp(from, to, lengthSquared == 0f ? 0f : Vector2.Dot(p - start, axis) / lengthSquared);
            case Kind.Radial:
                return Color.Lerp(from, to, radius <= 0f ? 1f : Vector2.Distance(p, start) / radius);
            default:
                return from;
        }
    }
}
