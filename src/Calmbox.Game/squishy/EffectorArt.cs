using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Pictures of the effector toys, painted once: grass tufts and a little push mower for the lawn, a red
/// horseshoe magnet, iron filings, pins and the steel tray they lie in.
/// </summary>
public static class EffectorArt
{
    /// <summary>A tuft of three blades growing from the bottom middle (the sprite's pivot), in one of a few greens.</summary>
    public static Texture GrassTuft(int shade) => TextureCache.Shared.GetOrCreate($"lawn/tuft/{shade}", 64, 128, p =>
    {
        Color[] greens = { Color.Hex("#5DBB63"), Color.Hex("#4CAF50"), Color.Hex("#7CCB5E") };
        var green = greens[shade % greens.Length];
        float[] lean = { -14f, 2f, 16f };
        float[] height = { 96f, 122f, 104f };
        for (int i = 0; i < 3; i++)
        {
            var root = new Vector2(32 + (i - 1) * 7, 128);
            var tip = new Vector2(32 + lean[i] + shade * 2 - 2, 128 - height[i]);
            var bend = (root + tip) / 2 + new Vector2(lean[i] * 0.3f, 0);
            var blade = Shape.Polygon(new[] { root - new Vector2(6.5f, 0), bend - new Vector2(4, 0), tip, bend + new Vector2(4, 0), root + new Vector2(6.5f, 0) });
            p.Fill(blade, Paint.Linear(root, tip, ToyPaint.Darken(green, 0.3f), ToyPaint.Lighten(green, 0.25f)));
            p.Line(root.X, root.Y, (root.X + tip.X) / 2, (root.Y + tip.Y) / 2, 1.5f, ToyPaint.Lighten(green, 0.45f).WithAlpha(0.6f));
        }
    });

    /// <summary>Pixel rows of the mower's picture, and where its deck's middle (the blade, the sprite's pivot) lies.</summary>
    public const int MowerPixels = 256, MowerDeckY = 100;

    /// <summary>
    /// A red push mower seen from straight above, nose up: four chunky wheels, the deck with the engine and its
    /// starter cap, a grass bag behind, and the handle bar reaching back to the grip.
    /// </summary>
    public static Texture Mower() => TextureCache.Shared.GetOrCreate("lawn/mower2", MowerPixels, MowerPixels, p =>
    {
        var red = Color.Hex("#E8505B");
        var tyre = Color.Hex("#2A2A33");
        var deck = Shape.RoundedRect(62, 34, 132, 128, 42);
        var bag = Shape.RoundedRect(90, 150, 76, 62, 22);
        var bars = Shape.Capsule(new Vector2(92, 150), new Vector2(78, 236), 6).Union(Shape.Capsule(new Vector2(164, 150), new Vector2(178, 236), 6));
        var grip = Shape.Capsule(new Vector2(70, 238), new Vector2(186, 238), 10);
        var wheels = Shape.RoundedRect(44, 44, 30, 42, 11).Union(Shape.RoundedRect(182, 44, 30, 42, 11))
            .Union(Shape.RoundedRect(42, 118, 32, 48, 12)).Union(Shape.RoundedRect(182, 118, 32, 48, 12));
        var all = deck.Union(bag).Union(bars).Union(grip).Union(wheels);
        p.SoftShadow(all, new Vector2(5, 9), 10, new Color(0.04f, 0.18f, 0.04f, 0.5f));
        ToyPaint.Outlined(p, wheels, Paint.Linear(new Vector2(42, 0), new Vector2(214, 0), Color.Hex("#55555F"), tyre), Color.Hex("#15151B"), 3);
        foreach (float y in new[] { 52f, 60f, 68f, 76f, 128f, 138f, 148f, 158f })
        {
            p.Line(48, y, 70, y, 2f, Color.Black.WithAlpha(0.35f));
            p.Line(186, y, 208, y, 2f, Color.Black.WithAlpha(0.35f));
        }
        ToyPaint.Outlined(p, bars, Paint.Vertical(150, 236, Color.Hex("#B9C0CC"), Color.Hex("#6B7280")), Color.Hex("#3A3F4A"), 2);
        ToyPaint.Outlined(p, bag, ToyPaint.TopLit(bag, Color.Hex("#5E8F4E")), Color.Hex("#2F4A27"), 3);
        for (int i = 0; i < 4; i++) p.Line(98, 164 + i * 12, 158, 164 + i * 12, 1.5f, Color.Hex("#2F4A27").WithAlpha(0.45f));
        ToyPaint.Outlined(p, grip, Paint.Vertical(228, 248, Color.Hex("#4A4A55"), Color.Hex("#1E1E25")), Color.Hex("#111116"), 2);
        ToyPaint.Outlined(p, deck, ToyPaint.TopLit(deck, red), ToyPaint.Darken(red, 0.5f), 4);
        // A raised rim round the deck's front edge, the engine in the middle and its yellow starter cap.
        p.Fill(Shape.RoundedRect(74, 42, 108, 10, 5), Color.White.WithAlpha(0.25f));
        var engine = Shape.Circle(new Vector2(128, MowerDeckY), 38);
        ToyPaint.Outlined(p, engine, Paint.Radial(new Vector2(118, 90), 44, Color.Hex("#5D6270"), Color.Hex("#2C2F38")), Color.Hex("#1A1C22"), 3);
        for (int i = 0; i < 12; i++)
        {
            var dir = ToyPaint.Polar(i * MathF.Tau / 12f, 1f);
            var c = new Vector2(128, MowerDeckY);
            p.Line(c.X + dir.X * 22, c.Y + dir.Y * 22, c.X + dir.X * 34, c.Y + dir.Y * 34, 2.5f, Color.Hex("#8A909E"));
        }
        var cap = Shape.Circle(new Vector2(128, MowerDeckY), 17);
        p.Fill(cap, Paint.Radial(new Vector2(122, 94), 20, Color.Hex("#FFE08A"), Color.Hex("#F2A93B")));
        p.Fill(Shape.Circle(new Vector2(128, MowerDeckY), 5), Color.Hex("#B8741E"));
        p.Fill(Shape.Capsule(new Vector2(172, 58), new Vector2(172, 80), 5), Color.Hex("#2B2B34"));
        p.Gloss(Shape.Ellipse(new Vector2(100, 54), new Vector2(30, 7)), 0.6f, deck);
    });

