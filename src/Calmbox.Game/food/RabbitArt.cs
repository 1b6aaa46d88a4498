/*
 * Paints the feeding toy's textures in code and offers the colours that RabbitEatScene reuses for
 * crumbs. Body and Face share one 512 × 640 frame, so the scene can stack them at the same place
 * and size and swap the smiling face for the chewing one. Pupil and Mouth are separate pictures
 * because they move on their own. The scene also relies on pixel positions painted here, so moving
 * a feature may need a matching change there.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// The feeding toy's pictures: a cream rabbit (body and head, the face drawn as layers on the same frame),
/// its pupils, its mouth, the foods, and the meadow it sits in. Y grows downwards in the painters.
/// </summary>
internal static class RabbitArt
{
    /// <summary>
    /// Also fills the puffed cheeks in Face, so they blend with the head beneath.
    /// </summary>
    public static readonly Color Fur = Color.Hex("#F4EBDD");
    private static readonly Color FurShade = Color.Hex("#C9B8A6");
    private static readonly Color Pink = Color.Hex("#F6A3B4");
    private static readonly Color Ink = Color.Hex("#3A2C33");
    public static readonly Color Leaf = Color.Hex("#6CC04A");
    public static readonly Color CarrotOrange = Color.Hex("#F08A24");

    /// <summary>The rabbit on a 512 × 640 frame: ears, body, paws and head with white eyes.</summary>
    public static Texture Body() => Cached("body", 512, 640, p =>
    {
        // Each ear turns about a point near its foot, so the tips lean by mirrored angles while
        // the feet stay on the head.
        var earL = Shape.Ellipse(new Vector2(190, 130), new Vector2(48, 128)).Rotate(new Vector2(190, 230), -0.18f);
        var earR = Shape.Ellipse(new Vector2(322, 130), new Vector2(48, 128)).Rotate(new Vector2(322, 230), 0.18f);
        var body = Shape.Ellipse(new Vector2(256, 500), new Vector2(170, 128));
        var head = Shape.Ellipse(new Vector2(256, 310), new Vector2(150, 132));
        // One joined silhouette gets one shadow and one outline, so no line is drawn where head,
        // ears and body meet.
        var whole = earL.Union(earR).Union(body, 8f).Union(head, 12f);
        Shadow(p, whole, 14f, 0.3f);
        Outlined(p, whole, Paint.Radial(new Vector2(220, 260), 420, Color.White, Fur), Darken(FurShade, 0.35f), 5f);
        foreach (var ear in new[] { earL, earR })
        {
            var inner = ear.Inflate(-20f).Translate(new Vector2(0, 10));
            p.Fill(inner, Paint.Vertical(20, 240, Lighten(Pink, 0.3f), Pink), 2f);
        }
        p.Fill(Shape.Ellipse(new Vector2(256, 520), new Vector2(100, 80)), Color.White.WithAlpha(0.8f), 6f);
        foreach (float x in new[] { 170f, 342f })
            Outlined(p, Shape.Ellipse(new Vector2(x, 590), new Vector2(52, 30)), Color.White, Darken(FurShade, 0.3f), 4f);
        // RabbitEatScene repeats these centres to place the pupils, so change both together. At
        // width 4.4 and height 5.5, the eye at (200, 290) lands (200/512 - 0.5) × 4.4 = -0.48
        // across and (0.5 - 290/640) × 5.5 = 0.26 up from the picture's centre.
        foreach (float x in new[] { 200f, 312f })
            Outlined(p, Shape.Circle(new Vector2(x, 290), 32), Color.White, Ink.WithAlpha(0.8f), 3f);
        p.FillEllipse(160, 352, 26, 15, Pink.WithAlpha(0.55f));
        p.FillEllipse(352, 352, 26, 15, Pink.WithAlpha(0.55f));
        Gloss(p, head, 0.25f);
    });

    /// <summary>A face layer (nose, mouth and whiskers) on the body's frame: smiling, or chewing with full cheeks.</summary>
    public static Texture Face(bool chewing) => Cached("face/" + chewing, 512, 640, p =>
    {
        if (chewing)
        {
            // The fur patches cover the smaller blushes painted by Body before larger ones go on
            // top.
            p.FillEllipse(176, 362, 48, 36, Fur);
            p.FillEllipse(336, 362, 48, 36, Fur);
            p.FillEllipse(176, 362, 30, 18, Pink.WithAlpha(0.6f));
            p.FillEllipse(336, 362, 30, 18, Pink.WithAlpha(0.6f));
        }
        Outlined(p, Shape.Ellipse(new Vector2(256, 345), new Vector2(17, 12)), Pink, Darken(Pink, 0.4f), 2.5f);
        // Each circle loses a slightly smaller one set 8 higher, which leaves a crescent 9 thick
        // at its lowest point. The intersection comes last, so it trims the tips of both crescents
        // above y 364.
        var smile = Shape.Circle(new Vector2(238, 362), 19).Subtract(Shape.Circle(new Vector2(238, 354), 18))
            .Union(Shape.Circle(new Vector2(274, 362), 19).Subtract(Shape.Circle(new Vector2(274, 354), 18)))
            .Intersect(Shape.RoundedRect(210, 364, 92, 30, 0));
        p.Fill(smile.Inflate(1.5f), Ink);
        // Left out while chewing, when the Mouth picture with its own teeth is shown over the
        // face.
        if (!chewing) p.FillRoundedRect(244, 378, 24, 20, 4, Color.White);
        foreach (var sign in new[] { -1f, 1f })
            for (int i = -1; i <= 1; i++)
            {
                var from = new Vector2(256 + sign * 70, 356 + i * 12);
                p.Fill(Shape.Capsule(from, from + new Vector2(sign * 66, i * 14), 3f), Ink.WithAlpha(0.6f));
            }
    });

    /// <summary>A pupil drawn off to the right of its square, so turning the square turns the gaze.</summary>
    public static Texture Pupil() => Cached("pupil", 64, 64, p =>
    {
        // The centre sits 12 pixels right of the square's middle at 32; at the scene's size of 0.5
        // the pupil circles about 0.09 units from the eye's centre.
        p.FillCircle(44, 32, 15, Ink);
        p.FillCircle(40, 27, 5, Color.White);
    });

    /// <summary>The open mouth seen while chewing.</summary>
    public static Texture Mouth() => Cached("mouth", 96, 64, p =>
    {
        var mouth = Shape.Ellipse(new Vector2(48, 30), new Vector2(26, 18));
        Outlined(p, mouth, Color.Hex("#7E2A3C"), Ink, 3f);
        p.FillEllipse(48, 40, 15, 7, Color.Hex("#F28DA0"));
        p.FillRoundedRect(38, 12, 20, 10, 3, Color.White);
    });

    public static Texture Lettuce() => Cached("lettuce", 192, 192, p =>
    {
        var head = Shape.Blob(new Vector2(96, 100), 76, 0.12f, 9, 4);
        Shadow(p, head, 8f, 0.3f);
        Outlined(p, head, Paint.Radial(new Vector2(80, 80), 110, Color.Hex("#C7EE8C"), Leaf), Darken(Leaf, 0.5f), 3.5f);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from -2.6 to -0.4, a fan pointing upwards because y grows downwards.
            float a = -2.6f + i * 0.55f;
            var end = new Vector2(96, 150) + Polar(a, 80);
            p.Fill(Shape.Capsule(new Vector2(96, 150), end, 5f), Color.Hex("#E9F8C8").WithAlpha(0.8f));
        }
        Gloss(p, head, 0.3f);
    });

    public static Texture Strawberry() => Cached("strawberry", 192, 192, p =>
    {
        Span<Vector2> outline = [new(96, 180), new(30, 90), new(44, 50), new(96, 40), new(148, 50), new(162, 90)];
        // Growing by 10 takes the tip from y 180 to 190, just inside the 192 frame.
        var berry = Shape.Polygon(outline).Inflate(10f);
        Shadow(p, berry, 8f, 0.3f);
        Outlined(p, berry, Paint.Radial(new Vector2(76, 74), 130, Color.Hex("#FF7A7A"), Color.Hex("#D7263D")), Color.Hex("#7A1020"), 3.5f);
        var r = new Random(9);
        for (int i = 0; i < 16; i++)
            p.FillEllipse(56 + (float)r.NextDouble() * 80, 70 + (float)r.NextDouble() * 80, 3f, 4.5f, Color.Hex("#FFE58A"));
        for (int i = 0; i < 5; i++)
            p.Fill(Shape.Capsule(new Vector2(96, 42), new Vector2(96, 42) + Polar(-MathF.PI / 2 + (i - 2) * 0.6f, 34), 12f), Leaf);
        Gloss(p, berry, 0.4f);
    });

    /// <summary>A carrot lying along x, tip to the left; <paramref name="bites"/> (0 to 4) shortens it from the tip.</summary>
    public static Texture Carrot(int bites) => Cached("carrot/" + bites, 320, 128, p =>
    {
        // The tip moves 24, 70, 116, 162 while the leafy end and the frame stay put, so swapping
        // pictures doesn't shift the carrot. At 4 bites only a round stump is left.
        float tip = 24 + bites * 46;
        var root = bites < 4
            ? Shape.Polygon([new(tip, 64), new(230, 30), new(240, 98)]).Inflate(12f)
            : Shape.Circle(new Vector2(232, 64), 22);
        // Cuts the rounded point off flat for the bite: with 2 bites the tip is 116 and the cut
        // falls at 122.
        if (bites > 0 && bites < 4) root = root.Intersect(Shape.RoundedRect(tip + 6, 0, 320, 128, 0));
        var tops = Shape.Capsule(new Vector2(236, 64), new Vector2(306, 30), 14f)
            .Union(Shape.Capsule(new Vector2(236, 64), new Vector2(310, 64), 14f))
            .Union(Shape.Capsule(new Vector2(236, 64), new Vector2(300, 100), 14f));
        Shadow(p, root.Union(tops), 6f, 0.3f);
        Outlined(p, tops, Paint.Vertical(20, 110, Lighten(Leaf, 0.2f), Darken(Leaf, 0.2f)), Darken(Leaf, 0.55f), 3f);
        Outlined(p, root, Paint.Vertical(24, 104, Lighten(CarrotOrange, 0.35f), Darken(CarrotOrange, 0.15f)), Darken(CarrotOrange, 0.55f), 3.5f);
        for (int i = 1; i < 5; i++)
        {
            float x = tip + i * 38;
            // The limit keeps creases off the leafy end: a whole carrot gets four (62 to 176),
            // three bites leave one at 200, and the stump gets none.
            if (x < 220) p.Fill(Shape.Capsule(new Vector2(x, 52), new Vector2(x + 10, 60), 3f), Darken(CarrotOrange, 0.3f).WithAlpha(0.6f));
        }
        // Three touching circles on the cut line turn the flat edge into a bumpy bite of paler
        // flesh.
        if (bites > 0 && bites < 4)
            foreach (float y in new[] { 48f, 64f, 80f })
                p.FillCircle(tip + 6, y, 8f, Lighten(CarrotOrange, 0.5f));
    });

    /// <summary>A sunny meadow: sky above, soft hills of grass below.</summary>
    public static Texture Meadow() => Cached("meadow", 256, 384, p =>
    {
        // Painted from back to front: the sky fills the whole frame, and the grass from y 262
        // later hides the lower parts of the hills.
        p.Fill(Shape.RoundedRect(0, 0, 256, 384, 0), Paint.Vertical(0, 220, Color.Hex("#BFE6FF"), Color.Hex("#EAF7FF")));
        p.Fill(Shape.Ellipse(new Vector2(60, 250), new Vector2(190, 70)), Color.Hex("#A8DC7E"), 3f);
        p.Fill(Shape.Ellipse(new Vector2(230, 262), new Vector2(170, 64)), Color.Hex("#9AD271"), 3f);
        p.Fill(Shape.RoundedRect(0, 262, 256, 122, 0), Paint.Vertical(262, 384, Color.Hex("#8FCB63"), Color.Hex("#6FAE45")));
        // A fixed seed keeps the blades in the same places at each painting.
        var r = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)r.NextDouble() * 256, y = 270 + (float)r.NextDouble() * 110;
            p.Fill(Shape.Capsule(new Vector2(x, y), new Vector2(x + 3, y - 9), 2.5f), Color.Hex("#5E9B3A").WithAlpha(0.6f));
        }
        foreach (var (x, y) in new[] { (40f, 60f), (190f, 36f) })
            p.Fill(Shape.Circle(new Vector2(x, y), 20).Union(Shape.Circle(new Vector2(x + 24, y + 4), 16)).Union(Shape.Circle(new Vector2(x - 22, y + 6), 14)), Color.White.WithAlpha(0.9f), 3f);
    });

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("rabbit/" + recipe, width, height, paint);
}
