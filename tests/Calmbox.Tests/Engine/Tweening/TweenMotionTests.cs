/*
 * Checks the shape of movement between start and end for punches, shakes, jumps, paths, rotations
 * and single-axis moves. Tests either run a fixed number of frames, 60 to the second, and compare
 * with a worked position, or use Trace to collect a value per frame and examine its extremes.
 * Linear easing is set where a position is worked out from elapsed time, since another ease would
 * shift it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Tweening;

public class TweenMotionTests
{
    /// <summary>Runs frames until the tween ends and returns the value seen after each frame.</summary>
    private static List<Vector3> Trace(TweenScene s, Tween tween, Func<Vector3> read)
    {
        var seen = new List<Vector3>();
        // The guard stops the loop after 10,000 frames, so a tween that never ends fails the test
        // instead of hanging it.
        for (int guard = 0; guard < 10_000 && tween.IsActive; guard++)
        {
            s.Game.Step();
            seen.Add(read());
        }
        return seen;
    }

    /// <summary>
    /// With one vibration and almost no elasticity the scale only goes out to 1.1 and back. With
    /// ten and full elasticity it must also dip below its rest value of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.00001f, false)]
    [InlineData(10, 1f, true)]
    public void PunchSwingsOutByThePunchAndSettlesExactlyWhereItWas(int vibrato, float elasticity, bool swingsBack)
    {
        var s = new TweenScene();
        var punch = s.T.PunchScale(new Vector3(0.1f), 1f, vibrato, elasticity).SetEase(Ease.Linear);
        var seen = Trace(s, punch, () => s.T.LocalScale);
        Assert.Equal(1.1f, seen.Max(v => v.X), 2);
        Assert.Equal(swingsBack, seen.Min(v => v.X) < 0.99f);
        Assert.Equal(Vector3.One, s.T.LocalScale);
    }

    [Fact]
    public void APunchCutShortByAnotherDoesNotShiftTheRestValue()
    {
        var s = new TweenScene();
        s.T.PunchScale(new Vector3(0.3f), 0.5f, 1, 0f);
        s.Game.Frames(10);
        // Confirms that the first punch is really in mid-swing, since the test would prove nothing
        // from a scale at rest.
        Assert.True(s.T.LocalScale.X > 1.1f);
        var second = s.T.PunchScale(new Vector3(0.3f), 0.5f, 1, 0f);
        Trace(s, second, () => s.T.LocalScale);
        // The second punch must settle at the scale from before the first, not at the swollen
        // value it found when it began.
        Assert.Equal(Vector3.One, s.T.LocalScale);
    }

    [Fact]
    public void ShakeJittersWithinItsStrengthAndReturnsTheSameWayEachRun()
    {
        List<Vector3> Run()
        {
            var s = new TweenScene();
            var shake = s.T.ShakePosition(0.5f, 0.4f);
            var seen = Trace(s, shake, () => s.T.LocalPosition);
            Assert.Equal(Vector3.Zero, s.T.LocalPosition);
            return seen;
        }

        var first = Run();
        Assert.Contains(first, v => v.Length() > 0.1f);
        Assert.All(first, v => Assert.True(MathF.Abs(v.X) <= 0.4f && MathF.Abs(v.Y) <= 0.4f && v.Z == 0f));
        // A second run in a fresh scene must match frame by frame with no tolerance, so the jitter
        // has to be repeatable.
        Assert.Equal(first, Run());
    }

    /// <summary>
    /// The whole jump takes 60 frames. One hop peaks at frame 30; two hops of 30 frames each peak
    /// at frame 15 and touch down at frame 30, where the added height is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 2f)]
    [InlineData(2, 15, 2f)]
    [InlineData(2, 30, 0f)]
    public void JumpHopsToTheEndPeakingAtThePower(int jumps, int frames, float expectedHeight)
    {
        var s = new TweenScene();
        s.T.Position = new Vector3(-2f, 1f, 0f);
        s.T.Jump(new Vector3(2f, 1f, 0f), 2f, jumps, 1f).SetEase(Ease.Linear);
        s.Game.Frames(frames);
        Assert.Equal(1f + expectedHeight, s.T.Position.Y, 3);
        s.Game.Frames(60 - frames);
        Assert.Equal(new Vector3(2f, 1f, 0f), s.T.Position);
    }

    [Fact]
    public void LinearPathReachesEachPointAtConstantSpeed()
    {
        var s = new TweenScene();
        s.T.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) }, 3f).SetEase(Ease.Linear);
        // The path starts at the box's own position, the origin, so it has three legs of length 1
        // covered in 3 s: 60 frames a leg.
        s.Game.Frames(60);
        AssertNear(new Vector3(1, 0, 0), s.T.Position);
        s.Game.Frames(30);
        AssertNear(new Vector3(1, 0.5f, 0), s.T.Position);
        s.Game.Frames(30);
        AssertNear(new Vector3(1, 1, 0), s.T.Position);
        s.Game.Frames(60);
        Assert.Equal(new Vector3(0, 1, 0), s.T.Position);
    }

    [Fact]
    public void CurvedPathPassesThroughEveryPointAndEndsOnTheLast()
    {
        var s = new TweenScene();
        var points = new[] { new Vector3(2, 1, 0), new Vector3(0, 2, 0), new Vector3(-2, 1, 0) };
        var path = s.T.TweenPath(points, 2f, PathType.CatmullRom);
        var seen = Trace(s, path, () => s.T.Position);
        foreach (var p in points)
            Assert.True(seen.Min(v => Vector3.Distance(v, p)) < 0.06f, $"missed {p}");
        Assert.Equal(points[^1], s.T.Position);
        // A curve, not straight lines: halfway along the first leg bulges off the chord.
        var chordMid = new Vector3(1f, 0.5f, 0f);
        Assert.True(seen.Min(v => Vector3.Distance(v, chordMid)) > 0.02f);
    }

    [Fact]
    public void FastBeyond360SpinsThroughFullTurns()
    {
        var s = new TweenScene();
        s.T.TweenLocalRotation(new Vector3(0, 0, 720f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        s.Game.Frames(15);
        // 720 degrees in 1 s is 180 after 15 frames. After 30 it is a full turn, which looks the
        // same as no rotation.
        Assert.Equal(180f, Rotations.ZAngle(s.T.LocalRotation), 2);
        s.Game.Frames(15);
        Assert.True(Rotations.Angle(Quaternion.Identity, s.T.LocalRotation) < 0.1f);
        s.Game.Frames(30);
        Assert.True(Rotations.Angle(Quaternion.Identity, s.T.LocalRotation) < 0.01f);
    }

    [Fact]
    public void FastRotationTakesTheShortWay()
    {
        var s = new TweenScene();
        s.T.TweenRotation(new Vector3(0, 0, 270f), 1f).SetEase(Ease.Linear);
        s.Game.Frames(30);
        // The short way to 270 is 90 degrees backwards, so halfway is -45, read as 315; the long
        // way would give 135.
        Assert.Equal(315f, Rotations.ZAngle(s.T.Rotation), 2);
        s.Game.Frames(30);
        Assert.Equal(270f, Rotations.ZAngle(s.T.Rotation), 2);
    }

    [Fact]
    public void AxisTweensLeaveTheOtherAxesAlone()
    {
        var s = new TweenScene();
        var parent = s.Game.Scene.Create("Parent").At(10f, 0f);
        s.T.SetParent(parent.Transform, false);
        s.T.LocalPosition = new Vector3(1f, 2f, 3f);
        s.T.TweenPositionY(0f, 0.5f);
        s.T.TweenLocalPositionX(-1f, 0.5f);
        s.Game.Frames(30);
        // The world Y tween and the local X tween each change one axis, so Z keeps its 3. The
        // parent adds nothing to Y, so world 0 is also local 0.
        Assert.Equal(new Vector3(-1f, -0f, 3f), s.T.LocalPosition);
        // The parent's 10 plus the local -1.
        Assert.Equal(9f, s.T.Position.X, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
