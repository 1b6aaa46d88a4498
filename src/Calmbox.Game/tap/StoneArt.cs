/*
 * Paints two textures through the shared TextureCache, each stored under a key. The key has to
 * name whatever changes the picture, which for a stone is its seed and colour. Random details come
 * from seeded generators, so painting the same key again gives the same speckles and pebbles.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the riverbank: smooth speckled stones, the far bank with its river, and the near pebble beach.</summary>
public static class StoneArt
{
    public static Texture Stone(Color color, int seed) => TextureCache.Shared.GetOrCreate($"stones/stone/{seed}/{color}", 160, 112, p =>
    {
        var stone = Shape.Ellipse(new Vector2(80, 56), new Vector2(70, 46)).Union(Shape.Blob(new Vector2(80, 56), 44, 0.12f, 5, seed), 8f);
        Shadow(p, stone, 6f, 0.35f);
        Outlined(p, stone, BallLit(new Vector2(80, 52), 72, color), Darken(color, 0.5f), 3f);
        var r = new Random(seed);
        for (int i = 0; i < 22; i++)
            p.FillCircle(22 + r.Next(0, 116), 20 + r.Next(0, 72), 1.5f + r.NextSingle() * 2.5f, (i % 2 == 0 ? Darken(color, 0.25f) : Lighten(color, 0.3f)).WithAlpha(0.6f));
        Gloss(p, stone, 0.45f);
    });

    public static Texture Bank() => TextureCache.Shared.GetOrCreate("stones/bank", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 150, Color.Hex("#BFE7FF"), Color.Hex("#E9F7FF"));
        // The hill circles reach down to y 270, so the river and then the beach must be painted
        // after them to cover their lower parts.
        p.Fill(Shape.Circle(new Vector2(40, 170), 70).Union(Shape.Circle(new Vector2(160, 180), 90), 20f).Union(Shape.RoundedRect(0, 150, 240, 40, 0)),
            Paint.Vertical(100, 190, Color.Hex("#8FD37A"), Color.Hex("#5DAE5A")));
        p.FillRectVertical(0, 185, 240, 70, Color.Hex("#5FB8E6"), Color.Hex("#3D8FC7"));
        for (int i = 0; i < 9; i++) p.Line(10 + i * 26, 200 + (i % 3) * 16, 26 + i * 26, 200 + (i % 3) * 16, 2f, Color.White.WithAlpha(0.55f));
        p.FillRectVertical(0, 250, 240, 110, Color.Hex("#E8D3A8"), Color.Hex("#C9AE7D"));
        var r = new Random(9);
        // Pebble centres start at y 258 and reach at most 4 above that, which keeps them off the
        // water that ends near 250.
        for (int i = 0; i < 70; i++) p.FillEllipse(r.Next(0, 240), 258 + r.Next(0, 100), 3 + r.Next(0, 4), 2 + r.Next(0, 3), Color.Hex("#A48B62").WithAlpha(0.6f));
    });
}
