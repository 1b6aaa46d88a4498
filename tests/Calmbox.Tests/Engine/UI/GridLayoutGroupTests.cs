/*
 * Checks where a grid layout puts its children and how it sizes its content. Strip builds the
 * scene, a stepped frame lets the layout run, and At reads the anchored positions. Those positions
 * are cell centres, with y negative below the anchor, so a test must let a frame pass after a
 * change before it reads them.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class GridLayoutGroupTests
{
    private static (TestGame, GridLayoutGroup) Strip(int items, Action<GridLayoutGroup> setUp)
    {
        GridLayoutGroup group = null;
        var t = TestGame.With(s =>
        {
            var content = Ui.CreateRect(Ui.CreateCanvas(s).GameObject, "Content");
            content.SetRect(UiAnchor.TopLeft, 0, 0, 50, 50);
            group = content.GameObject.AddComponent<GridLayoutGroup>();
            setUp(group);
            for (int i = 0; i < items; i++) Ui.CreateRect(content.GameObject, "Item" + i);
        });
        return (t, group);
    }

    private static Vector2 At(GridLayoutGroup g, int child) => g.Transform.GetChild(child).GameObject.GetComponent<RectTransform>().AnchoredPosition;

    [Fact]
    public void AnItemThatLeavesTheListLetsTheRestCloseUpAndTheContentShrinks()
    {
        var (t, group) = Strip(4, g =>
        {
            g.Columns = 0;
            g.AlignLeft = true;
            g.CellSize = new Vector2(100, 80);
            g.Spacing = new Vector2(10, 0);
            g.Padding = 5;
            g.FitContent = true;
        });
        t.Step();
        // First centre: padding 5 plus half a cell, so x = 5 + 50 and y = -(5 + 40). A column step
        // is 100 + 10, which puts index 2 at 55 + 220 = 275.
        Assert.Equal(new Vector2(55, -45), At(group, 0));
        Assert.Equal(new Vector2(275, -45), At(group, 2));
        // Zero columns gives a single row here: 2 * 5 padding + 4 * 100 cells + 3 * 10 gaps = 440.
        Assert.Equal(new Vector2(440, 90), group.GetComponent<RectTransform>().SizeDelta);

        t.Scene.Destroy(group.Transform.GetChild(1).GameObject);
        t.Frames(2); // removed at the end of its frame, laid out by the next
        Assert.Equal(3, group.Transform.ChildCount);
        Assert.Equal(new Vector2(165, -45), At(group, 1)); // the old third item, one cell to the left
        Assert.Equal(new Vector2(330, 90), group.GetComponent<RectTransform>().SizeDelta);

        // An inactive child keeps its index but takes no cell, so index 1 moves into the first
        // one.
        group.Transform.GetChild(0).GameObject.SetActive(false);
        t.Step();
        Assert.Equal(new Vector2(55, -45), At(group, 1));
    }

    /// <summary>
    /// Columns lie 100 apart around the centre (-50 and 50) and rows 110 apart. Child 4 is alone in
    /// the third row yet stays in the left column, at 50 + 2 * 110 = 270 from the edge.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -50f, -50f)]
    [InlineData(false, 3, 50f, -160f)]
    [InlineData(false, 4, -50f, -270f)]
    [InlineData(true, 4, -50f, 270f)]
    public void ACentredGridFillsRowsFromTheTopOrTheBottom(bool fromBottom, int child, float x, float y)
    {
        var (t, group) = Strip(5, g =>
        {
            g.Columns = 2;
            g.CellSize = new Vector2(90, 100);
            g.Spacing = new Vector2(10, 10);
            g.FromBottom = fromBottom;
        });
        t.Step();
        Assert.Equal(new Vector2(x, y), At(group, child));
    }
}
