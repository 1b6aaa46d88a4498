/*
 * Paints the bath toy's pictures in code, each stored in the shared texture cache under its own
 * key. Coordinates are pixels with y running down, and later strokes cover earlier ones, so the
 * order of the calls is what puts foam before the tub and the rim before the foam. Changing a
 * picture's look per argument needs that argument in the key, as Bubble does with its tint.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"20 BathTub": soap bubbles, their burst, a foamy tub and the tiled bathroom.</summary>
public static class BathArt
{
    /// <summary>A soap bubble, 160 x 160: clear in the middle, rainbow-tinted at the rim, with a window glint.</summary>
    public static Texture Bubble(int tint) => TextureCache.Shared.GetOrCreate($"bath/bubble/{tint}", 160, 160, p =>
    {
        var hues = new[] { Color.Hex("#FF9EE0"), Color.Hex("#8FE3FF"), Color.Hex("#C7A8FF") };
        // Tints wrap over the three hues, so 4 looks like 1 but is cached under its own key. A
        // negative tint would index below the array.
        var rim = hues[tint % hues.Length];
        var centre = new Vector2(80, 80);
        var ball = Shape.Circle(centre, 70);
        p.Fill(ball, Paint.Radial(centre, 72, Color.White.WithAlpha(0.08f), rim.WithAlpha(0.45f)));
        p.Fill(ball.InnerBand(9), Paint.Linear(new Vector2(10, 10), new Vector2(150, 150), rim.WithAlpha(0.55f), Color.Hex("#FFF1A8").WithAlpha(0.5f)), 6f);
        p.Stroke(ball, 2.2f, Color.White.WithAlpha(0.75f));
        var glint = centre + new Vector2(-26, -28);
        p.Gloss(Shape.Ellipse(glint, new Vector2(22, 11)).Rotate(glint, -0.7f), 0.95f, ball);
        p.FillCircle(centre.X + 30, centre.Y + 32, 5, Color.White.WithAlpha(0.6f));
    });

    /// <summary>The burst: a ring of droplets where the bubble was.</summary>
    public static Texture Burst() => TextureCache.Shared.GetOrCreate("bath/burst", 160, 160, p =>
    {
        var centre = new Vector2(80, 80);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Odd droplets sit 8 pixels further out, at 64 instead of 56. The furthest edge is 64
            // + 6 = 70, the bubble's own radius, which keeps the ring inside the picture.
            var at = centre + dir * (56 + 8 * (i % 2));
            p.FillCircle(at.X, at.Y, 6 - (i % 3), Color.White.WithAlpha(0.9f));
            p.Line(centre.X + dir.X * 30, centre.Y + dir.Y * 30, centre.X + dir.X * 44, centre.Y + dir.Y * 44, 3, Color.Hex("#BFEFFF").WithAlpha(0.8f));
        }
    });

    /// <summary>A white claw-foot tub heaped with foam, 480 x 320; the foam's top is near the top edge.</summary>
    public static Texture Tub() => TextureCache.Shared.GetOrCreate("bath/tub", 480, 320, p =>
    {
        var enamel = Color.Hex("#F7FBFF");
        // The second, flatter-cornered box squares off the top under the rim, while the first
        // keeps its big 70 pixel curves at the bottom.
        var body = Shape.RoundedRect(20, 96, 440, 170, 70).Union(Shape.RoundedRect(20, 96, 440, 60, 20), 4f);
        var rim = Shape.RoundedRect(8, 84, 464, 30, 15);
        var gold = Color.Hex("#E7B64A");
        // The feet go first: they start at y 250 and the body reaches 266, so it covers their top
        // 16 pixels.
        foreach (var x in new[] { 70f, 410f })
        {
            var foot = Shape.RoundedRect(x - 18, 250, 36, 56, 14);
            Shadow(p, foot, 0.25f);
            Body(p, foot, gold, TopLit(foot, gold));
        }
        Shadow(p, body.Union(rim), 0.3f);
        Body(p, body, Color.Hex("#B8C8D8"), Paint.Vertical(96, 266, enamel, Color.Hex("#D4E2EE")));
        Gloss(p, body, 0.5f);
        // Foam: a heap of soft suds over the rim.
        var random = new Random(5);
        for (int i = 0; i < 46; i++)
        {
            // The fixed seed gives the same heap each time, as long as x, y and r are drawn in
            // this order. The highest possible sud tops out at 40 - 36 = 4, just inside the
            // picture.
            float x = 24 + random.NextSingle() * 432, y = 40 + random.NextSingle() * 58, r = 16 + random.NextSingle() * 20;
            // A shadow 4 pixels lower, painted before its own sud, sets it off from the suds
            // already beneath.
            p.Fill(Shape.Circle(new Vector2(x, y + 4), r), Color.Hex("#9FB8CF").WithAlpha(0.35f), 4f);
            p.Fill(Shape.Circle(new Vector2(x, y), r), Paint.Radial(new Vector2(x - r * 0.3f, y - r * 0.4f), r * 1.5f, Color.White, Color.Hex("#DDEBF7")), 1.5f);
        }
        // Painted last so the rim lies in front of the foam; suds reaching below y 114 still show
        // on the enamel.
        Body(p, rim, Color.Hex("#B8C8D8"), Paint.Vertical(84, 114, Color.White, Color.Hex("#DCE7F1")));
    });

    /// <summary>A tiled bathroom wall over a wooden floor, 240 x 360.</summary>
    public static Texture Room() => TextureCache.Shared.GetOrCreate("bath/room", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 300, Color.Hex("#BFE9E4"), Color.Hex("#9FD8D3"));
        for (int row = 0; row < 12; row++)
            for (int column = 0; column < 8; column++)
            {
                // Twelve rows of 25 and eight columns of 30 fill the 240 x 300 wall exactly; the
                // 26 x 21 tiles leave 4 pixels of wall colour as grout.
                float x = column * 30 + 2, y = row * 25 + 2;
                p.Fill(Shape.RoundedRect(x, y, 26, 21, 4), Paint.Vertical(y, y + 21, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0.08f)));
            }
        p.FillRectVertical(0, 300, 240, 60, Color.Hex("#D7A77A"), Color.Hex("#B9855A"));
        for (int i = 0; i < 4; i++) p.Line(0, 312 + i * 13, 240, 312 + i * 13, 1.5f, Color.Hex("#A36F45").WithAlpha(0.5f));
    });
}
