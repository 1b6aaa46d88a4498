/*
 * Paints the grater toy's pictures in code and hands them out as textures from the shared cache.
 * Each method pairs a cache key with a painter that layers shapes from back to front. Since a
 * picture is found again by its key, anything that changes the drawing must also be part of the
 * key, as the vegetable's kind and remaining length and the pile's colour are.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The grater toy's pictures: the steel grater, the bucket, a carrot and a beet in their worn stages, shred piles.</summary>
public static class GraterArt
{
    public static readonly Color Carrot = Color.Hex("#FF8C2B"), Beet = Color.Hex("#9C2155");

    public static Texture Grater() => TextureCache.Shared.GetOrCreate("grater/plate", 360, 90, p =>
    {
        var plate = Shape.RoundedRect(40, 14, 316, 62, 14);
        ToyPaint.Shadow(p, plate, 6f, 0.3f);
        ToyPaint.Outlined(p, plate, ToyPaint.TopLit(plate, Color.Hex("#C9D3DC")), Color.Hex("#6F7C89"), 3f);
        // Three rows of 14 holes, with the middle row shifted by half the 20 pixel spacing. The
        // last hole of that row is centred at x 332, inside the plate's right edge at 356.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 14; col++)
                p.Fill(Shape.Ellipse(new Vector2(62 + col * 20 + (row % 2) * 10, 30 + row * 15), new Vector2(6, 3)), Color.Hex("#56616C"));
        // Painted after the plate and reaching to x 52, so it covers the plate's left end at x 40.
        var handle = Shape.RoundedRect(2, 30, 50, 30, 14);
        ToyPaint.Outlined(p, handle, ToyPaint.TopLit(handle, Color.Hex("#E36F5A")), Color.Hex("#9E4334"), 3f);
    });

    public static Texture Bucket() => TextureCache.Shared.GetOrCreate("grater/bucket", 260, 150, p =>
    {
        Span<Vector2> outline = stackalloc Vector2[] { new(8, 40), new(252, 40), new(222, 146), new(38, 146) };
        var body = Shape.Polygon(outline);
        ToyPaint.Shadow(p, body, 6f, 0.25f);
        ToyPaint.Outlined(p, body, ToyPaint.SideLit(body, Color.Hex("#7FB8E6")), Color.Hex("#3E6F99"), 3f);
        // Drawn last, over y 30 to 50, so it hides the body's top edge at y 40.
        var rim = Shape.RoundedRect(2, 30, 256, 20, 10);
        ToyPaint.Outlined(p, rim, ToyPaint.TopLit(rim, Color.Hex("#A9D2F2")), Color.Hex("#3E6F99"), 3f);
    });

    /// <summary>A vegetable lying on its side, <paramref name="left"/> of its length remaining (1 whole, 0 gone).</summary>
    public static Texture Vegetable(bool carrot, float left) =>
        TextureCache.Shared.GetOrCreate($"grater/{(carrot ? "carrot" : "beet")}{left:0.00}", 240, 120, p =>
        {
            // A vegetable that is used up gives an empty picture. The key rounds to two decimals,
            // so 0.501 and 0.504 share one picture, drawn for whichever was asked for first.
            if (left <= 0f) return;
            var colour = carrot ? Carrot : Beet;
            var ink = ToyPaint.Darken(colour, 0.45f);
            if (carrot)
            {
                // The leafy end stays at x 20 and the tip draws back: at half length this is 95,
                // which puts the tip at x 115.
                float length = 190f * left;
                Span<Vector2> outline = stackalloc Vector2[] { new(20, 40), new(20 + length * 0.25f, 34), new(20 + length, 56), new(20 + length, 64), new(20 + length * 0.25f, 86), new(20, 80) };
                var body = Shape.Polygon(outline);
                ToyPaint.Outlined(p, body, ToyPaint.TopLit(body, colour), ink, 3f);
                // The creases sit at fifths of the remaining length, so they move together as the
                // carrot shortens and stay on it.
                for (int i = 1; i < 5; i++) p.Line(20 + length * i / 5f, 46 + i, 20 + length * i / 5f + 8, 50 + i, 2f, ink.WithAlpha(0.5f));
                p.Fill(Shape.Ellipse(new Vector2(12, 52), new Vector2(14, 7)), Color.Hex("#5DBB63"));
                p.Fill(Shape.Ellipse(new Vector2(12, 68), new Vector2(14, 7)), Color.Hex("#4CAF50"));
            }
            else
            {
                // The beet shrinks around its centre and keeps at least 35% of its radius while
                // any is left: half gives 46 * 0.675, about 31. The root and leaves below are
                // placed from this radius, so they stay attached.
                float r = 46f * (0.35f + 0.65f * left);
                var body = Shape.Circle(new Vector2(120, 64), r);
                ToyPaint.Outlined(p, body, ToyPaint.BallLit(new Vector2(108, 52), r * 1.2f, colour), ink, 3f);
                p.Line(120 + r * 0.9f, 64, 120 + r + 24, 58, 4f, ink);
                p.Fill(Shape.Ellipse(new Vector2(120 - r - 10, 60), new Vector2(16, 8)), Color.Hex("#6FAF5A"));
            }
            p.Gloss(90, 50, 30, 8, 0.4f);
        });

    public static Texture Pile(Color colour) => TextureCache.Shared.GetOrCreate("grater/pile" + colour, 200, 110, p =>
    {
        // The fixed seed gives the same heap on each run. The draws do not depend on the colour,
        // so carrot and beet piles have the same arrangement.
        var random = new Random(21);
        p.Fill(Shape.Ellipse(new Vector2(100, 96), new Vector2(90, 14)), Color.Black.WithAlpha(0.12f), 6f);
        for (int i = 0; i < 160; i++)
        {
            // The height limit forms a tent: 90 pixels at the middle, x 100, falling to 10 at x
            // 20.
            float x = 20 + random.NextSingle() * 160, h = 90 * (1f - MathF.Abs(x - 100) / 90f);
            float y = 96 - random.NextSingle() * h;
            var shade = random.NextSingle() < 0.5f ? ToyPaint.Lighten(colour, 0.2f) : ToyPaint.Darken(colour, 0.15f);
            p.Line(x, y, x + 10 * (random.NextSingle() - 0.5f), y - 6, 3f, shade);
        }
    });

    public static Texture Callout() => TextureCache.Shared.GetOrCreate("grater/callout", 320, 150, p =>
    {
        var bubble = Shape.RoundedRect(8, 8, 304, 104, 40);
        Span<Vector2> tail = stackalloc Vector2[] { new(200, 100), new(250, 100), new(230, 146) };
        // The tail starts at y 100, inside the bubble that ends at y 112. Joined into one shape,
        // they get a single outline with no line across the neck.
        var shape = bubble.Union(Shape.Polygon(tail));
        ToyPaint.Shadow(p, shape, 6f, 0.2f);
        ToyPaint.Outlined(p, shape, Color.White, Color.Hex("#B9A8E0"), 4f);
    });
}
