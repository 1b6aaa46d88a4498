/*
 * Feeds non-finite and huge values into the test game's input and reads back what the frame sees
 * after a step. Non-finite positions are dropped in favour of the last accepted one, non-finite
 * scrolls count as nothing, and oversized finite values are cut to the limits Input publishes.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

/// <summary>Whatever a host feeds in, the frame's input stays finite and within sane bounds.</summary>
public class HostileInputTests
{
    /// <summary>
    /// Each row pairs one wheel turn with what that turn alone should contribute.
    /// </summary>
    public static TheoryData<float, float> Scrolls => new()
    {
        { 3f, 3f },
        { -2.5f, -2.5f },
        { float.NaN, 0f },
        { float.PositiveInfinity, 0f },
        { float.NegativeInfinity, 0f },
        { 1e30f, Input.MaxScrollPerFrame },
        { -1e30f, -Input.MaxScrollPerFrame },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void AWheelTurnIsFiniteAndBounded(float notches, float expected)
    {
        var t = TestGame.With(_ => { });
        t.Input.AddScroll(notches);
        t.Input.AddScroll(notches);
        t.Step();
        // Two turns add up before the limit applies: 1e30 twice is expected as double the maximum,
        // clamped back to the maximum.
        Assert.Equal(Math.Clamp(expected * 2, -Input.MaxScrollPerFrame, Input.MaxScrollPerFrame), t.Input.ScrollDelta);
    }

    [Fact]
    public void NonFinitePointerAndFingerPositionsKeepTheLastGoodOneAndHugeOnesAreClamped()
    {
        var t = TestGame.With(_ => { });
        t.PointerAt(new Vector2(100, 200), true);
        t.Input.SetExtraFinger(1, new Vector2(50, 60));
        t.Step();

        // One bad axis rejects the whole point: (NaN, 300) must leave (100, 200), not (100, 300).
        foreach (var bad in new[] { new Vector2(float.NaN, 300), new Vector2(0, float.PositiveInfinity), new Vector2(float.NegativeInfinity, float.NaN) })
        {
            t.PointerAt(bad, true);
            t.Input.MovePointer(bad);
            t.Input.SetExtraFinger(1, bad);
            t.Input.SetTilt(new Vector3(float.NaN, 0, 0));
            t.Step();
            Assert.Equal(new Vector2(100, 200), t.Input.PointerPosition);
            Assert.Equal(Vector2.Zero, t.Input.PointerDelta);
            Assert.All(t.Input.Touches, touch => Assert.True(float.IsFinite(touch.Position.X) && float.IsFinite(touch.Position.Y)));
            Assert.Equal(new Vector2(50, 60), t.Input.Touches.Single(touch => touch.FingerId == 1).Position);
            // No valid tilt was ever set, so the reading stays at its starting value.
            Assert.Equal(new Vector3(0, -1, 0), t.Input.Acceleration);
        }
        // Rejecting a position must not release the button that was reported as held along with
        // it.
        Assert.True(t.Input.GetMouseButton(0));

        t.PointerAt(new Vector2(1e30f, -1e30f), true);
        t.Step();
        Assert.Equal(new Vector2(Input.MaxPointerCoordinate, -Input.MaxPointerCoordinate), t.Input.PointerPosition);
    }
}
