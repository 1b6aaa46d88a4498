/*
 * Checks the draw commands that a scene's UI turns into: their order, colours, scaled sizes, fill
 * and clipping. Most tests build a scene, call Draw and look up a command by the graphic that is
 * its Source. Commands are in screen pixels, at 0.6 px per reference unit on the 480 x 720 test
 * screen. No frame is stepped between building a scene and drawing it, so a change to a graphic
 * has to show in the next build.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class UiDrawListTests
{
    private static List<UiDrawCommand> Draw(TestGame t)
    {
        var commands = new List<UiDrawCommand>();
        UiDrawList.Build(t.Scene, commands);
        return commands;
    }

    [Fact]
    public void CommandsGoBackToFrontWithGroupAlphaApplied()
    {
        Image top = null, panel = null, hidden = null;
        Text label = null;
        var t = TestGame.With(s =>
        {
            // The front canvas is created first, so creation order alone would draw it underneath;
            // its sorting order puts it last.
            var front = Ui.CreateCanvas(s, "Front", sortingOrder: 2);
            top = Ui.CreateImage(front.GameObject, "Top", Color.Red);
            var back = Ui.CreateCanvas(s, "Back");
            panel = Ui.CreateImage(back.GameObject, "Panel", new Color(1, 1, 1, 0.8f), cornerRadius: 20);
            panel.RectTransform.SetRect(0, 0, 400, 200);
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            label = Ui.CreateText(panel.GameObject, "Label", "Hello", 40);
            label.Bold = true;
            var faded = Ui.CreateRect(back.GameObject, "Faded");
            // A group alpha of 0 drops everything below it from the list, so the hidden image gets
            // no command at all.
            faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
            hidden = Ui.CreateImage(faded.GameObject, "Hidden", Color.Blue);
        });

        var commands = Draw(t);

        Assert.Equal(new Graphic[] { panel, label, top }, commands.Select(c => c.Source));
        // The panel's own alpha times its group's: 0.8 * 0.5 = 0.4. The label starts opaque and
        // inherits the 0.5.
        Assert.Equal(0.4f, commands[0].Color.A, 4);
        Assert.Equal(0.5f, commands[1].Color.A, 4);
        // Radii and font sizes scale with the canvas as well: 20 * 0.6 = 12, and 40 * 0.6 = 24 for
        // the label.
        Assert.Equal(12f, commands[0].CornerRadius, 3);
        Assert.Equal(UiDrawKind.Text, commands[1].Kind);
        Assert.Equal(("Hello", 24f, true), (commands[1].Text, commands[1].FontSize, commands[1].Bold));
        // The label was given no rectangle and fills its panel: 400 x 200 units become 240 x 120
        // px around (240, 360).
        UiAssert.Near(new UiRect(120, 300, 240, 120), commands[1].Rect);
    }

    [Fact]
    public void DisabledButtonIsDrawnWithItsDisabledTint()
    {
        Button button = null;
        var t = TestGame.With(s =>
        {
            button = Ui.CreateButton(Ui.CreateCanvas(s).GameObject, "Gift", Color.White);
            button.Interactable = false;
        });

        var c = Draw(t).Single(x => x.Source == button.TargetGraphic);

        // The button is white, so multiplying by the tint leaves the tint itself.
        Assert.Equal(button.Colors.Disabled, c.Color);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.2f, 0f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        // No scene or game object is needed, because the clamping belongs to the property itself.
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void FilledBarShowsItsFilledShare()
    {
        Image bar = null;
        var t = TestGame.With(s =>
        {
            bar = Ui.CreateImage(Ui.CreateCanvas(s).GameObject, "LoadingBar", Color.Green, 10);
            bar.RectTransform.SetRect(0, 0, 600, 40);
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0f;
        });
        // An empty bar yields no command, not one of zero width.
        Assert.Empty(Draw(t));

        bar.FillAmount = 0.5f;
        var c = Draw(t).Single();

        Assert.Equal((ImageType.Filled, FillMethod.Horizontal, 0.5f), (c.ImageType, c.FillMethod, c.FillAmount));
        // The whole bar is 360 x 24 px starting at x = 60; half of it, from the left, is 180 px
        // wide.
        UiAssert.Near(new UiRect(60, 348, 180, 24), c.VisibleRect);
    }

    [Fact]
    public void MaskedContentIsClippedAndRotationIsReported()
    {
        Image item = null, outside = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            var view = Ui.CreateRect(canvas.GameObject, "Viewport").SetRect(UiAnchor.BottomLeft, 100, 100, 400, 400);
            view.GameObject.AddComponent<RectMask>();
            item = Ui.CreateImage(view.GameObject, "Item", Color.White);
            // The rotation is reported as an angle and a pivot for the renderer to apply.
            item.Transform.LocalRotation = Rotations.Z(30);
            outside = Ui.CreateImage(canvas.GameObject, "Outside", Color.White);
        });

        var commands = Draw(t);
        var clipped = commands.Single(c => c.Source == item);
        var free = commands.Single(c => c.Source == outside);

        Assert.True(clipped.Clipped);
        // The clip is the viewport in pixels, 0.6 * (100, 100, 400, 400). The item fills it, so
        // its pivot is the middle, 60 + 120 = 180.
        UiAssert.Near(new UiRect(60, 60, 240, 240), clipped.Clip);
        Assert.Equal(30f, clipped.Rotation, 3);
        UiAssert.Near(new Vector2(180, 180), clipped.Pivot);
        Assert.False(free.Clipped);
    }

    [Fact]
    public void RebuildingAllocatesNothingOnceTheListHasGrown()
    {
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            for (int i = 0; i < 20; i++)
            {
                var b = Ui.CreateButton(canvas.GameObject, "B" + i, Color.White, "Toy " + i);
                b.RectTransform.SetRect(0, i * 50 - 500, 300, 40);
            }
        });
        var commands = new List<UiDrawCommand>();
        // The first build grows the list to its full capacity, so the measured one can reuse that
        // storage.
        UiDrawList.Build(t.Scene, commands);

        long allocated = Allocations.Measure(() => UiDrawList.Build(t.Scene, commands));

        // Twenty buttons give an image and a label each. The count is still 40 after rebuilding,
        // so a build replaces the list's contents and doesn't append to them.
        Assert.Equal(40, commands.Count);
        Assert.Equal(0, allocated);
    }
}
