/*
 * Paints textures in code and shares them through the texture cache: each method gives a key, a
 * pixel size and a painter that runs when the key has no picture yet. Whatever varies, a colour or
 * a size, is part of the key, so a new parameter must join it or different pictures would share
 * one entry. Coordinates are pixels with y growing downwards. Later strokes cover earlier ones, so
 * the order of calls inside a painter is the order of its layers.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the can crusher: the press frame parts, the ram, the belt and bright drink cans.</summary>
public static class PressArt
{
    private static readonly Color Ink = Color.Hex("#2B2440");

    public static Texture Can(Color color) => TextureCache.Shared.GetOrCreate($"press/can/{color}", 96, 160, p =>
    {
        var body = Shape.RoundedRect(12, 14, 72, 136, 14);
        Shadow(p, body, 6f, 0.3f);
        Outlined(p, body, SideLit(body, color), Darken(color, 0.5f), 3f);
        var silver = Color.Hex("#D6DAE4");
        // The rims reach just past the body, from 10 to 152 against its 14 to 150, and so cap its
        // ends.
        p.Fill(Shape.RoundedRect(14, 10, 68, 16, 6), SideLit(Shape.RoundedRect(14, 10, 68, 16, 6), silver));
        p.Fill(Shape.RoundedRect(14, 138, 68, 14, 6), SideLit(Shape.RoundedRect(14, 138, 68, 14, 6), silver));
        // The pale band spans 62 to 98, centred on the star's 80; move them together, as the star
        // wears the can's own colour and shows up only against the band.
        p.Fill(Shape.RoundedRect(12, 62, 72, 36, 4), Lighten(color, 0.75f));
        p.FillStar(48, 80, 14, 6, 5, color);
        Gloss(p, body, 0.5f);
    });

    /// <summary>
    /// Corners and rivets scale with the shorter side: at 200x50 the rivets sit at x 40 and 160
    /// with radius 4. Both sides must exceed 8, since the border takes 4 from each edge.
    /// </summary>
    public static Texture Steel(int width, int height) => TextureCache.Shared.GetOrCreate($"press/steel/{width}x{height}", width, height, p =>
    {
        var steel = Color.Hex("#7D8AA6");
        var part = Shape.RoundedRect(4, 4, width - 8, height - 8, MathF.Min(width, height) * 0.18f);
        Outlined(p, part, width > height ? TopLit(part, steel) : SideLit(part, steel), Ink, 3f);
        for (int i = 0; i < 2; i++)
            p.FillCircle(width * (0.2f + 0.6f * i), height * 0.5f, MathF.Min(width, height) * 0.08f, Darken(steel, 0.35f));
    });

    public static Texture Plate() => TextureCache.Shared.GetOrCreate("press/plate", 256, 64, p =>
    {
        var yellow = Color.Hex("#FFC43D");
        var plate = Shape.RoundedRect(6, 6, 244, 52, 10);
        Outlined(p, plate, TopLit(plate, yellow), Ink, 3f);
        for (int i = 0; i < 8; i++)
            p.FillPolygon(new[] { new Vector2(10 + i * 32, 50), new Vector2(26 + i * 32, 14), new Vector2(38 + i * 32, 14), new Vector2(22 + i * 32, 50) }, Ink.WithAlpha(0.85f));
    });

    public static Texture Belt() => TextureCache.Shared.GetOrCreate("press/belt", 512, 64, p =>
    {
        var rubber = Color.Hex("#3C3F52");
        var belt = Shape.RoundedRect(4, 8, 504, 48, 24);
        Outlined(p, belt, TopLit(belt, rubber), Ink, 3f);
        // Twelve rollers, from x 28 to 484.5, leave about 12 pixels of rubber at both ends.
        for (int i = 0; i < 12; i++) p.FillCircle(28 + i * 41.5f, 32, 12, Color.Hex("#A9B0C6"));
        p.Fill(Shape.RoundedRect(8, 8, 496, 8, 4), Lighten(rubber, 0.3f));
    });

    /// <summary>A can flattened by the press: wider, with crumpled folds and zigzag sides.</summary>
    public static Texture CrushedCan(Color color) => TextureCache.Shared.GetOrCreate($"press/crushed/{color}", 160, 72, p =>
    {
        var outline = new List<Vector2>();
        // Zigzag down the right side and back up the left: the folds of the crumpled wall.
        for (int i = 0; i <= 6; i++) outline.Add(new Vector2(i % 2 == 0 ? 150 : 140, 8 + i * 9.5f));
        // Counting back up keeps the outline one closed loop; running downwards again would make
        // its edges cross.
        for (int i = 6; i >= 0; i--) outline.Add(new Vector2(i % 2 == 0 ? 10 : 20, 8 + i * 9.5f));
        var body = Shape.Polygon(outline.ToArray());
        Shadow(p, body, 6f, 0.3f);
        Outlined(p, body, TopLit(body, color), Darken(color, 0.5f), 3f);
        var silver = Color.Hex("#D6DAE4");
        p.Fill(Shape.RoundedRect(14, 6, 132, 9, 4), TopLit(Shape.RoundedRect(14, 6, 132, 9, 4), silver));
        p.Fill(Shape.RoundedRect(14, 57, 132, 9, 4), TopLit(Shape.RoundedRect(14, 57, 132, 9, 4), silver));
        // The creases alternate, even ones leaning 8 pixels left and odd ones 6 right.
        for (int i = 0; i < 5; i++)
            p.Line(34 + i * 23, 18, 26 + i * 23 + (i % 2) * 14, 54, 3f, Darken(color, 0.35f).WithAlpha(0.7f));
        p.FillStar(80, 36, 12, 5, 5, Lighten(color, 0.75f));
        Gloss(p, body, 0.35f);
    });

    /// <summary>The press's stand under the belt: a steel cabinet with a hazard stripe and two feet.</summary>
    public static Texture Stand() => TextureCache.Shared.GetOrCreate("press/stand", 384, 256, p =>
    {
        var steel = Color.Hex("#66728F");
        var cabinet = Shape.RoundedRect(16, 0, 352, 206, 18);
        Shadow(p, cabinet, 10f, 0.35f);
        Outlined(p, cabinet, TopLit(cabinet, steel), Ink, 3f);
        var stripe = Shape.RoundedRect(30, 18, 324, 34, 8);
        p.Fill(stripe, Color.Hex("#FFC43D"));
        for (int i = 0; i < 10; i++)
            p.FillPolygon(new[] { new Vector2(34 + i * 33, 52), new Vector2(50 + i * 33, 18), new Vector2(62 + i * 33, 18), new Vector2(46 + i * 33, 52) }, Ink.WithAlpha(0.85f));
        // Outlined after the stripes, which fill the band's full height, so the border covers
        // their cut ends.
        p.Outline(stripe, 2.5f, Ink);
        // The counter's screen, with a green and a red lamp beside it.
        var screen = Shape.RoundedRect(112, 88, 160, 84, 12);
        // The larger, darker shape goes first and stays visible as a 6-pixel frame.
        p.Fill(screen.Inflate(6), Darken(steel, 0.35f));
        p.Fill(screen, Color.Hex("#12261C"));
        p.FillCircle(72, 130, 15, Color.Hex("#4CC38A"));
        p.FillCircle(312, 130, 15, Color.Hex("#E84A5F"));
        p.Gloss(72, 124, 8, 5, 0.8f);
        p.Gloss(312, 124, 8, 5, 0.8f);
        foreach (float x in new[] { 44f, 300f })
        {
            // The feet start 6 pixels above the cabinet's lower edge at 206, so no gap shows.
            var foot = Shape.RoundedRect(x, 200, 40, 50, 8);
            Outlined(p, foot, SideLit(foot, Darken(steel, 0.3f)), Ink, 3f);
        }
    });
}
