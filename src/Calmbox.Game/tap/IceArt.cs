using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"ICECUBES": the ice cube, its plate, the hammer, the two round buttons and the kitchen.</summary>
public static class IceArt
{
    /// <summary>A big clear ice cube seen slightly from above, 256 x 256, filling the texture edge to edge.</summary>
    public static Texture Cube() => TextureCache.Shared.GetOrCreate("ice/cube", 256, 256, p =>
    {
        var ice = Color.Hex("#BFE9FF");
        var body = Shape.RoundedRect(6, 6, 244, 244, 34);
        p.Fill(body, Paint.Linear(new Vector2(0, 0), new Vector2(256, 256), Color.Hex("#EAF8FF").WithAlpha(0.95f), Color.Hex("#8CCDF0").WithAlpha(0.95f)));
        // The top face, lighter, and the frosty core that real cubes have.
        var top = Shape.Polygon([new Vector2(20, 70), new Vector2(70, 20), new Vector2(236, 20), new Vector2(186, 70)]).Inflate(6);
        p.Fill(top.Intersect(body), Color.White.WithAlpha(0.45f), 4f);
        p.Fill(Shape.Blob(new Vector2(128, 140), 54, 0.15f, 6, 3), Color.White.WithAlpha(0.35f), 18f);
        var random = new Random(12);
        for (int i = 0; i < 14; i++)
            p.FillCircle(60 + random.NextSingle() * 140, 90 + random.NextSingle() * 130, 2 + random.NextSingle() * 4, Color.White.WithAlpha(0.6f));
        p.Line(186, 70, 186, 236, 3, Color.White.WithAlpha(0.55f));
        p.Line(20, 70, 186, 70, 3, Color.White.WithAlpha(0.7f));
        p.Stroke(body, 4, Darken(ice, 0.25f).WithAlpha(0.9f));
        p.Gloss(Shape.Ellipse(new Vector2(70, 110), new Vector2(18, 46)).Rotate(new Vector2(70, 110), 0.2f), 0.8f, body);
    });

    public static Texture Plate() => TextureCache.Shared.GetOrCreate("ice/plate", 400, 100, p =>
    {
        var rim = Shape.Ellipse(new Vector2(200, 46), new Vector2(190, 36));
        Shadow(p, rim, 0.3f);
        Body(p, rim, Color.Hex("#E8F1F8"), Paint.Vertical(10, 82, Color.White, Color.Hex("#C9D8E4")));
        p.Fill(Shape.Ellipse(new Vector2(200, 42), new Vector2(140, 22)), Paint.Vertical(20, 64, Color.Hex("#D6E3ED"), Color.White));
    });

    /// <summary>A toy mallet lying along x, 360 x 140: the handle's end is the right edge, the head on the left.</summary>
    public static Texture Hammer() => TextureCache.Shared.GetOrCreate("ice/hammer", 360, 140, p =>
    {
        var handle = Shape.RoundedRect(96, 58, 252, 26, 12);
        var head = Shape.RoundedRect(14, 14, 96, 112, 20);
        Shadow(p, handle.Union(head), 0.3f);
        var wood = Color.Hex("#D9A066");
        Body(p, handle, wood, Paint.Vertical(58, 84, Lighten(wood, 0.3f), Darken(wood, 0.2f)));
        var grip = Shape.RoundedRect(270, 54, 80, 34, 14);
        Body(p, grip, Color.Hex("#E84F5A"), Paint.Vertical(54, 88, Color.Hex("#FF7C84"), Color.Hex("#C23A45")));
        var steel = Color.Hex("#9FB0C2");
        Body(p, head, steel, Paint.Linear(new Vector2(14, 0), new Vector2(110, 0), Lighten(steel, 0.45f), Darken(steel, 0.25f)));
        foreach (var y in new[] { 30f, 110f }) p.Fill(Shape.RoundedRect(14, y - 4, 96, 8, 3), Darken(steel, 0.3f).WithAlpha(0.7f));
        Gloss(p, head, 0.7f);
    });

    /// <summary>A round button with a glyph painted by <paramref name="glyph"/> in white, 160 x 160.</summary>
    public static Texture RoundButton(string name, Color colour, Action<TexturePainter> glyph) => TextureCache.Shared.GetOrCreate($"ice/button/{name}", 160, 160, p =>
    {
        var disc = Shape.Circle(new Vector2(80, 78), 66);
        Finish(p, disc, colour, SphereLit(new Vector2(80, 78), 66, colour));
        glyph(p);
    });

    /// <summary>A small mallet glyph for the hammer button.</summary>
    public static void MalletGlyph(TexturePainter p)
    {
        var centre = new Vector2(80, 78);
        var hammer = Shape.RoundedRect(46, 38, 68, 32, 8).Union(Shape.RoundedRect(72, 66, 16, 56, 6));
        p.Fill(hammer.Rotate(centre, -0.6f), Color.White);
    }

    /// <summary>A round arrow glyph for the restart button.</summary>
    public static void RestartGlyph(TexturePainter p)
    {
        var centre = new Vector2(80, 78);
        var ring = Shape.Circle(centre, 36).Subtract(Shape.Circle(centre, 22)).Subtract(Shape.Polygon([centre, new Vector2(130, 40), new Vector2(130, 78)]));
        p.Fill(ring, Color.White);
        p.FillPolygon([new Vector2(100, 30), new Vector2(124, 62), new Vector2(92, 66)], Color.White);
    }

    /// <summary>A kitchen: pale tiles over a wooden counter, 240 x 360.</summary>
    public static Texture Kitchen() => TextureCache.Shared.GetOrCreate("ice/kitchen", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 250, Color.Hex("#E3F2FB"), Color.Hex("#CBE5F4"));
        for (int row = 0; row < 10; row++)
            for (int column = 0; column < 6; column++)
                p.Stroke(Shape.RoundedRect(column * 40 + 2, row * 25 + 2, 36, 21, 3), 1.2f, Color.White.WithAlpha(0.8f));
        p.FillRectVertical(0, 246, 240, 114, Color.Hex("#D7A06B"), Color.Hex("#B57A45"));
        p.Fill(Shape.RoundedRect(0, 244, 240, 10, 0), Color.Hex("#EBC08F"));
        for (int i = 0; i < 5; i++) p.Line(0, 270 + i * 20, 240, 266 + i * 20, 1.5f, Color.Hex("#A86C3A").WithAlpha(0.45f));
    });
}
