using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// Pictures of the food toys, painted once into the shared texture cache: foods to bite, the bite's
/// hole and its crumbly edge, a plate, and the pieces of the feeding, stamping and knocking toys.
/// Y grows downwards in the painters; pictures keep a transparent margin for their soft shadow.
/// </summary>
internal static class FoodArt
{
    public static readonly Color CookieDough = Color.Hex("#E2A35A");
    public static readonly Color PizzaCheese = Color.Hex("#F6C548");
    public static readonly Color DonutIcing = Color.Hex("#F58DB5");
    public static readonly Color AppleRed = Color.Hex("#E2443C");

    public static Texture Cookie() => Cached("cookie", 256, 256, p =>
    {
        var c = new Vector2(128, 126);
        var body = Shape.Blob(c, 104, 0.035f, 9, 3);
        Shadow(p, body);
        Body(p, body, CookieDough, Paint.Radial(c - new Vector2(30, 34), 150, Lighten(CookieDough, 0.3f), Darken(CookieDough, 0.12f)));
        var speck = new Random(5);
        for (int i = 0; i < 60; i++)
        {
            var at = c + Polar(Range(speck, 0f, MathF.Tau), Range(speck, 0f, 96f));
            p.FillCircle(at.X, at.Y, Range(speck, 1.2f, 2.6f), Darken(CookieDough, 0.25f).WithAlpha(0.5f));
        }
        var chips = new Random(7);
        for (int i = 0; i < 11; i++)
        {
            var at = c + Polar(i * 2.4f + Range(chips, 0f, 0.6f), 22f + (i * 37 % 70));
            var chip = Shape.Blob(at, Range(chips, 8f, 12f), 0.18f, 3, i);
            p.Fill(chip, Paint.Vertical(at.Y - 10, at.Y + 10, Color.Hex("#7A4A2C"), Color.Hex("#4A2A18")));
            p.FillCircle(at.X - 3, at.Y - 3, 2.5f, Color.White.WithAlpha(0.35f));
        }
        Gloss(p, body, 0.25f);
    });

    public static Texture Pizza() => Cached("pizza", 256, 256, p =>
    {
        Span<Vector2> slice = [new(128, 236), new(28, 46), new(228, 46)];
        var cheese = Shape.Polygon(slice).Inflate(6);
        var crust = Shape.Capsule(new Vector2(26, 40), new Vector2(230, 40), 40);
        Shadow(p, cheese.Union(crust));
        Body(p, cheese, PizzaCheese, Paint.Vertical(40, 236, Lighten(PizzaCheese, 0.2f), Darken(PizzaCheese, 0.08f)));
        Body(p, crust, Color.Hex("#D08A44"), Paint.Vertical(20, 60, Color.Hex("#EBB070"), Color.Hex("#B8702E")));
        foreach (var (x, y) in new[] { (96f, 92f), (158f, 86f), (128f, 150f), (112f, 196f), (176f, 130f) })
        {
            var pep = Shape.Circle(new Vector2(x, y), 17);
            p.Fill(pep, Paint.Radial(new Vector2(x - 5, y - 5), 22, Color.Hex("#E0533F"), Color.Hex("#A52A22")));
            p.FillCircle(x - 5, y - 6, 3.5f, Color.White.WithAlpha(0.3f));
        }
        foreach (var (x, y) in new[] { (70f, 70f), (140f, 116f), (100f, 130f), (150f, 180f), (190f, 70f) })
            p.FillEllipse(x, y, 6, 3, Color.Hex("#4F8A3A"));
    });

