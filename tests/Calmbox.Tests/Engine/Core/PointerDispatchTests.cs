/*
 * Checks which object receives pointer events as the pointer moves, presses and releases.
 * HalvesPicker replaces real hit testing: the builder fetches it from the scene and gives it an
 * object for each half of the screen. Probe lists the events it receives, so each test steps
 * through pointer states and compares the whole sequence, order included.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class PointerDispatchTests
{
    /// <summary>A picker that reports fixed objects over the left and right halves of the screen.</summary>
    private sealed class HalvesPicker : SceneModule, IPointerPicker
    {
        /// <summary>
        /// A half whose object is null reports no hit, so a test can fill just the side it needs.
        /// </summary>
        public GameObject Left, Right;
        public bool IsScreenSpace => false;
        public bool TryPick(Vector2 p, out PointerHit hit)
        {
            // The test screen is 480 wide, so 240 is the middle, and x = 240 itself belongs to the
            // right.
            var o = p.X < 240 ? Left : Right;
            hit = new PointerHit(o, 1f, Vector3.Zero);
            return o != null;
        }
    }

    private sealed class Probe : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler,
        IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerDrag(PointerEventData e) => Events.Add("drag");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    [Fact]
    public void PressDragReleaseGoToThePressedObjectWhereverThePointerGoes()
    {
        Probe left = null, right = null;
        var t = TestGame.With(s =>
        {
            left = s.Create("L").AddComponent<Probe>();
            right = s.Create("R").AddComponent<Probe>();
            var picker = s.GetModule<HalvesPicker>();
            picker.Left = left.GameObject;
            picker.Right = right.GameObject;
        });
        // Frame by frame, the left object gets enter, then down, then exit and drag as the pointer
        // crosses to x = 300, then up. There is no click, because the release is not over the
        // pressed object. The right object sees the pointer enter but takes no part in the press.
        t.PointerAt(new(100, 100), false); t.Step();
        t.PointerAt(new(100, 100), true); t.Step();
        t.PointerAt(new(300, 100), true); t.Step();
        t.PointerAt(new(300, 100), false); t.Step();

        Assert.Equal(new[] { "enter", "down", "exit", "drag", "up" }, left.Events);
        Assert.Equal(new[] { "enter" }, right.Events);
    }

    [Fact]
    public void ReleaseOverThePressedObjectIsAClick()
    {
        Probe left = null;
        var t = TestGame.With(s =>
        {
            left = s.Create("L").AddComponent<Probe>();
            s.GetModule<HalvesPicker>().Left = left.GameObject;
        });
        t.Click(new(50, 50));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, left.Events);
    }

    [Fact]
    public void DisabledHandlersGetNothing()
    {
        Probe left = null;
        var t = TestGame.With(s =>
        {
            left = s.Create("L").AddComponent<Probe>();
            s.GetModule<HalvesPicker>().Left = left.GameObject;
        });
        // Disabled after the first frame has run. Clearing the list drops anything recorded before
        // that, so the check covers the click alone.
        left.Enabled = false;
        left.Events.Clear();
        t.Click(new(50, 50));
        Assert.Empty(left.Events);
    }
}
