/*
 * Exercises the painting toys: lipstick, nails, jam, pen, scratchpad and colouring pages, plus the
 * blinking face. A typical test opens a scene, picks a colour with Pick, strokes with Drag, and
 * then reads paint amounts from the ClippedPaint picture at chosen pixels. Because strokes are
 * given in world units and paint is stored in picture pixels, much of the code converts between
 * the two, with rows counted from the top. Picking comes before painting, since it brings the tool
 * in and loads its colour.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

/// <summary>The painting toys keep their paint on what they paint, their hint goes with the first pick, and their tools come to rest where they should.</summary>
[Collection("Process statics")]
public class PaintingFamilyTests
{
    private static TestGame Open(string scene) => TestGame.Open(scene);

    /// <summary>
    /// Uses the drag from the line tests and always lets go at the end, so every call is a complete
    /// stroke.
    /// </summary>
    private static void Drag(TestGame game, Vector3 from, Vector3 to, int frames) => LineDrawingTests.Drag(game, from, to, frames);

    /// <summary>
    /// Clicks a choice and then waits 0.6 seconds, so that the tool's glide is not mixed into the
    /// stroke or the resting position checked next.
    /// </summary>
    private static void Pick(TestGame game, string choice)
    {
        game.Click(game.ScreenOf(game.Scene.Find(choice).Transform.Position));
        game.Seconds(0.6f);
    }

    /// <summary>The paint's picture pixel under a world point.</summary>
    private static (int X, int Y) PixelOf(ClippedPaint paint, Vector3 world)
    {
        // The world point is brought into the sprite's local space and measured as a fraction of
        // its bounds. Y is flipped because rows count downwards: the top left corner gives (0, 0).
        // A point on the right edge gives Width, one past the last column, so callers should keep
        // inside the picture.
        var sprite = paint.GetComponent<SpriteRenderer>().Sprite;
        var local = paint.Transform.InverseTransformPoint(world);
        var (min, size) = sprite.LocalBounds;
        return ((int)((local.X - min.X) / size.X * paint.Texture.Width), (int)((1f - (local.Y - min.Y) / size.Y) * paint.Texture.Height));
    }

    private static float PaintAt(ClippedPaint paint, Vector3 world)
    {
        var (x, y) = PixelOf(paint, world);
        return paint.AmountAt(x, y);
    }

    [Fact]
    public void LipstickGoesOnTheLipsNeverOnTheSkinAboveThemNorOverTheSmileLine()
    {
        var game = Open(LipstickScene.Name);
        var paint = game.Scene.FindObjectOfType<ClippedPaint>();
        Pick(game, "Choice 1");
        // The chosen lipstick rests with its tip on the lips.
        var nib = game.Scene.Find("Nib").Transform.Position;
        var (nx, ny) = PixelOf(paint, nib);
        // The lips' mask has the same pixel layout as the paint, so the tip's pixel can be looked
        // up in it directly.
        Assert.True(SpreadArt.LipsArea().GetPixel(nx, ny).A > 0.5f, $"tip at pixel ({nx}, {ny})");

        var face = LipstickScene.FaceSize;
        // Turns a row of the 300-pixel-high face into a world Y. Row 150 is the face's centre, and
        // row 190 lies 40/300 of the height below it.
        float PixelY(float py) => LipstickScene.FaceAt.Y + (150f - py) / 300f * face.Y;
        var aboveLips = PixelY(190);
        Drag(game, new Vector3(-0.9f, aboveLips, 0), new Vector3(0.9f, aboveLips, 0), 20);   // over the skin: the area's top, not the lips
        Assert.Equal(0f, paint.PaintedFraction);

        // Three passes over three rows make nine strokes, enough to cover well over half of the
        // lips.
        for (int pass = 0; pass < 3; pass++)
            foreach (float py in new[] { 210f, 222f, 232f })
                Drag(game, new Vector3(-0.8f, PixelY(py), 0), new Vector3(0.8f, PixelY(py), 0), 16);
        Assert.True(paint.PaintedFraction > 0.6f, $"{paint.PaintedFraction:0.00} of the lips painted");
        Assert.Equal(0f, paint.AmountAt(128, 222));   // the smile line in the middle stays visible above the colour
    }

    [Fact]
    public void ADragAcrossTheFingersPaintsTheNailsOnlyNotTheSkinBetweenThem()
    {
        var game = Open(NailsScene.Name);
        var paint = game.Scene.FindObjectOfType<ClippedPaint>();
        Pick(game, "Choice 2");
        var picture = game.Scene.Find("Picture").Transform.Position;
        // The nails' row: pixel y 45 of the hand picture (5.25 high, 320 pixels).
        float y = picture.Y + (160f - 45f) / 320f * 5.25f;
        Drag(game, new Vector3(-1.4f, y, 0), new Vector3(1.1f, y, 0), 30);

        int row = 45;
        // All four columns were crossed by the same stroke, so paint at 102 and 140 but none at
        // 121 and 83 shows that clipping, not the path, keeps the skin bare.
        Assert.True(paint.AmountAt(102, row) > 0.3f && paint.AmountAt(140, row) > 0.3f);   // on the middle nails
        Assert.Equal(0f, paint.AmountAt(121, row));   // between them, on the skin
        Assert.Equal(0f, paint.AmountAt(83, row));
        var polish = game.Scene.Find("Choice 2").GetComponent<LineColourChoice>().colour;
        // Four bytes make a pixel, so this is the index of the red byte at column 102 of the row.
        int i = (row * paint.Texture.Width + 102) * 4;
        // The range reaches further above the polish's red than below it, because the lighting
        // brightens the paint.
        Assert.InRange(paint.Texture.Rgba[i] / 255f, polish.R - 0.1f, polish.R + 0.3f);   // the chosen polish, lit
    }

    [Theory]
    [InlineData(JamScene.Name, "Pick a jam")]
    [InlineData(NailsScene.Name, "Pick a polish")]
    [InlineData(LipstickScene.Name, "Pick a lipstick")]
    public void TheHintGoesOnceAColourIsPicked(string scene, string text)
    {
        var game = Open(scene);
        var hint = game.Scene.FindObjectOfType<ToyHint>();
        Assert.Equal(text, hint.GetComponent<Text>().Value);
        Assert.False(hint.IsDone);
        Pick(game, "Choice 2");
        Assert.True(hint.IsDone);
        // The extra 0.1 seconds puts the check safely after the end of the fade, when the hint's
        // object has been switched off.
        game.Seconds(ToyHint.FadeSeconds + 0.1f);
        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void JamSpreadsOnTheToastNotItsCrustAndPickingAnotherJamWipesIt()
    {
        var game = Open(JamScene.Name);
        var paint = game.Scene.FindObjectOfType<ClippedPaint>();
        Pick(game, "Choice 1");
        Drag(game, new Vector3(-2.0f, 1.0f, 0), new Vector3(2.0f, 1.0f, 0), 30);
        Assert.True(PaintAt(paint, new Vector3(0f, 1.0f, 0)) > 0.5f);
        var crust = new Vector3(-2.1f, 1.0f, 0);   // the toast's left crust, within the stroke's reach
        Assert.Equal(0f, PaintAt(paint, crust));
        Pick(game, "Choice 3");
        // One more step lets the wipe caused by the new choice take effect before the paint is
        // measured.
        game.Step();
        Assert.Equal(0f, paint.PaintedFraction);
    }

    [Fact]
    public void JamStrokesSideBySideMergeIntoOneEvenSpreadWithNoSeam()
    {
        var game = Open(JamScene.Name);
        var paint = game.Scene.FindObjectOfType<ClippedPaint>();
        Pick(game, "Choice 1");
        // Two strokes a little closer than the spoon is wide, as a player lays them.
        Drag(game, new Vector3(-1.8f, 1.0f, 0), new Vector3(1.8f, 1.0f, 0), 30);
        Drag(game, new Vector3(1.8f, 0.45f, 0), new Vector3(-1.8f, 0.45f, 0), 30);
        // Only the column is shared. The upper stroke has the smaller row number, which is why the
        // scan below runs from top to bottom.
        var (x, top) = PixelOf(paint, new Vector3(0f, 1.0f, 0));
        var (_, bottom) = PixelOf(paint, new Vector3(0f, 0.45f, 0));
        // Takes the least amount of jam in every row between the two stroke centres, both
        // included, so a thin seam one pixel high would still show.
        float thinnest = Enumerable.Range(top, bottom - top + 1).Min(y => paint.AmountAt(x, y));
        Assert.True(thinnest > 0.97f, $"{thinnest:0.000} of jam where the strokes meet");
    }

    [Fact]
    public void ThePenWritesWithItsTipOnTheInkAndLiesBackDownAfterwards()
    {
        var game = Open(PenPlayScene.Name);
        var pen = game.Scene.Find("Pen").Transform;
        var rest = pen.Position;
        var follow = pen.GameObject.GetComponent<PenFollow>();
        var from = new Vector3(-1.5f, 2f, 0);
        game.Press(game.ScreenOf(from));
        for (int i = 1; i <= 20; i++)
        {
            var at = Vector3.Lerp(from, new Vector3(1.5f, 0.5f, 0), i / 20f);
            game.PointerAt(game.ScreenOf(at), true);
            game.Step();
            // The writing point lies pointReach along the pen's negative local X from its tip.
            // Transforming it as a local point keeps it right however the pen is turned.
            var nib = pen.TransformPoint(follow.tip.LocalPosition - new Vector3(follow.pointReach, 0, 0));
            Assert.InRange(Vector2.Distance(new Vector2(nib.X, nib.Y), new Vector2(at.X, at.Y)), 0f, 0.05f);
        }
        Assert.True(game.Scene.Find(PenPlayScene.WritingSoundName).GetComponent<AudioSource>().IsPlaying);
        game.Release();
        game.Seconds(0.5f);
        Assert.InRange(Vector3.Distance(rest, pen.Position), 0f, 1e-3f);
        Assert.False(game.Scene.Find(PenPlayScene.WritingSoundName).GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void TheScratchpadsWidthsReadThinThenStartThenThick()
    {
        var game = Open(ScratchpadScene.Name);
        var swatch = game.Scene.Find("Pad 1").Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        // Picking a pad brings in the tool and its width controls, and the 40 frames let them
        // arrive before the first scratch.
        game.Click(swatch.GetScreenRect().Center);
        game.Frames(40);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var mask = game.Scene.Find(ScratchpadScene.CoatName).GetComponent<RevealMask>();
        // Returns how much more of the coat a stroke reveals. Each call needs a row not scratched
        // before, since coat that is already gone adds nothing; the rows used are 1.2 units apart.
        float Scratch(float y)
        {
            float before = mask.RevealedFraction;
            Drag(game, new Vector3(-2f, y, 0), new Vector3(2f, y, 0), 20);
            return mask.RevealedFraction - before;
        }
        float start = Scratch(1.8f);
        tool.Twox();
        float thin = Scratch(0.6f);
        tool.Threex();
        float thick = Scratch(-0.6f);
        // Each width must reveal clearly more than the one before, so the smaller must be under
        // nine tenths of the larger.
        Assert.True(thin < start * 0.9f && start < thick * 0.9f, $"thin {thin:0.000}, start {start:0.000}, thick {thick:0.000}");
        Assert.Equal((0.04f, 0.03f), (tool.startWidth, tool.endWidth));   // the button's own values stay
    }

    [Fact]
    public void APressOnAColouringPageFillsTheRegionUnderItNotTheOnesAroundIt()
    {
        var game = Open(PaintScene.Name);
        game.Seconds(4f);
        var page = game.Scene.Find(ColouringPage.Pages[0]).Transform;
        // Each child of the page is one region with its own colour, so filling a region shows as a
        // change to a single Image.
        var regions = page.Children.Select(c => c.GameObject.GetComponent<Image>()).ToList();
        var colour = game.Scene.Find("Colour 3").GetComponent<RectTransform>();
        game.Click(colour.GetScreenRect().Center);
        game.Step();
        // The flower's pot, in the middle of the page's lower part (page pixel 96, 168 of 192).
        var rect = regions[0].GetComponent<RectTransform>().GetScreenRect();
        // Page rows count from the top but screen Y grows upwards, so row 168 of 192 becomes 1 -
        // 0.875, an eighth of the height above the bottom edge.
        game.Click(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * (1f - 168f / 192f)));
        game.Step();
        // Here the number in the choice's name is the palette index itself, so Colour 3 is entry
        // 3.
        Assert.Equal(PixelArtScene.Palette[3], regions[0].Color);
        Assert.All(regions.Skip(1), r => Assert.Equal(Color.White, r.Color));
    }

    [Fact]
    public void PaintingEveryNailIsCheeredAndANewPolishStartsAfresh()
    {
        var game = Open(NailsScene.Name);
        var finish = game.Scene.FindObjectOfType<SpreadFinish>();
        var paint = game.Scene.FindObjectOfType<ClippedPaint>();
        Pick(game, "Choice 1");
        var picture = game.Scene.Find("Picture").Transform;
        // Maps a pixel of the 256 by 320 hand picture onto its 4.2 by 5.25 unit size. Pixel (128,
        // 160) lands on the picture's centre, and Y is flipped.
        Vector3 World(Vector2 pixel) => picture.TransformPoint(new Vector3((pixel.X / 256f - 0.5f) * 4.2f, (0.5f - pixel.Y / 320f) * 5.25f, 0));
        // A second pass runs only if the first did not finish the job. The check is made between
        // passes, so a pass always covers all the nails.
        for (int pass = 0; pass < 2 && !finish.Finished; pass++)
            foreach (var nail in SpreadArt.Nails())
            {
                var middle = (nail.Min + nail.Max) / 2f;
                // Gives four strokes at -9, -3, 3 and 9 pixels from the nail's middle, each 20
                // pixels long.
                for (float dy = -9f; dy <= 9f; dy += 6f)
                    Drag(game, World(middle + new Vector2(-10, dy)), World(middle + new Vector2(10, dy)), 6);
            }
        Assert.True(finish.Finished, $"{paint.PaintedFraction:0.00} painted");
        Assert.True(game.Scene.Find(SpreadScene.FinishSoundName).GetComponent<AudioSource>().IsPlaying);
        Pick(game, "Choice 3");
        game.Step();
        Assert.False(finish.Finished);
    }

    [Theory]
    [InlineData(LipstickScene.Name)]
    [InlineData(ShavingScene.Name)]
    public void TheFaceBlinksNowAndThenAndOnlyForAMoment(string scene)
    {
        var game = Open(scene);
        var lids = game.Scene.Find("Eyelids").GetComponent<SpriteRenderer>();
        var open = lids.Sprite;
        int closedFrames = 0, blinks = 0;
        bool wasClosed = false;
        for (int i = 0; i < 60 * 10; i++)
        {
            game.Step();
            // A different sprite counts as closed lids only if its texture differs too, so another
            // sprite object with the open picture is still taken as open.
            bool closed = lids.Sprite != open && lids.Sprite.TextureKey != open.TextureKey;
            if (closed) closedFrames++;
            // Counts only the step where the lids go from open to closed, so a blink lasting
            // several steps is counted once.
            if (closed && !wasClosed) blinks++;
            wasClosed = closed;
        }
        Assert.InRange(blinks, 2, 3);
        // The limits grow with the number of blinks, at 5 to 9 steps for each: two blinks allow 10
        // to 18 closed steps out of the 600.
        Assert.InRange(closedFrames, blinks * 5, blinks * 9);
    }
}
