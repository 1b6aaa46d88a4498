using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The bicycle toy's pictures: frame with stand, spoked wheel, crank arm, pedal hint and chain links.</summary>
internal static class BicycleArt
{
    public static readonly Color FramePaint = Color.Hex("#2BB3A3");
    private static readonly Color Steel = Color.Hex("#AEB8C2");
    private static readonly Color Rubber = Color.Hex("#2E3038");

    /// <summary>The frame, saddle, handlebar and stand, 640 × 400 for 6.4 × 4 world units centred at (0, 0.2).</summary>
    public static Texture Frame() => Cached("frame", 640, 400, p =>
    {
        // At 100 pixels per unit, with pixel (320, 200) at world (0, 0.2), the rear hub (145, 280)
        // sits at (-1.75, -0.6), the front hub (505, 280) at (1.85, -0.6) and the bracket at (0,
        // -0.7). Wheels and crank placed in the scene have to agree with these points.
        Vector2 rear = new(145, 280), bracket = new(320, 290), seat = new(270, 90), headTop = new(450, 80), headBottom = new(465, 150), front = new(505, 280);
        var stand = Shape.Capsule(rear, new Vector2(95, 382), 12).Union(Shape.Capsule(rear, new Vector2(195, 382), 12));
        p.Fill(stand, Color.Hex("#7C8794"));
        // The tubes are merged into one shape before painting, so the shadow and outline follow
        // the whole frame and no dark edge crosses a joint.
        var tubes = Shape.Capsule(bracket, seat, 16).Union(Shape.Capsule(seat, headTop, 15)).Union(Shape.Capsule(bracket, headBottom, 17))
            .Union(Shape.Capsule(bracket, rear, 11)).Union(Shape.Capsule(seat, rear, 10)).Union(Shape.Capsule(headTop, headBottom, 18))
            .Union(Shape.Capsule(headBottom, front, 11));
        Shadow(p, tubes, 6f, 0.25f);
        Outlined(p, tubes, TopLit(tubes, FramePaint), Darken(FramePaint, 0.55f), 3f);
        var post = Shape.Capsule(seat, new Vector2(262, 70), 9);
        p.Fill(post, Steel);
        var saddle = Shape.Ellipse(new Vector2(250, 62), new Vector2(46, 14));
        Outlined(p, saddle, Color.Hex("#5A4036"), Color.Hex("#2C1E18"), 3f);
        var bar = Shape.Capsule(headTop, new Vector2(440, 36), 10).Union(Shape.Capsule(new Vector2(440, 36), new Vector2(400, 30), 10));
        Outlined(p, bar, Steel, Darken(Steel, 0.5f), 2.5f);
        p.Fill(Shape.Capsule(new Vector2(410, 31), new Vector2(385, 28), 14), Rubber);
        // The hub discs come last so that they cover the tube ends meeting there.
        foreach (var hub in new[] { rear, front }) p.FillCircle(hub.X, hub.Y, 9, Darken(Steel, 0.3f));
    });

    /// <summary>A spoked wheel with a small sprocket at its hub, 256 × 256, centred.</summary>
    public static Texture Wheel() => Cached("wheel", 256, 256, p =>
    {
        var c = new Vector2(128, 128);
        p.Fill(Ring(c, 122, 104), Rubber, 1.5f);
        p.Fill(Ring(c, 116, 111), Color.Hex("#4A4D57"), 1f);
        p.Fill(Ring(c, 104, 96), Steel, 1f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen spokes stand 22.5 degrees apart. The inner end is turned 0.2 radians further
            // than the outer, so each spoke slants, and its tip at radius 97 lands on the steel
            // rim, which spans 96 to 104.
            float a = i * MathF.Tau / 16f;
            p.Fill(Shape.Capsule(c + Polar(a + 0.2f, 14), c + Polar(a, 97), 2.2f), Color.Hex("#D5DCE3"));
        }
        // Painted after the spokes: the disc of radius 26 hides their inner ends, which start at
        // radius 14.
        p.Fill(Polygon(c, 30, 12, 0f).Union(Shape.Circle(c, 26)), Darken(Steel, 0.25f));
        p.FillCircle(c.X, c.Y, 10, Darken(Steel, 0.45f));
        p.FillRoundedRect(120, 10, 16, 10, 3, Color.Hex("#F2C94C")); // a reflector shows the wheel turning
    });

