using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Rendering;

public class TextureReductionTests
{
    [Theory]
    [InlineData(160, 160, 2, 40, 40)]
    [InlineData(75, 33, 1, 38, 17)]
    [InlineData(72, 256, 3, 9, 32)]
    [InlineData(3, 1, 4, 1, 1)]
    public void SidesHalveRoundingUp(int width, int height, int level, int reducedWidth, int reducedHeight)
    {
        Assert.Equal(reducedWidth, TextureReduction.Side(width, level));
        Assert.Equal(reducedHeight, TextureReduction.Side(height, level));
        var into = new byte[reducedWidth * reducedHeight * 4];
        TextureReduction.Reduce(new byte[width * height * 4], width, height, level, into); // partial edge blocks fit
    }

    [Fact]
    public void MaxLevelKeepsTheShorterSideAtTheMinimum()
    {
        Assert.Equal(4, TextureReduction.MaxLevel(128, 256, 8));
        Assert.Equal(0, TextureReduction.MaxLevel(12, 400, 8));
    }

    [Theory]
    // One opaque red pixel among three clear ones whose colour was bled blue: no blue comes in.
    [InlineData(new byte[] { 200, 0, 0, 255, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0 }, new byte[] { 200, 0, 0, 64 })]
    // A wholly clear block keeps its bled colour, as the painted texture does.
    [InlineData(new byte[] { 0, 0, 200, 0, 0, 0, 100, 0, 0, 0, 200, 0, 0, 0, 100, 0 }, new byte[] { 0, 0, 150, 0 })]
    // Partly covered pixels average their alpha.
    [InlineData(new byte[] { 10, 20, 30, 255, 10, 20, 30, 128, 10, 20, 30, 0, 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 160 })]
    public void ABlockAveragesByAlpha(byte[] block, byte[] expected)
    {
        var into = new byte[4];
        TextureReduction.Reduce(block, 2, 2, 1, into);
        Assert.Equal(expected, into);
    }
}
