using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// The wheels' pictures, all 256 x 256 with the face's rim at <see cref="RimPixels"/> from the centre: the two
/// wood looks of normal stages and one look per boss.
/// </summary>
internal static class WheelArt
{
    public const int Size = 256;
    public const float RimPixels = 112f;
    /// <summary>
    /// World width of a wheel picture before the game scales it to the screen. Fitting it to half the screen
    /// scales it by 1 / 0.65, so a pre-stuck knife (0.65 in the wheel's units) is as large as a thrown one.
    /// </summary>
    public const float WorldWidth = 10f / 3f * 0.65f;

    private static readonly Vector2 Centre = new(128, 126);

    /// <summary>The rim's radius in the wheel's own units, where thrown knives stop.</summary>
    public static float RimRadius => RimPixels / Size * WorldWidth;

    private static Sprite Make(string key, Action<TexturePainter> paint) =>
        ToyPaint.Sprite("wheel/" + key, Size, Size, new Vector2(WorldWidth), paint);

    public static Sprite Wood() => Make("wood", p => Log(p, Color.Hex("#E2B57A"), Color.Hex("#7A4A26"), 3));

    public static Sprite BlueWood() => Make("bluewood", p => Log(p, Color.Hex("#8EC6E8"), Color.Hex("#2E5E8C"), 5));

    /// <summary>A log seen from its cut end: bark around a face with growth rings and cracks.</summary>
    private static void Log(TexturePainter p, Color wood, Color bark, int seed)
    {
        var rim = Shape.Blob(Centre, RimPixels + 4, 0.015f, 21, seed);
        Shadow(p, rim, 10f, 0.4f);
        Outlined(p, rim, Paint.Radial(Centre, RimPixels + 6, Darken(bark, 0.05f), Darken(bark, 0.35f)), Darken(bark, 0.6f), 3f);
        var random = new Random(seed);
        for (int i = 0; i < 30; i++)
        {
            float a = i * MathF.Tau / 30 + random.NextSingle() * 0.1f;
            var from = Centre + Polar(a, RimPixels - 6);
            var to = Centre + Polar(a, RimPixels + 3);
            p.Line(from.X, from.Y, to.X, to.Y, 2.5f, Darken(bark, 0.5f).WithAlpha(0.6f));
        }
        var face = Shape.Blob(Centre, RimPixels - 12, 0.01f, 9, seed + 1);
        p.Fill(face, Paint.Radial(Centre - new Vector2(20, 24), 130, Lighten(wood, 0.25f), Darken(wood, 0.12f)));
        p.Fill(face.InnerBand(10), Darken(wood, 0.35f).WithAlpha(0.4f), 10f);
        for (int i = 1; i <= 7; i++)
            p.Stroke(Shape.Blob(Centre, i * 13f, 0.05f, 4, seed * 7 + i), i % 2 == 0 ? 3f : 1.6f, Darken(wood, 0.3f).WithAlpha(0.55f));
        p.Line(Centre.X + 10, Centre.Y - 8, Centre.X + 40, Centre.Y - 60, 2.5f, Darken(wood, 0.5f).WithAlpha(0.7f));
        p.Line(Centre.X - 14, Centre.Y + 12, Centre.X - 52, Centre.Y + 44, 2f, Darken(wood, 0.5f).WithAlpha(0.6f));
        p.FillCircle(Centre.X, Centre.Y, 5, Darken(wood, 0.45f));
        Gloss(p, face, 0.22f);
    }

    /// <summary>A round of cheese: pale yellow with holes and a waxy rind.</summary>
    public static Sprite Cheese() => Make("boss/cheese", p =>
    {
        var rim = Shape.Circle(Centre, RimPixels + 4);
        Shadow(p, rim, 10f, 0.4f);
        Outlined(p, rim, Paint.Radial(Centre, RimPixels, Color.Hex("#F0A531"), Color.Hex("#C9761A")), Color.Hex("#7A430C"), 3f);
        var face = Shape.Circle(Centre, RimPixels - 9);
        p.Fill(face, Paint.Radial(Centre - new Vector2(24, 28), 140, Color.Hex("#FFF0A8"), Color.Hex("#F7C948")));
        var random = new Random(11);
        for (int i = 0; i < 16; i++)
        {
            float a = random.NextSingle() * MathF.Tau, r = 12 + random.NextSingle() * 76;
            float size = 5 + random.NextSingle() * 10;
            var c = Centre + Polar(a, r);
            p.Fill(Shape.Circle(c, size), Color.Hex("#D99A1E").WithAlpha(0.85f));
            p.Fill(Shape.Circle(c + new Vector2(1.5f, 2f), size * 0.75f), Color.Hex("#B87712").WithAlpha(0.6f), 3f);
        }
        Gloss(p, face, 0.35f);
    });

