using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the slime-stretch toys: hands and sticks, the slime halves, the gauge and the break.</summary>
public static class StretchArt
{
    private static readonly Color Ink = Color.Hex("#3B2F45");

    /// <summary>A cartoon hand seen from the front, gripping: palm, four curled fingers and a thumb.</summary>
    public static Texture Hand() => TextureCache.Shared.GetOrCreate("stretch/hand", 160, 180, p =>
    {
        var skin = Color.Hex("#FFC9A3");
        var palm = Shape.RoundedRect(38, 50, 84, 96, 34);
        var wrist = Shape.RoundedRect(52, 128, 56, 48, 14);
        var cuff = Shape.RoundedRect(46, 150, 68, 26, 10);
        var fingers = Shape.Circle(new Vector2(50, 52), 15);
        for (int i = 1; i < 4; i++) fingers = fingers.Union(Shape.Circle(new Vector2(50 + i * 20, 46 + (i == 1 || i == 2 ? -6 : 0)), 15));
        var thumb = Shape.Capsule(new Vector2(36, 108), new Vector2(18, 78), 26);
        var all = palm.Union(fingers, 4f).Union(thumb, 4f).Union(wrist, 6f);
        Shadow(p, all, 8f, 0.3f);
        Outlined(p, all, BallLit(new Vector2(80, 90), 90, skin), Darken(skin, 0.5f), 3.5f);
        for (int i = 1; i < 4; i++) p.Line(40 + i * 20, 56, 40 + i * 20, 72, 2.5f, Darken(skin, 0.25f));
        Outlined(p, cuff, TopLit(cuff, Color.Hex("#7B8CFF")), Ink, 3f);
        Gloss(p, palm, 0.35f);
    });

    /// <summary>A round wooden stick standing upright, for the sticky slime.</summary>
    public static Texture Stick() => TextureCache.Shared.GetOrCreate("stretch/stick", 80, 260, p =>
    {
        var wood = Color.Hex("#D9A066");
        var stick = Shape.RoundedRect(24, 10, 32, 240, 16);
        Shadow(p, stick, 6f, 0.3f);
        Outlined(p, stick, SideLit(stick, wood), Darken(wood, 0.5f), 3f);
        for (int i = 0; i < 5; i++) p.Line(32, 40 + i * 44, 36, 58 + i * 44, 2f, Darken(wood, 0.2f));
    });

    /// <summary>
    /// The right half of the slime, its cut edge on the picture's left, its round end on the right. Flipped,
    /// the same picture is the left half.
    /// </summary>
    public static Texture SlimeHalf(Color color, bool stringy) => TextureCache.Shared.GetOrCreate($"stretch/slime/{stringy}/{color}", 256, 160, p =>
    {
        Shape body;
        if (stringy)
        {
            body = Shape.RoundedRect(0, 62, 220, 36, 18).Union(Shape.Circle(new Vector2(212, 80), 40), 16f);
            for (int i = 0; i < 3; i++) body = body.Union(Shape.Capsule(new Vector2(0, 52 + i * 28), new Vector2(200, 64 + i * 16), 8), 4f);
        }
        else
        {
            body = Shape.RoundedRect(0, 34, 220, 92, 46).Union(Shape.Circle(new Vector2(200, 80), 52), 10f)
                .Union(Shape.RoundedRect(0, 34, 60, 92, 0));
        }
        var fill = Paint.Vertical(28, 132, Lighten(color, 0.35f), Darken(color, 0.15f));
        p.Fill(body.Translate(new Vector2(0, 5)), Darken(color, 0.55f).WithAlpha(0.3f), 6f);
        p.Fill(body, fill, 1.5f);
        p.Fill(Shape.RoundedRect(0, stringy ? 66 : 44, 200, stringy ? 8 : 16, 8), Color.White.WithAlpha(0.45f), 2f);
        for (int i = 0; i < 5; i++) p.FillCircle(30 + i * 38, stringy ? 84 : 96 - (i % 2) * 20, 4, Color.White.WithAlpha(0.4f));
    });

