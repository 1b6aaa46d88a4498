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

    /// <summary>A red push mower seen from above at a slant: deck, two wheels, a grille and a handle bar.</summary>
    public static Texture Mower() => TextureCache.Shared.GetOrCreate("lawn/mower", 200, 200, p =>
    {
        var red = Color.Hex("#E8505B");
        var deck = Shape.RoundedRect(30, 70, 140, 90, 34);
        p.SoftShadow(deck, new Vector2(0, 10), 12, new Color(0.05f, 0.2f, 0.05f, 0.45f));
        foreach (float x in new[] { 42f, 158f })
            foreach (float y in new[] { 86f, 146f })
                p.Fill(Shape.Circle(new Vector2(x, y), 17), Paint.Radial(new Vector2(x - 4, y - 4), 18, Color.Hex("#5A5A66"), Color.Hex("#23232B")));
        p.Fill(Shape.Capsule(new Vector2(60, 62), new Vector2(100, 8), 9), Color.Hex("#3A3A46"));
        p.Fill(Shape.Capsule(new Vector2(140, 62), new Vector2(100, 8), 9), Color.Hex("#3A3A46"));
        p.Fill(Shape.Capsule(new Vector2(74, 10), new Vector2(126, 10), 12), Color.Hex("#2B2B34"));
        ToyPaint.Outlined(p, deck, ToyPaint.TopLit(deck, red), ToyPaint.Darken(red, 0.45f), 4);
        var cap = Shape.Circle(new Vector2(100, 112), 26);
        p.Fill(cap, Paint.Radial(new Vector2(92, 104), 28, Color.Hex("#FFE08A"), Color.Hex("#F2A93B")));
        for (int i = -2; i <= 2; i++) p.Line(100 + i * 9, 98, 100 + i * 9, 126, 3, Color.Hex("#B8741E").WithAlpha(0.7f));
        p.Gloss(Shape.Ellipse(new Vector2(78, 84), new Vector2(34, 8)), 0.6f, deck);
    });

    /// <summary>A soft lawn: stripes of mown green on a gradient.</summary>
    public static Texture Lawn() => TextureCache.Shared.GetOrCreate("lawn/ground", 120, 180, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 120, 180, 0), Paint.Vertical(0, 180, Color.Hex("#9BD77E"), Color.Hex("#4E9A48")));
        for (int i = 0; i < 6; i++)
            p.Fill(Shape.RoundedRect(i * 20, 0, 10, 180, 0), Color.White.WithAlpha(0.06f));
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
