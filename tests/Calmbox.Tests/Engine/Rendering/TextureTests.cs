/*
 * Pins down the texture's byte layout, its version counter and the colour bleeding, using textures
 * of a few pixels.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Rendering;

public class TextureTests
{
    [Fact]
    public void PixelsAreStraightRgbaRowsFromTheTop()
    {
        var t = new Texture("t", 3, 2);
        t.SetPixel(1, 1, new Color(1f, 0.5f, 0f, 0.25f));
        // Row 1, column 1 of a 3 wide texture starts at byte (1 * 3 + 1) * 4 = 16. Channels round
        // to the nearest byte: 0.5 becomes 128 and 0.25 becomes 64.
        Assert.Equal(new byte[] { 255, 128, 0, 64 }, t.Rgba.AsSpan((1 * 3 + 1) * 4, 4).ToArray());
        // Reading outside the texture gives clear instead of throwing.
        Assert.Equal(Color.Clear, t.GetPixel(5, 0));
    }

    [Fact]
    public void EveryPixelWriteBumpsTheVersion()
    {
        var t = new Texture("t", 4, 4);
        int v0 = t.Version;
        t.SetPixel(1, 1, Color.Red);
        int v1 = t.Version;
        t.BlendPixel(2, 2, Color.Blue.WithAlpha(0.5f));
        int v2 = t.Version;
        t.SetPixel(10, 10, Color.Red); // outside: nothing changes
        t.BlendPixel(0, 0, Color.Clear); // invisible: nothing changes

        Assert.NotEqual(v0, v1);
        Assert.NotEqual(v1, v2);
        Assert.Equal(v2, t.Version);
        t.MarkChanged();
        Assert.NotEqual(v2, t.Version);
    }

    [Fact]
    public void BleedingColoursTransparentNeighboursWithoutShowingThem()
    {
        var t = new Texture("t", 3, 3);
        t.SetPixel(1, 1, new Color(1f, 0f, 0f, 1f));
        t.BleedIntoTransparent();
        // The corner touches the red pixel only diagonally, yet takes its colour while its alpha
        // stays 0.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), t.GetPixel(0, 0));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), t.GetPixel(1, 1));
    }
}
