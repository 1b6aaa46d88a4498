/*
 * Plays the two slime-stretching scenes in a full game build and checks how dragging the hands
 * scales the slime, counts full stretches, tears it at the fourth and makes it whole on reset.
 * Each test creates a Stretcher, which loads the scene, moves one or two fingers a small step per
 * frame and exposes the values to check. A stretch counts once the hand has been in the warning
 * zone and then passes full length, so the order of the stops given to a drag matters.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because Count is read from a static instance.
/// </summary>
[Collection("Process statics")]
public class BoundedStretchTests
{
    /// <summary>A stretch scene from the real build, with fingers that drag a hand along the track.</summary>
    private sealed class Stretcher
    {
        public Stretcher(string scene = StretchingScene.Name)
        {
            Game = new TestGame(GameBuild.Create());
            Game.Game.Scenes.Load(scene);
            // The pointer is parked with the button up before the first frames, so no test starts
            // with a finger down.
            Game.PointerAt(new Vector2(2, 2), false);
            Game.Frames(3);
        }

        public TestGame Game { get; }
        public Transform Left => Game.Scene.Find("HandL1").Transform;
        public Transform Right => Game.Scene.Find("HandR2").Transform;
        public float LeftScale => Game.Scene.Find("MBMix3").Transform.LocalScale.X;
        public float RightScale => Game.Scene.Find("MBMix1").Transform.LocalScale.X;
        /// <summary>
        /// Comes from the static manager, not from Game, so it follows whichever instance is
        /// current in the process.
        /// </summary>
        public int Count => GameManager1.Instance.countMaxPower;
        public float Bar => Game.Scene.Find("InnerBar").GetComponent<Image>().FillAmount;

        /// <summary>
        /// Fingers move at y = -1, the height of the hands' track; only x varies.
        /// </summary>
        private Vector2 Screen(float x) => Game.ScreenOf(new Vector3(x, -1f, 0f));

        /// <summary>The mouse grabs the right hand at its place and follows the given x positions, a small step a frame.</summary>
        public void DragRight(params float[] stops)
        {
            // Starts from where the hand is now, not from the last stop of an earlier drag, since
            // the press has to land on the hand to grab it.
            float x = Right.Position.X;
            Game.PointerAt(Screen(x), true);
            Game.Step();
            foreach (var stop in stops)
            {
                // Rounds up so that no step exceeds 0.05: from 2.15 to 0.42 is 1.73, or 34.6
                // steps, hence 35 frames. The minimum of 1 still gives a frame when the stop
                // equals the current place.
                int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(stop - x) / 0.05f));
                float from = x;
                for (int i = 1; i <= steps; i++)
                {
                    // Computed from the start of the leg each time, so rounding does not build up
                    // and the last step ends on the stop.
                    x = from + (stop - from) * i / steps;
                    Game.PointerAt(Screen(x), true);
                    Game.Step();
                }
            }
            // Lifts the finger at its last place, so the release adds no movement; the step lets
            // the game see it.
            Game.PointerAt(Screen(x), false);
            Game.Step();
        }

        /// <summary>Both hands at once: the mouse on the right hand, the second finger on the left, mirrored.</summary>
        public void DragBoth(params float[] stops)
        {
            float x = Right.Position.X;
            Game.PointerAt(Screen(x), true);
            // The second finger takes the negated x, which fits hands placed at 2.15 and -2.15. It
            // is set before the step so that both touches arrive in the same frame.
            Game.Input.SetExtraFinger(1, Screen(-x));
            Game.Step();
            foreach (var stop in stops)
            {
                float from = x;
                int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(stop - x) / 0.05f));
                for (int i = 1; i <= steps; i++)
                {
                    x = from + (stop - from) * i / steps;
                    Game.PointerAt(Screen(x), true);
                    Game.Input.SetExtraFinger(1, Screen(-x));
                    Game.Step();
                }
            }
            Game.PointerAt(Screen(x), false);
            // Null lifts the extra finger; left in place, it would still be down in the next drag.
            Game.Input.SetExtraFinger(1, null);
            Game.Step();
        }
    }

    [Fact]
    public void FourFullStretchesBreakTheSlimeAndPartialOnesDoNotCount()
    {
        var s = new Stretcher();
        Assert.Equal(0, s.Count);

        s.DragRight(3.0f);            // out only: never through the warning zone
        s.DragRight(1.5f, 2.2f);      // in to the warning zone, but not past full length
        Assert.Equal(0, s.Count);

        // Going in to 1.5 and out to 3.0 makes one count. The drags around it bracket the limits:
        // 2.2 is not yet full length, and 2.5 is not far enough in to reach the warning zone.
        s.DragRight(1.5f, 3.0f);
        Assert.Equal(1, s.Count);
        s.DragRight(2.6f, 3.1f, 2.5f, 3.1f); // back and forth past full length without the warning zone
        Assert.Equal(1, s.Count);
        s.Game.Seconds(0.6f);
        // One stretch of four fills a quarter of the bar, read after 0.6 seconds because the fill
        // takes time to arrive.
        Assert.Equal(0.25f, s.Bar, 3);

        s.DragRight(1.5f, 3.0f);
        s.DragBoth(1.5f, 3.0f);       // two fingers: both hands move in the same frames, one count
        Assert.Equal(3, s.Count);
        Assert.Equal(s.Right.Position.X, -s.Left.Position.X, 3);
        Assert.DoesNotContain("Slime break", s.Game.Game.Log.Lines);

        s.DragRight(1.5f, 3.0f);
        Assert.Equal(4, s.Count);
        Assert.Contains("Slime break", s.Game.Game.Log.Lines);
        Assert.True(s.Game.Scene.Find("MBMix5").Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Enabled);
        // The break switches off both the drag component and the collider, which is why the drag
        // at the end of this test leaves the hand at 2.15.
        Assert.False(s.Game.Scene.Find("HandL1").GetComponent<DragBounds1>().Enabled);
        Assert.False(s.Right.GameObject.GetComponent<BoxCollider>().Enabled);
        // Put back at their places, from where they drop with the torn halves.
        Assert.Equal((2.15f, -2.15f), (s.Right.LocalPosition.X, s.Left.LocalPosition.X));
        // A range, because the drop may already have begun in the frames since the break.
        Assert.InRange(s.Right.LocalPosition.Y, -1f - SMScene10Stretch.HandDrop, -1f);

        s.Game.Seconds(5f);
        Assert.Equal(new Vector3(-1f, -0.6f, 0f), s.Game.Scene.Find("Forward").Transform.LocalPosition);
        s.DragRight(1.5f, 3.0f);      // the hands are off now
        Assert.Equal(2.15f, s.Right.Position.X, 3);
    }

    [Theory]
    [InlineData(StretchingScene.Name)]
    [InlineData(StickySlimeScene.Name)]
    public void TheSnapTearsTheSlimeInTwoAndDropsTheHandsAndResetMakesItWholeAgain(string scene)
    {
        var s = new Stretcher(scene);
        var hint = s.Game.Scene.Find("Hint");
        s.DragRight(1.5f, 3.5f);
        // The drag asks for 3.5, but wherever the hand ends, 0.65 beyond its centre must still be
        // in view.
        Assert.True(s.Right.Position.X + 0.65f <= ToyStage.HalfView.X, $"the hand at {s.Right.Position.X} is cut by the edge");
        s.Game.Seconds(0.6f);
        Assert.False(hint.ActiveSelf); // the first full stretch sends the hint away
        // With the stretch above these make four, the number that tears the slime.
        for (int i = 0; i < 3; i++) s.DragRight(1.5f, 3.0f);
        s.Game.Seconds(1f);

        var leftHalf = s.Game.Scene.Find("MBMix3").Transform;
        var rightHalf = s.Game.Scene.Find("MBMix1").Transform;
        // Each torn half hangs from its own hand, with a gap between them where the splat is.
        Assert.True(leftHalf.Position.X < -1f && rightHalf.Position.X > 1f, $"halves at {leftHalf.Position.X}, {rightHalf.Position.X}");
        Assert.True(s.Left.Position.Y < -1.5f && s.Right.Position.Y < -1.5f, "the hands dropped");
        SpriteRenderer TornEnd(Transform half) => half.Find(SMScene10Stretch.TornEndName).GameObject.GetComponent<SpriteRenderer>();
        Assert.True(TornEnd(leftHalf).Enabled && TornEnd(rightHalf).Enabled, "each piece shows its torn end");
        s.Game.Seconds(4f);

        var reset = s.Game.Scene.Find("RestBtn").Transform.Position;
        // The reset button is clicked where it stands, so the wait before this must be long enough
        // for it to come into view.
        s.Game.Click(s.Game.ScreenOf(reset));
        s.Game.Seconds(0.8f);
        Assert.Equal(SMScene10Stretch.WholeSlimeScale, leftHalf.LocalScale);
        Assert.Equal(SMScene10Stretch.WholeSlimeScale, rightHalf.LocalScale);
        Assert.Equal(0f, leftHalf.Position.X, 3);
        Assert.False(TornEnd(leftHalf).Enabled);
        Assert.Equal(new Vector3(2.15f, -1f, 0f), s.Right.LocalPosition);
        Assert.Equal(Quaternion.Identity, s.Right.LocalRotation);
        Assert.False(s.Game.Scene.Find("MBMix5").Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Enabled);
        // The buttons are not hidden but moved below the lower edge of the view, so position is
        // checked rather than the active flag.
        foreach (var name in new[] { "Home", "Rate", "Back", "Forward", "RestBtn" })
            Assert.True(s.Game.Scene.Find(name).Transform.Position.Y < -ToyStage.HalfView.Y, $"{name} still on screen");

        // And the whole game can be played again.
        for (int i = 0; i < 4; i++) s.DragRight(1.5f, 3.0f);
        // The log keeps the line from the first round, so two in total means that the second round
        // broke at its own fourth stretch.
        Assert.Equal(2, s.Game.Game.Log.Lines.Count(l => l == "Slime break"));
    }

    [Fact]
    public void TheHandsStopShortOfTheMiddleAndArePushedBack()
    {
        var s = new Stretcher();
        // With one component handling the touch; in the scene the second one applies the push-back in the same frame.
        s.Left.GameObject.GetComponent<DragBounds1>().Enabled = false;
        // 0.42 lies just outside the limit of 0.4, so the hand gets there unhindered. The next
        // move aims at 0.1 and is held at 0.4.
        s.DragRight(0.42f);
        Assert.Equal(0.42f, s.Right.Position.X, 3);
        s.Game.PointerAt(s.Game.ScreenOf(s.Right.Position), true);
        s.Game.Step();
        s.Game.PointerAt(s.Game.ScreenOf(new Vector3(0.1f, -1f, 0f)), true);
        s.Game.Step();
        Assert.Equal(0.4f, s.Right.Position.X, 3);
        s.Game.PointerAt(s.Game.ScreenOf(new Vector3(0.2f, -1f, 0f)), true);
        s.Game.Step();                // at 0.4 the next moved frame pushes it back
        Assert.Equal(0.45f, s.Right.Position.X, 3);
        Assert.Contains("i dont move in right", s.Game.Game.Log.Lines);
        Assert.Equal(-1f, s.Right.Position.Y, 4);

        s.Left.GameObject.GetComponent<DragBounds1>().Enabled = true;
        // With both components on, holding at 0.4 and pushing back to 0.45 happen together, so the
        // hand ends at 0.45 although the finger went to 0.1.
        s.DragRight(1f, 0.1f);
        Assert.Equal(0.45f, s.Right.Position.X, 3);
    }

    /// <summary>
    /// Scales are negative and shrink as the stretch grows, turning the needle from 90 down to -90.
    /// Null means that no angle is given, as for -0.25, between the 90 at 0 and the 65 at -0.35.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(-0.25f, null)]
    [InlineData(-0.35f, 65f)]
    [InlineData(-0.5f, 35f)]
    [InlineData(-0.7f, -15f)]
    [InlineData(-1.0f, -50f)]
    [InlineData(-1.2f, -90f)]
    public void TheNeedleFollowsTheStretch(float scale, float? angle) => Assert.Equal(angle, DragBounds2.NeedleAngle(scale));

    [Fact]
    public void TheNeedleSwingsWithTheStretchAndTheLayersFollowTheHands()
    {
        var s = new Stretcher();
        s.DragRight(1.0f);
        // A layer's scale is -0.01 minus the hand's distance over its rest distance of 2.15. At
        // 1.0 that is about -0.475; the left hand has not moved, so its layer is at -0.01 - 1 =
        // -1.01.
        Assert.Equal(-0.01f - 1.0f / 2.15f, s.RightScale, 3);
        Assert.Equal(-1.01f, s.LeftScale, 3);
        s.Game.Seconds(1.1f);
        // The right layer's -0.475 gives the same 35 as -0.5 does in the table above, so angles go
        // by bands of scale. The wait covers the swing.
        Assert.Equal(35f, s.Game.Scene.Find("Needle").Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void OnAVerticalTrackAHandFollowsOnlyWhileItIsBelowTheMiddle()
    {
        var s = new Stretcher();
        // Holds x at 2.15 and frees y, which turns the track upright for each drag component in
        // the scene.
        foreach (var drag in s.Game.Scene.FindObjectsOfType<DragBounds>())
            (drag.BoundonX, drag.BoundonY, drag.BoundOn) = (true, false, new Vector3(2.15f, -1f, 0f));
        var hand = s.Right;
        s.Game.PointerAt(s.Game.ScreenOf(hand.Position), true);
        s.Game.Step();
        // The finger goes on up to 1.5, but the hand stops at the first position not below 0. With
        // steps of 0.05, the range up to 0.1 leaves room for rounding.
        for (float y = -0.95f; y <= 1.5f; y += 0.05f)
        {
            s.Game.PointerAt(s.Game.ScreenOf(new Vector3(2.15f, y, 0f)), true);
            s.Game.Step();
        }
        Assert.Equal(2.15f, hand.Position.X, 3);
        Assert.InRange(hand.Position.Y, 0f, 0.1f); // placed at y ≥ 0 once, it stays there
        Assert.Contains("move", s.Game.Game.Log.Lines);
    }

    [Fact]
    public void WithoutABoundTheHandsNeverMove()
    {
        var s = new Stretcher();
        // A zero BoundOn counts as having no bound, and then a drag that would otherwise score
        // leaves the hand in place.
        foreach (var drag in s.Game.Scene.FindObjectsOfType<DragBounds>()) drag.BoundOn = Vector3.Zero;
        s.DragRight(1.5f, 3.0f);
        Assert.Equal(2.15f, s.Right.Position.X, 4);
        Assert.Equal(0, s.Count);
    }

    [Fact]
    public void TheStickySceneBreaksTooAndLeadsForwardToTheHub()
    {
        var s = new Stretcher(StickySlimeScene.Name);
        for (int i = 0; i < 4; i++) s.DragRight(1.5f, 3.0f);
        Assert.Equal(4, s.Count);
        // Forward needs time to reach its place after the break; its position is read only then,
        // for the click.
        s.Game.Seconds(5f);
        s.Game.Click(s.Game.ScreenOf(s.Game.Scene.Find("Forward").Transform.Position));
        s.Game.Frames(2);
        Assert.Equal("FullScreenScrollSnap", s.Game.Game.Scenes.ActiveName);
    }

    [Fact]
    public void SteadyFramesWithAHandHeldAllocateNothing()
    {
        var s = new Stretcher();
        s.Game.PointerAt(s.Game.ScreenOf(s.Right.Position), true);
        // Lets the press and its first frames pass, so that only steady holding falls within the
        // thirty measured frames.
        s.Game.Frames(5);
        Assert.Equal(0, Allocations.Measure(() => s.Game.Frames(30)));
    }
}