    /// <summary>A torn end of slime: a rounded, sagging lip with a drip hanging from it (the tear faces left).</summary>
    public static Texture TornEnd(Color color) => TextureCache.Shared.GetOrCreate($"stretch/torn/{color}", 128, 160, p =>
    {
        var lip = Shape.Blob(new Vector2(70, 62), 40, 0.12f, 5, 3)
            .Union(Shape.Capsule(new Vector2(56, 86), new Vector2(50, 128), 16), 8f)
            .Union(Shape.Circle(new Vector2(50, 134), 11), 4f);
        p.Fill(lip, Paint.Vertical(22, 146, Lighten(color, 0.3f), Darken(color, 0.15f)), 1.5f);
        p.FillCircle(58, 48, 7, Color.White.WithAlpha(0.45f));
    });

    /// <summary>The torn slime: a splat of drips that hangs where the two halves parted.</summary>
    public static Texture Splat(Color color) => TextureCache.Shared.GetOrCreate($"stretch/splat/{color}", 200, 200, p =>
    {
        var splat = Shape.Blob(new Vector2(100, 80), 46, 0.35f, 9, 5);
        for (int i = 0; i < 4; i++)
            splat = splat.Union(Shape.Capsule(new Vector2(58 + i * 28, 100), new Vector2(58 + i * 28, 140 + (i % 2) * 30), 14 - i), 6f);
        p.Fill(splat.Translate(new Vector2(0, 5)), Darken(color, 0.55f).WithAlpha(0.3f), 6f);
        p.Fill(splat, Paint.Vertical(30, 180, Lighten(color, 0.35f), Darken(color, 0.2f)), 1.5f);
        Gloss(p, splat, 0.4f);
    });

    /// <summary>The gauge: a half dial opening to the right, green at the top, orange in the middle, red at the bottom.</summary>
    public static Texture Dial() => TextureCache.Shared.GetOrCreate("stretch/dial", 200, 400, p =>
    {
        var centre = new Vector2(20, 200);
        var face = Shape.Circle(centre, 176).Intersect(Shape.RoundedRect(20, 0, 200, 400, 0));
        Shadow(p, face, 8f, 0.3f);
        Outlined(p, face, Color.Hex("#FFFDF5"), Ink, 4f);
        Band(p, centre, 90, 30, Color.Hex("#7ED957"));
        Band(p, centre, 30, -30, Color.Hex("#FFB347"));
        Band(p, centre, -30, -90, Color.Hex("#FF5C5C"));
        p.FillCircle(centre.X, centre.Y, 18, Ink);
    });

    private static void Band(TexturePainter p, Vector2 centre, float fromDegrees, float toDegrees, Color color)
    {
        var points = new List<Vector2> { centre };
        for (float a = fromDegrees; a >= toDegrees - 0.01f; a -= 5f)
            points.Add(centre + new Vector2(MathF.Cos(a * MathF.PI / 180f), -MathF.Sin(a * MathF.PI / 180f)) * 160f);
        var wedge = Shape.Polygon(points.ToArray()).Subtract(Shape.Circle(centre, 120));
        p.Fill(wedge, color);
    }

    /// <summary>The needle, pointing right from its pivot on the picture's left edge.</summary>
    public static Texture Needle() => TextureCache.Shared.GetOrCreate("stretch/needle", 180, 40, p =>
    {
        var needle = Shape.Polygon(new[] { new Vector2(6, 12), new Vector2(170, 20), new Vector2(6, 28) });
        Outlined(p, needle, Color.Hex("#E5484D"), Ink, 2.5f);
    });

    /// <summary>A round button with a circular "again" arrow.</summary>
    public static Texture AgainButton(Color color) => TextureCache.Shared.GetOrCreate($"stretch/again/{color}", 160, 160, p =>
    {
        var disc = Shape.Circle(new Vector2(80, 78), 64);
        Shadow(p, disc, 8f, 0.35f);
        Outlined(p, disc, TopLit(disc, color), Darken(color, 0.45f), 4f);
        var ring = Ring(new Vector2(80, 78), 36, 24).Subtract(Shape.Polygon(new[] { new Vector2(80, 78), new Vector2(130, 30), new Vector2(130, 78) }));
        p.Fill(ring, Color.White);
        p.FillPolygon(new[] { new Vector2(102, 36), new Vector2(126, 62), new Vector2(96, 66) }, Color.White);
        Gloss(p, disc, 0.4f);
    });
}
