/*
 * Paints the pods, seeds, choice buttons and table top of the seed toy, in pixel coordinates with
 * y growing downwards. Each public method hands Cached a recipe name, a size and a paint callback,
 * and Cached asks the shared texture cache for the picture. The loose seeds and the small ones on
 * a choice button go through the same helpers, which take a centre and a scale k, so changing a
 * helper alters both.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The bean pods' pictures: an open pod lying upright and the round seeds in it.</summary>
internal static class SeedArt
{
    public static Texture Pod(Color shell) => Cached("pod/" + Key(shell), 128, 512, p =>
    {
        var pod = Shape.Capsule(new Vector2(64, 40), new Vector2(64, 470), 54);
        Shadow(p, pod, 10f, 0.3f);
        Outlined(p, pod, SideLit(pod, shell), Darken(shell, 0.5f), 3.5f);
        var inside = Shape.Capsule(new Vector2(64, 52), new Vector2(64, 458), 38);
        // The gradient's ends, 26 and 102, are the hollow's own sides (64 ± 38), so they must move
        // with its radius.
        p.Fill(inside, Paint.Linear(new Vector2(26, 0), new Vector2(102, 0), Lighten(shell, 0.55f), Lighten(shell, 0.25f)));
        p.Fill(Shape.Capsule(new Vector2(64, 470), new Vector2(70, 506), 8f), Darken(shell, 0.3f));
    });

    /// <summary>
    /// At scale 1 the pea reaches from y 5 to y 57, which leaves a margin for its outline and
    /// shadow.
    /// </summary>
    public static Texture Seed(Color colour) => Cached("seed/" + Key(colour), 64, 64, p => Pea(p, new Vector2(32, 31), 1f, colour));

    /// <summary>A kidney bean lying across the pod.</summary>
    public static Texture Bean(Color colour) => Cached("bean/" + Key(colour), 80, 64, p => KidneyBean(p, new Vector2(40, 30), 1f, colour));

    /// <summary>A sunflower seed lying on its side: a dark teardrop with pale stripes.</summary>
    public static Texture SunflowerSeed() => Cached("sunflower", 80, 64, p => Sunflower(p, new Vector2(40, 32), 1f));

    /// <summary>A choice button's face: a pale disc with an open pod of three of the kind's seeds.</summary>
    public static Texture Choice(int kind, Color shell, Color seed) => Cached("choice/" + kind, 128, 128, p =>
    {
        var disc = Shape.Circle(new Vector2(64, 62), 56);
        Shadow(p, disc, 6f, 0.3f);
        Outlined(p, disc, TopLit(disc, Color.Hex("#FFF8EA")), Color.Hex("#B08A5A"), 3f);
        var pod = Shape.Capsule(new Vector2(30, 96), new Vector2(98, 28), 22f);
        Outlined(p, pod, SideLit(pod, shell), Darken(shell, 0.5f), 2.5f);
        for (int i = 0; i < 3; i++)
        {
            // The seeds land on (42, 84), (64, 62) and (86, 40), along the pod's slanting axis,
            // where x + y is 126.
            var at = new Vector2(42 + i * 22, 84 - i * 22);
            // The kind numbers follow the order of the scene's kinds; a sunflower seed has fixed
            // colours, so the seed argument has no effect on it.
            if (kind == 0) Pea(p, at, 0.5f, seed);
            else if (kind == 1) KidneyBean(p, at, 0.45f, seed);
            else Sunflower(p, at, 0.42f);
        }
    });

    private static void Pea(TexturePainter p, Vector2 c, float k, Color colour)
    {
        var seed = Shape.Circle(c, 26 * k);
        Shadow(p, seed, 4f * k, 0.3f);
        Outlined(p, seed, BallLit(c, 26 * k, colour), Darken(colour, 0.5f), 2f);
        p.FillEllipse(c.X - 8 * k, c.Y - 9 * k, 7 * k, 4.5f * k, Color.White.WithAlpha(0.55f));
    }

    private static void KidneyBean(TexturePainter p, Vector2 c, float k, Color colour)
    {
        // The bite's top edge is 18 below the centre and the oval's bottom 22, so at k = 1 the
        // notch is 4 pixels deep.
        var bean = Shape.Ellipse(c, new Vector2(34, 22) * k).Subtract(Shape.Circle(c + new Vector2(0, 32) * k, 14f * k));
        Shadow(p, bean, 4f * k, 0.3f);
        Outlined(p, bean, BallLit(c - new Vector2(6, 6) * k, 36 * k, colour), Darken(colour, 0.5f), 2f);
        p.FillEllipse(c.X - 12 * k, c.Y - 10 * k, 10 * k, 4f * k, Color.White.WithAlpha(0.45f));
    }

    private static void Sunflower(TexturePainter p, Vector2 c, float k)
    {
        // Turns offsets drawn for scale 1 into picture pixels around c.
        Vector2 At(float x, float y) => c + new Vector2(x, y) * k;
        // A plump oval back narrowing to a blunt point, lying with the point to the left.
        var seed = Shape.Ellipse(At(6, 0), new Vector2(28, 19) * k)
            .Union(Shape.Polygon([At(-34, 0), At(-6, -15), At(-6, 15)]).Inflate(-3f * k).Inflate(3f * k), 8f * k);
        Shadow(p, seed, 4f * k, 0.3f);
        Outlined(p, seed, BallLit(At(2, -8), 40 * k, Color.Hex("#3C3833")), Color.Hex("#17130F"), 2f);
        // Stripes fan out from the point: the one for y = 11 starts at 3.3 and ends at 11.
        // Clipping to the shrunken seed keeps them off the outline.
        foreach (float y in new[] { -11f, 0f, 11f })
            p.Fill(Shape.Capsule(At(-24, y * 0.3f), At(28, y), 2.4f * k).Intersect(seed.Inflate(-3f * k)), Color.Hex("#E8E2D4").WithAlpha(0.85f));
        p.FillEllipse(c.X + 10 * k, c.Y - 10 * k, 10 * k, 3f * k, Color.White.WithAlpha(0.3f));
    }

    /// <summary>A kitchen table top of pale wood.</summary>
    public static Texture Table() => Cached("table", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 192, Color.Hex("#F3DDB8"), Color.Hex("#E0BE8C")));
        for (int x = 0; x < 128; x += 32) p.FillRoundedRect(x, 0, 1.5f, 192, 0, Color.Hex("#C99E6A").WithAlpha(0.6f));
    });

    /// <summary>
    /// The cast drops fractions, so 0.5 becomes 127, and colours less than a step apart can share a
    /// key. Alpha is not part of it.
    /// </summary>
    private static string Key(Color c) => $"{(int)(c.R * 255)}-{(int)(c.G * 255)}-{(int)(c.B * 255)}";

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("seed/" + recipe, width, height, paint);
}
