/*
 * Paints the basket game's boy and basket as cached textures. The look, 0 to 2, is part of the
 * boy's cache key and drives the picture: it selects the hand height from HandDrop, widens the
 * elbows and chooses the expression in Face. Parts are painted from back to front, so later shapes
 * hide the joints of earlier ones. Coordinates are pixels from the top-left.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The basket game's pictures: the boy in three looks (easy, straining, heavy) and the woven basket.</summary>
public static class BasketArt
{
    public const int BoyWidth = 240, BoyHeight = 450;
    private static readonly Color Skin = Color.Hex("#F2C29B"), Shirt = Color.Hex("#3FA7A0"), Pants = Color.Hex("#3D4F7A"), Hair = Color.Hex("#5B3A29");

    /// <summary>How far below the picture's top the hands are in each look, in pixels.</summary>
    public static readonly float[] HandDrop = { 1f, 9f, 47f };

    public static Texture Boy(int look) => TextureCache.Shared.GetOrCreate("basket/boy" + look, BoyWidth, BoyHeight, p =>
    {
        var ink = ToyPaint.Darken(Skin, 0.55f);
        foreach (float x in new[] { 100f, 140f })
        {
            // Turns the feet outwards: the leg at 100 ends in a shoe at 92, the one at 140 in a
            // shoe at 148.
            float foot = x < 120 ? -8 : 8;
            p.Fill(Shape.Capsule(new Vector2(x, 330), new Vector2(x + foot * 0.6f, 428), 30), Pants);
            p.Fill(Shape.Ellipse(new Vector2(x + foot, 434), new Vector2(22, 11)), Color.Hex("#2B2B35"));
        }
        // A look outside 0 to 2 fails on this lookup.
        float hand = HandDrop[look];
        foreach (int side in new[] { -1, 1 })
        {
            var shoulder = new Vector2(120 + side * 34, 218);
            // The hand is a circle of radius 13 centred 12 below the drop, so its top edge lies
            // within a pixel of HandDrop: centre 13 for look 0, centre 59 for look 2.
            var handAt = new Vector2(120 + side * 36, hand + 12);
            // The elbow sits halfway down the arm and moves outwards by 14 per look, to 52, 66 and
            // 80 from the middle, so lower hands come with more sharply bent arms.
            var elbow = new Vector2(120 + side * (52 + look * 14), (shoulder.Y + handAt.Y) / 2f);
            p.Fill(Shape.Capsule(shoulder, elbow, 24), Shirt);
            p.Fill(Shape.Capsule(elbow, handAt, 20), Skin);
            ToyPaint.Outlined(p, Shape.Circle(handAt, 13), Skin, ink, 2f);
        }
        // Painted after the limbs, so it covers the shoulders and the tops of the legs, which
        // begin at y 330 while the body ends at 340.
        var body = Shape.RoundedRect(78, 200, 84, 140, 26);
        ToyPaint.Outlined(p, body, ToyPaint.SideLit(body, Shirt), ToyPaint.Darken(Shirt, 0.4f), 2.5f);
        var head = Shape.Circle(new Vector2(120, 152), 42);
        ToyPaint.Outlined(p, head, ToyPaint.BallLit(new Vector2(110, 140), 50, Skin), ink, 2.5f);
        p.Fill(Shape.Ellipse(new Vector2(120, 118), new Vector2(40, 18)), Hair);
        Face(p, look, ink);
    });

    private static void Face(TexturePainter p, int look, Color ink)
    {
        if (look == 0)
        {
            p.FillCircle(105, 150, 4.5f, ink);
            p.FillCircle(135, 150, 4.5f, ink);
            // The rectangle removes the ellipse above y 166, leaving the lower half as a smile.
            p.Stroke(Shape.Ellipse(new Vector2(120, 166), new Vector2(12, 7)).Subtract(Shape.RoundedRect(100, 150, 40, 16, 0)), 3f, ink);
            return;
        }
        p.Line(98, 150, 110, 152, 3f, ink); // squinting with the effort
        p.Line(130, 152, 142, 150, 3f, ink);
        p.FillCircle(100, 166, 7f, Color.Hex("#F28B82").WithAlpha(0.6f));
        p.FillCircle(140, 166, 7f, Color.Hex("#F28B82").WithAlpha(0.6f));
        // Look 1 gets a straight, closed mouth and look 2 an open one; the blue drop beside the
        // head is drawn for both.
        if (look == 1) p.Line(110, 172, 130, 172, 3f, ink);
        else p.Fill(Shape.Ellipse(new Vector2(120, 174), new Vector2(7, 9)), ink);
        p.Fill(Shape.Ellipse(new Vector2(164, 126), new Vector2(5, 8)), Color.Hex("#8FD3FF"));
    }

    public static Texture Basket() => TextureCache.Shared.GetOrCreate("basket/basket", 260, 130, p =>
    {
        var wicker = Color.Hex("#C98B4A");
        Span<Vector2> outline = stackalloc Vector2[] { new(14, 30), new(246, 30), new(218, 124), new(42, 124) };
        var body = Shape.Polygon(outline);
        ToyPaint.Shadow(p, body, 5f, 0.25f);
        ToyPaint.Outlined(p, body, ToyPaint.TopLit(body, wicker), ToyPaint.Darken(wicker, 0.45f), 3f);
        // Each band is 20 lower and 6 shorter at both ends, which follows the slope of the
        // basket's sides: x 30 to 230 at the top, 48 to 212 at the bottom.
        for (int row = 0; row < 4; row++)
            p.Line(30 + row * 6, 52 + row * 20, 230 - row * 6, 52 + row * 20, 3f, ToyPaint.Darken(wicker, 0.25f).WithAlpha(0.7f));
        // The nine slats spread 22 apart at the top but 19.5 at the bottom, so they lean inwards
        // with the sides.
        for (int col = 0; col < 9; col++)
            p.Line(40 + col * 22, 36, 52 + col * 19.5f, 120, 2.5f, ToyPaint.Darken(wicker, 0.2f).WithAlpha(0.5f));
        // Painted last, over y 18 to 40, so it hides the body's upper edge at 30 and the slat ends
        // at 36.
        var rim = Shape.RoundedRect(6, 18, 248, 22, 11);
        ToyPaint.Outlined(p, rim, ToyPaint.TopLit(rim, ToyPaint.Lighten(wicker, 0.1f)), ToyPaint.Darken(wicker, 0.45f), 3f);
    });
}
