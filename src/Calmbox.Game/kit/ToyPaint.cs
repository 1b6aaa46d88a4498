using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The painting habits of the toys' pictures: lighter and darker tones, soft shadows, dark outlines, lit
/// fills, glossy highlights, polygon and ring shapes, and painting once into the shared texture cache.
/// </summary>
public static class ToyPaint
{
    public static Color Lighten(Color c, float k) => Color.Lerp(c, Color.White.WithAlpha(c.A), k);

    public static Color Darken(Color c, float k) => new(c.R * (1f - k), c.G * (1f - k), c.B * (1f - k), c.A);

    public static Vector2 Polar(float radians, float radius) => new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;

    public static void Shadow(TexturePainter p, Shape s, float blur, float strength = 0.35f) =>
        p.SoftShadow(s, new Vector2(0f, blur * 0.5f), blur, new Color(0.05f, 0.04f, 0.1f, strength));

    /// <summary>A dark outline just outside the shape, then the fill.</summary>
    public static void Outlined(TexturePainter p, Shape s, Paint fill, Color outline, float width)
    {
        p.Outline(s, width, outline);
        p.Fill(s, fill);
    }

    /// <summary>Lighter at the top of the shape, darker at the bottom.</summary>
    public static Paint TopLit(Shape s, Color c) => Paint.Vertical(s.Min.Y, s.Max.Y, Lighten(c, 0.3f), Darken(c, 0.15f));

    /// <summary>Lighter on the left of the shape, darker on the right, like a rounded bar lit from the left.</summary>
    public static Paint SideLit(Shape s, Color c) =>
        Paint.Linear(new Vector2(s.Min.X, 0f), new Vector2(s.Max.X, 0f), Lighten(c, 0.35f), Darken(c, 0.25f));

    public static Paint BallLit(Vector2 centre, float radius, Color c) =>
        Paint.Radial(centre - new Vector2(0.35f, 0.45f) * radius, radius * 1.6f, Lighten(c, 0.45f), Darken(c, 0.3f));

    /// <summary>A highlight near the top left, clipped to the shape.</summary>
    public static void Gloss(TexturePainter p, Shape s, float strength = 0.6f)
    {
        var size = s.Max - s.Min;
        var centre = s.Min + size * new Vector2(0.35f, 0.25f);
        var area = Shape.Ellipse(centre, size * new Vector2(0.24f, 0.13f)).Rotate(centre, -0.5f);
        p.Gloss(area, strength, s.Inflate(-MathF.Max(1f, MathF.Min(size.X, size.Y) * 0.04f)));
    }

    /// <summary>A regular polygon, first corner at <paramref name="startRadians"/>.</summary>
    public static Shape Polygon(Vector2 centre, float radius, int corners, float startRadians)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++) points[i] = centre + Polar(startRadians + i * MathF.Tau / corners, radius);
        return Shape.Polygon(points);
    }

    /// <summary>A ring band between two radii.</summary>
    public static Shape Ring(Vector2 centre, float outer, float inner) => Shape.Circle(centre, outer).Subtract(Shape.Circle(centre, inner));

    /// <summary>Paints once into the shared texture cache and gives the key, for UI images.</summary>
    public static string Picture(string key, int width, int height, Action<TexturePainter> paint)
    {
        TextureCache.Shared.GetOrCreate(key, width, height, paint);
        return key;
    }

    /// <summary>Paints once into the shared texture cache and gives the sprite for it.</summary>
    public static Sprite Sprite(string key, int width, int height, Vector2 worldSize, Action<TexturePainter> paint) =>
        new(Picture(key, width, height, paint), worldSize);
}