    public static Texture Donut() => Cached("donut", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        var ring = Shape.Circle(c, 108).Subtract(Shape.Circle(c, 36));
        Shadow(p, ring);
        Body(p, ring, Color.Hex("#D99A55"), Paint.Radial(c - new Vector2(30, 30), 160, Color.Hex("#F1C27E"), Color.Hex("#C27E3C")));
        var icing = Shape.Blob(c, 88, 0.07f, 11, 2).Subtract(Shape.Circle(c, 46));
        p.Fill(icing, Paint.Radial(c - new Vector2(30, 36), 130, Lighten(DonutIcing, 0.3f), Darken(DonutIcing, 0.1f)));
        var colours = new[] { Color.Hex("#FFF3B0"), Color.Hex("#7FD1F0"), Color.Hex("#FFFFFF"), Color.Hex("#9BE08A"), Color.Hex("#B79CF2") };
        var sprinkle = new Random(11);
        for (int i = 0; i < 34; i++)
        {
            float angle = Range(sprinkle, 0f, MathF.Tau);
            var at = c + Polar(angle, Range(sprinkle, 54f, 82f));
            var dir = Polar(Range(sprinkle, 0f, MathF.Tau), 5f);
            p.Fill(Shape.Capsule(at - dir, at + dir, 4.5f), colours[i % colours.Length]);
        }
        Gloss(p, ring, 0.35f);
    });

    /// <summary>A mouthful: three overlapping tooth marks in an arc; white where it bites.</summary>
    public static Texture BiteMask() => Cached("bitemask", 128, 128, p => p.Fill(BiteShape(), Color.White, 2f));

    /// <summary>The crumbly rim around a fresh bite, in a darker tone of the food.</summary>
    public static Texture BiteEdge(Color food) => Cached("biteedge/" + Key(food), 128, 128, p =>
    {
        var hole = BiteShape();
        p.Fill(hole.Inflate(5f).Subtract(hole), Darken(food, 0.3f), 1.5f);
        p.Fill(hole.Inflate(2f).Subtract(hole), Darken(food, 0.45f), 1f);
    });

    /// <summary>A white dinner plate seen from above, with a soft rim.</summary>
    public static Texture Plate() => Cached("plate", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        var plate = Shape.Circle(c, 118);
        Shadow(p, plate, 0.25f);
        p.Fill(plate, Paint.Radial(c - new Vector2(30, 40), 200, Color.Hex("#FFFFFF"), Color.Hex("#DCE3EA")));
        p.Stroke(Shape.Circle(c, 84), 3f, Color.Hex("#C9D3DD"));
        p.Fill(Shape.Circle(c, 82), Paint.Radial(c + new Vector2(20, 26), 110, Color.Hex("#F7F9FB"), Color.Hex("#E9EEF3")));
        RimLight(p, plate, 0.5f);
    });

    /// <summary>A coloured ring around a round button.</summary>
    public static Texture ButtonRing(Color colour) => Cached("buttonring/" + Key(colour), 128, 128, p =>
        p.Fill(Ring(new Vector2(64, 64), 60, 53), Darken(colour, 0.1f), 1.5f));

    /// <summary>A gingham tablecloth tile of the given colour.</summary>
    public static Texture Gingham(Color colour) => Cached("gingham/" + Key(colour), 128, 192, p =>
    {
        p.Clear(Color.Hex("#FFF8EE"));
        for (int i = 0; i < 4; i++)
        {
            p.FillRoundedRect(i * 32, 0, 16, 192, 0, colour.WithAlpha(0.35f));
            p.FillRoundedRect(0, i * 48, 128, 24, 0, colour.WithAlpha(0.35f));
        }
    });

    /// <summary>The food look: a dark outline in the food's own hue around a lit fill.</summary>
    private static void Body(TexturePainter p, Shape s, Color c, Paint fill) => Outlined(p, s, fill, Darken(c, 0.5f), 3f);

    private static void Shadow(TexturePainter p, Shape s, float strength = 0.3f) => ToyPaint.Shadow(p, s, 8f, strength);

    private static void RimLight(TexturePainter p, Shape s, float strength) =>
        p.Fill(s.Inflate(-2f).InnerBand(5f), Color.White.WithAlpha(strength), 3f);

    // Seeded, so every run paints the same picture.
    private static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    // A round mouthful whose edge is a ring of tooth marks.
    private static Shape BiteShape()
    {
        var centre = new Vector2(64, 64);
        var mouth = Shape.Circle(centre, 42);
        for (int i = 0; i < 14; i++)
        {
            var at = centre + Polar(i * MathF.Tau / 14f, 43f);
            mouth = mouth.Union(Shape.Circle(at, 7.5f), 4f);
        }
        return mouth;
    }

    private static string Key(Color c) => $"{(int)(c.R * 255)}-{(int)(c.G * 255)}-{(int)(c.B * 255)}";

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("food/" + recipe, width, height, paint);
}
