/*
 * Paints small textures and reads single pixels back, at points picked to lie well inside a shape,
 * well outside it or right on its edge. Pixel n covers n to n + 1, so its centre is at n + 0.5;
 * that is why many shapes are centred on 32.5, which makes distances to pixel centres whole
 * numbers. Solid areas are compared through AssertColor, which allows for eight-bit rounding,
 * while untouched areas are mostly required to be exactly clear. The last test paints one recipe
 * at two scales and compares the pictures.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Rendering;

public class TexturePainterTests
{
    /// <summary>
    /// These channels are 51, 153 and 255 out of 255, so a solid fill loses nothing when stored in
    /// eight bits.
    /// </summary>
    private static readonly Color Fill = new(0.2f, 0.6f, 1f);
    /// <summary>
    /// One and a half steps of an eight-bit channel: a value one step off passes, two steps off
    /// fails.
    /// </summary>
    private const float Byte = 1.5f / 255f;

    private static TexturePainter Blank(int size = 64) => new(new Texture("test", size, size));

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) <= Byte && MathF.Abs(expected.G - actual.G) <= Byte
            && MathF.Abs(expected.B - actual.B) <= Byte && MathF.Abs(expected.A - actual.A) <= Byte, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void CircleIsSolidInsideUntouchedOutsideAndPartialOnItsEdge()
    {
        var p = Blank();
        // Centre on a pixel centre so pixel 42's centre lies exactly on the rim.
        p.FillCircle(32.5f, 32.5f, 10f, Fill);
        var t = p.Texture;

        AssertColor(Fill, t.GetPixel(32, 32));
        // Pixel 40's centre is 8 from the circle's, 2 inside the rim; pixel 45's is 13 away, 3
        // outside it.
        AssertColor(Fill, t.GetPixel(40, 32));
        Assert.Equal(Color.Clear, t.GetPixel(45, 32));
        Assert.Equal(Color.Clear, t.GetPixel(0, 0));

        // With the rim running through the pixel's centre about half of it is covered, hence an
        // alpha near 0.5.
        var edge = t.GetPixel(42, 32);
        Assert.InRange(edge.A, 0.4f, 0.6f);
        // Straight alpha: a partly covered pixel over transparency keeps the full colour.
        AssertColor(Fill.WithAlpha(edge.A), edge);
    }

    [Fact]
    public void TranslucentPaintCompositesOverTranslucentBackground()
    {
        var back = new Color(1f, 0f, 0f, 0.5f);
        var front = new Color(0f, 0f, 1f, 0.5f);
        var p = Blank(8);
        p.Clear(back);
        // The rectangle reaches 4 pixels past each side, so no soft edge comes near the pixel that
        // is read.
        p.FillRoundedRect(-4, -4, 16, 16, 0, front);

        // a = 0.5 + 0.5 * 0.5; colour = (src * 0.5 + dst * 0.25) / 0.75
        AssertColor(new Color(1f / 3f, 0f, 2f / 3f, 0.75f), p.Texture.GetPixel(3, 3));
    }

    [Fact]
    public void OpaquePaintReplacesWhatIsUnderIt()
    {
        var p = Blank(8);
        p.Clear(new Color(1f, 0f, 0f, 0.3f));
        // With a source alpha of 1 the background's share is 0.3 * (1 - 1) = 0, so none of its red
        // may remain.
        p.FillRoundedRect(0, 0, 8, 8, 0, Fill);
        AssertColor(Fill, p.Texture.GetPixel(4, 4));
    }

    [Theory]
    [InlineData(FillRule.NonZero)]
    [InlineData(FillRule.EvenOdd)]
    public void ConcavePolygonFillsItsBodyButNotItsNotch(FillRule rule)
    {
        // A "U": 40 wide, with a notch cut down from the top between x = 24 and 40.
        Vector2[] u = [new(12, 12), new(24, 12), new(24, 40), new(40, 40), new(40, 12), new(52, 12), new(52, 52), new(12, 52)];
        var p = Blank();
        // The outline never crosses itself, so no area is wound more than once and both rules must
        // agree.
        p.FillPolygon(u, Fill, rule);
        var t = p.Texture;

        AssertColor(Fill, t.GetPixel(17, 30)); // left arm
        AssertColor(Fill, t.GetPixel(46, 20)); // right arm
        AssertColor(Fill, t.GetPixel(32, 46)); // base
        Assert.Equal(0f, t.GetPixel(32, 20).A); // inside the notch
        Assert.Equal(0f, t.GetPixel(5, 5).A);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void DoublyWoundRegionFollowsTheFillRule(FillRule rule, float expectedAlpha)
    {
        // The outer square's outline, then the inner square's in the same direction: the inner area is wound twice.
        Vector2[] pts = [new(8, 8), new(56, 8), new(56, 56), new(8, 56), new(8, 8), new(20, 20), new(44, 20), new(44, 44), new(20, 44), new(20, 20)];
        var p = Blank();
        // The closing edge runs from (20, 20) back to (8, 8) along the line that led in, so the
        // two cancel out and only the squares count. Inside the inner square the winding number is
        // 2: non-zero fills it, even-odd leaves it clear. Pixel (12, 32) lies between the squares,
        // is wound once and is filled by both rules.
        p.FillPolygon(pts, Fill, rule);
        Assert.Equal(expectedAlpha, p.Texture.GetPixel(32, 32).A, 2);
        Assert.Equal(1f, p.Texture.GetPixel(12, 32).A, 2);
    }

    [Fact]
    public void StrokedRingIsHollowAndOutlineStaysOutsideTheShape()
    {
        var p = Blank();
        p.StrokeCircle(32.5f, 32.5f, 20f, 4f, Fill);
        Assert.Equal(0f, p.Texture.GetPixel(32, 32).A);
        // Pixel 52's centre is exactly 20 from the ring's, on the middle of the stroke.
        AssertColor(Fill, p.Texture.GetPixel(52, 32));

        var q = Blank();
        var disc = Shape.Circle(new Vector2(32.5f, 32.5f), 10f);
        // The outline covers distances 10 to 14 from the centre. Pixel 40 is 8 away, inside the
        // disc and unpainted; 44 is 12 away, mid-band; 47 is 15 away, beyond it.
        q.Outline(disc, 4f, Fill);
        Assert.Equal(0f, q.Texture.GetPixel(32, 32).A);
        Assert.Equal(0f, q.Texture.GetPixel(40, 32).A, 2);
        AssertColor(Fill, q.Texture.GetPixel(44, 32));
        Assert.Equal(0f, q.Texture.GetPixel(47, 32).A);
    }

    [Fact]
    public void LineHasRoundCapsOfHalfItsThickness()
    {
        var p = Blank();
        // The cap's radius is 5. Pixel (16, 28) is 4 left of the line's start and 4 above it,
        // about 5.7 away, so a round cap misses it where a square one would cover it.
        p.Line(20.5f, 32.5f, 44.5f, 32.5f, 10f, Fill);
        AssertColor(Fill, p.Texture.GetPixel(16, 32)); // 4 px past the start, inside the cap
        Assert.Equal(0f, p.Texture.GetPixel(14, 32).A); // 6 px past: outside
        Assert.Equal(0f, p.Texture.GetPixel(16, 28).A); // the cap is round, not square
    }

    [Fact]
    public void GradientsRunBetweenTheirEnds()
    {
        var p = Blank();
        p.FillRectVertical(0, 0, 64, 64, Color.White, Color.Black);
        Assert.True(p.Texture.GetPixel(10, 0).R > 0.95f);
        // Row 31's centre is at 31.5 / 64, about 0.49 of the way down, which rounds to 0.5 at one
        // decimal.
        Assert.Equal(0.5f, p.Texture.GetPixel(10, 31).R, 1);
        Assert.True(p.Texture.GetPixel(10, 63).R < 0.05f);

        var q = Blank();
        q.FillCircleRadial(32, 32, 30, Color.White, Color.Black);
        // Pixel 52's centre is about 20.5 out of 30 from the middle, so an even fall from white
        // has lost some 0.68 there, clear of the 0.5 asked for.
        Assert.True(q.Texture.GetPixel(32, 32).R > q.Texture.GetPixel(32, 52).R + 0.5f);
    }

    [Fact]
    public void SoftShadowFadesGraduallyAndIsOffset()
    {
        var p = Blank();
        var disc = Shape.Circle(new Vector2(32, 24), 12);
        // The offset moves the shadow's centre to (32, 32), with its unblurred rim at y = 44.
        p.SoftShadow(disc, new Vector2(0, 8), 12f, Color.Black.WithAlpha(0.5f));
        var t = p.Texture;
        // Row 44 is just past that rim, where a blurred edge is partway between 0.5 and 0, and row
        // 49 is further out.
        float centre = t.GetPixel(32, 32).A, nearEdge = t.GetPixel(32, 44).A, beyond = t.GetPixel(32, 49).A;
        Assert.Equal(0.5f, centre, 2);
        Assert.True(nearEdge > 0.05f && nearEdge < 0.45f, $"{nearEdge}");
        Assert.True(beyond < nearEdge);
        // Without the offset these two pixels would lie about equally far from the disc's centre
        // at y = 24 and come out much alike.
        Assert.True(t.GetPixel(32, 14).A < t.GetPixel(32, 34).A, "the shadow sits below its shape");
    }

    [Fact]
    public void EraseLowersAlphaOnlyUnderTheShape()
    {
        var p = Blank();
        p.Clear(Fill);
        p.Erase(Shape.Circle(new Vector2(16, 16), 6));
        // The second argument is the share of alpha removed: 1 * (1 - 0.5) leaves 0.5, while the
        // call above without it removes everything.
        p.Erase(Shape.Circle(new Vector2(48, 48), 6), 0.5f);
        Assert.Equal(0f, p.Texture.GetPixel(16, 16).A);
        Assert.Equal(0.5f, p.Texture.GetPixel(48, 48).A, 2);
        AssertColor(Fill, p.Texture.GetPixel(32, 32));
    }

    [Fact]
    public void ShapesPartlyOffTheTextureAreClipped()
    {
        var p = Blank(16);
        // Both shapes start far outside the 16-pixel texture, at negative coordinates, so painting
        // has to be cut to its bounds before pixels are addressed. Pixel (0, 8) is about 10.5 from
        // the circle's centre, well within its radius of 30.
        p.FillCircle(-10, 8, 30, Fill);
        p.Line(-100, -100, 100, 100, 3, Fill);
        AssertColor(Fill, p.Texture.GetPixel(0, 8));
    }

    [Fact]
    public void AScaledPainterPaintsTheSameRecipeLarger()
    {
        // The recipe works in its own 32-unit space and knows nothing of the scale, which belongs
        // to the painter.
        static void Recipe(TexturePainter p)
        {
            var blob = Shape.RoundedRect(6, 6, 20, 16, 6);
            p.SoftShadow(blob, new Vector2(0, 2), 4f, new Color(0f, 0f, 0f, 0.4f));
            p.Outline(blob, 1.5f, Color.Hex("#D9779C"));
            p.Fill(blob, Paint.Vertical(6, 22, Color.Hex("#FFD0E2"), Color.Hex("#FF9EC2")));
        }
        var small = new Texture("small", 32, 32);
        Recipe(new TexturePainter(small));
        var large = new Texture("large", 128, 128);
        // At scale 4 the outline's top edge, 6 - 1.5 = 4.5 in recipe units, lands at pixel row 18.
        Recipe(new TexturePainter(large, 4f));

        // Each pixel of the small picture against the average of the 4x4 block it grew into.
        float worst = 0f, total = 0f;
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            float a = 0f, r = 0f;
            for (int dy = 0; dy < 4; dy++)
            for (int dx = 0; dx < 4; dx++)
            {
                var c = large.GetPixel(x * 4 + dx, y * 4 + dy);
                a += c.A / 16f;
                // Red is weighted by alpha here and for the small picture below, so the colour of
                // a clear pixel cannot count as a difference.
                r += c.R * c.A / 16f;
            }
            var s = small.GetPixel(x, y);
            float d = MathF.Max(MathF.Abs(s.A - a), MathF.Abs(s.R * s.A - r));
            worst = MathF.Max(worst, d);
            total += d;
        }
        // The mean catches a picture that is wrong or shifted as a whole; the looser limit on the
        // worst pixel leaves room for edges.
        Assert.True(total / (32 * 32) < 0.01f, $"mean difference {total / (32 * 32)}");
        Assert.True(worst < 0.3f, $"worst pixel differs by {worst}"); // edges: a 1-pixel ramp against a quarter-pixel one
        // Crisp edges stay one pixel wide when larger: the outline's top edge lies at y = 18.
        Assert.True(large.GetPixel(64, 16).A < 0.05f && large.GetPixel(64, 19).A > 0.95f, "the edge is blurred");
    }
}
