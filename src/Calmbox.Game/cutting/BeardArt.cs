/*
 * Paints the beard game's textures in code and keeps them in the shared TextureCache under fixed
 * string keys. Each public method passes a key, a size and a painting callback; coordinates are
 * pixels with y growing downwards, and later fills cover earlier ones. Beard and Strands use the
 * same canvas size so that one can lie exactly over the other. Number composes a badge from one or
 * two calls to Digit, which looks up the lit bars in Segments.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The beard game's pictures: a cheerful face, its long beard and strands, and the countdown's clock digits.</summary>
public static class BeardArt
{
    private static readonly Color Skin = Color.Hex("#F4C7A1"), Hair = Color.Hex("#8B5A3C");

    public static Texture Face() => TextureCache.Shared.GetOrCreate("beard/face", 260, 260, p =>
    {
        var ink = Color.Hex("#5A3B2A");
        var head = Shape.Circle(new Vector2(130, 134), 112);
        ToyPaint.Shadow(p, head, 8f, 0.25f);
        ToyPaint.Outlined(p, head, ToyPaint.BallLit(new Vector2(110, 110), 130, Skin), ToyPaint.Darken(Skin, 0.4f), 3f);
        p.Fill(Shape.Ellipse(new Vector2(130, 40), new Vector2(92, 30)), Hair);
        // The eyes sit 38 pixels either side of the face's centre at x 130. Both pupils shift the
        // same way, so the eyes look in one direction.
        foreach (float x in new[] { 92f, 168f })
        {
            p.FillCircle(x, 118, 14, Color.White);
            p.FillCircle(x + 3, 121, 7, ink);
            p.Line(x - 16, 92, x + 14, 88, 6f, Hair);
        }
        p.Fill(Shape.Ellipse(new Vector2(130, 150), new Vector2(16, 12)), ToyPaint.Darken(Skin, 0.12f));
        p.FillCircle(80, 168, 14, Color.Hex("#F28B82").WithAlpha(0.45f));
        p.FillCircle(180, 168, 14, Color.Hex("#F28B82").WithAlpha(0.45f));
        // A moustache over the spot where the beard hangs from.
        p.Fill(Shape.Ellipse(new Vector2(108, 186), new Vector2(28, 12)), Hair);
        p.Fill(Shape.Ellipse(new Vector2(152, 186), new Vector2(28, 12)), Hair);
    });

    public static Texture Beard() => TextureCache.Shared.GetOrCreate("beard/beard", 160, 500, p =>
    {
        // Bushy at the chin, tapering in soft waves to a curled tip.
        Span<Vector2> outline = stackalloc Vector2[]
        {
            new(6, 0), new(154, 0), new(157, 70), new(150, 150), new(138, 230), new(126, 300), new(112, 370), new(98, 430),
            new(88, 480), new(74, 494), new(66, 470), new(54, 420), new(36, 350), new(22, 270), new(10, 180), new(3, 80),
        };
        // The points run down the right side to the tip at y 494 and back up the left, so their
        // order must be kept for the outline not to cross itself.
        var beard = Shape.Polygon(outline);
        ToyPaint.Outlined(p, beard, ToyPaint.SideLit(beard, Hair), ToyPaint.Darken(Hair, 0.35f), 3f);
        for (int i = 0; i < 7; i++)
            p.FillCircle(22 + i * 19, 14 + (i % 2) * 8, 16, ToyPaint.Lighten(Hair, 0.08f));
    });

    public static Texture Strands() => TextureCache.Shared.GetOrCreate("beard/strands", 160, 500, p =>
    {
        var light = ToyPaint.Lighten(Hair, 0.35f).WithAlpha(0.8f);
        var dark = ToyPaint.Darken(Hair, 0.3f).WithAlpha(0.7f);
        for (int i = 0; i < 9; i++)
        {
            // Both values are x positions, not heights: strands start 14 pixels apart and end 5.5
            // apart, following the beard as it narrows. Their lower ends cycle through y 300, 350
            // and 400.
            float top = 24 + i * 14, bottom = 60 + i * 5.5f;
            p.Line(top, 8, bottom, 300 + (i % 3) * 50, 2.5f, i % 2 == 0 ? light : dark);
        }
    });

    // Which of the seven segments (top, top-left, top-right, middle, bottom-left, bottom-right, bottom) light for each digit.
    private static readonly byte[] Segments = { 0b1110111, 0b0100100, 0b1011101, 0b1101101, 0b0101110, 0b1101011, 0b1111011, 0b0100101, 0b1111111, 0b1101111 };

    /// <summary>A round clock badge showing a number from 0 to 99 in soft segment digits.</summary>
    public static Texture Number(int value) => TextureCache.Shared.GetOrCreate("beard/number" + value, 160, 160, p =>
    {
        // The value is part of the cache key because the painting depends on it. Above 99 the tens
        // digit would run past the ten entries of Segments and throw.
        var badge = Shape.Circle(new Vector2(80, 80), 74);
        ToyPaint.Outlined(p, badge, ToyPaint.TopLit(badge, Color.Hex("#FFF6E6")), Color.Hex("#E07A5F"), 6f);
        var ink = Color.Hex("#3D2C5E");
        if (value >= 10)
        {
            // For 17 this draws 1 and then 7. The digits are 40 wide at x 34 and 86, so the pair
            // spans 34 to 126 around the centre at 80; a single digit at 60 is centred too.
            Digit(p, value / 10, 34, ink);
            Digit(p, value % 10, 86, ink);
        }
        else Digit(p, value, 60, ink);
    });

    private static void Digit(TexturePainter p, int digit, float left, Color ink)
    {
        const float w = 40, h = 76, t = 9, top = 42;
        // Bit 0, the rightmost, is the top bar. Digit 1 is 0b0100100, so bits 2 and 5 light the
        // two right-hand bars.
        int mask = Segments[digit];
        void Bar(int bit, float x, float y, float bw, float bh)
        {
            if ((mask & (1 << bit)) != 0) p.Fill(Shape.RoundedRect(x, y, bw, bh, t / 2f), ink);
        }
        // Flat bars start half a thickness in, so their rounded ends meet the middle of the
        // upright ones.
        Bar(0, left + t / 2, top, w - t, t);
        Bar(1, left, top + t / 2, t, h / 2 - t / 2);
        Bar(2, left + w - t, top + t / 2, t, h / 2 - t / 2);
        Bar(3, left + t / 2, top + h / 2 - t / 2, w - t, t);
        Bar(4, left, top + h / 2, t, h / 2 - t / 2);
        Bar(5, left + w - t, top + h / 2, t, h / 2 - t / 2);
        Bar(6, left + t / 2, top + h - t, w - t, t);
    }
}
