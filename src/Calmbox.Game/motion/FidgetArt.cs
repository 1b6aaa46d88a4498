/*
 * Paints the fidget toys procedurally. Each method hands the shared TextureCache a key, a pixel
 * size and a painting callback, and FidgetScene builds its sprites from the returned texture's
 * Key. Inside a callback the order of calls is the layering: shadow first, then body, then
 * details, with gloss over them.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the fidget toys: a three-armed spinner, a spinning top seen from above, the slider's rail and knob.</summary>
public static class FidgetArt
{
    private static readonly Color Ink = Color.Hex("#231F33");

    public static Texture Spinner(Color color) => TextureCache.Shared.GetOrCreate($"fidget/spinner/{color}", 256, 256, p =>
    {
        var centre = new Vector2(128, 128);
        var body = Shape.Circle(centre, 40);
        for (int i = 0; i < 3; i++)
        {
            // The arms sit 120 degrees apart at radius 80, starting from -90 degrees. A lobe of
            // radius 44 therefore reaches 124 pixels from the centre, 4 short of the 256-pixel
            // edge.
            var at = centre + Polar(-MathF.PI / 2f + i * MathF.Tau / 3f, 80);
            body = body.Union(Shape.Circle(at, 44), 24f);
        }
        Shadow(p, body, 8f, 0.35f);
        Outlined(p, body, BallLit(centre, 130, color), Darken(color, 0.5f), 3.5f);
        var steel = Color.Hex("#C9CED9");
        for (int i = 0; i < 3; i++)
        {
            // Repeats the angles and radius of the first loop so that each steel cap lands on its
            // lobe; change both together.
            var at = centre + Polar(-MathF.PI / 2f + i * MathF.Tau / 3f, 80);
            Outlined(p, Shape.Circle(at, 26), BallLit(at, 26, steel), Ink, 2.5f);
            p.FillCircle(at.X, at.Y, 9, Darken(steel, 0.3f));
        }
        Outlined(p, Shape.Circle(centre, 26), BallLit(centre, 26, Color.Hex("#FFD23F")), Ink, 2.5f);
        Gloss(p, body, 0.35f);
    });

    public static Texture Top() => TextureCache.Shared.GetOrCreate("fidget/top", 192, 192, p =>
    {
        var centre = new Vector2(96, 96);
        var disc = Shape.Circle(centre, 84);
        Shadow(p, disc, 8f, 0.35f);
        Outlined(p, disc, Color.Hex("#FFFFFF"), Ink, 3f);
        var colors = new[] { Color.Hex("#FF5C7A"), Color.Hex("#FFC93C"), Color.Hex("#33B5E5"), Color.Hex("#2EC4A6") };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // Wedges start every 45 degrees but span 22.5, so the white disc shows between them.
            // The outer edge is a straight chord, about 82.4 from the centre at its middle.
            var wedge = Shape.Polygon(new[] { centre, centre + Polar(a, 84), centre + Polar(a + MathF.Tau / 16f, 84) }).Intersect(disc);
            p.Fill(wedge, colors[i % colors.Length]);
        }
        Outlined(p, Shape.Circle(centre, 18), BallLit(centre, 18, Color.Hex("#7C6CF2")), Ink, 2.5f);
        Gloss(p, disc, 0.4f);
    });

    public static Texture Rail() => TextureCache.Shared.GetOrCreate("fidget/rail", 512, 64, p =>
    {
        var rail = Shape.RoundedRect(8, 18, 496, 28, 14);
        Outlined(p, rail, TopLit(rail, Color.Hex("#5B4B8A")), Ink, 3f);
        // The dots run from x = 40 to 472, which leaves 32 pixels to each end of the rail.
        for (int i = 0; i < 9; i++) p.FillCircle(40 + i * 54, 32, 4, Color.White.WithAlpha(0.5f));
    });
}
