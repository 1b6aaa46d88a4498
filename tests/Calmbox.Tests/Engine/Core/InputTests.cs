/*
 * Checks how pointer, finger and key states set between frames appear to game code as touches,
 * phases and one-frame presses. A state is set on the input first and takes effect in the next
 * Step, which compares it with the frame before. The last test runs two scenes, Menu and Toy,
 * where OpensOnPress loads the toy in mid-press and SeesPresses records whatever input reaches it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class InputTests
{
    [Fact]
    public void MouseIsFingerZeroWithPhasesAndKeepsItsPositionAfterRelease()
    {
        var t = TestGame.With(_ => { });
        var phases = new List<TouchPhase>();
        void Frame(Vector2 p, bool down)
        {
            t.PointerAt(p, down);
            t.Step();
            // Frames without a touch add nothing, which is why five frames below leave four
            // phases.
            if (t.Input.TouchCount > 0) phases.Add(t.Input.GetTouch(0).Phase);
        }
        Frame(new(10, 10), true);
        Assert.True(t.Input.GetMouseButtonDown(0));
        Assert.True(t.Input.GetButtonDown("Fire1"));
        Frame(new(10, 10), true);
        Frame(new(20, 10), true);
        // The move from (10, 10) to (20, 10) since the last frame.
        Assert.Equal(new Vector2(10, 0), t.Input.GetTouch(0).DeltaPosition);
        Frame(new(20, 10), false);
        Assert.True(t.Input.GetMouseButtonUp(0));
        Frame(new(20, 10), false);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        // The Ended touch lasted one frame and is gone in the next, though the pointer position
        // stays.
        Assert.Equal(0, t.Input.TouchCount);
        Assert.Equal(new Vector2(20, 10), t.Input.PointerPosition);
    }

    [Fact]
    public void ExtraFingersAppearWithTheirOwnIds()
    {
        var t = TestGame.With(_ => { });
        t.Input.SetExtraFinger(1, new Vector2(5, 5));
        t.Step();
        // With the mouse up, the extra finger is the first in the list, so index 0 holds the
        // finger with id 1. Index and id are not the same thing.
        Assert.Equal((1, TouchPhase.Began), (t.Input.GetTouch(0).FingerId, t.Input.GetTouch(0).Phase));
        // A null position lifts the finger; the touch is still listed for one step as Ended.
        t.Input.SetExtraFinger(1, null);
        t.Step();
        Assert.Equal(TouchPhase.Ended, t.Input.GetTouch(0).Phase);
        t.Step();
        Assert.Equal(0, t.Input.TouchCount);
    }

    [Fact]
    public void KeyDownAndUpLastOneFrame()
    {
        var t = TestGame.With(_ => { });
        t.Input.SetKey(Key.Escape, true);
        t.Step();
        Assert.True(t.Input.GetKeyDown(Key.Escape));
        t.Step();
        // The key is still held, so GetKey stays true while GetKeyDown is over after one frame.
        Assert.False(t.Input.GetKeyDown(Key.Escape));
        Assert.True(t.Input.GetKey(Key.Escape));
        t.Input.SetKey(Key.Escape, false);
        t.Step();
        Assert.True(t.Input.GetKeyUp(Key.Escape));
    }

    /// <summary>A menu that opens the toy the moment it is pressed, as a jar on a shelf does.</summary>
    private sealed class OpensOnPress : Component
    {
        protected internal override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Game.Scenes.Load("Toy");
        }
    }

    /// <summary>Writes down every frame in which the toy sees any press, release or touch.</summary>
    private sealed class SeesPresses : Component
    {
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            // One of the three at most is written in a frame, before that frame's touches, which
            // fixes the order expected in the test.
            if (Input.GetMouseButtonDown(0)) Seen.Add("down");
            else if (Input.GetMouseButtonUp(0)) Seen.Add("up");
            else if (Input.GetMouseButton(0)) Seen.Add("held");
            foreach (var touch in Input.Touches) Seen.Add($"finger {touch.FingerId} {touch.Phase}");
        }
    }

    [Fact]
    public void APressHeldAcrossASceneLoadIsIgnoredUntilLiftedAndTheNextPressCounts()
    {
        var t = new TestGame(new BuildList()
            .Add("Menu", s => s.Create("menu").AddComponent<OpensOnPress>())
            .Add("Toy", s => s.Create("toy").AddComponent<SeesPresses>()));
        t.Game.Scenes.Load("Menu");
        t.Step();
        // A second finger is down before the load too, so the rule is tested for extra fingers as
        // well as for the mouse.
        t.Input.SetExtraFinger(1, new Vector2(30, 30));
        t.Press(new Vector2(10, 10));          // the menu opens the toy on this press
        t.Frames(5);                             // still held in the toy
        t.Input.SetExtraFinger(1, new Vector2(40, 40));
        t.Step();                                // and moved
        var toy = t.Scene.FindObjectOfType<SeesPresses>();
        Assert.Equal("Toy", t.Game.Scenes.ActiveName);

        t.Input.SetExtraFinger(1, null);
        t.Release();
        t.Step();
        Assert.Empty(toy.Seen);                  // neither the hold nor its release

        t.Press(new Vector2(10, 10));
        t.Input.SetExtraFinger(1, new Vector2(30, 30));
        t.Step();
        // Press runs a frame of its own, which gives "down" and "finger 0 Began". The Step after
        // it sees the mouse held and unmoved, and finger 1 arriving.
        Assert.Equal(new[] { "down", "finger 0 Began", "held", "finger 0 Stationary", "finger 1 Began" }, toy.Seen);
    }
}
