/*
 * Draws the game's small interface pictures from geometric shapes. The drawing methods pass
 * Picture a texture key, a pixel size and a painting callback, and return the string it gives
 * back; Apple takes its key from SpriteArt instead. Inside a callback y grows downward, shapes are
 * joined with Union and cut with Subtract, and later fills cover earlier ones. Many icons are
 * plain white so that a colour applied later can tint them, while the gift and the lock carry
 * their own colours.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The knife game's interface pictures: icons, the gift box, the shop's glow and rays. Texture keys are returned for UI images.</summary>
internal static class KnifeUiArt
{
    public static string Apple() => SpriteArt.Apple().Key;

    /// <summary>A white knife silhouette for the counter (tinted by the image colour).</summary>
    public static string KnifeIcon() => Picture("knifeui/knifeicon", 40, 128, p =>
    {
        var blade = Shape.Polygon(new Vector2[] { new(13, 70), new(13, 16), new(18, 3), new(28, 20), new(28, 70) }).Inflate(1.5f);
        var guard = Shape.RoundedRect(6, 68, 28, 8, 4);
        var grip = Shape.RoundedRect(14, 75, 12, 40, 6);
        var pommel = Shape.Circle(new Vector2(20, 119), 5.5f);
        var all = blade.Union(guard).Union(grip).Union(pommel);
        // The dark shape is 2 pixels larger and painted first, which leaves a thin edge around the
        // white knife on light backgrounds.
        p.Fill(all.Inflate(2f), Color.Black.WithAlpha(0.35f), 3f);
        p.Fill(all, Color.White);
    });

    public static string Gift() => Picture("knifeui/gift", 128, 128, p =>
    {
        var box = Shape.RoundedRect(18, 52, 92, 64, 8);
        var lid = Shape.RoundedRect(12, 38, 104, 22, 7);
        // One shadow for the joined outline; separate ones would darken twice where lid and box
        // overlap, between y 52 and 60.
        Shadow(p, box.Union(lid), 6f);
        var red = Color.Hex("#E8445A");
        Outlined(p, box, TopLit(box, red), Darken(red, 0.6f), 3f);
        Outlined(p, lid, TopLit(lid, Lighten(red, 0.1f)), Darken(red, 0.6f), 3f);
        var gold = Color.Hex("#FFD54A");
        p.Fill(Shape.RoundedRect(56, 38, 16, 78, 3), TopLit(box, gold));
        foreach (float side in new[] { -1f, 1f })
        {
            var c = new Vector2(64 + side * 18, 26);
            // Loop centres fall at x 46 and 82. The hole turns about the same centre by the same
            // angle as the outer ellipse, so the two stay aligned, and the sign of side mirrors
            // the pair.
            var loop = Shape.Ellipse(c, new Vector2(18, 11)).Rotate(c, side * 0.5f).Subtract(Shape.Ellipse(c, new Vector2(9, 4)).Rotate(c, side * 0.5f));
            Outlined(p, loop, gold, Darken(gold, 0.55f), 2.5f);
        }
        p.Fill(Shape.Circle(new Vector2(64, 34), 8), BallLit(new Vector2(64, 34), 8, gold));
        Gloss(p, lid, 0.5f);
    });

    public static string Home() => Picture("knifeui/home", 96, 96, p =>
    {
        var roof = Shape.Polygon(new Vector2[] { new(48, 14), new(84, 46), new(12, 46) }).Inflate(3f);
        // The doorway reaches y 82, past the wall's bottom at 80, so it opens through the lower
        // edge.
        var house = Shape.RoundedRect(22, 42, 52, 38, 4).Subtract(Shape.RoundedRect(40, 56, 16, 26, 3));
        p.Fill(roof.Union(house), Color.White);
    });

    public static string Restart() => Picture("knifeui/restart", 96, 96, p =>
    {
        var c = new Vector2(48, 50);
        // The wedge from the centre to the right edge cuts a gap in the ring's upper right, where
        // the arrowhead then sits.
        var arc = Ring(c, 32, 20).Subtract(Shape.Polygon(new Vector2[] { c, new(96, 0), new(96, 40) }));
        var head = Shape.Polygon(new Vector2[] { new(58, 6), new(86, 22), new(60, 38) }).Inflate(2f);
        p.Fill(arc.Union(head), Color.White);
    });

    public static string Share() => Picture("knifeui/share", 96, 96, p =>
    {
        Vector2 a = new(28, 48), b = new(68, 24), c = new(68, 72);
        var links = Shape.Capsule(a, b, 7).Union(Shape.Capsule(a, c, 7));
        p.Fill(links.Union(Shape.Circle(a, 13)).Union(Shape.Circle(b, 13)).Union(Shape.Circle(c, 13)), Color.White);
    });

    public static string Star() => Picture("knifeui/star", 96, 96, p =>
    {
        var star = Shape.Star(new Vector2(48, 50), 40, 18, 5).Inflate(3f);
        p.Fill(star, Color.White);
    });

    public static string Close() => Picture("knifeui/close", 64, 64, p =>
        p.Fill(Shape.Capsule(new Vector2(18, 18), new Vector2(46, 46), 9).Union(Shape.Capsule(new Vector2(46, 18), new Vector2(18, 46), 9)), Color.White));

    public static string Lock() => Picture("knifeui/lock", 96, 96, p =>
    {
        var shackle = Ring(new Vector2(48, 40), 22, 13).Subtract(Shape.RoundedRect(0, 40, 96, 60, 0));
        // The legs continue the half ring: x 26 to 35 and 61 to 70 are 48 minus and plus the radii
        // 22 and 13. They end at y 52, 6 pixels inside the body.
        var legs = Shape.RoundedRect(26, 38, 9, 14, 2).Union(Shape.RoundedRect(61, 38, 9, 14, 2));
        var body = Shape.RoundedRect(18, 46, 60, 42, 9);
        var metal = Color.Hex("#FFD54A");
        Shadow(p, body.Union(shackle), 5f);
        Outlined(p, shackle.Union(legs), SideLit(shackle, Color.Hex("#C9D3DD")), Color.Hex("#4A5360"), 2.5f);
        // Comes after the shackle so that the body covers the ends of its legs.
        Outlined(p, body, TopLit(body, metal), Darken(metal, 0.6f), 3f);
        p.Fill(Shape.Circle(new Vector2(48, 62), 6).Union(Shape.RoundedRect(45, 62, 6, 14, 3)), Darken(metal, 0.6f));
        Gloss(p, body, 0.5f);
    });

    /// <summary>Soft light rays behind an owned knife in the shop.</summary>
    public static string Rays() => Picture("knifeui/rays", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Twelve rays stand 30 degrees apart and each is 0.22 radians wide, about 12.6
            // degrees, leaving gaps of about 17.4. Their outer corners at 126 stay inside the
            // picture's half size of 128.
            var ray = Shape.Polygon(new[] { c, c + Polar(a - 0.11f, 126), c + Polar(a + 0.11f, 126) });
            p.Fill(ray, Paint.Radial(c, 128, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)), 3f);
        }
    });

    public static string Glow() => Picture("knifeui/glow", 128, 128, p =>
        p.Fill(Shape.Circle(new Vector2(64, 64), 62), Paint.Radial(new Vector2(64, 64), 62, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)), 4f));

    /// <summary>A small soft dot for particles and stage dots.</summary>
    public static string Dot() => Picture("knifeui/dot", 64, 64, p => p.Fill(Shape.Circle(new Vector2(32, 32), 28), Color.White, 3f));

    /// <summary>A splinter of wood: a slim sliver with a lighter grain line.</summary>
    public static string Chip() => Picture("knifeui/chip", 64, 32, p =>
    {
        var sliver = Shape.Polygon(new Vector2[] { new(4, 18), new(20, 8), new(60, 12), new(44, 24) }).Inflate(1.5f);
        p.Fill(sliver, Color.White);
        // The grain is light grey on white, so under a tint it stays a shade darker than the
        // sliver.
        p.Line(14, 15, 50, 15, 2f, Color.Hex("#D8D8D8"));
    });

    /// <summary>A chunk for bursts: an irregular rounded shard.</summary>
    public static string Chunk() => Picture("knifeui/chunk", 64, 64, p =>
    {
        var shard = Shape.Polygon(new Vector2[] { new(10, 24), new(30, 6), new(56, 18), new(50, 50), new(18, 56) }).Inflate(3f);
        p.Fill(shard, Paint.Radial(new Vector2(26, 22), 50, Color.White, Color.Hex("#BDBDBD")));
    });

    /// <summary>A juice drop for the apple splat.</summary>
    public static string Drop() => Picture("knifeui/drop", 48, 64, p =>
    {
        // The triangle's base corners at (10, 32) and (38, 32) lie almost on the circle's edge,
        // which at that height runs from about 10.1 to 37.9, so the point flows into the round
        // part without a step.
        var drop = Shape.Circle(new Vector2(24, 40), 16).Union(Shape.Polygon(new Vector2[] { new(24, 4), new(38, 32), new(10, 32) }), 6f);
        p.Fill(drop, Color.White);
    });

    /// <summary>A rounded frame for the selected shop cell.</summary>
    public static string Frame() => Picture("knifeui/frame", 96, 92, p =>
        p.Fill(Shape.RoundedRect(3, 3, 90, 86, 18).Subtract(Shape.RoundedRect(9, 9, 78, 74, 13)), Color.White));
}
