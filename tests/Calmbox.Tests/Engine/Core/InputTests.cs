/*
 * Checks how staged pointer, finger and key states turn into per-frame phases and edges. A test
 * sets the raw state, calls Step to make it the current frame's input, and then reads the result.
 * An edge or an ended touch is therefore visible for just one step.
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
            // Frames without a touch record nothing, so the five frames below leave four phases.
            if (t.Input.TouchCount > 0) phases.Add(t.Input.GetTouch(0).Phase);
        }
        Frame(new(10, 10), true);
        Assert.True(t.Input.GetMouseButtonDown(0));
        Assert.True(t.Input.GetButtonDown("Fire1"));
        Frame(new(10, 10), true);
        Frame(new(20, 10), true);
        // The delta is the movement since the previous frame, from x = 10 to x = 20.
        Assert.Equal(new Vector2(10, 0), t.Input.GetTouch(0).DeltaPosition);
        Frame(new(20, 10), false);
        Assert.True(t.Input.GetMouseButtonUp(0));
        Frame(new(20, 10), false);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Equal(0, t.Input.TouchCount);
        Assert.Equal(new Vector2(20, 10), t.Input.PointerPosition);
    }

    [Fact]
    public void ExtraFingersAppearWithTheirOwnIds()
    {
        var t = TestGame.With(_ => { });
        t.Input.SetExtraFinger(1, new Vector2(5, 5));
        t.Step();
        // The mouse is up, so finger 1 is the first touch in the list: its index is 0 while its id
        // stays 1.
        Assert.Equal((1, TouchPhase.Began), (t.Input.GetTouch(0).FingerId, t.Input.GetTouch(0).Phase));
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
        // The key has not changed since the last step, so the down edge is over while the key
        // still counts as held.
        t.Step();
        Assert.False(t.Input.GetKeyDown(Key.Escape));
        Assert.True(t.Input.GetKey(Key.Escape));
        t.Input.SetKey(Key.Escape, false);
        t.Step();
        Assert.True(t.Input.GetKeyUp(Key.Escape));
    }
}