    /// <summary>
    /// Unmown lawn, the ground under the tufts: a deep green, lighter up the picture, with soft patches of
    /// lighter and darker grass and a fine speckle of blades.
    /// </summary>
    public static Texture Lawn() => TextureCache.Shared.GetOrCreate("lawn/ground2", 120, 180, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 120, 180, 0), Paint.Vertical(0, 180, Color.Hex("#7FC365"), Color.Hex("#4A9444")));
        var random = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(random.NextSingle() * 120, random.NextSingle() * 180);
            var patch = Shape.Ellipse(at, new Vector2(10 + random.NextSingle() * 14, 7 + random.NextSingle() * 10));
            p.Fill(patch, (i % 2 == 0 ? Color.Hex("#A6DA7C") : Color.Hex("#3C7F3A")).WithAlpha(0.18f), 6f);
        }
        for (int i = 0; i < 420; i++)
        {
            float x = random.NextSingle() * 120, y = random.NextSingle() * 180;
            p.Line(x, y, x + (random.NextSingle() - 0.5f) * 2f, y - 2.5f, 0.8f, (i % 3 == 0 ? Color.Hex("#C4EC98") : Color.Hex("#3E7F3A")).WithAlpha(0.35f));
        }
    });

    /// <summary>A red horseshoe magnet with silver tips, opening downwards.</summary>
    public static Texture Magnet() => TextureCache.Shared.GetOrCreate("magnet/magnet", 200, 200, p =>
    {
        var red = Color.Hex("#E53950");
        var shoe = Shape.Circle(new Vector2(100, 80), 70).Subtract(Shape.Circle(new Vector2(100, 80), 32))
            .Union(Shape.RoundedRect(30, 80, 38, 90, 6)).Union(Shape.RoundedRect(132, 80, 38, 90, 6))
            .Subtract(Shape.RoundedRect(68, 80, 64, 120, 0));
        p.SoftShadow(shoe, new Vector2(6, 10), 12, new Color(0.1f, 0.1f, 0.2f, 0.4f));
        ToyPaint.Outlined(p, shoe, ToyPaint.SideLit(shoe, red), ToyPaint.Darken(red, 0.5f), 4);
        foreach (float x in new[] { 30f, 132f })
        {
            var tip = Shape.RoundedRect(x, 146, 38, 30, 5);
            ToyPaint.Outlined(p, tip, ToyPaint.SideLit(tip, Color.Hex("#D9DEE8")), Color.Hex("#6B7280"), 3);
        }
        p.Gloss(Shape.Ellipse(new Vector2(72, 40), new Vector2(26, 9)).Rotate(new Vector2(72, 40), -0.6f), 0.7f, shoe);
    });

    /// <summary>A short dark steel filing, a sliver with a glint.</summary>
    public static Texture Filing() => TextureCache.Shared.GetOrCreate("magnet/filing", 48, 24, p =>
    {
        var sliver = Shape.Capsule(new Vector2(8, 12), new Vector2(40, 12), 7);
        p.Fill(sliver, Paint.Vertical(6, 18, Color.Hex("#8C93A3"), Color.Hex("#2F3440")));
        p.Line(12, 10, 34, 10, 1.5f, Color.White.WithAlpha(0.55f));
    });

    /// <summary>A standing pin: a steel shank on a coloured round head, the point at the bottom (the pivot).</summary>
    public static Texture Pin(int variant) => TextureCache.Shared.GetOrCreate($"magnet/pin/{variant}", 40, 128, p =>
    {
        Color[] heads = { Color.Hex("#FF6F91"), Color.Hex("#FFC75F"), Color.Hex("#4DB6F0"), Color.Hex("#8BD17C") };
        var head = heads[variant % heads.Length];
        p.Fill(Shape.Polygon(new Vector2[] { new(17, 24), new(23, 24), new(21, 126), new(19, 126) }), Paint.Linear(new Vector2(17, 0), new Vector2(23, 0), Color.Hex("#F1F3F7"), Color.Hex("#8D94A3")));
        p.Fill(Shape.Circle(new Vector2(20, 18), 14), ToyPaint.BallLit(new Vector2(20, 18), 14, head));
    });

    /// <summary>A brushed steel tray with a raised rim.</summary>
    public static Texture Tray() => TextureCache.Shared.GetOrCreate("magnet/tray", 300, 420, p =>
    {
        var tray = Shape.RoundedRect(12, 10, 276, 396, 34);
        p.SoftShadow(tray, new Vector2(0, 10), 16, new Color(0.1f, 0.1f, 0.2f, 0.35f));
        ToyPaint.Outlined(p, tray, Paint.Vertical(10, 406, Color.Hex("#E9ECF2"), Color.Hex("#B9C0CC")), Color.Hex("#7C8494"), 4);
        var floor = tray.Inflate(-16);
        p.Fill(floor, Paint.Vertical(26, 390, Color.Hex("#D3D8E1"), Color.Hex("#EEF1F5")));
        for (int y = 40; y < 390; y += 14) p.Fill(Shape.RoundedRect(30, y, 240, 1.5f, 0).Intersect(floor), Color.White.WithAlpha(0.35f), 1f);
        p.Gloss(Shape.Ellipse(new Vector2(110, 50), new Vector2(80, 12)), 0.4f, tray);
    });

    /// <summary>A white pointing hand, the hint to press and hold.</summary>
    public static Texture HintHand() => TextureCache.Shared.GetOrCreate("hint/hand", 128, 160, p =>
    {
        var hand = Shape.RoundedRect(30, 70, 70, 70, 26).Union(Shape.Capsule(new Vector2(52, 24), new Vector2(52, 90), 22), 6f)
            .Union(Shape.Capsule(new Vector2(98, 100), new Vector2(112, 84), 18), 6f);
        p.SoftShadow(hand, new Vector2(4, 6), 8, new Color(0f, 0f, 0f, 0.3f));
        ToyPaint.Outlined(p, hand, Paint.Vertical(10, 140, Color.White, Color.Hex("#E4E8F0")), Color.Hex("#3C3552"), 4);
        p.Line(66, 92, 66, 112, 2, Color.Hex("#3C3552").WithAlpha(0.4f));
        p.Line(82, 94, 82, 114, 2, Color.Hex("#3C3552").WithAlpha(0.4f));
    });
}
