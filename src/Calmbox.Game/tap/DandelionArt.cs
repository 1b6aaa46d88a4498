using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"29 Phook": a dandelion clock: its stem and head, one seed with its white parachute, and the meadow.</summary>
public static class DandelionArt
{
    /// <summary>A seed pointing up, 80 x 240: the brown seed at the bottom edge (the pivot), the stalk, the white parachute at the top.</summary>
    public static Texture Seed() => TextureCache.Shared.GetOrCreate("dandelion/seed", 80, 240, p =>
    {
        var tip = new Vector2(40, 62);
        for (int i = 0; i < 15; i++)
        {
            float a = -MathF.PI / 2 + (i - 7) * 0.2f;
            var end = tip + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (52 - MathF.Abs(i - 7) * 1.5f);
            p.Line(tip.X, tip.Y, end.X, end.Y, 1.6f, Color.White.WithAlpha(0.92f));
            p.FillCircle(end.X, end.Y, 2.2f, Color.White);
        }
        p.Fill(Shape.Circle(new Vector2(40, 34), 36), Color.White.WithAlpha(0.12f), 14f);
        p.Line(40, 62, 40, 206, 2, Color.Hex("#EDEBD9"));
        var seed = Shape.Ellipse(new Vector2(40, 220), new Vector2(5, 16));
        Body(p, seed, Color.Hex("#8A6A3F"), Paint.Vertical(204, 236, Color.Hex("#B58E57"), Color.Hex("#6E522E")));
    });

    /// <summary>The flower's stem with two leaves, 160 x 480; the head joins at the top middle.</summary>
    public static Texture Stem() => TextureCache.Shared.GetOrCreate("dandelion/stem", 160, 480, p =>
    {
        var green = Color.Hex("#5FAE4C");
        for (int i = 0; i < 24; i++)
        {
            float t0 = i / 24f, t1 = (i + 1) / 24f;
            float x0 = 80 + 14 * MathF.Sin(t0 * 3f), x1 = 80 + 14 * MathF.Sin(t1 * 3f);
            p.Line(x0, t0 * 470 + 6, x1, t1 * 470 + 6, 11, Darken(green, 0.3f));
            p.Line(x0, t0 * 470 + 6, x1, t1 * 470 + 6, 7, green);
        }
        foreach (var (from, to) in new[] { (new Vector2(84, 470), new Vector2(10, 330)), (new Vector2(86, 470), new Vector2(152, 360)) })
        {
            var leaf = Shape.Capsule(from, to, 26);
            Shadow(p, leaf, 0.2f);
            Body(p, leaf, green, Paint.Linear(from, to, Darken(green, 0.15f), Lighten(green, 0.25f)));
            p.Line(from.X, from.Y, to.X + (from.X - to.X) * 0.1f, to.Y + (from.Y - to.Y) * 0.1f, 2, Lighten(green, 0.5f));
        }
    });

    /// <summary>The head the seeds stand in, 120 x 120.</summary>
    public static Texture Head() => TextureCache.Shared.GetOrCreate("dandelion/head", 120, 120, p =>
    {
        var head = Shape.Circle(new Vector2(60, 60), 24);
        Body(p, head, Color.Hex("#A8B86A"), Paint.Radial(new Vector2(54, 52), 30, Color.Hex("#D8E29A"), Color.Hex("#8A9A4E")));
        for (int i = 0; i < 16; i++)
        {
            float a = i * 2.4f, r = 4f * MathF.Sqrt(i + 0.5f);
            p.FillCircle(60 + MathF.Cos(a) * r, 60 + MathF.Sin(a) * r, 1.8f, Color.Hex("#6F5A36"));
        }
    });

    /// <summary>A soft green meadow under a pale sky, 240 x 360.</summary>
    public static Texture Meadow() => TextureCache.Shared.GetOrCreate("dandelion/meadow", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 360, Color.Hex("#A9DDB0"), Color.Hex("#5FAF5E"));
        var random = new Random(21);
        for (int i = 0; i < 18; i++)
            p.FillCircle(random.NextSingle() * 240, random.NextSingle() * 220, 6 + random.NextSingle() * 14, Color.White.WithAlpha(0.12f));
        p.Fill(Shape.Ellipse(new Vector2(60, 380), new Vector2(170, 90)), Color.Hex("#63B35E"), 3f);
        p.Fill(Shape.Ellipse(new Vector2(220, 390), new Vector2(150, 80)), Color.Hex("#56A852"), 3f);
    });
}
