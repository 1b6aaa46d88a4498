/*
 * Checks which object receives a pointer press when interface elements overlap each other or a
 * world object. The fixture puts a button on a panel, in front of a world object that its picker
 * reports under every point, so a click the interface lets through shows up in the world's click
 * count. Most tests send whole clicks through the game and compare the two counters; the last two
 * ask UiModule directly which element is on top. Points are in screen pixels, while the rects are
 * set in canvas units, and the two differ.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class UiPointerTests
{
    /// <summary>A world picker that reports one object under every point, as a full-screen collider would.</summary>
    private sealed class EverywherePicker : SceneModule, IPointerPicker
    {
        public GameObject Target;
        public bool IsScreenSpace => false;

        /// <summary>
        /// Reports no hit until a target is set. The result does not depend on the point, so a
        /// missed world click can only mean that something in front took it.
        /// </summary>
        public bool TryPick(Vector2 p, out PointerHit hit)
        {
            hit = new PointerHit(Target, 5f, Vector3.Zero);
            return Target != null;
        }
    }

    /// <summary>
    /// Sits on the world object and counts the clicks that get past the interface.
    /// </summary>
    private sealed class ClickProbe : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    /// <summary>A panel with a button in its middle, over a world object that covers the screen.</summary>
    private sealed class Fixture
    {
        public TestGame Game;
        public Image Panel;
        public Button Button;
        public CanvasGroup Group;
        public ClickProbe World;
        public int ButtonClicks;

        public Fixture()
        {
            Game = TestGame.With(s =>
            {
                World = s.Create("World").AddComponent<ClickProbe>();
                // Nothing else in the fixture adds the picker, so GetModule has to supply it.
                // Without a target the world could never be hit.
                s.GetModule<EverywherePicker>().Target = World.GameObject;
                var canvas = Ui.CreateCanvas(s);
                Panel = Ui.CreateImage(canvas.GameObject, "Panel", Color.Gray, 24);
                Panel.RectTransform.SetRect(0, 0, 600, 400);
                Group = Panel.GameObject.AddComponent<CanvasGroup>();
                Button = Ui.CreateButton(Panel.GameObject, "Ok", Color.Blue, "OK");
                Button.RectTransform.SetRect(0, 0, 200, 80);
                Button.OnClick.AddListener(() => ButtonClicks++);
            });
        }

        /// <summary>
        /// Worked out afresh on each read, so it follows the button's current layout.
        /// </summary>
        public Vector2 ButtonCentre => UiGestures.Center(Button);
    }

    [Fact]
    public void UiTakesThePointerBeforeTheWorldUnderIt()
    {
        var f = new Fixture();

        f.Game.Click(f.ButtonCentre);
        Assert.Equal(1, f.ButtonClicks);
        Assert.Equal(0, f.World.Clicks);

        // Off the panel the world object gets the click.
        f.Game.Click(new Vector2(5, 5));
        Assert.Equal(1, f.World.Clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the canvas itself scaled to nothing, as a toy puts its whole interface away
    public void PanelAtScaleZeroIsHiddenAndLetsClicksThrough(bool wholeCanvas)
    {
        var f = new Fixture();
        // The panel's parent is the canvas, so one body covers hiding the panel alone and hiding
        // the whole interface.
        var hidden = wholeCanvas ? f.Panel.Transform.Parent : f.Panel.Transform;
        hidden.LocalScale = Vector3.Zero;

        f.Game.Click(f.ButtonCentre);

        Assert.Equal(0, f.ButtonClicks);
        Assert.Equal(1, f.World.Clicks);
        var commands = new List<UiDrawCommand>();
        UiDrawList.Build(f.Game.Scene, commands);
        // The hidden part must be gone from the draw list as well, not merely deaf to clicks.
        Assert.Empty(commands);

        // Scale alone hid the panel, so putting it back must be enough to make the button work
        // again. The count of 1 is this click.
        hidden.LocalScale = Vector3.One;
        f.Game.Click(f.ButtonCentre);
        Assert.Equal(1, f.ButtonClicks);
    }

    [Fact]
    public void ClickInvokesListenersOnceOnlyWhileInteractable()
    {
        var f = new Fixture();
        int second = 0;
        f.Button.OnClick.AddListener(() => second++);

        f.Game.Click(f.ButtonCentre);
        Assert.Equal((1, 1), (f.ButtonClicks, second));
        Assert.Same(f.Button, f.Game.Scene.GetModule<UiModule>().Selected);

        f.Button.Interactable = false;
        f.Game.Click(f.ButtonCentre);
        // The button is switched on again before its group is switched off, so the next click
        // tests the group alone.
        f.Button.Interactable = true;
        f.Group.Interactable = false;
        f.Game.Click(f.ButtonCentre);
        Assert.Equal(1, f.ButtonClicks);
        // A non-interactable button still covers what is behind it.
        Assert.Equal(0, f.World.Clicks);

        f.Group.Interactable = true;
        // With the group interactable again, the removed listeners are the only reason left for
        // the count to stay at 1.
        f.Button.OnClick.RemoveAllListeners();
        f.Game.Click(f.ButtonCentre);
        Assert.Equal(1, f.ButtonClicks);
    }

    [Fact]
    public void PressNearTheEdgeShrinksTheDrawnButtonButStillClicks()
    {
        var f = new Fixture();
        var full = f.Button.RectTransform.GetScreenRect();

        // One pixel inside the right edge of the full-size button. Once the button shrinks, its
        // drawn edge moves in past this point, so the release must be judged by the full rect for
        // the click to count.
        f.Game.Press(new Vector2(full.XMax - 1, full.Center.Y));
        // Gives the shrink time to finish while the press is held; the draw list has to be built
        // before the release.
        f.Game.Frames(10);
        var commands = new List<UiDrawCommand>();
        UiDrawList.Build(f.Game.Scene, commands);
        var drawn = commands.Single(c => c.Source == f.Button.TargetGraphic).Rect;
        f.Game.Release();

        Assert.Equal(full.Width * f.Button.PressScale, drawn.Width, 2);
        Assert.Equal(1, f.ButtonClicks);
    }

    [Fact]
    public void GroupThatDoesNotBlockRaycastsLetsThePointerThrough()
    {
        var f = new Fixture();
        // The group is on the panel, so this covers the button inside it too, and the click falls
        // through both.
        f.Group.BlocksRaycasts = false;

        f.Game.Click(f.ButtonCentre);

        Assert.Equal(0, f.ButtonClicks);
        Assert.Equal(1, f.World.Clicks);
    }

    [Fact]
    public void ReleasingAfterDraggingOffIsNoClick()
    {
        var f = new Fixture();

        // In the mask test 400 units come out as 240 px. At that factor the 200-unit button is 120
        // px wide, so 200 px sideways is well past its 60 px half-width.
        f.Game.PressAndDrag(f.ButtonCentre, f.ButtonCentre + new Vector2(200, 0), 4);
        f.Game.Release();

        Assert.Equal(0, f.ButtonClicks);
    }

    [Fact]
    public void TopmostElementWinsAcrossCanvasesAndSiblings()
    {
        Image back = null, front = null, overlay = null;
        var t = TestGame.With(s =>
        {
            // Created first on purpose: the higher sorting order has to beat the order of
            // creation.
            var high = Ui.CreateCanvas(s, "High", sortingOrder: 5);
            overlay = Ui.CreateImage(high.GameObject, "Overlay", Color.Red);
            overlay.RectTransform.SetRect(UiAnchor.BottomLeft, 0, 0, 100, 100);
            var low = Ui.CreateCanvas(s, "Low");
            back = Ui.CreateImage(low.GameObject, "Back", Color.White);
            back.RectTransform.Stretch();
            front = Ui.CreateImage(low.GameObject, "Front", Color.Black);
        });
        var ui = t.Scene.GetModule<UiModule>();

        Assert.True(ui.TryPick(new Vector2(30, 30), out var hit));
        Assert.Same(overlay.GameObject, hit.Object);
        // The screen centre lies outside the overlay, which sits in the bottom left corner. Back
        // and Front both cover it, and the later sibling wins.
        Assert.True(ui.TryPick(new Vector2(240, 360), out hit));
        Assert.Same(front.GameObject, hit.Object);

        // Each change takes away one candidate: first Front stops taking the pointer and Back is
        // hit, then Back is inactive and nothing is left to pick.
        front.RaycastTarget = false;
        Assert.True(ui.TryPick(new Vector2(240, 360), out hit));
        Assert.Same(back.GameObject, hit.Object);

        back.GameObject.SetActive(false);
        Assert.False(ui.TryPick(new Vector2(240, 360), out _));
    }

    [Fact]
    public void MaskClipsHitsOnItsContent()
    {
        Image inside = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            var viewport = Ui.CreateRect(canvas.GameObject, "Viewport").SetRect(UiAnchor.BottomLeft, 0, 0, 400, 400);
            viewport.GameObject.AddComponent<RectMask>();
            inside = Ui.CreateImage(viewport.GameObject, "Tall", Color.White);
            // The image is 1000 units tall, about 600 px, in a viewport of 400 units. That leaves
            // room for a point on the image that the mask cuts off.
            inside.RectTransform.SetRect(UiAnchor.BottomLeft, 0, 0, 400, 1000);
        });
        var ui = t.Scene.GetModule<UiModule>();

        Assert.True(ui.TryPick(new Vector2(100, 200), out _));    // inside the 240 px mask
        Assert.False(ui.TryPick(new Vector2(100, 400), out _));   // on the image, outside the mask
    }
}