    /// <summary>The crank arm from the centre to its pedal at local (−0.2, −0.51), on a 1.3-unit square.</summary>
    public static Texture Crank() => Cached("crank", 128, 128, p =>
    {
        var c = new Vector2(64, 64);
        // Converts the pedal's local offset to pixels at 128 / 1.3, about 98.5 per unit, giving
        // roughly (44.3, 114.2). The y sign is flipped because pixels count downwards. The pedal
        // matches its local position only while the picture is shown 1.3 units wide.
        var pedalAt = c + new Vector2(-0.2f, 0.51f) * (128f / 1.3f);
        var arm = Shape.Capsule(c, pedalAt, 11);
        Outlined(p, arm, Color.Hex("#C9D1D9"), Color.Hex("#5D6670"), 2.5f);
        var pedal = Shape.RoundedRect(pedalAt.X - 16, pedalAt.Y - 7, 32, 14, 5);
        Outlined(p, pedal, Color.Hex("#3D3F47"), Color.Hex("#15161A"), 2f);
        p.FillCircle(c.X, c.Y, 7, Color.Hex("#5D6670"));
    });

    /// <summary>A soft glowing ring that marks the pedal to grab.</summary>
    public static Texture Grab() => Cached("grab", 96, 96, p =>
    {
        p.Fill(Ring(new Vector2(48, 48), 44, 34), Color.Hex("#FFE27A").WithAlpha(0.9f), 3f);
        p.Fill(Ring(new Vector2(48, 48), 30, 26), Color.White.WithAlpha(0.7f), 2f);
    });

    public const int ChainLinks = 12;

    /// <summary>
    /// A strip of <see cref="ChainLinks"/> chain links, 256 × 24: dark outer plates take turns with bright inner
    /// rollers, so the run's movement reads even at a glance.
    /// </summary>
    public static Texture Chain() => Cached("chain", 256, 24, p =>
    {
        const float pitch = 256f / ChainLinks;
        for (int i = 0; i < ChainLinks; i++)
        {
            float x = i * pitch + 3f;
            if (i % 2 == 0) Outlined(p, Shape.Capsule(new Vector2(x, 12), new Vector2(x + pitch - 6f, 12), 9), Color.Hex("#4C535C"), Color.Hex("#23272D"), 1.5f);
            else p.Fill(Shape.Capsule(new Vector2(x + 1f, 12), new Vector2(x + pitch - 7f, 12), 6.5f), Color.Hex("#D2D9E0"));
            p.FillCircle(x + 2f, 12, 2.6f, Color.Hex("#F2F5F8"));
        }
    });

    /// <summary>A soft evening backdrop with a wooden floor.</summary>
    public static Texture Garage() => Cached("garage", 128, 192, p =>
    {
        // The wall colour fills the whole picture and the floor then covers it from y 128 down, so
        // no gap can show between them.
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 130, Color.Hex("#FFE3C4"), Color.Hex("#FFC9B0")));
        p.Fill(Shape.RoundedRect(0, 128, 128, 64, 0), Paint.Vertical(128, 192, Color.Hex("#C98A5B"), Color.Hex("#9E6641")));
        for (int i = 0; i < 4; i++) p.FillRoundedRect(0, 136 + i * 15, 128, 1.5f, 0, Color.Hex("#8A5533").WithAlpha(0.6f));
        p.FillCircle(100, 34, 16, Color.Hex("#FFF4D6"));
    });

    /// <summary>
    /// The prefix keeps these names apart from other toys' recipes in the shared cache. Each
    /// picture needs its own recipe name, since the name is what identifies it there.
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("bicycle/" + recipe, width, height, paint);
}
