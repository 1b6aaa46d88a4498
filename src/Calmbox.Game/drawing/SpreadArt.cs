/*
 * Paints the pictures for the spreading toys in code. Each sprite method hands ToyPaint.Sprite a
 * key, a pixel size, a size in the scene and a callback that paints in pixels, with y growing
 * downwards. Later fills cover earlier ones, so shadows come first and joins are hidden by
 * whatever is painted after them. Pictures that depend on a colour carry it in their key, so two
 * colours never share one key. Nails and Lips give their shapes in the pixels of the hand and
 * face, so they must move together with those pictures.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The spreading toys' pictures: toast, jars, a spoon; a hand, polish bottles, a brush; a face and lipsticks.</summary>
internal static class SpreadArt
{
    public static Sprite Toast(Vector2 size) => ToyPaint.Sprite("spread/toast", 256, 256, size, p =>
    {
        // Two circles of radius 62 make the rounded top and the rectangle the rest; together they
        // span x 16 to 240 and y 16 to 246, the same range as the gradient below.
        var crust = Shape.Circle(new Vector2(78, 78), 62).Union(Shape.Circle(new Vector2(178, 78), 62)).Union(Shape.RoundedRect(16, 70, 224, 176, 26));
        ToyPaint.Shadow(p, crust, 10);
        p.Fill(crust, Paint.Vertical(16, 246, Color.Hex("#C9843F"), Color.Hex("#A2622A")));
        var bread = crust.Inflate(-14);
        p.Fill(bread, Paint.Radial(new Vector2(128, 130), 150, Color.Hex("#FFE2A8"), Color.Hex("#F2C57A")));
        // The fixed seed gives the same crumbs on every painting. Each crumb draws x, y and then
        // radius (1.5, 2.5 or 3.5), so reordering the draws changes the whole pattern.
        var r = new Random(3);
        for (int i = 0; i < 70; i++) p.FillCircle(30 + r.Next(196), 40 + r.Next(190), 1.5f + r.Next(3), Color.Hex("#E4AE63").WithAlpha(0.6f));
    });

    public static Sprite Jar(Color jam, Vector2 size) => ToyPaint.Sprite($"spread/jar/{jam}", 96, 128, size, p =>
    {
        var glass = Shape.RoundedRect(10, 30, 76, 94, 18);
        ToyPaint.Shadow(p, glass, 6);
        p.Fill(glass, ToyPaint.SideLit(glass, jam));
        // The lid reaches down to y = 36 while the glass starts at 30, so painting it second hides
        // the glass's top edge.
        p.Fill(Shape.RoundedRect(6, 12, 84, 24, 8), Paint.Vertical(12, 36, Color.Hex("#F3F0EA"), Color.Hex("#C8C2B8")));
        p.Fill(Shape.RoundedRect(22, 56, 52, 36, 8), Color.Hex("#FFF8EC"));
        // Sits at the middle of the label, which spans x 22 to 74 and y 56 to 92, and repeats the
        // jam colour there.
        p.FillCircle(48, 74, 10, jam);
        ToyPaint.Gloss(p, glass, 0.5f);
    });

    public static Sprite Spoon(Color load, Vector2 size) => ToyPaint.Sprite($"spread/spoon/{load}", 128, 128, size, p =>
    {
        var handle = Shape.Capsule(new Vector2(48, 80), new Vector2(120, 8), 14);
        // The bowl is turned about its own centre by 0.78 radians, roughly 45 degrees, to suit the
        // handle's diagonal from (48, 80) to (120, 8).
        var bowl = Shape.Ellipse(new Vector2(28, 100), new Vector2(24, 18)).Rotate(new Vector2(28, 100), -0.78f);
        var spoon = handle.Union(bowl, 4);
        ToyPaint.Shadow(p, spoon, 5);
        p.Fill(spoon, ToyPaint.SideLit(spoon, Color.Hex("#D9DEE6")));
        // A transparent load leaves the spoon empty; SpreadScene asks its tool picture for
        // Color.Clear before a colour is chosen. The load is smaller than the bowl, 16 by 11
        // against 24 by 18, so a metal rim stays visible.
        if (load.A > 0f) p.Fill(Shape.Ellipse(new Vector2(26, 102), new Vector2(16, 11)).Rotate(new Vector2(26, 102), -0.78f), load);
        ToyPaint.Gloss(p, handle, 0.5f);
    });

    public static Sprite Hand(Vector2 size) => ToyPaint.Sprite("spread/hand", 256, 320, size, p =>
    {
        var skin = Color.Hex("#F6C7A6");
        var palm = Shape.RoundedRect(52, 170, 160, 150, 50);
        var hand = palm;
        // Finger centres and tip heights, index by index. Nails repeats these numbers, so a finger
        // moved here needs the same change there or its nail stays behind.
        float[] x = [64, 102, 140, 176], top = [70, 40, 46, 80];
        // Fingers run down to y = 200, past the palm's top edge at 170, so they join it without a
        // gap.
        for (int i = 0; i < 4; i++) hand = hand.Union(Shape.Capsule(new Vector2(x[i], top[i]), new Vector2(x[i], 200), 30), 6);
        hand = hand.Union(Shape.Capsule(new Vector2(214, 150), new Vector2(178, 240), 34), 8);
        ToyPaint.Shadow(p, hand, 10);
        ToyPaint.Outlined(p, hand, ToyPaint.TopLit(hand, skin), Color.Hex("#C98C6C"), 2.5f);
        foreach (var nail in Nails()) p.Fill(nail, Color.Hex("#FBE3D6"));
    });

    /// <summary>The five nails, in the hand picture's pixels.</summary>
    public static IEnumerable<Shape> Nails()
    {
        // The same finger positions as in Hand. The first nail, for example, covers x 53 to 75 and
        // y 58 to 86, over the tip at (64, 70).
        float[] x = [64, 102, 140, 176], top = [70, 40, 46, 80];
        for (int i = 0; i < 4; i++) yield return Shape.RoundedRect(x[i] - 11, top[i] - 12, 22, 28, 10);
        // The thumb's nail is turned about its own centre, (215, 145), by 0.4 radians, close to
        // the thumb's lean of 36 pixels across in 90 down.
        yield return Shape.RoundedRect(204, 132, 22, 26, 10).Rotate(new Vector2(215, 145), 0.4f);
    }

    public static Sprite Bottle(Color polish, Vector2 size) => ToyPaint.Sprite($"spread/bottle/{polish}", 80, 128, size, p =>
    {
        var glass = Shape.RoundedRect(10, 56, 60, 66, 16);
        ToyPaint.Shadow(p, glass, 6);
        p.Fill(glass, ToyPaint.BallLit(new Vector2(40, 88), 36, polish));
        // The cap ends at y = 58, two pixels below the top of the glass, so no gap shows between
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
        // Clear polish shows bare bristles instead of nothing, so the brush stays whole before a
        // colour is picked.
        p.Fill(bristles, polish.A > 0f ? polish : Color.Hex("#E8DCCB"));
        ToyPaint.Gloss(p, cap, 0.4f);
    });

    public static Sprite Face(Vector2 size) => ToyPaint.Sprite("spread/face", 256, 300, size, p =>
    {
        var skin = Color.Hex("#F8D2B4");
        var face = Shape.Ellipse(new Vector2(128, 158), new Vector2(104, 128));
        // Cutting a lower ellipse out of a larger one leaves a crescent: at the middle the hair
        // runs from y = 6 down to a hairline at 65. It is filled after the face so that it covers
        // the forehead.
        var hair = Shape.Ellipse(new Vector2(128, 110), new Vector2(118, 104)).Subtract(Shape.Ellipse(new Vector2(128, 175), new Vector2(96, 110)));
        ToyPaint.Shadow(p, face, 10);
        ToyPaint.Outlined(p, face, ToyPaint.TopLit(face, skin), Color.Hex("#C9947A"), 2.5f);
        p.Fill(hair, Paint.Vertical(10, 160, Color.Hex("#6B3F2A"), Color.Hex("#3E2217")));
        // The eyes and cheeks stand 38 pixels either side of the face's middle, x = 128. The glint
        // is shifted left in both eyes, so they seem lit from one side.
        foreach (float x in new[] { 90f, 166f })
        {
            p.FillEllipse(x, 140, 12, 14, Color.White);
            p.FillCircle(x, 142, 8, Color.Hex("#3C2A4D"));
            p.FillCircle(x - 3, 138, 3, Color.White);
            p.FillEllipse(x, 186, 16, 8, Color.Hex("#F7A7A7").WithAlpha(0.5f));
        }
        // The two small ellipses in Lips rise to y = 210 while the middle reaches only 212, which
        // makes the dip in the upper lip.
        p.Fill(Lips(), Color.Hex("#E9B3A4"));
        p.Stroke(Lips(), 2f, Color.Hex("#B07A6C"));
    });

    /// <summary>The lips, in the face picture's pixels.</summary>
    public static Shape Lips() =>
        Shape.Ellipse(new Vector2(128, 228), new Vector2(40, 16)).Union(Shape.Ellipse(new Vector2(114, 220), new Vector2(18, 10)))
            .Union(Shape.Ellipse(new Vector2(142, 220), new Vector2(18, 10)));

    public static Sprite Lipstick(Color shade, Vector2 size) => ToyPaint.Sprite($"spread/lipstick/{shade}", 128, 128, size, p =>
    {
        var tube = Shape.Capsule(new Vector2(58, 70), new Vector2(116, 12), 26);
        ToyPaint.Shadow(p, tube, 5);
        p.Fill(tube, ToyPaint.SideLit(tube, Color.Hex("#D4AF37")));
        var bullet = Shape.Polygon([new(6, 122), new(26, 84), new(50, 106)]).Union(Shape.Capsule(new Vector2(34, 96), new Vector2(52, 78), 22), 3);
        // With a clear shade the bullet takes a default pink, so the stick is never drawn without
        // one.
        p.Fill(bullet, shade.A > 0f ? shade : Color.Hex("#C94C6B"));
        ToyPaint.Gloss(p, tube, 0.5f);
    });

    public static Sprite Mug(Vector2 size) => ToyPaint.Sprite("spread/mug", 256, 256, size, p =>
    {
        var body = Shape.RoundedRect(30, 40, 170, 200, 30);
        var handle = ToyPaint.Ring(new Vector2(204, 130), 46, 26);
        ToyPaint.Shadow(p, body.Union(handle), 10);
        // The handle is painted before the body, which then hides the part of the ring that runs
        // into the mug. The shadow above uses both shapes joined, so it falls as one.
        p.Fill(handle, ToyPaint.SideLit(handle, Color.Hex("#E76F51")));
        p.Fill(body, ToyPaint.SideLit(body, Color.Hex("#E76F51")));
        // The rim's half-width of 85 about x = 115 matches the body's sides at 30 and 200.
        p.Fill(Shape.Ellipse(new Vector2(115, 44), new Vector2(85, 22)), Color.Hex("#F4A261"));
        p.Fill(Shape.Ellipse(new Vector2(115, 47), new Vector2(76, 17)), Paint.Radial(new Vector2(110, 44), 80, Color.Hex("#8B5A3C"), Color.Hex("#4E2C1A")));
        for (int i = 0; i < 5; i++) p.FillCircle(60 + i * 30, 150 + (i % 2) * 30, 9, Color.White.WithAlpha(0.5f));
    });

    public static Sprite CreamCan(Vector2 size) => ToyPaint.Sprite("spread/cream-can", 128, 128, size, p =>
    {
        var can = Shape.Capsule(new Vector2(56, 72), new Vector2(112, 16), 34);
        ToyPaint.Shadow(p, can, 5);
        p.Fill(can, ToyPaint.SideLit(can, Color.Hex("#4FA3E0")));
        // Both ends lie on the can's own diagonal, where x + y = 128, so the pale band stays
        // centred along it.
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
        // Centres stay within x 24 to 71 and y 60 to 117, so with radius 2.5 no sprinkle crosses
        // the jar's outline. The seed keeps the mix the same each time.
        for (int i = 0; i < 40; i++) p.FillCircle(24 + r.Next(48), 60 + r.Next(58), 2.5f, DrawingArt.Rainbow[r.Next(DrawingArt.Rainbow.Length)]);
        p.Fill(Shape.RoundedRect(12, 18, 72, 26, 10), Paint.Vertical(18, 44, Color.Hex("#F2F2F2"), Color.Hex("#B8B8B8")));
        ToyPaint.Gloss(p, jar, 0.5f);
    });
}
