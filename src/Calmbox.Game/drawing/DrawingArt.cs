using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The painted pictures of the drawing toys: pads, tools, paper, toast, hands and faces.</summary>
internal static class DrawingArt
{
    public static readonly Color[] Rainbow =
    [
        Color.Hex("#FF5E7E"), Color.Hex("#FF9F43"), Color.Hex("#FFE066"), Color.Hex("#5EE08A"),
        Color.Hex("#4FC3F7"), Color.Hex("#7C83FD"), Color.Hex("#C77DFF"),
    ];

    /// <summary>Diagonal rainbow bands with a sprinkle of light specks: what the scratch-off coat hides.</summary>
    public static Sprite RainbowSheet(Vector2 size) => ToyPaint.Sprite("drawing/rainbow", 288, 256, size, p =>
    {
        int bands = Rainbow.Length * 2;
        for (int i = -2; i < bands + 2; i++)
        {
            float x = i * 256f / bands * 1.6f - 80f;
            var c = Rainbow[((i % Rainbow.Length) + Rainbow.Length) % Rainbow.Length];
            p.FillPolygon([new(x, 0), new(x + 30, 0), new(x + 30 + 180, 288), new(x + 180, 288)],
                Paint.Vertical(0, 288, ToyPaint.Lighten(c, 0.15f), ToyPaint.Darken(c, 0.05f)));
        }
        var r = new Random(7);
        for (int i = 0; i < 60; i++) p.FillStar(r.Next(256), r.Next(288), 3 + r.Next(4), 1.2f, 4, Color.White.WithAlpha(0.7f));
    });

    /// <summary>The scratch-off coat: a deep ink colour with a faint satin sheen.</summary>
    public static Sprite Coat(Vector2 size, Color ink) => ToyPaint.Sprite($"drawing/coat/{ink}", 288, 256, size, p =>
    {
        p.Clear(ink);
        p.Fill(Shape.Ellipse(new Vector2(80, 60), new Vector2(150, 70)).Rotate(new Vector2(80, 60), -0.5f), Color.White.WithAlpha(0.06f), 40f);
    });

    /// <summary>A wooden frame around a pad, with a soft shadow.</summary>
    public static Sprite Frame(Vector2 size, Color wood) => ToyPaint.Sprite($"drawing/frame/{wood}", 280, 312, size, p =>
    {
        var outer = Shape.RoundedRect(8, 8, 264, 296, 22);
        ToyPaint.Shadow(p, outer, 10);
        p.Fill(outer, ToyPaint.TopLit(outer, wood));
        p.Erase(Shape.RoundedRect(24, 24, 232, 264, 8));
    });

    /// <summary>A stylus pointing down-left, its tip at the picture's bottom-left corner.</summary>
    public static Sprite Stylus(Vector2 size) => ToyPaint.Sprite("drawing/stylus", 128, 128, size, p =>
    {
        var body = Shape.Capsule(new Vector2(26, 102), new Vector2(112, 16), 20);
        ToyPaint.Shadow(p, body, 6);
        p.Fill(body, Paint.Linear(new Vector2(20, 90), new Vector2(40, 110), Color.Hex("#FFB4D0"), Color.Hex("#D9577F")));
        p.Fill(Shape.Polygon([new(4, 124), new(22, 92), new(36, 106)]), Color.Hex("#D9D9E3"));
        p.Fill(Shape.Capsule(new Vector2(90, 38), new Vector2(112, 16), 22), Color.Hex("#7C83FD"));
        ToyPaint.Gloss(p, body, 0.5f);
    });

    /// <summary>A click pen lying across the page, tip to the left.</summary>
    public static Sprite Pen(Vector2 size) => ToyPaint.Sprite("drawing/pen", 320, 64, size, p =>
    {
        var barrel = Shape.RoundedRect(40, 18, 250, 28, 14);
        ToyPaint.Shadow(p, barrel, 6);
        p.Fill(barrel, Paint.Vertical(18, 46, Color.Hex("#6FA8FF"), Color.Hex("#2E5FC7")));
        p.Fill(Shape.Polygon([new(40, 18), new(40, 46), new(22, 36), new(22, 28)]), Color.Hex("#2E5FC7"));
        p.Fill(Shape.RoundedRect(200, 8, 70, 10, 5), Color.Hex("#C9CED9"));
        p.Fill(Shape.RoundedRect(286, 22, 30, 20, 8), Color.Hex("#E7EAF2"));
        ToyPaint.Gloss(p, barrel, 0.55f);
    });

    /// <summary>The pen's refill tip: a metal cone with the ink ball at its point (pointing left).</summary>
    public static Sprite PenTip(Vector2 size) => ToyPaint.Sprite("drawing/pentip", 64, 32, size, p =>
    {
        p.Fill(Shape.Polygon([new(62, 6), new(62, 26), new(8, 17), new(8, 15)]), Paint.Vertical(6, 26, Color.Hex("#F1F3F8"), Color.Hex("#9AA1B2")));
        p.FillCircle(7, 16, 3.5f, Color.Hex("#1E3C8C"));
    });

    /// <summary>Lined notebook paper with a red margin.</summary>
    public static Sprite Paper(Vector2 size) => ToyPaint.Sprite("drawing/paper", 256, 320, size, p =>
    {
        var sheet = Shape.RoundedRect(4, 4, 248, 312, 10);
        ToyPaint.Shadow(p, sheet, 8, 0.25f);
        p.Fill(sheet, Color.Hex("#FFFDF6"));
        for (int y = 40; y < 316; y += 18) p.Line(4, y, 252, y, 1.2f, Color.Hex("#A9C8EE"));
        p.Line(36, 4, 36, 316, 1.5f, Color.Hex("#F29BA6"));
    });

    /// <summary>A button with a round glyph: a bold colour disc with a light ring.</summary>
    public static Texture Swatch(Color color) => TextureCache.Shared.GetOrCreate($"drawing/swatch/{color}", 96, 96, p =>
    {
        var disc = Shape.Circle(new Vector2(48, 48), 40);
        ToyPaint.Shadow(p, disc, 6);
        p.Fill(disc, ToyPaint.BallLit(new Vector2(48, 48), 40, color));
        p.Stroke(disc, 4, Color.White);
        ToyPaint.Gloss(p, disc, 0.5f);
    });
}
