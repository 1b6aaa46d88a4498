using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// The shared "plastic toy" look of the sprite recipes: a soft drop shadow, a darker outline, a lit
/// body, a faint rim light along the bottom edge and a gloss highlight at the top left. Sizes follow the
/// shape's extent so small and large sprites look alike.
/// </summary>
public static class ToyFinish
{
    public static Color Lighten(Color c, float k) => Color.Lerp(c, Color.White.WithAlpha(c.A), k);

    public static Color Darken(Color c, float k) => new(c.R * (1f - k), c.G * (1f - k), c.B * (1f - k), c.A);

    /// <summary>The shape's typical size: the mean of its width and height, so long panels don't get heavy outlines.</summary>
    /// <summary>A richer, darker shade: squaring the channels deepens the hue instead of greying it (yellow turns amber, not olive).</summary>
    public static Color Deepen(Color c, float k) => Darken(Color.Lerp(c, new Color(c.R * c.R, c.G * c.G, c.B * c.B, c.A), 0.6f), k);

    public static float Extent(Shape s) => (s.Max.X - s.Min.X + s.Max.Y - s.Min.Y) / 2f;

    public static float OutlineWidth(Shape s) => MathF.Max(2f, Extent(s) * 0.022f);

    /// <summary>Lighter at the top, deeper at the bottom.</summary>
    public static Paint TopLit(Shape s, Color c) => Paint.Vertical(s.Min.Y, s.Max.Y, Lighten(c, 0.3f), Deepen(c, 0.1f));

    /// <summary>A sphere lit from the upper left.</summary>
    public static Paint SphereLit(Vector2 centre, float radius, Color c) =>
        Paint.Radial(centre - new Vector2(0.35f, 0.45f) * radius, radius * 1.55f, Lighten(c, 0.4f), Deepen(c, 0.25f));

    public static void Shadow(TexturePainter p, Shape s, float strength = 0.3f)
    {
        float e = Extent(s);
        p.SoftShadow(s, new Vector2(0f, e * 0.035f), e * 0.07f, new Color(0.1f, 0.08f, 0.15f, strength));
    }

    /// <summary>Outline, fill and rim light, without shadow or gloss.</summary>
    public static void Body(TexturePainter p, Shape s, Color c, Paint fill)
    {
        p.Outline(s, OutlineWidth(s), Darken(c, 0.5f).WithAlpha(MathF.Max(c.A, 0.85f)));
        p.Fill(s, fill);
        RimLight(p, s);
    }

    /// <summary>Light bouncing up from below: a faint bright band inside the lower edge.</summary>
    public static void RimLight(TexturePainter p, Shape s, float strength = 0.32f)
    {
        float width = MathF.Max(2f, MathF.Min(s.Max.X - s.Min.X, s.Max.Y - s.Min.Y) * 0.045f);
        var band = s.Inflate(-1f).InnerBand(width);
        float mid = (s.Min.Y + s.Max.Y) / 2f;
        p.Fill(band, Paint.Vertical(mid, s.Max.Y, Color.White.WithAlpha(0f), Color.White.WithAlpha(strength)), width * 0.8f);
    }

    /// <summary>A tilted highlight near the top left of the shape, kept inside it.</summary>
    public static void Gloss(TexturePainter p, Shape s, float strength = 0.7f)
    {
        var size = s.Max - s.Min;
        var centre = s.Min + size * new Vector2(0.36f, 0.24f);
        var area = Shape.Ellipse(centre, size * new Vector2(0.22f, 0.12f)).Rotate(centre, -0.5f);
        p.Gloss(area, strength, s.Inflate(-Extent(s) * 0.05f));
    }

    /// <summary>The whole look: shadow, outlined lit body, rim light and gloss.</summary>
    public static void Finish(TexturePainter p, Shape s, Color c, Paint fill)
    {
        Shadow(p, s);
        Body(p, s, c, fill);
        Gloss(p, s);
    }

    public static void Finish(TexturePainter p, Shape s, Color c) => Finish(p, s, c, TopLit(s, c));
}
