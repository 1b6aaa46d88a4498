/*
 * Draws the pictures for the spreading toys in code, along with the white masks that mark where
 * paint may go. Each drawing is a callback working in canvas pixels, y growing downward, and is
 * handed over under a string key; where a colour changes the drawing, the key holds that colour
 * too. A mask and its picture take their outline from one shared helper (the crust, the nails, the
 * lips) and use the same canvas size, so they line up when laid over each other. Change a canvas
 * size or an outline for both together.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The spreading toys' pictures: toast, jars, a spoon; a hand, polish bottles, a brush; a face and lipsticks.</summary>
internal static class SpreadArt
{
    /// <summary>
    /// The circles reach x 16 and x 240, exactly the sides of the rectangle below, so the two humps
    /// run into the sides without a step. The whole slice spans y 16 to 246, the range the crust's
    /// gradient in Toast is set to.
    /// </summary>
    private static Shape Crust() => Shape.Circle(new Vector2(78, 78), 62).Union(Shape.Circle(new Vector2(178, 78), 62)).Union(Shape.RoundedRect(16, 70, 224, 176, 26));

    /// <summary>Where jam goes: the soft middle of the toast, a finger's width inside the crust.</summary>
    public static Texture ToastMiddle() => TextureCache.Shared.GetOrCreate("spread/toast-middle", 256, 256, p => p.Fill(Crust().Inflate(-19), Color.White, 3f));

    public static Sprite Toast(Vector2 size) => ToyPaint.Sprite("spread/toast", 256, 256, size, p =>
    {
        var crust = Crust();
        ToyPaint.Shadow(p, crust, 10);
        p.Fill(crust, Paint.Vertical(16, 246, Color.Hex("#C9843F"), Color.Hex("#A2622A")));
        // The bread is inset 14 pixels and the jam mask 19, which leaves about 5 pixels of bare
        // bread around the jam.
        var bread = crust.Inflate(-14);
        p.Fill(bread, Paint.Radial(new Vector2(128, 130), 150, Color.Hex("#FFE2A8"), Color.Hex("#F2C57A")));
        // The fixed seed puts the crumbs in the same places on every drawing. Adding or reordering
        // a Next call moves all the crumbs after it.
        var r = new Random(3);
        for (int i = 0; i < 70; i++) p.FillCircle(30 + r.Next(196), 40 + r.Next(190), 1.5f + r.Next(3), Color.Hex("#E4AE63").WithAlpha(0.6f));
    });

    public static Sprite Jar(Color jam, Vector2 size) => ToyPaint.Sprite($"spread/jar/{jam}", 96, 128, size, p =>
    {
        var glass = Shape.RoundedRect(10, 30, 76, 94, 18);
        ToyPaint.Shadow(p, glass, 6);
        p.Fill(glass, ToyPaint.SideLit(glass, jam));
        // The lid reaches down to y 36 and the glass starts at y 30, so the lid has to be painted
        // after the glass to cover its top.
        p.Fill(Shape.RoundedRect(6, 12, 84, 24, 8), Paint.Vertical(12, 36, Color.Hex("#F3F0EA"), Color.Hex("#C8C2B8")));
        p.Fill(Shape.RoundedRect(22, 56, 52, 36, 8), Color.Hex("#FFF8EC"));
        p.FillCircle(48, 74, 10, jam);
        ToyPaint.Gloss(p, glass, 0.5f);
    });

    public static Sprite Spoon(Color load, Vector2 size) => ToyPaint.Sprite($"spread/spoon/{load}", 128, 128, size, p =>
    {
        var handle = Shape.Capsule(new Vector2(48, 80), new Vector2(120, 8), 14);
        var bowl = Shape.Ellipse(new Vector2(28, 100), new Vector2(24, 18)).Rotate(new Vector2(28, 100), -0.78f);
        var spoon = handle.Union(bowl, 4);
        ToyPaint.Shadow(p, spoon, 5);
        p.Fill(spoon, ToyPaint.SideLit(spoon, Color.Hex("#D9DEE6")));
        // A load with zero alpha leaves the spoon empty, as the scene wants before a jam is
        // picked. The load is smaller than the bowl and turned by the same angle, so a metal rim
        // shows around it.
        if (load.A > 0f) p.Fill(Shape.Ellipse(new Vector2(26, 102), new Vector2(16, 11)).Rotate(new Vector2(26, 102), -0.78f), load);
        ToyPaint.Gloss(p, handle, 0.5f);
    });

    public static Sprite Hand(Vector2 size) => ToyPaint.Sprite("spread/hand", 256, 320, size, p =>
    {
        var skin = Color.Hex("#F6C7A6");
        var palm = Shape.RoundedRect(52, 170, 160, 150, 50);
        var hand = palm;
        // Nails repeats these finger positions; change both together, or the nails and the polish
        // mask drift off the fingertips.
        float[] x = [64, 102, 140, 176], top = [70, 40, 46, 80];
        for (int i = 0; i < 4; i++) hand = hand.Union(Shape.Capsule(new Vector2(x[i], top[i]), new Vector2(x[i], 200), 30), 6);
        hand = hand.Union(Shape.Capsule(new Vector2(214, 150), new Vector2(178, 240), 34), 8);
        ToyPaint.Shadow(p, hand, 10);
        ToyPaint.Outlined(p, hand, ToyPaint.TopLit(hand, skin), Color.Hex("#C98C6C"), 2.5f);
        foreach (var nail in Nails())
        {
            p.Fill(nail, Color.Hex("#FBE3D6"));
            p.Stroke(nail, 1.5f, Color.Hex("#E2B9A4"));
        }
    });

    /// <summary>Where polish goes: each nail, just inside its rim.</summary>
    public static Texture NailBeds() => TextureCache.Shared.GetOrCreate("spread/nail-beds", 256, 320, p =>
    {
        foreach (var nail in Nails()) p.Fill(nail.Inflate(-1f), Color.White, 1.5f);
    });

    /// <summary>The five nails, in the hand picture's pixels.</summary>
    public static IEnumerable<Shape> Nails()
    {
        float[] x = [64, 102, 140, 176], top = [70, 40, 46, 80];
        for (int i = 0; i < 4; i++) yield return Shape.RoundedRect(x[i] - 11, top[i] - 12, 22, 28, 10);
        // The thumbnail turns about its own centre (204 + 11, 132 + 13), so the angle can change
        // without moving it.
        yield return Shape.RoundedRect(204, 132, 22, 26, 10).Rotate(new Vector2(215, 145), 0.4f);
    }

    public static Sprite Bottle(Color polish, Vector2 size) => ToyPaint.Sprite($"spread/bottle/{polish}", 80, 128, size, p =>
    {
        var glass = Shape.RoundedRect(10, 56, 60, 66, 16);
        ToyPaint.Shadow(p, glass, 6);
        p.Fill(glass, ToyPaint.BallLit(new Vector2(40, 88), 36, polish));
        // The cap ends at y 58, two pixels below the top of the glass, so no gap shows between
        // them.
        p.Fill(Shape.RoundedRect(26, 6, 28, 52, 6), Paint.Vertical(6, 58, Color.Hex("#3A3745"), Color.Hex("#15131C")));
        ToyPaint.Gloss(p, glass, 0.6f);
    });

    public static Sprite Brush(Color polish, Vector2 size) => ToyPaint.Sprite($"spread/brush/{polish}", 128, 128, size, p =>
    {
        var cap = Shape.Capsule(new Vector2(60, 68), new Vector2(118, 10), 18);
        ToyPaint.Shadow(p, cap, 5);
        p.Fill(cap, Paint.Vertical(10, 68, Color.Hex("#3A3745"), Color.Hex("#15131C")));
        var bristles = Shape.Polygon([new(4, 124), new(44, 72), new(58, 86)]);
        // Unlike the spoon, which simply skips its load, the brush still needs bristles when the
        // polish has zero alpha, so they fall back to a bare bristle colour.
        p.Fill(bristles, polish.A > 0f ? polish : Color.Hex("#E8DCCB"));
        ToyPaint.Gloss(p, cap, 0.4f);
    });

    public static Sprite Face(Vector2 size) => ToyPaint.Sprite("spread/face", 256, 300, size, p =>
    {
        var skin = Color.Hex("#F8D2B4");
        var face = Shape.Ellipse(new Vector2(128, 158), new Vector2(104, 128));
        // Cutting the lower ellipse out leaves a cap of hair with sides: on the centre line it
        // covers y 6 to 65, over a face that starts at y 30. It is therefore painted after the
        // face.
        var hair = Shape.Ellipse(new Vector2(128, 110), new Vector2(118, 104)).Subtract(Shape.Ellipse(new Vector2(128, 175), new Vector2(96, 110)));
        ToyPaint.Shadow(p, face, 10);
        ToyPaint.Outlined(p, face, ToyPaint.TopLit(face, skin), Color.Hex("#C9947A"), 2.5f);
        p.Fill(hair, Paint.Vertical(10, 160, Color.Hex("#6B3F2A"), Color.Hex("#3E2217")));
        foreach (float x in new[] { 90f, 166f })
        {
            p.FillEllipse(x, 140, 12, 14, Color.White);
            p.FillCircle(x, 142, 8, Color.Hex("#3C2A4D"));
            p.FillCircle(x - 3, 138, 3, Color.White);
            p.FillEllipse(x, 186, 16, 8, Color.Hex("#F7A7A7").WithAlpha(0.5f));
        }
        p.Fill(Lips(), Color.Hex("#E9ACA0"));
        p.Stroke(Lips(), 2f, Color.Hex("#B07A6C"));
    });

    /// <summary>The face's closed eyelids, lashes down, for a blink.</summary>
    public static Texture FaceEyelids() => TextureCache.Shared.GetOrCreate("spread/face-lids", 256, 300, p =>
    {
        foreach (float x in new[] { 90f, 166f })
        {
            // The lid shares the eye's centre and is 2 pixels larger each way than the white (14
            // by 16 against 12 by 14), so a blink hides the whole eye. Move the eyes in Face and
            // these must follow.
            p.Fill(Shape.Ellipse(new Vector2(x, 140), new Vector2(14, 16)), Color.Hex("#F2C4A6"));
            // The intersection keeps only the part of the ellipse below y 140, giving a lash line
            // that curves downward.
            p.Stroke(Shape.Ellipse(new Vector2(x, 138), new Vector2(13, 8)).Intersect(Shape.RoundedRect(x - 16, 140, 32, 12, 0)), 2.5f, Color.Hex("#3C2A4D"));
        }
    });

    /// <summary>The smiling lips, in the face picture's pixels: a bowed upper lip over a fuller lower one, corners turned up.</summary>
    public static Shape Lips()
    {
        // The outline runs left to right along the top, then back along the parting. The 9 must
        // equal the number of top points: the loop would overwrite any extra ones, and a shorter
        // list would leave stray points at the origin.
        Span<Vector2> upper = stackalloc Vector2[9 + Samples];
        ReadOnlySpan<Vector2> top = [new(80, 214), new(92, 210), new(106, 203), new(118, 203), new(128, 208), new(138, 203), new(150, 203), new(164, 210), new(176, 214)];
        top.CopyTo(upper);
        // Runs t from 1 down to -1, so the path returns from (176, 214) through (128, 222) to (80,
        // 214), the same corners where the top edge ends and begins.
        for (int i = 0; i < Samples; i++) upper[9 + i] = Parting(1f - 2f * i / (Samples - 1));
        Span<Vector2> lower = stackalloc Vector2[2 * Samples];
        for (int i = 0; i < Samples; i++)
        {
            float t = -1f + 2f * i / (Samples - 1);
            lower[i] = Parting(t);
            // Filled from the back, so the ring goes out along the parting and returns along the
            // lower edge. At t = 0 the parting is at y 222 and the lower edge at 214 + 22 + 1 =
            // 237; at the corners only the added 1 separates them.
            lower[2 * Samples - 1 - i] = new Vector2(128 + 48 * t, 214 + 22 * (1 - t * t) + 1f);
        }
        return Shape.Polygon(upper).Union(Shape.Polygon(lower), 2f);
    }

    /// <summary>
    /// Must be at least 2, since the steps divide by Samples - 1. An odd count puts a point exactly
    /// at t = 0, the lowest point of the smile.
    /// </summary>
    private const int Samples = 11;

    /// <summary>The line between the lips, lowest in the middle and rising to the corners: the smile.</summary>
    private static Vector2 Parting(float t) => new(128 + 48 * t, 222 - 8 * t * t);

    /// <summary>Where lipstick goes: the lips, just inside their outline.</summary>
    public static Texture LipsArea() => TextureCache.Shared.GetOrCreate("spread/lips-area", 256, 300, p => p.Fill(Lips().Inflate(-1.5f), Color.White, 1.5f));

    /// <summary>The smile's line between the lips and its dimpled corners, drawn above the lipstick.</summary>
    public static Texture SmileLine() => TextureCache.Shared.GetOrCreate("spread/smile-line", 256, 300, p =>
    {
        var ink = Color.Hex("#8A4A48");
        for (int i = 0; i < Samples - 1; i++)
        {
            var a = Parting(-1f + 2f * i / (Samples - 1));
            var b = Parting(-1f + 2f * (i + 1) / (Samples - 1));
            // Measured at the segment's midpoint, so the line swells toward the centre: the end
            // segments get 0.1 and a width of 1.74, the two middle ones 0.9 and 2.86.
            float middle = 1f - MathF.Abs(-1f + 2f * (i + 0.5f) / (Samples - 1));
            p.Line(a.X, a.Y, b.X, b.Y, 1.6f + 1.4f * middle, ink);
        }
        // The dimples start 2 pixels outside and below the lip corners at (80, 214) and (176,
        // 214), then rise outward, mirrored about x 128.
        p.Line(78, 216, 74, 210, 2f, Color.Hex("#B07A6C"));
        p.Line(178, 216, 182, 210, 2f, Color.Hex("#B07A6C"));
    });

    /// <summary>A lipstick leaning toward its tip at the lower left: a gold case, a collar and the slanted colour bullet.</summary>
    public static Sprite Lipstick(Color shade, Vector2 size) => ToyPaint.Sprite($"spread/lipstick/{shade}", 128, 128, size, p =>
    {
        // Drawn upright (tip at the top), then turned so the tip points down to the left.
        var pivot = new Vector2(64, 64);
        // Minus 135 degrees. Bullet, collar and case must all turn by this angle about the same
        // pivot, or the lipstick comes apart.
        const float turn = -MathF.PI * 0.75f;
        var bullet = Shape.Polygon([new(52, 58), new(76, 58), new(76, 22), new(52, 34)]).Union(Shape.RoundedRect(52, 30, 24, 30, 4), 2f).Rotate(pivot, turn);
        var collar = Shape.RoundedRect(48, 56, 32, 12, 3).Rotate(pivot, turn);
        var case_ = Shape.RoundedRect(45, 66, 38, 52, 7).Rotate(pivot, turn);
        ToyPaint.Shadow(p, case_.Union(collar).Union(bullet), 5);
        var gold = Color.Hex("#D4AF37");
        ToyPaint.Outlined(p, case_, ToyPaint.SideLit(case_, gold), ToyPaint.Darken(gold, 0.4f), 1.5f);
        ToyPaint.Outlined(p, collar, ToyPaint.Lighten(gold, 0.35f), ToyPaint.Darken(gold, 0.4f), 1.5f);
        var colour = shade.A > 0f ? shade : Color.Hex("#C94C6B");
        // Painted last because the bullet's base runs 4 pixels into the collar, to y 60 against
        // the collar's top at 56.
        ToyPaint.Outlined(p, bullet, ToyPaint.SideLit(bullet, colour), ToyPaint.Darken(colour, 0.35f), 1.5f);
        ToyPaint.Gloss(p, bullet, 0.45f);
        ToyPaint.Gloss(p, case_, 0.4f);
    });

    public static Sprite CreamCan(Vector2 size) => ToyPaint.Sprite("spread/cream-can", 128, 128, size, p =>
    {
        var can = Shape.Capsule(new Vector2(56, 72), new Vector2(112, 16), 34);
        ToyPaint.Shadow(p, can, 5);
        p.Fill(can, ToyPaint.SideLit(can, Color.Hex("#4FA3E0")));
        p.Fill(Shape.Capsule(new Vector2(70, 58), new Vector2(98, 30), 20), Color.White.WithAlpha(0.6f));
        p.Fill(Shape.Polygon([new(4, 124), new(32, 78), new(50, 96)]), Color.Hex("#E7ECF2"));
        ToyPaint.Gloss(p, can, 0.5f);
    });

    public static Sprite Shaker(Vector2 size) => ToyPaint.Sprite("spread/shaker", 96, 128, size, p =>
    {
        var jar = Shape.RoundedRect(16, 40, 64, 84, 16);
        ToyPaint.Shadow(p, jar, 6);
        p.Fill(jar, Color.Hex("#FDF6EC").WithAlpha(0.95f));
        var r = new Random(9);
        // The ranges keep each dot, radius included, inside the jar and clear of its rounded
        // corners: x 21.5 to 73.5 within 16 to 80, y 57.5 to 119.5 within 40 to 124.
        for (int i = 0; i < 40; i++) p.FillCircle(24 + r.Next(48), 60 + r.Next(58), 2.5f, DrawingArt.Rainbow[r.Next(DrawingArt.Rainbow.Length)]);
        p.Fill(Shape.RoundedRect(12, 18, 72, 26, 10), Paint.Vertical(18, 44, Color.Hex("#F2F2F2"), Color.Hex("#B8B8B8")));
        ToyPaint.Gloss(p, jar, 0.5f);
    });
}
