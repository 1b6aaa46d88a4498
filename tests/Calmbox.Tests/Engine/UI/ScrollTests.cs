/*
 * Tests free scrolling and page snapping with simulated drags, flicks and wheel notches.
 * MaskedScreen makes the clipped full-screen view that both fixtures build on: ListFixture puts
 * one long content in it, PagerFixture three pages and a row of dots. Gestures are given in screen
 * pixels while content positions are in reference units, so distances are converted by
 * PixelsPerUnit or by the 480 px screen width. Most tests then let time run, so that springs and
 * snaps settle before the checks.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class ScrollTests
{
    // Screen 480 x 720 shows the 800 x 1200 reference canvas at 0.6 px per unit.
    private const float PixelsPerUnit = 0.6f;

    /// <summary>A canvas with a full-screen, clipping, hittable view.</summary>
    private static Image MaskedScreen(Scene s, string name)
    {
        // Each call makes its own canvas. The image gives the pointer something to hit between the
        // buttons.
        var view = Ui.CreateImage(Ui.CreateCanvas(s).GameObject, name, Color.Gray);
        view.RectTransform.Stretch();
        view.GameObject.AddComponent<RectMask>();
        return view;
    }

    /// <summary>A full-screen list 1200 units wide (three screens) or 3600 tall, with a button on it.</summary>
    private sealed class ListFixture
    {
        public TestGame Game;
        public ScrollRect Scroll;
        public RectTransform Content;
        public int Clicks;

        public ListFixture(bool horizontal)
        {
            Game = TestGame.With(s =>
            {
                var view = MaskedScreen(s, "Panel");
                Scroll = view.GameObject.AddComponent<ScrollRect>();
                Content = Ui.CreateRect(view.GameObject, "Content");
                // The content is three screens long either way. The visible part is 800 x 1200,
                // which leaves 2400 - 800 = 1600 units of sideways travel or 3600 - 1200 = 2400 of
                // vertical travel.
                if (horizontal) Content.SetRect(UiAnchor.Left, 0, 0, 2400, 1200);
                else Content.SetRect(UiAnchor.Top, 0, 0, 800, 3600);
                Scroll.Content = Content;
                Scroll.Horizontal = horizontal;
                Scroll.Vertical = !horizontal;
                var button = Ui.CreateButton(Content.GameObject, "Item", Color.Blue);
                button.RectTransform.SetRect(0, 0, 800, 800);
                button.OnClick.AddListener(() => Clicks++);
            });
        }
    }

    [Fact]
    public void DraggingOnAButtonScrollsTheListInsteadOfClicking()
    {
        var f = new ListFixture(horizontal: false);
        var start = new Vector2(240, 300);

        f.Game.PressAndDrag(start, start + new Vector2(0, 120), 6);
        // Holding still first lets the drag speed die down, so the release doesn't throw the list
        // further.
        f.Game.HoldThenRelease(20);

        Assert.Equal(0, f.Clicks);
        // The drag proper starts past the 12 px click slop, so the content moves by a bit less than the pointer.
        float moved = f.Content.AnchoredPosition.Y;
        // The lower bound allows for 24 px lost to the slop, a bit more than one 20 px drag step.
        // In units the range is 160 to 200.
        Assert.InRange(moved, (120 - 24) / PixelsPerUnit, 120 / PixelsPerUnit);
        // The position is 1 at the top and falls as the list scrolls: 200 of 2400 units gives
        // about 0.917.
        Assert.InRange(f.Scroll.VerticalNormalizedPosition, 0.9f, 0.99f);
    }

    [Fact]
    public void PulledPastTheEndItSpringsBack()
    {
        var f = new ListFixture(horizontal: false);
        var start = new Vector2(240, 300);

        f.Game.PressAndDrag(start, start - new Vector2(0, 200), 6);
        // Read while the pointer is still down, because the release starts the spring back.
        float pulled = f.Content.AnchoredPosition.Y;
        f.Game.Release();
        f.Game.Seconds(1f);

        // Resistance: the content moved less than the pointer, then settled back at the top.
        Assert.InRange(pulled, -200 / PixelsPerUnit, -10);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalizedPositionRunsAcrossTheContentAndWheelMovesIt()
    {
        var f = new ListFixture(horizontal: true);
        var seen = new List<Vector2>();
        f.Scroll.OnValueChanged.AddListener(seen.Add);

        f.Scroll.HorizontalNormalizedPosition = 1f;
        // Position 1 shows the right end, so the content has moved left by its whole 1600 units of
        // travel.
        Assert.Equal(-1600f, f.Content.AnchoredPosition.X, 2);
        f.Scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-800f, f.Content.AnchoredPosition.X, 2);
        f.Game.Step();
        // Two assignments within one frame give a single event, which carries the later value.
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].X, 3);

        // A notch toward the player shows more of the right-hand side; at the end it stops.
        f.Game.PointerAt(new Vector2(240, 360), false);
        // Two notches move the content from -800 to -880, 40 units each. The hundred below would
        // overshoot the end and are held at -1600.
        f.Game.Input.AddScroll(-2);
        f.Game.Step();
        Assert.Equal(-880f, f.Content.AnchoredPosition.X, 2);
        f.Game.Input.AddScroll(-100);
        f.Game.Step();
        Assert.Equal(1f, f.Scroll.HorizontalNormalizedPosition, 3);
    }

    /// <summary>The hub's pager: three full-screen pages, a button on each.</summary>
    private sealed class PagerFixture
    {
        public TestGame Game;
        public PagedScrollSnap Pager;
        public PageDots Dots;
        public readonly List<int> Changes = new();
        public int Clicks;

        public PagerFixture()
        {
            Game = TestGame.With(s =>
            {
                var view = MaskedScreen(s, "Pager");
                Pager = view.GameObject.AddComponent<PagedScrollSnap>();
                // The pages get no size or position here; the pager lays them out side by side,
                // 800 units apart.
                Pager.Content = Ui.CreateRect(view.GameObject, "Content");
                for (int i = 0; i < 3; i++)
                {
                    var page = Ui.CreateRect(Pager.Content.GameObject, "Page " + i);
                    var button = Ui.CreateButton(page.GameObject, "Toy", Color.Blue);
                    button.RectTransform.SetRect(0, 0, 600, 600);
                    button.OnClick.AddListener(() => Clicks++);
                }
                // The dots sit on the canvas beside the view, not inside it, so they neither
                // scroll nor get clipped.
                Dots = Ui.CreateRect(view.Transform.Parent.GameObject, "Dots").SetRect(UiAnchor.Bottom, 0, 40, 300, 20).GameObject.AddComponent<PageDots>();
                Dots.Pager = Pager;
            });
            // Added once the scene is built, so Changes starts with the first turn a test makes.
            Pager.OnPageChanged.AddListener(Changes.Add);
        }

        /// <summary>Drags sideways by the given share of a screen (positive = leftwards, toward later pages).</summary>
        public void Swipe(float screens, int frames, int holdFrames)
        {
            // Starting right of centre leaves room to the left: the longest swipe used, 0.65 of
            // 480 px, ends at x = 48, still on the screen.
            var start = new Vector2(360, 360);
            Game.PressAndDrag(start, start - new Vector2(480 * screens, 0), frames);
            Game.HoldThenRelease(holdFrames);
        }
    }

    /// <summary>
    /// The shares lie on either side of half a page. The hold before the release removes the speed,
    /// so distance alone decides; 0.65 stays above half even after the click slop.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0)]
    [InlineData(0.65f, 1)]
    public void SlowDragSettlesOnTheNearestPage(float screens, int expectedPage)
    {
        var f = new PagerFixture();

        f.Swipe(screens, frames: 20, holdFrames: 20);
        f.Game.Seconds(0.5f);

        Assert.Equal(expectedPage, f.Pager.CurrentPage);
        Assert.Equal(expectedPage, f.Pager.PagePosition, 4);
        Assert.False(f.Pager.IsSnapping);
        Assert.Equal(-800f * expectedPage, f.Pager.Content.AnchoredPosition.X, 2);
        Assert.Equal(0, f.Clicks);
        // Settling back on the starting page raises no event.
        Assert.Equal(expectedPage == 0 ? Array.Empty<int>() : new[] { 1 }, f.Changes);
    }

    [Fact]
    public void QuickFlickTurnsToTheNextPage()
    {
        var f = new PagerFixture();

        // 0.2 of a screen is too short to turn the page by distance. Released without a hold at
        // about 32 px a frame, it turns by speed.
        f.Swipe(0.2f, frames: 3, holdFrames: 0);
        f.Game.Seconds(0.5f);

        Assert.Equal(1, f.Pager.CurrentPage);
        Assert.Equal(1f, f.Pager.PagePosition, 4);
    }

    [Fact]
    public void GoToPageEasesThereAndClampsToThePages()
    {
        var f = new PagerFixture();

        f.Pager.GoToPage(2);
        // CurrentPage names the target at once, while PagePosition takes the snap's duration to
        // arrive.
        Assert.Equal(2, f.Pager.CurrentPage);
        f.Game.Step();
        Assert.InRange(f.Pager.PagePosition, 0.01f, 1.99f);
        f.Game.Seconds(f.Pager.SnapDuration);
        Assert.Equal(2f, f.Pager.PagePosition);

        // Page 7 is clamped to 2, the page already showing, so it adds nothing to Changes below.
        f.Pager.GoToPage(7, animate: false);
        Assert.Equal(2f, f.Pager.PagePosition);
        f.Pager.PreviousPage();
        f.Game.Seconds(0.5f);
        Assert.Equal(1f, f.Pager.PagePosition);
        Assert.Equal(new[] { 2, 1 }, f.Changes);
        // One more frame, so that the dots have taken up the new page before their colours are
        // read.
        f.Game.Step();
        Assert.Equal(Color.White, f.Dots.Dots[1].Color);
        Assert.NotEqual(Color.White, f.Dots.Dots[0].Color);
    }

    [Fact]
    public void WheelTurnsOnePagePerNotchAndTapsStillClick()
    {
        var f = new PagerFixture();
        f.Game.PointerAt(new Vector2(240, 360), false);

        f.Game.Input.AddScroll(-1);
        f.Game.Step();
        f.Game.Seconds(0.5f);
        Assert.Equal(1, f.Pager.CurrentPage);

        // The turn has finished, so the second page's button lies under the screen centre. The
        // click must reach it without shifting the pager.
        f.Game.Click(new Vector2(240, 360));
        Assert.Equal(1, f.Clicks);
        Assert.Equal(1f, f.Pager.PagePosition);
        Assert.Equal(3, f.Dots.Dots.Count);
    }
}
