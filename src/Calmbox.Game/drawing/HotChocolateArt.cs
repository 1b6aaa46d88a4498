using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hot chocolate's pictures: a big mug seen from above at a slant (so its drink is a wide oval to top), the
/// drink's surface where cream goes, the swirl the spoon stirs, the spoon, a puff of steam and the toppings.
/// </summary>
internal static class HotChocolateArt
{
    public const int Width = 256, Height = 320;
    /// <summary>The mug picture's world size and its pixels per world unit.</summary>
    public static readonly Vector2 MugSize = new(4.8f, 6f);
    public const float PixelsPerUnit = Width / 4.8f;
    /// <summary>The drink's oval in the mug picture's pixels.</summary>
    public static readonly Vector2 SurfaceCentre = new(112, 82), SurfaceRadii = new(84, 58);

    private static Shape Surface() => Shape.Ellipse(SurfaceCentre, SurfaceRadii);

    public static Sprite Mug() => ToyPaint.Sprite("hot-choc/mug", Width, Height, MugSize, p =>
    {
        var clay = Color.Hex("#E76F51");
        var rim = Shape.Ellipse(new Vector2(112, 78), new Vector2(95, 70));
        var body = Shape.RoundedRect(17, 78, 190, 226, 52).Union(rim);
        var handle = ToyPaint.Ring(new Vector2(204, 184), 44, 25);
        ToyPaint.Shadow(p, body.Union(handle), 10);
        ToyPaint.Outlined(p, handle, ToyPaint.SideLit(handle, clay), ToyPaint.Darken(clay, 0.35f), 2.5f);
        ToyPaint.Outlined(p, body, ToyPaint.SideLit(body, clay), ToyPaint.Darken(clay, 0.35f), 2.5f);
        for (int i = 0; i < 6; i++) p.FillCircle(44 + i * 27, 205 + (i % 2) * 34, 9, Color.White.WithAlpha(0.45f));
        p.Fill(rim, Color.Hex("#F4A261"));
        p.Fill(Shape.Ellipse(new Vector2(112, 80), new Vector2(88, 62)), Color.Hex("#B5502F"));
        p.Fill(Surface(), Paint.Radial(SurfaceCentre - new Vector2(20, 18), 100, Color.Hex("#8B5A3C"), Color.Hex("#4A2818")));
        // The light on the drink near the far rim.
        p.Fill(Shape.Ellipse(SurfaceCentre + new Vector2(-18, -34), new Vector2(44, 9)), Color.White.WithAlpha(0.16f));
        ToyPaint.Gloss(p, Shape.RoundedRect(17, 120, 190, 170, 40), 0.35f);
    });

    /// <summary>Where cream may go: the drink, just inside the rim.</summary>
    public static Texture DrinkTop() => TextureCache.Shared.GetOrCreate("hot-choc/drink-top", Width, Height, p => p.Fill(Surface().Inflate(-3f), Color.White, 3f));

    /// <summary>Soft lighter arms of a spiral, on a round picture that is squashed to the drink's oval.</summary>
    public static Sprite Swirl(Vector2 size) => ToyPaint.Sprite("hot-choc/swirl", 256, 256, size, p =>
    {
        var centre = new Vector2(128, 128);
        var milk = Color.Hex("#C08A63");
        for (int arm = 0; arm < 3; arm++)
        {
            var last = centre;
            for (int i = 1; i <= 40; i++)
            {
                float t = i / 40f;
                var next = centre + ToyPaint.Polar(arm * MathF.Tau / 3f + t * 4.2f, t * 112f);
                p.Line(last.X, last.Y, next.X, next.Y, 3f + 7f * t * (1f - t), milk.WithAlpha(0.55f * (1f - t * 0.6f)));
                last = next;
            }
        }
    });

    /// <summary>A spoon standing in the drink: only its handle shows, the tip (the bowl's neck) at the bottom left.</summary>
    public static Sprite Spoon(Vector2 size) => new(ToyPaint.Picture("hot-choc/spoon", 128, 256, p =>
    {
        var handle = Shape.Capsule(new Vector2(34, 238), new Vector2(98, 24), 13).Union(Shape.Capsule(new Vector2(84, 74), new Vector2(98, 24), 20), 8);
        ToyPaint.Shadow(p, handle, 5);
        ToyPaint.Outlined(p, handle, ToyPaint.SideLit(handle, Color.Hex("#D9DEE6")), Color.Hex("#7C8A96"), 2f);
        ToyPaint.Gloss(p, handle, 0.5f);
        // Where the spoon dips in, a little ring of drink.
        p.Stroke(Shape.Ellipse(new Vector2(34, 240), new Vector2(22, 8)), 3f, Color.Hex("#A87552").WithAlpha(0.8f));
    }), size, new Vector2(34f / 128f, 1f - 240f / 256f));

    /// <summary>A soft round puff of steam, white fading out to its edge.</summary>
    public static Texture Puff() => TextureCache.Shared.GetOrCreate("hot-choc/puff", 64, 64, p =>
        p.Fill(Shape.Circle(new Vector2(32, 32), 30), Paint.Radial(new Vector2(32, 32), 30, Color.White, Color.White.WithAlpha(0f))));

    public static Sprite Marshmallow() => ToyPaint.Sprite("spread/marshmallow", 64, 64, new Vector2(0.45f), p =>
    {
        var puff = Shape.RoundedRect(8, 12, 48, 40, 14);
        ToyPaint.Shadow(p, puff, 4);
        p.Fill(puff, Paint.Vertical(12, 52, Color.White, Color.Hex("#FFD9E6")));
    });

    public static Sprite Sprinkle() => ToyPaint.Sprite("spread/sprinkle", 32, 16, new Vector2(0.3f, 0.15f), p => p.FillRoundedRect(2, 3, 28, 10, 5, Color.White));

    /// <summary>A point of the mug picture in the world, for a mug standing at <paramref name="mugAt"/>.</summary>
    public static Vector2 World(Vector2 mugAt, Vector2 pixel) =>
        mugAt + new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / PixelsPerUnit;
}
