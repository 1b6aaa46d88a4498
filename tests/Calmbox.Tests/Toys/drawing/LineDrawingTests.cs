/*
 * Covers the tools that draw lines: how strokes are spaced, where they start and end, when their
 * sound plays, and what the width, clear and colour controls do to them. Tests open a real scene,
 * send pointer input through Drag or single steps, and then read the LineRenderers gathered by
 * Lines, one for each stroke under the lines parent. The drawing tool is found by its shared name,
 * so one theory can run over several scenes. The ball pen's click mechanism is checked at the end.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class LineDrawingTests
{
    private static TestGame Open(string scene) => TestGame.Open(scene);

    /// <summary>
    /// Reads the children of the lines parent afresh at each call, in child order, so call it again
    /// after a stroke or a clear instead of keeping an old list.
    /// </summary>
    private static List<LineRenderer> Lines(TestGame game) =>
        game.Scene.Find(LineTool.LinesName).Transform.Children.Select(c => c.GameObject.GetComponent<LineRenderer>()).ToList();

    /// <summary>
    /// Finds the widest distance between neighbouring points. A line with fewer than two points has
    /// no gaps and gives 0, so callers also check the point count.
    /// </summary>
    private static float LongestGap(LineRenderer line)
    {
        float longest = 0f;
        for (int i = 1; i < line.PositionCount; i++)
            longest = MathF.Max(longest, Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i)));
        return longest;
    }

    /// <summary>Drags from one world point to another in the given number of frames, then releases.</summary>
    internal static void Drag(TestGame game, Vector3 from, Vector3 to, int frames, bool release = true)
    {
        game.Press(game.ScreenOf(from));
        for (int i = 1; i <= frames; i++)
        {
            // The fraction runs from 1/frames to exactly 1, so the last step is at the end point.
            // With one frame the pointer jumps the whole way in a single step.
            game.PointerAt(game.ScreenOf(Vector3.Lerp(from, to, i / (float)frames)), true);
            game.Step();
        }
        // Leaving the button down lets a test look at a line that is still open, or carry on with
        // another drag.
        if (release) game.Release();
    }

    [Theory]
    [InlineData(PenPlayScene.Name, 1)]   // one frame across the page: the worst case
    [InlineData(PenPlayScene.Name, 3)]
    [InlineData(ScratchpadScene.Name, 2)]
    public void AFastStrokeLeavesNoGapWiderThanTheLine(string scene, int frames)
    {
        var game = Open(scene);
        var tool = game.Scene.FindObjectOfType<LineBuilding>();
        // On the scratchpad the stroke begins on the tool itself; the pen scene has a fixed start
        // on the page.
        var from = scene == ScratchpadScene.Name ? game.Scene.Find(LineTool.ToolName).Transform.Position : new Vector3(-1.8f, 2.8f, 0);

        var to = scene == ScratchpadScene.Name ? from + new Vector3(-2.8f, 3.2f, 0) : new Vector3(1.9f, -1.5f, 0);
        Drag(game, from, to, frames);

        var line = Assert.Single(Lines(game));
        Assert.True(line.PositionCount > 20, $"only {line.PositionCount} points");
        // Points no further apart than the narrower end of the line overlap once drawn, so the
        // stroke looks unbroken. The small extra allows for float rounding.
        Assert.InRange(LongestGap(line), 0f, MathF.Min(tool.startWidth, tool.endWidth) + 1e-4f);
    }

    [Theory]
    [InlineData(ScratchpadScene.Name)]
    [InlineData(JamScene.Name)]
    [InlineData(NailsScene.Name)]
    [InlineData(LipstickScene.Name)]
    [InlineData(CleanWindowsScene.Name)]
    [InlineData(ShavingScene.Name)]
    public void ADragThatStartsOnTheAreaNotTheToolDrawsUnderThePointer(string scene)
    {
        var game = Open(scene);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<LineTool>();
        // The line comes from the starting point and not from the tool's own position, so this
        // offset is needed to work out where the stroke should end. It is measured before the drag
        // moves the tool.
        var reach = tool.startingPoint.Transform.Position - tool.Transform.Position;
        var from = Vector3.Lerp(tool.BL, tool.TR, 0.3f);
        var to = Vector3.Lerp(tool.BL, tool.TR, 0.7f);
        // Guards the premise of the test: the press must not land on the tool. Hitting nothing
        // gives null, which also passes.
        Assert.NotEqual(tool.GameObject, game.Scene.Pointer.TryPick(game.ScreenOf(from), out var hit, out _) ? hit.Object : null);

        Drag(game, from, to, 12, release: false);
        // Checked before the release, while the stroke is still under way.
        Assert.True(game.Scene.Find(LineTool.SoundName).GetComponent<AudioSource>().IsPlaying);
        game.Release();

        var line = Assert.Single(Lines(game));
        Assert.True(line.PositionCount > 5, $"only {line.PositionCount} points");
        var end = line.GetPosition(line.PositionCount - 1);
        // Only X and Y are compared, so a difference in depth between the line and the tool does
        // not count.
        Assert.InRange(Vector2.Distance(new Vector2(to.X + reach.X, to.Y + reach.Y), new Vector2(end.X, end.Y)), 0f, 0.02f);
        Assert.False(tool.isDrawLine);
    }

    [Theory]
    [InlineData(ScratchpadScene.Name)]
    [InlineData(JamScene.Name)]
    [InlineData(HotChocolateScene.Name)]
    [InlineData(CleanWindowsScene.Name)]
    [InlineData(ShavingScene.Name)]
    public void ADragOutsideTheAreaIsSilentAndStartsNoVoice(string scene)
    {
        var game = Open(scene);
        var backend = new RecordingBackend();
        // The recording backend replaces the scene's own one, so that each voice started from here
        // on appears in its call list.
        game.Game.Audio.Backend = backend;
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<LineTool>();
        var inside = Vector3.Lerp(tool.BL, tool.TR, 0.5f);
        // Keeps the X of the area's middle but goes 1.5 units below its bottom edge.
        var outside = new Vector3(inside.X, tool.BL.Y - 1.5f, 0);
        Drag(game, inside, Vector3.Lerp(tool.BL, tool.TR, 0.6f), 6, release: false);
        Drag(game, Vector3.Lerp(tool.BL, tool.TR, 0.6f), outside, 4, release: false);
        // Drawing inside the area may rightly start the sound, so those calls are dropped and only
        // the steps taken outside are judged.
        backend.Calls.Clear();

        for (int i = 0; i < 40; i++)
        {
            // The remainder cycles the offset from 0 to 0.3, so the pointer keeps moving while
            // held; a resting pointer would prove less.
            game.PointerAt(game.ScreenOf(outside + new Vector3(0.05f * (i % 7), 0, 0)), true);
            game.Step();
        }

        Assert.DoesNotContain(backend.Calls, c => c.StartsWith("start"));
        Assert.False(game.Scene.Find(LineTool.SoundName).GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void APressOnTheAreaBeforeAnyChoiceLoadsTheFirstAndKeepsALaterChoice()
    {
        var game = Open(JamScene.Name);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var spoon = game.Scene.Find(JamClick.SpoonName).GetComponent<SpriteRenderer>();
        // The unloaded spoon's sprite is kept so the test can show that the first press really
        // changed it.
        var empty = spoon.Sprite;
        var from = Vector3.Lerp(tool.BL, tool.TR, 0.3f);
        var to = Vector3.Lerp(tool.BL, tool.TR, 0.6f);

        Drag(game, from, to, 6);
        // No choice was clicked, yet the spoon holds the first jam after the drag.
        Assert.Equal(game.Scene.Find("Choice 1").GetComponent<JamClick>().Jam[0], spoon.Sprite);
        Assert.NotEqual(empty, spoon.Sprite);

        var second = game.Scene.Find("Choice 2");
        game.Click(game.ScreenOf(second.Transform.Position));
        var grape = second.GetComponent<LineColourChoice>().colour;
        Drag(game, from, to, 6);   // at once, while the tool is still gliding in
        // A single line remains although two strokes were drawn, so the line from the first jam is
        // gone once the second is chosen.
        var line = Assert.Single(Lines(game));
        Assert.Equal(grape, line.StartColor);
        Assert.Equal(second.GetComponent<JamClick>().Jam[0], spoon.Sprite);
        Assert.InRange(MathF.Abs(to.X - tool.startingPoint.Transform.Position.X), 0f, 0.02f);
    }

    [Fact]
    public void ChoosingAPadColourRecoatsThePadAndBringsInTheControlsAndTheScratchesShowOnTheNewCoat()
    {
        var game = Open(ScratchpadScene.Name);
        var mask = game.Scene.Find(ScratchpadScene.CoatName).GetComponent<RevealMask>();
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var blackCoat = mask.Texture;
        // Climbs from the slider the tool refers to until it reaches the ancestor named Controls,
        // which is still inactive at this point.
        var controls = tool.sLIDE.Transform;
        while (controls.GameObject.Name != "Controls") controls = controls.Parent;
        Drag(game, tool.Transform.Position, tool.Transform.Position + new Vector3(-2f, 1f, 0), 8);   // on the first coat
        Assert.False(controls.GameObject.ActiveSelf);

        // The swatch is a UI element, so it is clicked at the centre of its screen rectangle
        // instead of through a world position.
        var swatch = game.Scene.Find("Pad 3").Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        game.Click(swatch.GetScreenRect().Center);
        game.Frames(12);

        Assert.Null(game.Scene.Find("Can"));
        Assert.True(controls.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(-1.56f, 1.3f, 0f), tool.Transform.LocalPosition);
        Assert.NotSame(blackCoat, mask.Texture);
        Assert.Equal(0f, mask.RevealedFraction);   // a fresh coat
        // Pads are named from 1 and the colours are indexed from 0, so Pad 3 has colour 2.
        var plum = ScratchpadScene.PadColours[2];
        // Four bytes make a pixel and rows follow one another, so this slice is column 250 of row
        // 200.
        var pixel = mask.Texture.Rgba.AsSpan(4 * (mask.Texture.Width * 200 + 250), 4);   // away from the sheen
        // Adding 0.5 before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
        Assert.Equal((byte)(plum.R * 255f + 0.5f), pixel[0]);

        Drag(game, new Vector3(-2f, -1f, 0), new Vector3(1.5f, 2f, 0), 10);   // starts on the pad, not the stylus
        Assert.InRange(mask.RevealedFraction, 0.01f, 0.5f);
    }

    [Fact]
    public void EachStrokeIsItsOwnLineStartingWhereThePointerWent()
    {
        var game = Open(PenPlayScene.Name);
        Drag(game, new Vector3(-1.5f, 2f, 0), new Vector3(1f, 2f, 0), 10);
        Drag(game, new Vector3(-1.5f, -1f, 0), new Vector3(1f, -1f, 0), 10);

        var lines = Lines(game);
        Assert.Equal(2, lines.Count);
        // The second line's points are its own, not left at the template's origin by the first line's count.
        Assert.All(lines[1].Positions.ToArray(), p => Assert.Equal(-1f, p.Y, 3));
        // The first point must be where the press landed, not where the previous stroke ended.
        Assert.Equal(-1.5f, lines[1].GetPosition(0).X, 3);
    }

    [Fact]
    public void AStillPointerAddsNothingAndAPressAloneDrawsNothing()
    {
        var game = Open(PenPlayScene.Name);
        game.Press(game.ScreenOf(new Vector3(0, 1, 0)));
        game.PointerAt(game.ScreenOf(new Vector3(0, 1, 0)), true);
        game.Frames(20);
        game.Release();

        // The press opens a line with its first point, and the held, unmoving pointer adds no
        // second one.
        Assert.Equal(1, Assert.Single(Lines(game)).PositionCount);
    }

    [Fact]
    public void ClearRemovesEveryLineAndPutsTheCoatBack()
    {
        var game = Open(ScratchpadScene.Name);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var mask = game.Scene.Find(ScratchpadScene.CoatName).GetComponent<RevealMask>();
        var start = tool.Transform.Position;
        Drag(game, start, start + new Vector3(-3f, 2f, 0), 8);
        // Starts where the first drag left off and stays pressed, so Clear meets one finished line
        // and one open line.
        Drag(game, start + new Vector3(-3f, 2f, 0), start + new Vector3(-1f, 3f, 0), 8, release: false);
        Assert.Equal(2, Lines(game).Count);
        Assert.InRange(mask.RevealedFraction, 0.01f, 0.5f);

        tool.Clear();   // while the second line is still being drawn
        game.Frames(2);

        Assert.Empty(Lines(game));
        Assert.Equal(0f, mask.RevealedFraction);
        Assert.False(mask.IsWiped);
        // The open line was destroyed: dragging on draws nothing until a new line opens.
        game.PointerAt(game.ScreenOf(start + new Vector3(-2f, 1f, 0)), true);
        game.Step();
        Assert.Empty(Lines(game));
        game.Release();
        // The tool's position is read again here because the earlier drags have moved it.
        Drag(game, game.Scene.Find(LineTool.ToolName).Transform.Position, start + new Vector3(-2f, 0, 0), 4);
        Assert.Single(Lines(game));
    }

    [Fact]
    public void LeavingTheAreaEndsTheLineAndComingBackStartsAnother()
    {
        var game = Open(ScratchpadScene.Name);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var inside = tool.Transform.Position;
        var outside = new Vector3(inside.X, -4.2f, 0);

        game.Press(game.ScreenOf(inside));
        // The second point lies outside and ends the first line; the third is back inside and
        // opens another, which the fourth extends. That makes two lines from one press.
        foreach (var p in new[] { inside + new Vector3(-1, 0, 0), outside, inside + new Vector3(-2, 1, 0), inside + new Vector3(-2, 2, 0) })
        {
            game.PointerAt(game.ScreenOf(p), true);
            game.Step();
        }
        game.Release();

        Assert.Equal(2, Lines(game).Count);
        // Both flags must be down after the release, or the next press could be taken as part of
        // the old stroke.
        Assert.False(tool.isDrawLine);
        Assert.False(tool.initLine);
    }

    [Theory]
    [InlineData(-2.6f, 0f, false)]   // exactly on the left edge
    [InlineData(0f, 2.6f, false)]    // exactly on the top edge
    [InlineData(-2.59f, 2.59f, true)]
    [InlineData(3f, 0f, false)]
    public void TheInsideTestIsStrict(float x, float y, bool inside)
    {
        // With these corners, X = -2.6 equals the left edge and counts as outside, while -2.59
        // with Y = 2.59 lies just within both edges.
        var bl = new Vector3(-2.6f, -2f, 0);
        var tr = new Vector3(2.6f, 2.6f, 0);
        Assert.Equal(inside, LineTool.Inside(bl, tr, new Vector3(x, y, 0)));
    }

    [Fact]
    public void WidthControlsSetTheToolAndReshapeTheGrowingLine()
    {
        var game = Open(ScratchpadScene.Name);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var start = tool.Transform.Position;
        Drag(game, start, start + new Vector3(-1f, 1f, 0), 4, release: false);
        var line = Assert.Single(Lines(game));

        tool.Twox();
        tool.Threex();
        // The line is still open, so the new widths must reach it as well as the tool.
        Assert.Equal((0.04f, 0.03f), (line.StartWidth, line.EndWidth));

        tool.sLIDE.Value = 0.05f;
        // After the slider is set to 0.05, Onex leaves the tool with 0.05 at the start and 0.04 at
        // the end, and the slider's range at 0.03 to 0.11.
        tool.Onex();
        Assert.Equal(0.05f, tool.startWidth, 5);
        Assert.Equal(0.04f, tool.endWidth, 5);
        Assert.Equal((0.03f, 0.11f), (tool.sLIDE.Min, tool.sLIDE.Max));
        game.Release();
    }

    [Fact]
    public void AWidthButtonAfterTheLineIsReleasedLeavesTheFinishedLineAsItWas()
    {
        var game = Open(ScratchpadScene.Name);
        var tool = game.Scene.Find(LineTool.ToolName).GetComponent<DragDrop2D>();
        var start = tool.Transform.Position;
        Drag(game, start, start + new Vector3(-1f, 1f, 0), 6);
        var line = Assert.Single(Lines(game));
        // Copies the points into an array, so the later comparison is with the line as it was at
        // release and not with its current state.
        var shape = Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
        var widths = (line.StartWidth, line.EndWidth);

        tool.Twox();
        tool.Threex();
        game.Step();

        Assert.Equal(shape, Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray());
        Assert.Equal(widths, (line.StartWidth, line.EndWidth));
        Assert.Equal((0.04f, 0.03f), (tool.startWidth, tool.endWidth)); // the next line takes them
    }

    [Fact]
    public void ThePenClicksOutAndBackAndAPressDuringTheMoveRepeatsItsDirection()
    {
        var game = Open(PenPlayScene.Name);
        var handler = game.Scene.FindObjectOfType<BallPenHandler>();
        var rest = handler.PenTransform.Position;

        // The button's own itemNumber is passed as the direction: 1 sends the pen out and 2 brings
        // it back.
        handler.TickTick(handler.PenButton.itemNumber);
        Assert.True(handler.PenSound.IsPlaying);
        game.Frames(5);
        // The number changes only when the move is over, so a press at this moment would pass 1
        // again and ask for the same direction.
        Assert.Equal(1, handler.PenButton.itemNumber);   // still moving
        game.Seconds(0.3f);
        Assert.Equal(2, handler.PenButton.itemNumber);
        Assert.Equal(handler.OutPosition.X, handler.PenTransform.LocalPosition.X, 3);

        handler.TickTick(handler.PenButton.itemNumber);
        game.Seconds(0.35f);
        Assert.Equal(1, handler.PenButton.itemNumber);
        Assert.True(Vector3.Distance(rest, handler.PenTransform.Position) < 1e-3f);
    }
}
