/*
 * Draws the aquarium's pictures into the shared texture cache, with the colours in the key
 * wherever the caller chooses them. Each painter works from back to front, so the order of calls
 * decides what covers what. Shapes are joined before outlining where they should read as one
 * piece, and clipped where a pattern must stay inside.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the aquarium: fish facing right, weeds, sand, a net and food flakes.</summary>
public static class AquariumArt
{
    private static readonly Color Ink = Color.Hex("#1E2A44");

    public static Texture Fish(Color body, Color fin) => TextureCache.Shared.GetOrCreate($"aquarium/fish/{body}/{fin}", 192, 128, p =>
    {
        var tail = Shape.Polygon(new[] { new Vector2(56, 64), new Vector2(12, 28), new Vector2(22, 64), new Vector2(12, 100) });
        var top = Shape.Polygon(new[] { new Vector2(80, 34), new Vector2(112, 10), new Vector2(128, 36) });
        var shape = Shape.Ellipse(new Vector2(108, 64), new Vector2(64, 40));
        Shadow(p, shape.Union(tail, 6f), 6f, 0.25f);
        // Tail and top fin come before the body, which then covers their roots: the tail reaches x
        // = 56, while the body starts at x = 44.
        Outlined(p, tail, SideLit(tail, fin), Darken(fin, 0.5f), 3f);
        Outlined(p, top, TopLit(top, fin), Darken(fin, 0.5f), 3f);
        Outlined(p, shape, BallLit(new Vector2(118, 60), 64, body), Darken(body, 0.5f), 3f);
        // The box keeps the left half of each circle: for i = 0 the circle is centred at x = 92
        // and the box spans 70 to 92. Each further scale sits 18 pixels to the right.
        for (int i = 0; i < 3; i++)
            p.Stroke(Shape.Circle(new Vector2(92 + i * 18, 64), 18).Intersect(Shape.RoundedRect(70 + i * 18, 30, 22, 68, 0)), 2.5f, Darken(body, 0.2f).WithAlpha(0.6f));
        p.FillCircle(146, 56, 9, Color.White);
        // The pupil sits 3 pixels right of the white's centre, looking the way the fish faces.
        p.FillCircle(149, 56, 5, Ink);
        p.FillCircle(151, 54, 1.8f, Color.White);
        Gloss(p, shape, 0.45f);
    });

    public static Texture Weed(Color color) => TextureCache.Shared.GetOrCreate($"aquarium/weed/{color}", 96, 256, p =>
    {
        var weed = Shape.Capsule(new Vector2(48, 250), new Vector2(40, 20), 14);
        // Leaves alternate left and right up the stem, 50 pixels apart, from y = 220 to y = 70.
        // Joining them to the stem first gives the whole weed a single outline.
        for (int i = 0; i < 4; i++)
            weed = weed.Union(ArtShapes.Leaf(new Vector2(46, 220 - i * 50), new Vector2(i % 2 == 0 ? 8 : 88, 190 - i * 50), 20), 3f);
        Outlined(p, weed, SideLit(weed, color), Darken(color, 0.5f), 3f);
    });

    public static Texture Sand() => TextureCache.Shared.GetOrCreate("aquarium/sand", 512, 128, p =>
    {
        var sand = Color.Hex("#F2D59B");
        // Both circles are centred below the picture, so only their tops show as dunes, at y = 40
        // and y = 50. The box fills the ground beneath them.
        var dune = Shape.Circle(new Vector2(130, 260), 220).Union(Shape.Circle(new Vector2(400, 280), 230), 30f).Union(Shape.RoundedRect(0, 90, 512, 40, 0));
        p.Fill(dune, Paint.Vertical(30, 128, Lighten(sand, 0.2f), Darken(sand, 0.12f)));
        var r = new Random(11);
        // Next leaves out its upper bound, so the grains have a radius of 2, 3 or 4.
        for (int i = 0; i < 60; i++) p.FillCircle(r.Next(0, 512), r.Next(50, 128), 2 + r.Next(0, 3), Darken(sand, 0.2f).WithAlpha(0.6f));
        for (int i = 0; i < 5; i++) p.FillEllipse(40 + i * 100, 100, 18, 10, Color.Hex("#B8C2D6"));
    });

    public static Texture Net() => TextureCache.Shared.GetOrCreate("aquarium/net", 192, 320, p =>
    {
        var wood = Color.Hex("#C98B4F");
        var handle = Shape.RoundedRect(88, 4, 16, 180, 8);
        Outlined(p, handle, SideLit(handle, wood), Darken(wood, 0.5f), 3f);
        var hoop = Shape.Circle(new Vector2(96, 236), 70);
        p.Fill(hoop, Color.White.WithAlpha(0.25f));
        // Seven cords run each way, 20 pixels apart, and span the hoop's bounding square, 70
        // pixels either side of its centre.
        for (int i = -3; i <= 3; i++)
        {
            p.Line(96 + i * 20, 166, 96 + i * 20, 306, 2f, Color.White.WithAlpha(0.6f));
            p.Line(26, 236 + i * 20, 166, 236 + i * 20, 2f, Color.White.WithAlpha(0.6f));
        }
        // Clears all that lies outside the hoop, trimming the square mesh to a circle. The rim
        // must be stroked afterwards or its outer part would be erased too.
        p.Erase(Shape.RoundedRect(0, 0, 192, 320, 0).Subtract(hoop));
        p.Stroke(hoop, 7f, Darken(wood, 0.2f));
        // Drawn after the erase, which clears the handle above the hoop, and after the rim, so
        // that the wood lies over it.
        Outlined(p, handle, SideLit(handle, wood), Darken(wood, 0.5f), 3f);
    });
}
