/*
 * Paints the flower's three pictures through the shared texture cache, whose keys
 * FlowerPluckingScene turns into sprites. The petal's key includes its colour, so each colour gets
 * its own texture, while heart and stem have one fixed key each.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The daisy of the petal toy: a long white petal, the yellow heart, the stem with its leaves.</summary>
public static class FlowerArt
{
    /// <summary>A petal lying along the picture's x axis, its base at the left.</summary>
    public static Texture Petal(Color color) => TextureCache.Shared.GetOrCreate($"flower/petal/{color}", 192, 72, p =>
    {
        var petal = Shape.Ellipse(new Vector2(100, 36), new Vector2(86, 26));
        Shadow(p, petal, 5f, 0.2f);
        // The gradient runs from x 14 to 186, the ellipse's own ends (100 ± 86), darker at the
        // base and lighter at the tip.
        Outlined(p, petal, Paint.Linear(new Vector2(14, 0), new Vector2(186, 0), Darken(color, 0.12f), Lighten(color, 0.4f)), Darken(color, 0.4f), 2.5f);
        p.Line(30, 36, 160, 36, 2f, Darken(color, 0.15f).WithAlpha(0.6f));
        Gloss(p, petal, 0.3f);
    });

    public static Texture Heart() => TextureCache.Shared.GetOrCreate("flower/heart", 160, 160, p =>
    {
        var yellow = Color.Hex("#FFC83D");
        var disc = Shape.Circle(new Vector2(80, 80), 64);
        Shadow(p, disc, 8f, 0.3f);
        Outlined(p, disc, BallLit(new Vector2(80, 80), 64, yellow), Darken(yellow, 0.45f), 3f);
        // A fixed seed repeats the same pattern whenever the heart is painted.
        var seeds = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            // The square root spreads the seeds evenly by area: a sample of 0.25 gives radius 25,
            // so a quarter of them fall within half the radius. Without it they would crowd the
            // centre.
            float a = seeds.NextSingle() * MathF.Tau, r = MathF.Sqrt(seeds.NextSingle()) * 50f;
            p.FillCircle(80 + MathF.Cos(a) * r, 80 + MathF.Sin(a) * r, 3f, Darken(yellow, 0.28f).WithAlpha(0.8f));
        }
        Gloss(p, disc, 0.35f);
    });

    public static Texture Stem() => TextureCache.Shared.GetOrCreate("flower/stem", 160, 512, p =>
    {
        var green = Color.Hex("#5DBB63");
        var stem = Shape.Capsule(new Vector2(80, 8), new Vector2(80, 504), 18);
        var leafLeft = ArtShapes.Leaf(new Vector2(80, 300), new Vector2(10, 230), 46);
        var leafRight = ArtShapes.Leaf(new Vector2(80, 380), new Vector2(150, 320), 44);
        // The stem comes last to cover the leaves' bases at x = 80; the veins follow the loop so
        // that no fill hides them.
        foreach (var part in new[] { leafLeft, leafRight, stem })
            Outlined(p, part, SideLit(part, green), Darken(green, 0.45f), 3f);
        p.Line(80, 300, 24, 240, 2f, Darken(green, 0.2f));
        p.Line(80, 380, 140, 328, 2f, Darken(green, 0.2f));
    });
}
