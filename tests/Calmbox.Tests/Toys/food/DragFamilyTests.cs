/*
 * Tests the drag components on small scenes built by hand, with one draggable piece and a camera.
 * SceneWith and Piece set up the scene, Listen writes the down, move and up notifications to a
 * list, and the tests move the pointer one step at a time and compare that list or the final
 * state. The order of entries matters as much as their number, because listeners rely on the drag
 * having done its own work before they are told.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class DragFamilyTests
{
    /// <summary>Records the calls a forwarded handle receives, into the same log as the notifications.</summary>
    private sealed class HandleProbe : Component, IPointerDownHandler, IPointerDragHandler
    {
        /// <summary>
        /// Has no initial value, so a test must assign the list before the first press or the probe
        /// throws.
        /// </summary>
        public List<string> Calls;
        public void OnPointerDown(PointerEventData e) => Calls.Add("handle down");
        public void OnPointerDrag(PointerEventData e) => Calls.Add("handle drag");
        /// <summary>
        /// Belongs to neither handler interface, so the "handle up" entry proves that the pedal's
        /// release reaches this method too.
        /// </summary>
        public void MouseUp() => Calls.Add("handle up");
    }

    private static TestGame SceneWith(Action<Scene> build) => TestGame.With(s =>
    {
        s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>().GameObject.Tag = "MainCamera";
        build(s);
    });

    private static T Piece<T>(Scene s, string name, float x, float y) where T : Component, new()
    {
        var o = s.Create(name).At(x, y);
        // A collider of one unit means that a press hits within 0.5 of the centre: 0.3 off still
        // grabs the piece, two units away misses it.
        o.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The state function runs inside each notification, so the log holds what a listener sees at
    /// that moment and not the values at the end.
    /// </summary>
    private static List<string> Listen(PointerDragEvents drag, Func<string> state)
    {
        var log = new List<string>();
        drag.ActionDownEvent += () => log.Add("down " + state());
        drag.ActionMoveEvent += () => log.Add("move " + state());
        drag.ActionUpEvent += () => log.Add("up " + state());
        return log;
    }

    /// <summary>
    /// Adding 0 turns a negative zero into a plain one: -0.04 rounds to -0 and would otherwise
    /// print with a minus sign.
    /// </summary>
    private static string Round(float v) => (MathF.Round(v, 1) + 0f).ToString("0.0");

    [Fact]
    public void CarryingRaisesDownMoveUpAfterItsOwnWorkAndKeepsTheGrabbedPointUnderTheFinger()
    {
        Drag drag = null;
        var t = SceneWith(s => drag = Piece<Drag>(s, "Stone", 1, 1));
        var log = Listen(drag, () => $"{Round(drag.Transform.Position.X)},{Round(drag.Transform.Position.Y)} cursor {t.Game.Screen.CursorVisible}");

        // Off-centre: 0.3 right of the stone's centre, then 2 units left and 1 down.
        t.PointerAt(t.ScreenOf(new Vector3(1.3f, 1, 0)), true); t.Step();
        // The grab was 0.3 right of the centre, so a pointer at -0.7 puts the centre at -1.0 and
        // not at -0.7.
        t.PointerAt(t.ScreenOf(new Vector3(-0.7f, 0, 0)), true); t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(-0.7f, 0, 0)), false); t.Step();

        Assert.Equal(new[] { "down 1.0,1.0 cursor False", "move -1.0,0.0 cursor False", "up -1.0,0.0 cursor True" }, log);
        // The offset is centre minus grabbed point, here 1 - 1.3 = -0.3, hence the change of sign.
        Assert.Equal(0.3f, drag.offset.X * -1, 3);
    }

    [Fact]
    public void AReleaseFarOffTheObjectStillEndsTheDragAndALaterPressElsewhereDoesNothing()
    {
        Drag drag = null;
        var t = SceneWith(s => drag = Piece<Drag>(s, "Stone", 0, 0));
        var log = Listen(drag, () => "");

        t.PointerAt(t.ScreenOf(Vector3.Zero), true); t.Step();
        for (int i = 1; i <= 5; i++) { t.PointerAt(t.ScreenOf(new Vector3(0.5f * i, -0.5f * i, 0)), true); t.Step(); }
        t.PointerAt(t.ScreenOf(new Vector3(2.5f, -2.5f, 0)), false); t.Step();
        // Press and move on empty space: the stone is not picked up again.
        t.PointerAt(t.ScreenOf(new Vector3(-2, 2, 0)), true); t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(-2, 3, 0)), true); t.Step();

        // The list ends with "up": the second press, on empty space, must add neither a down nor a
        // move.
        Assert.Equal(new[] { "down ", "move ", "move ", "move ", "move ", "move ", "up " }, log);
        Assert.Equal(new Vector3(2.5f, -2.5f, 0), drag.Transform.Position);
        Assert.False(drag.IsHeld);
        Assert.True(t.Game.Screen.CursorVisible);
    }

    [Fact]
    public void APedalHandsItsPressAndStepsToTheHandleBeforeEachNotification()
    {
        HBXXXDrag pedal = null;
        AudioSource creak = null;
        var log = new List<string>();
        var t = SceneWith(s =>
        {
            pedal = Piece<HBXXXDrag>(s, HBXXXDrag.PedalName, 0, 0);
            s.Create(HBXXXDrag.HandleName).AddComponent<HandleProbe>().Calls = log;
            creak = s.Create(HBXXXDrag.DragSoundName).AddComponent<AudioSource>();
            // Gives the source a silent clip long enough to be still playing when it is checked
            // three frames later.
            creak.Clip = new AudioClip("creak", new float[AudioClip.DefaultSampleRate]);
        });
        pedal.ActionDownEvent += () => log.Add("down");
        pedal.ActionMoveEvent += () => log.Add($"move at {pedal.Transform.Position.X:0.0}");
        pedal.ActionUpEvent += () => log.Add("up");

        t.PointerAt(t.ScreenOf(Vector3.Zero), true); t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(1, 0, 0)), true); t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(1, 0, 0)), false); t.Step();

        // Each handle call comes before its notification, and the move already reports 1.0, so the
        // pedal has moved by the time listeners run.
        Assert.Equal(new[] { "handle down", "down", "handle drag", "move at 1.0", "handle up", "up" }, log);
        Assert.True(creak.IsPlaying);
    }

    [Theory]
    [InlineData("Cube", true)]
    [InlineData("Lever", false)]
    public void TheHandleDragMovesItsParentOnACubeAndNothingOnOtherNames(string name, bool parentMoves)
    {
        HBXXXDrag drag = null;
        Transform parent = null;
        var t = SceneWith(s =>
        {
            parent = s.Create("Frame").At(0, 0).Transform;
            drag = Piece<HBXXXDrag>(s, name, 0, 0);
            drag.Transform.SetParent(parent);
        });
        t.PointerAt(t.ScreenOf(Vector3.Zero), true); t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(1, 2, 0)), true); t.Step();

        Assert.Equal(parentMoves, Vector3.Distance(parent.Position, new Vector3(1, 2, 0)) < 1e-3f);
        // On a cube the child moves because its parent does. Under another name both must stay at
        // the origin.
        Assert.Equal(parentMoves, drag.Transform.Position.Length() > 1e-3f);
    }

    [Fact]
    public void AReportingDragLeavesTheObjectInPlaceAndRaisesOneMovePerDragFrame()
    {
        HBXXXDrag1 drag = null;
        var t = SceneWith(s => drag = Piece<HBXXXDrag1>(s, "Wall", 0, 0));
        int moves = 0;
        drag.ActionMoveEvent += () => moves++;

        t.PointerAt(t.ScreenOf(new Vector3(0.2f, 0, 0)), true); t.Step();
        for (int i = 1; i <= 4; i++) { t.PointerAt(t.ScreenOf(new Vector3(0.2f + i, 0, 0)), true); t.Step(); }
        t.Release();

        Assert.Equal(4, moves);
        Assert.Equal(Vector3.Zero, drag.Transform.Position);
        // The pointer goes from 0.2 to 4.2, so the position the drag would have given is 4,
        // although the object stays at 0.
        Assert.Equal(4f, drag.Candidate.X, 3);
    }

    [Fact]
    public void AFlingThrowsTheBodyWithThePointersSpeedCappedAndWithoutListenersTheSame()
    {
        // Builds a new game for each throw, so no speed is left over from the one before. Gravity
        // is off, which leaves the throw as the only source of velocity.
        Vector2 Fling(bool listen, float reach)
        {
            Drag drag = null;
            Rigidbody2D body = null;
            var t = SceneWith(s =>
            {
                drag = Piece<Drag>(s, "Ball", 0, 0);
                body = drag.GameObject.AddComponent<Rigidbody2D>();
                body.GravityScale = 0;
            });
            if (listen) Listen(drag, () => "");
            t.PointerAt(t.ScreenOf(Vector3.Zero), true); t.Step();
            for (int i = 1; i <= 6; i++) { t.PointerAt(t.ScreenOf(new Vector3(reach * i / 6f, 0, 0)), true); t.Step(); }
            t.Release();
            return body.Velocity;
        }

        // 0.6 units in six frames is 6 units a second to the right.
        var slow = Fling(true, 0.6f);
        Assert.InRange(slow.X, 4f, 6.1f);
        Assert.Equal(0f, slow.Y, 2);
        // Exact equality is intended: having listeners must not change the throw at all.
        Assert.Equal(slow, Fling(false, 0.6f));
        // Four units in six frames would be 40 units a second, so a speed of 28 shows the cap at
        // work.
        Assert.Equal(28f, Fling(false, 4f).Length(), 1);
    }

    [Fact]
    public void ACarriedObjectRemovedMidDragOrASceneChangeGivesTheCursorBack()
    {
        Drag drag = null;
        var t = SceneWith(s => drag = Piece<Drag>(s, "Carrot", 0, 0));
        t.PointerAt(t.ScreenOf(Vector3.Zero), true); t.Step();
        Assert.False(t.Game.Screen.CursorVisible);
        t.Scene.Destroy(drag.GameObject);
        t.Step();
        Assert.True(t.Game.Screen.CursorVisible);

        // Hides the cursor by hand, since nothing is held any more. This shows that the scene
        // change alone brings it back.
        t.Game.Screen.CursorVisible = false;
        t.Game.Scenes.LoadUnlisted("Next", _ => { });
        t.Step();
        Assert.True(t.Game.Screen.CursorVisible);
    }
}
