/*
 * Pins down when tweens start, finish, loop, pause and restart, to the exact frame. The scenes
 * advance by 60 frames to the second, so a 0.5 s tween must end on frame 30 and not on 29 or 31.
 * Checks in mid-flight allow for rounding, while those at the end mostly demand the exact target.
 * One test sets a tween against a timed wait begun in the same Start, since the two must agree on
 * the frame.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void CompletesOnTheFrameItsDurationIsReachedWithTheExactTarget()
    {
        var s = new TweenScene();
        int completions = 0;
        var tween = s.T.TweenLocalPositionX(3.3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        s.Game.Frames(15);
        Assert.Equal(1.65f, s.X, 4);
        // This brings the total to 29 frames, the last one on which the tween may still be
        // running.
        s.Game.Frames(14);
        Assert.True(tween.IsActive);
        Assert.NotEqual(3.3f, s.X);
        s.Game.Frames(1);
        Assert.Equal(3.3f, s.X);
        Assert.True(tween.IsComplete);
        s.Game.Frames(30);
        Assert.Equal(1, completions);
        // A finished tween must also leave the manager's list.
        Assert.Equal(0, s.Tweens.Count);
    }

    [Fact]
    public void UsesTheDefaultEaseWhenNoneIsNamed()
    {
        var s = new TweenScene();
        s.T.TweenLocalPositionX(1f, 1f);
        s.Game.Frames(30);
        // The full name is needed because plain Tweening would mean this test namespace here.
        Assert.Equal(Easing.Evaluate(Calmbox.Engine.Tweening.DefaultEase, 0.5f), s.X, 4);
    }

    /// <summary>
    /// Begins a tween and a wait of equal length in the same Start and records the frame on which
    /// each one ends.
    /// </summary>
    private sealed class Starter : Component
    {
        public int TweenDoneFrame, WaitDoneFrame;
        protected internal override void Start()
        {
            Transform.TweenLocalPosition(new Vector3(0, 2, 0), 0.5f).OnComplete(() => TweenDoneFrame = Time.FrameCount);
            StartSequence(WaitHalfASecond());
        }

        private IEnumerator<Wait> WaitHalfASecond()
        {
            yield return Wait.Seconds(0.5f);
            WaitDoneFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void TweenStartedInStartFinishesWithATimedWaitOfTheSameLength()
    {
        Starter c = null;
        var t = TestGame.With(s => c = s.Create("Starter").AddComponent<Starter>());
        int startFrame = t.Game.Time.FrameCount;
        t.Frames(29);
        // Zero is the field's initial value, so it means the completion callback has not run yet.
        Assert.Equal(0, c.TweenDoneFrame);
        t.Frames(1);
        Assert.Equal(startFrame + 30, c.TweenDoneFrame);
        Assert.Equal(c.WaitDoneFrame, c.TweenDoneFrame);
        Assert.Equal(new Vector3(0, 2, 0), c.Transform.LocalPosition);
    }

    [Fact]
    public void DelayWaitsThenReadsTheStartValueAndRunsOnStart()
    {
        var s = new TweenScene();
        int startedAt = -1;
        var tween = s.T.TweenLocalPositionX(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f)
            .OnStart(() => startedAt = s.Game.Game.Time.FrameCount);
        s.Game.Frames(10);
        Assert.False(tween.HasStarted);
        // The start value must be read when the delay ends, so this move becomes the new starting
        // point.
        s.T.LocalPosition = new Vector3(2f, 0, 0); // moved by something else during the delay
        s.Game.Frames(5);
        // The delay of 0.25 s is 15 frames, and OnStart must have run on precisely the last of
        // them.
        Assert.Equal(s.Game.Game.Time.FrameCount, startedAt);
        Assert.Equal(2f, s.X);
        s.Game.Frames(15);
        // Halfway from 2 to 10; a start value read at creation would have given 5.
        Assert.Equal(6f, s.X, 4);
        s.Game.Frames(15);
        Assert.Equal(10f, s.X);
    }

    /// <summary>
    /// Frame 45 is the middle of the second loop. Restart is at 0.5 on the way up again, Yoyo at
    /// 0.5 on the way back, and Incremental at 1 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 2f)]
    public void TwoLoopsEndAsTheLoopTypeSaysAndCompleteOnce(LoopType type, float midSecondLoop, float end)
    {
        var s = new TweenScene();
        int completions = 0;
        var tween = s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completions++);
        s.Game.Frames(30);
        // The end of the first loop is not a completion.
        Assert.Equal(0, completions);
        s.Game.Frames(15);
        Assert.Equal(midSecondLoop, s.X, 4);
        s.Game.Frames(15);
        Assert.Equal(end, s.X, 5);
        Assert.True(tween.IsComplete);
        s.Game.Frames(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteUntilKilledWithCompletion()
    {
        var s = new TweenScene();
        int completions = 0;
        var tween = s.T.TweenLocalPositionX(1f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // 600 frames are 10 s, or 40 passes of 0.25 s.
        s.Game.Frames(600);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        tween.Kill(complete: true);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TimeScaleZeroAndPauseBothHoldATween()
    {
        var s = new TweenScene();
        var tween = s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear);
        s.Game.Frames(15);
        s.Game.Game.Time.TimeScale = 0f;
        // Frames still run, but at time scale 0 they add no time to the tween.
        s.Game.Frames(100);
        Assert.Equal(0.5f, s.X, 4);
        s.Game.Game.Time.TimeScale = 1f;
        tween.Pause();
        s.Game.Frames(100);
        Assert.Equal(0.5f, s.X, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        s.Game.Frames(15);
        Assert.Equal(1f, s.X);
    }

    [Fact]
    public void RestartPlaysAgainFromTheFirstStartValueEvenAfterCompletion()
    {
        var s = new TweenScene();
        int completions = 0;
        var tween = s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        s.Game.Frames(30);
        tween.Restart();
        // Restart puts the first start value back at once, without waiting for a frame.
        Assert.Equal(0f, s.X);
        s.Game.Frames(15);
        Assert.Equal(0.5f, s.X, 4);
        s.Game.Frames(15);
        // The callback stays attached across a restart, so the second run reports its own
        // completion.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void ZeroDurationJumpsOnTheNextFrame()
    {
        var s = new TweenScene();
        bool done = false;
        s.T.TweenLocalPositionX(4f, 0f).OnComplete(() => done = true);
        // Even with no duration the value and the callback arrive through a frame.
        s.Game.Step();
        Assert.Equal(4f, s.X);
        Assert.True(done);
    }

    [Fact]
    public void EasingByCurveFollowsTheCurve()
    {
        var s = new TweenScene();
        s.T.TweenLocalPositionX(2f, 1f).SetEase(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f)));
        s.Game.Frames(30);
        // The curve already reaches 1 at half time, so the box is at its target after 30 of 60
        // frames and has to stay there.
        Assert.Equal(2f, s.X, 4);
        s.Game.Frames(30);
        Assert.Equal(2f, s.X);
    }
}