    /// <summary>A tomato slice: red flesh, pale seed chambers with seeds, a star of pith.</summary>
    public static Sprite Tomato() => Make("boss/tomato", p =>
    {
        var rim = Shape.Circle(Centre, RimPixels + 4);
        Shadow(p, rim, 10f, 0.4f);
        Outlined(p, rim, Paint.Radial(Centre, RimPixels + 4, Color.Hex("#E8372B"), Color.Hex("#A3151A")), Color.Hex("#5C0A0E"), 3f);
        var flesh = Shape.Circle(Centre, RimPixels - 10);
        p.Fill(flesh, Paint.Radial(Centre, RimPixels, Color.Hex("#FF7A63"), Color.Hex("#E0402F")));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            var c = Centre + Polar(a, 56);
            var chamber = Shape.Ellipse(c, new Vector2(30, 20)).Rotate(c, a);
            p.Fill(chamber, Paint.Radial(c, 32, Color.Hex("#FFB49E"), Color.Hex("#F0765F")));
            for (int s = -1; s <= 1; s++)
            {
                var seed = c + Polar(a + MathF.PI / 2, s * 11f) + Polar(a, -4);
                p.Fill(Shape.Ellipse(seed, new Vector2(5, 3.2f)).Rotate(seed, a), Color.Hex("#F7E08A"));
            }
        }
        p.Fill(Shape.Circle(Centre, 18), Color.Hex("#FFC4B0"), 4f);
        Gloss(p, flesh, 0.4f);
    });

    /// <summary>A lemon slice: yellow peel, white pith, segments radiating from the core.</summary>
    public static Sprite Lemon() => Make("boss/lemon", p =>
    {
        var rim = Shape.Circle(Centre, RimPixels + 4);
        Shadow(p, rim, 10f, 0.4f);
        Outlined(p, rim, Color.Hex("#F5C90F"), Color.Hex("#8A6A00"), 3f);
        p.Fill(Shape.Circle(Centre, RimPixels - 6), Color.Hex("#FFF7D6"));
        for (int i = 0; i < 10; i++)
        {
            float a0 = i * MathF.Tau / 10, a1 = a0 + MathF.Tau / 10;
            var segment = Shape.Polygon(new[]
            {
                Centre + Polar(a0 + 0.05f, 10), Centre + Polar(a0 + 0.06f, RimPixels - 16),
                Centre + Polar((a0 + a1) / 2, RimPixels - 12), Centre + Polar(a1 - 0.06f, RimPixels - 16), Centre + Polar(a1 - 0.05f, 10),
            }).Inflate(-2f).Inflate(3f);
            p.Fill(segment, Paint.Radial(Centre, RimPixels, Color.Hex("#FFF2A1"), Color.Hex("#FFD83B")));
        }
        p.Fill(Shape.Circle(Centre, 9), Color.Hex("#FFFBE8"));
        Gloss(p, Shape.Circle(Centre, RimPixels), 0.4f);
    });

    /// <summary>A frosted doughnut: golden dough, pink icing with sprinkles, a hole in the middle.</summary>
    public static Sprite Donut() => Make("boss/donut", p =>
    {
        var dough = Ring(Centre, RimPixels + 4, 30);
        Shadow(p, dough, 10f, 0.4f);
        Outlined(p, dough, Paint.Radial(Centre, RimPixels, Color.Hex("#E9B36B"), Color.Hex("#B87634")), Color.Hex("#6B3F14"), 3f);
        var icing = Shape.Blob(Centre, RimPixels - 12, 0.07f, 11, 4).Subtract(Shape.Blob(Centre, 42, 0.1f, 7, 9));
        p.Fill(icing, Paint.Radial(Centre - new Vector2(20, 24), 150, Color.Hex("#FFB3D1"), Color.Hex("#F06AA0")));
        var random = new Random(5);
        string[] colours = { "#FFFFFF", "#6FD6FF", "#FFE14D", "#7DE38A", "#B68CFF" };
        for (int i = 0; i < 44; i++)
        {
            float a = random.NextSingle() * MathF.Tau, r = 50 + random.NextSingle() * 44;
            var c = Centre + Polar(a, r);
            var d = Polar(random.NextSingle() * MathF.Tau, 5);
            p.Line(c.X - d.X, c.Y - d.Y, c.X + d.X, c.Y + d.Y, 3.4f, Color.Hex(colours[i % colours.Length]));
        }
        p.Fill(Shape.Circle(Centre, 32), Color.Hex("#24223A"));
        p.Stroke(Shape.Circle(Centre, 31), 3f, Color.Hex("#8A5425"));
        Gloss(p, icing, 0.45f);
    });

    /// <summary>A round iron shield: riveted rim, planks behind a bright boss with a star.</summary>
    public static Sprite Shield() => Make("boss/shield", p =>
    {
        var rim = Shape.Circle(Centre, RimPixels + 4);
        Shadow(p, rim, 10f, 0.45f);
        Outlined(p, rim, Paint.Radial(Centre - new Vector2(30, 30), 200, Color.Hex("#C7CED6"), Color.Hex("#5E6873")), Color.Hex("#262B31"), 3f);
        var face = Shape.Circle(Centre, RimPixels - 14);
        p.Fill(face, Paint.Radial(Centre, RimPixels, Color.Hex("#B2473A"), Color.Hex("#6E1E17")));
        for (int i = -3; i <= 3; i++)
            p.Fill(Shape.RoundedRect(Centre.X + i * 28 - 1.5f, 0, 3, 256, 1).Intersect(face), Color.Hex("#4A120D").WithAlpha(0.55f));
        for (int i = 0; i < 16; i++)
        {
            var c = Centre + Polar(i * MathF.Tau / 16, RimPixels - 5);
            p.FillCircle(c.X, c.Y, 4.5f, Color.Hex("#2B3036"));
            p.Fill(Shape.Circle(c, 3.2f), BallLit(c, 3.2f, Color.Hex("#E6EBF0")));
        }
        var boss = Shape.Circle(Centre, 34);
        Outlined(p, boss, BallLit(Centre, 34, Color.Hex("#E8C15A")), Color.Hex("#6B4E0E"), 3f);
        p.Fill(Shape.Star(Centre, 22, 9, 5), Color.Hex("#FFF3C4"));
        Gloss(p, rim, 0.3f);
    });
}
