/*
 * Checks how anchors, pivots, margins, scale and rotation turn into screen rectangles. OnCanvas
 * builds one rectangle on a canvas with an 800 x 1200 reference size and then sets the screen
 * size. No frame is stepped before the rectangle is read, so the tests depend on layout being
 * worked out on demand. Screen y runs upwards from the bottom edge.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class RectLayoutTests
{
    private static (TestGame, RectTransform) OnCanvas(int screenW, int screenH, float match, Action<RectTransform> place)
    {
        RectTransform rt = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            canvas.MatchWidthOrHeight = match;
            rt = Ui.CreateRect(canvas.GameObject, "Box");
            place(rt);
        });
        // The size changes after the scene is built, so nothing computed for the earlier screen
        // may linger in the result.
        t.Game.Screen.Width = screenW;
        t.Game.Screen.Height = screenH;
        return (t, rt);
    }

    /// <summary>
    /// The pivot follows the anchor here, so x and y move the matching corner or centre. In the
    /// second row the scale is 0.6: x = 20 * 0.6 = 12, and y = 720 - 24 - 60 = 636. In the last row
    /// the width match gives scale 1600 / 800 = 2, so x = 1600 - 20 - 200 = 1380.
    /// </summary>
    [Theory]
    // Top-left corner 20 right and 40 down from the canvas's top-left, 200 x 100.
    [InlineData(800, 1200, 0.5f, 0f, 1f, 20f, -40f, 200f, 100f, 20f, 1060f, 200f, 100f)]
    [InlineData(480, 720, 0.5f, 0f, 1f, 20f, -40f, 200f, 100f, 12f, 636f, 120f, 60f)]
    // Centred and moved 100 right: the reference layout shrinks with the screen.
    [InlineData(800, 1200, 0.5f, 0.5f, 0.5f, 100f, 0f, 200f, 100f, 400f, 550f, 200f, 100f)]
    [InlineData(480, 720, 0.5f, 0.5f, 0.5f, 100f, 0f, 200f, 100f, 240f, 330f, 120f, 60f)]
    // Bottom-right on a wide screen matched by height: the canvas is 1600 units wide, so the corner sticks to the right edge.
    [InlineData(1600, 1200, 1f, 1f, 0f, -10f, 10f, 100f, 50f, 1490f, 10f, 100f, 50f)]
    [InlineData(1600, 1200, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1380f, 20f, 200f, 100f)]
    public void PointAnchoredRectsFollowAnchorPivotAndScreen(int screenW, int screenH, float match, float anchorX, float anchorY,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var (_, rt) = OnCanvas(screenW, screenH, match, r => r.SetRect(new Vector2(anchorX, anchorY), x, y, w, h));

        UiAssert.Near(new UiRect(ex, ey, ew, eh), rt.GetScreenRect());
    }

    [Theory]
    [InlineData(800, 1200, 10f, 20f, 770f, 1160f)]
    [InlineData(480, 720, 6f, 12f, 462f, 696f)]
    public void StretchedRectKeepsItsMarginsInReferenceUnits(int screenW, int screenH, float ex, float ey, float exMax, float eyMax)
    {
        // The margins are left, bottom, right, top. At scale 0.6 the right edge is 480 - 18 = 462
        // and the top 720 - 24 = 696.
        var (_, rt) = OnCanvas(screenW, screenH, 0.5f, r => r.Stretch(10, 20, 30, 40));

        UiAssert.Near(UiRect.FromMinMax(new(ex, ey), new(exMax, eyMax)), rt.GetScreenRect());
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        // The right and top margins come back negative, as offsets inward from the upper corner.
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void WidthAndHeightBlendGeometrically()
    {
        // The width ratio is 400 / 800 = 0.5 and the height ratio 1. An even geometric blend gives
        // sqrt(0.5), about 0.707, where a plain average would give 0.75.
        var (_, rt) = OnCanvas(400, 1200, 0.5f, _ => { });
        Assert.Equal(MathF.Sqrt(0.5f), rt.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ChildrenComposeParentScaleAndRotationAboutThePivot()
    {
        RectTransform child = null;
        var (t, parent) = OnCanvas(800, 1200, 0.5f, p =>
        {
            p.SetRect(UiAnchor.Center, 0, 0, 200, 100);
            p.Pivot = new Vector2(0f, 0.5f); // the left edge's middle stays put
            child = Ui.CreateRect(p.GameObject, "Child").SetRect(UiAnchor.Right, 0, 0, 20, 20);
            // SetRect left the pivot at the right edge; with it centred, the child straddles the
            // parent's edge.
            child.Pivot = UiAnchor.Center;
        });
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        // Pivot at the screen centre (400, 600); scaled twice, the child (centred on the right edge) is 400 to the right.
        UiAssert.Near(new UiRect(780, 580, 40, 40), child.GetScreenRect());

        // A quarter turn about the parent's pivot carries the child's centre from (800, 600) to
        // (400, 1000). The hit tests below check that it answers at the new place and no longer at
        // the old one.
        parent.Transform.LocalRotation = Rotations.Z(90);
        UiAssert.Near(new UiRect(380, 980, 40, 40), child.GetScreenRect());
        Assert.True(child.ContainsScreenPoint(new Vector2(400, 1000)));
        Assert.False(child.ContainsScreenPoint(new Vector2(800, 600)));
    }
}
