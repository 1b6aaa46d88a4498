/*
 * Paints the toys' sky and space pictures in code, in pixels with y running down. Each method
 * hands TextureCache a key, a canvas size and a painter that lays shapes from back to front, so
 * later fills cover earlier ones. Whatever changes a picture, such as a seed or a colour, is part
 * of its key; a new parameter must join the key too, or two different pictures would share one
 * entry. Random details come from the caller's seed, so a seed repeats its picture.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the rocket and space toys: the rocket, its pad, clouds, planets, asteroids, the ship and stars.</summary>
public static class SkyArt
{
    private static readonly Color Ink = Color.Hex("#2B2440");

    public static Texture Rocket() => TextureCache.Shared.GetOrCreate("sky/rocket", 112, 224, p =>
    {
        var red = Color.Hex("#F0524F");
        var white = Color.Hex("#F4F1FA");
        var finLeft = Shape.Polygon(new[] { new Vector2(34, 120), new Vector2(8, 190), new Vector2(38, 178) });
        var finRight = Shape.Polygon(new[] { new Vector2(78, 120), new Vector2(104, 190), new Vector2(74, 178) });
        // The ellipse spans y 20 to 204, but the rectangle ends at y 182, which cuts the tail flat
        // where the nozzle, starting at 178, takes over.
        var body = Shape.Ellipse(new Vector2(56, 112), new Vector2(28, 92)).Intersect(Shape.RoundedRect(20, 14, 72, 168, 10));
        // The same ellipse cut off at y 60, so the red cap follows the body's outline exactly.
        var nose = Shape.Ellipse(new Vector2(56, 112), new Vector2(28, 92)).Intersect(Shape.RoundedRect(20, 14, 72, 46, 4));
        var nozzle = Shape.Polygon(new[] { new Vector2(42, 178), new Vector2(70, 178), new Vector2(76, 200), new Vector2(36, 200) });
        Shadow(p, body.Union(finLeft).Union(finRight), 6f, 0.3f);
        Outlined(p, nozzle, SideLit(nozzle, Color.Hex("#6B6F86")), Ink, 3f);
        Outlined(p, finLeft, SideLit(finLeft, red), Darken(red, 0.5f), 3f);
        Outlined(p, finRight, SideLit(finRight, red), Darken(red, 0.5f), 3f);
        Outlined(p, body, SideLit(body, white), Ink, 3f);
        p.Fill(nose, SideLit(nose, red));
        p.Fill(Shape.RoundedRect(24, 150, 64, 10, 4), Darken(red, 0.05f));
        var window = Shape.Circle(new Vector2(56, 96), 15);
        Outlined(p, window, Paint.Radial(new Vector2(51, 91), 18, Color.Hex("#BDEBFF"), Color.Hex("#3A8FD6")), Color.Hex("#9AA0B8"), 4f);
        Gloss(p, body, 0.5f);
    });

    public static Texture Pad() => TextureCache.Shared.GetOrCreate("sky/pad", 256, 96, p =>
    {
        var steel = Color.Hex("#7C8298");
        var deck = Shape.RoundedRect(16, 30, 224, 26, 10);
        var legL = Shape.RoundedRect(40, 50, 18, 40, 4);
        var legR = Shape.RoundedRect(198, 50, 18, 40, 4);
        Shadow(p, deck.Union(legL).Union(legR), 6f, 0.3f);
        Outlined(p, legL, SideLit(legL, Darken(steel, 0.2f)), Ink, 3f);
        Outlined(p, legR, SideLit(legR, Darken(steel, 0.2f)), Ink, 3f);
        Outlined(p, deck, TopLit(deck, steel), Ink, 3f);
        for (int i = 0; i < 6; i++) p.FillRoundedRect(30 + i * 36, 38, 20, 8, 3, Color.Hex("#FFD23F"));
    });

    public static Texture Cloud(int seed) => TextureCache.Shared.GetOrCreate($"sky/cloud/{seed}", 256, 128, p =>
    {
        var puff = Shape.Circle(new Vector2(128, 76), 38);
        var r = new Random(seed);
        for (int i = 0; i < 5; i++)
            puff = puff.Union(Shape.Circle(new Vector2(58 + i * 35 + r.Next(-6, 6), 78 - r.Next(0, 22)), 24 + r.Next(0, 14)), 6f);
        // Puffs can reach below y 108, where this rectangle ends, so the cut gives the cloud a
        // flat base and keeps it off the picture's edges.
        puff = puff.Intersect(Shape.RoundedRect(8, 8, 240, 100, 20));
        p.Fill(puff.Translate(new Vector2(0, 6)), Color.Hex("#9DB6D9").WithAlpha(0.35f), 6f);
        p.Fill(puff, Paint.Vertical(30, 104, Color.White, Color.Hex("#E3ECF8")), 1.5f);
    });

    public static Texture Hills(Color color) => TextureCache.Shared.GetOrCreate($"sky/hills/{color}", 512, 160, p =>
    {
        // The circles lie mostly below the picture and only their tops show, at y 50 and 40; the
        // strip from y 110 fills the ground across the full width.
        var ground = Shape.Circle(new Vector2(120, 200), 150).Union(Shape.Circle(new Vector2(380, 220), 180), 20f)
            .Union(Shape.RoundedRect(0, 110, 512, 60, 0));
        p.Fill(ground, Paint.Vertical(40, 160, Lighten(color, 0.25f), color));
    });

    public static Texture Planet(Color color, bool ringed) => TextureCache.Shared.GetOrCreate($"sky/planet/{ringed}/{color}", 192, 192, p =>
    {
        var centre = new Vector2(96, 96);
        var ball = Shape.Circle(centre, 58);
        var ring = Shape.Ellipse(centre, new Vector2(90, 22)).Subtract(Shape.Ellipse(centre, new Vector2(70, 13))).Rotate(centre, -0.35f);
        // The rectangle is the picture's upper half, turned with the ring, so back keeps the
        // ring's lower half. That half is painted before the ball and the upper half after it,
        // which makes the ring seem to pass round the planet.
        var back = ring.Subtract(Shape.RoundedRect(0, 0, 192, 96, 0).Rotate(centre, -0.35f));
        if (ringed) p.Fill(back.Subtract(ball), Color.Hex("#F3D9A4").WithAlpha(0.85f));
        p.Fill(ball, BallLit(centre, 58, color));
        // Bands at y 68, 94 and 120, clipped to the ball because their 60 px half width exceeds
        // its radius of 58.
        for (int i = 0; i < 3; i++)
            p.Fill(Shape.Ellipse(centre + new Vector2(0, -28 + i * 26), new Vector2(60, 6)).Intersect(ball), Darken(color, 0.15f).WithAlpha(0.35f));
        p.Gloss(centre.X - 20, centre.Y - 24, 20, 12, 0.45f);
        if (ringed) p.Fill(ring.Subtract(back).Subtract(Shape.Circle(centre, 1)), Color.Hex("#F8E3B8").WithAlpha(0.95f));
    });

    public static Texture Asteroid(int seed) => TextureCache.Shared.GetOrCreate($"sky/asteroid/{seed}", 128, 128, p =>
    {
        var rock = Shape.Blob(new Vector2(64, 64), 44, 0.22f, 7, seed);
        var grey = Color.Hex("#8E8799");
        Outlined(p, rock, BallLit(new Vector2(64, 64), 44, grey), Darken(grey, 0.55f), 3f);
        var r = new Random(seed);
        // Craters are centred from 40 to 87 on both axes, since Next leaves out its upper bound,
        // with radii of 5 to 10.
        for (int i = 0; i < 4; i++)
            p.FillCircle(40 + r.Next(0, 48), 40 + r.Next(0, 48), 5 + r.Next(0, 6), Darken(grey, 0.25f));
    });

    public static Texture Ship() => TextureCache.Shared.GetOrCreate("sky/ship", 128, 128, p =>
    {
        var hull = Shape.Polygon(new[] { new Vector2(64, 10), new Vector2(104, 104), new Vector2(64, 86), new Vector2(24, 104) });
        var teal = Color.Hex("#3FD0C9");
        Shadow(p, hull, 5f, 0.35f);
        Outlined(p, hull, SideLit(hull, teal), Ink, 3f);
        p.FillEllipse(64, 58, 10, 16, Paint.Radial(new Vector2(60, 52), 16, Color.Hex("#E9FBFF"), Color.Hex("#4C8EE0")));
        Gloss(p, hull, 0.4f);
    });

    /// <summary>A satellite, dish to the right (its x axis), with two blue solar wings.</summary>
    public static Texture Satellite() => TextureCache.Shared.GetOrCreate("sky/satellite", 128, 128, p =>
    {
        var panel = Color.Hex("#3D6FD9");
        var top = Shape.RoundedRect(50, 8, 28, 40, 3);
        var bottom = Shape.RoundedRect(50, 80, 28, 40, 3);
        // The strut goes first, so the wings hide its ends and the core its middle.
        p.Fill(Shape.RoundedRect(61, 40, 6, 48, 2), Color.Hex("#9AA0B8"));
        Outlined(p, top, TopLit(top, panel), Ink, 2.5f);
        Outlined(p, bottom, TopLit(bottom, panel), Ink, 2.5f);
        for (int i = 1; i < 4; i++)
        {
            p.Line(50, 8 + i * 10, 78, 8 + i * 10, 1.5f, Lighten(panel, 0.4f));
            p.Line(50, 80 + i * 10, 78, 80 + i * 10, 1.5f, Lighten(panel, 0.4f));
        }
        var core = Shape.RoundedRect(44, 50, 40, 28, 6);
        Outlined(p, core, TopLit(core, Color.Hex("#F2C94C")), Ink, 2.5f);
        // The bite is shifted 10 px to the right, which leaves a crescent open to the right, 12 px
        // thick at its middle.
        var dish = Shape.Circle(new Vector2(100, 64), 16).Subtract(Shape.Circle(new Vector2(110, 64), 14));
        Outlined(p, dish, Color.Hex("#E8ECF5"), Ink, 2f);
        p.Line(84, 64, 96, 64, 2.5f, Ink);
    });

    /// <summary>A soft four-pointed twinkle, for stars and the shooting star's head.</summary>
    public static Texture Twinkle() => TextureCache.Shared.GetOrCreate("sky/twinkle", 64, 64, p =>
    {
        // Fades to nothing at its radius so the glow has no visible rim; all white, so a
        // renderer's Color can tint it, as the star layers in SpaceScene do.
        p.Fill(Shape.Circle(new Vector2(32, 32), 20), Paint.Radial(new Vector2(32, 32), 20, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)));
        p.FillStar(32, 32, 30, 5, 4, Color.White);
    });
}
