/*
 * Picks a swatch in the pixel-art scene with a simulated pointer, drags along one row of cells,
 * then reads the colours back from the cells' images. Swatches and cells are looked up by object
 * name.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class PixelArtDragTests
{
    [Fact]
    public void DraggingAcrossTheGridPaintsEveryCellPassedAndTheRingMarksTheChosenColour()
    {
        var t = TestGame.Open(PixelArtScene.Name);
        t.Seconds(5f);   // the strip's one scroll is over
        var swatch = t.Scene.Find("Colour 14").GetComponent<RectTransform>();
        t.Click(swatch.GetScreenRect().Center);
        t.Step();
        var ring = t.Scene.Find("Chosen").GetComponent<RectTransform>();
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.InRange(Vector2.Distance(ring.GetScreenRect().Center, swatch.GetScreenRect().Center), 0f, 1f);

        RectTransform Cell(int column) => t.Scene.Find($"Cell (4, {column})").GetComponent<RectTransform>();
        t.Press(Cell(2).GetScreenRect().Center);
        // The pointer stops on the centre of cells 2 to 9 with one step after each move, so eight
        // cells turn red; cell 10, just past the end, must stay white.
        for (int c = 2; c <= 9; c++)
        {
            t.PointerAt(Cell(c).GetScreenRect().Center, true);
            t.Step();
        }
        t.Release();
        t.Step();
        var red = PixelArtScene.Palette[14];
        for (int c = 2; c <= 9; c++) Assert.Equal(red, Cell(c).GetComponent<Image>().Color);
        Assert.Equal(Color.White, Cell(10).GetComponent<Image>().Color);
        Assert.Equal(Color.White, t.Scene.Find("Cell (5, 5)").GetComponent<Image>().Color);
    }
}
