/*
 * Checks the contrast maths with plain calls that need no running game and share no state. Ratio
 * is compared with known figures and with a see-through front colour, and Darkened is checked for
 * reaching the readable minimum, for keeping the hue and for leaving a colour that already passes
 * untouched.
 */
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Kit;

public class ContrastTests
{
    [Theory]
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#777777", "#FFFFFF", 4.48f)] // the classic just-too-light grey
    [InlineData("#4A3F6B", "#4A3F6B", 1f)]
    [InlineData("#FF0000", "#FFFFFF", 4.0f)]
    public void RatiosMatchTheWcagFigures(string front, string back, float expected) =>
        Assert.Equal(expected, Contrast.Ratio(Color.Hex(front), Color.Hex(back)), 2);

    [Fact]
    public void ASeeThroughTextIsMeasuredAsItLooksOverItsBackground()
    {
        var halfBlack = Color.Black.WithAlpha(0.5f);
        // Half-transparent black over white blends to 0 × 0.5 + 1 × 0.5 = 0.5 in each channel, so
        // it must measure like that opaque grey.
        Assert.Equal(Contrast.Ratio(new Color(0.5f, 0.5f, 0.5f), Color.White), Contrast.Ratio(halfBlack, Color.White), 3);
        Assert.Equal(1f, Contrast.Ratio(Color.Black.WithAlpha(0f), Color.White), 3);
    }

    [Theory]
    [InlineData("#4CC38A", "#FFFFFF")] // a pastel button under white text
    [InlineData("#FF6F91", "#FFFFFF")] // a pink word on a white strip
    [InlineData("#E8445A", "#FFFFFF")]
    public void DarkenedReachesTheMinimumAndKeepsTheHue(string colour, string other)
    {
        var c = Color.Hex(colour);
        var d = Contrast.Darkened(c, Color.Hex(other));
        // The upper bound matters too: plain black would pass a minimum check, but here the colour
        // may be only slightly darker than needed.
        Assert.InRange(Contrast.Ratio(d, Color.Hex(other)), Contrast.Readable, Contrast.Readable + 0.6f);
        Assert.Equal(c.G / c.R, d.G / d.R, 3);
    }

    [Fact]
    public void DarkenedLeavesAReadableColourAlone() =>
        Assert.Equal(ToyUi.Ink, Contrast.Darkened(ToyUi.Ink, Color.White));
}
