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

    public const int BeardWidth = 240, BeardHeight = 560;

    /// <summary>Half the beard's width at a height of its picture: a dome hidden behind the face, full and wide
    /// round the chin, then narrowing in a full curve to a soft point.</summary>
    private static float HalfWidth(float y) => y < 120f
        ? 80f + 40f * MathF.Sin(y / 120f * MathF.PI / 2f)
        : 8f + 112f * MathF.Pow(MathF.Max(0f, 1f - (y - 120f) / 410f), 0.75f);

    private static Shape BeardShape()
    {
        var c = BeardWidth / 2f;
        // The body: a column of overlapping tufts, so the edge is bushy rather than a smooth cone.
        var body = Shape.Ellipse(new Vector2(c, 70), new Vector2(90, 70));
        for (float y = 40; y <= 470; y += 24)
        {
            float w = HalfWidth(y), tuft = 9f + 0.16f * w;
            body = body.Union(Shape.Ellipse(new Vector2(c, y), new Vector2(w - tuft * 0.4f, 26)), 6f);
            body = body.Union(Shape.Circle(new Vector2(c - w + tuft, y + 8), tuft), 4f);
            body = body.Union(Shape.Circle(new Vector2(c + w - tuft, y + 8), tuft), 4f);
        }
        // The point ends in a little curl to one side.
        var c2 = new Vector2(c, 0);
        body = body.Union(Shape.Capsule(c2 + new Vector2(0, 470), c2 + new Vector2(10, 530), 14f), 8f)
            .Union(Shape.Capsule(c2 + new Vector2(10, 530), c2 + new Vector2(34, 540), 9f), 6f)
            .Union(Shape.Circle(c2 + new Vector2(40, 528), 8f), 4f);
        return body;
    }

    public static Texture Beard() => TextureCache.Shared.GetOrCreate("beard/beard", BeardWidth, BeardHeight, p =>
    {
        var beard = BeardShape();
        ToyPaint.Shadow(p, beard, 8f, 0.25f);
        ToyPaint.Outlined(p, beard, ToyPaint.SideLit(beard, Hair), ToyPaint.Darken(Hair, 0.4f), 3f);
        // Darker grooves between the locks of hair, following the beard down.
        var groove = ToyPaint.Darken(Hair, 0.25f).WithAlpha(0.55f);
        foreach (float f in new[] { -0.55f, 0f, 0.55f })
            Wavy(p, f, 150, 470, 5f, groove);
    });

    public static Texture Strands() => TextureCache.Shared.GetOrCreate("beard/strands", BeardWidth, BeardHeight, p =>
    {
        var light = ToyPaint.Lighten(Hair, 0.4f).WithAlpha(0.7f);
        var dark = ToyPaint.Darken(Hair, 0.35f).WithAlpha(0.6f);
        for (int i = 0; i < 11; i++)
            Wavy(p, -0.8f + i * 0.16f, 130 + (i % 3) * 20, 420 + (i % 4) * 22, 2.2f, i % 2 == 0 ? light : dark);
    });

    /// <summary>A wavy hair line down the beard, at a fraction of its half width (-1 left edge, 1 right edge).</summary>
    private static void Wavy(TexturePainter p, float across, float top, float bottom, float width, Color colour)
    {
        const float step = 12f;
        float c = BeardWidth / 2f;
        for (float y = top; y < bottom; y += step)
        {
            float x0 = c + across * HalfWidth(y) * 0.8f + 4f * MathF.Sin(y / 30f);
            float x1 = c + across * HalfWidth(y + step) * 0.8f + 4f * MathF.Sin((y + step) / 30f);
            p.Line(x0, y, x1, y + step, width, colour);
        }
    }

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
