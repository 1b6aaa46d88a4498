/*
 * Pins down when sequences resume, fail and end, by counting frames. Small components record what
 * their sequences did, and each test steps a game a fixed number of frames and compares the record
 * with exact numbers. Expected frames are taken relative to one read during the run, so they don't
 * depend on how many frames the set-up used.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class SequenceEdgeTests
{
    private sealed class Blinker : Component
    {
        public Sequence Blinking;
        public int Blinks;

        public void StartBlinking()
        {
            // The pattern fails both for null, before the first start, and for a sequence that has
            // ended, so either case starts a new one while a running one is left alone.
            if (Blinking is { IsRunning: true }) return;
            Blinking = StartSequence(Blink());
        }

        private IEnumerator<Wait> Blink()
        {
            while (true)
            {
                Blinks++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Starts its sequence from Start, as toys do, and records the frame of every step.</summary>
    private sealed class Stepper : Component
    {
        public readonly List<int> Frames = new();
        public bool Go;
        protected internal override void Start() => StartSequence(Steps());

        private IEnumerator<Wait> Steps()
        {
            Frames.Add(Time.FrameCount);
            yield return Wait.NextFrame;
            Frames.Add(Time.FrameCount);
            // Even with Go already true the wait takes a frame: reached on first + 1, it resumes
            // on first + 2.
            yield return Wait.Until(() => Go);
            Frames.Add(Time.FrameCount);
            yield return Wait.NextFrame;
            Frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void WaitsStartedDuringTheFrameResumeOnLaterFramesOnly()
    {
        Stepper s = null;
        var t = TestGame.With(scene => s = scene.Create("Stress").AddComponent<Stepper>());
        s.Go = true;
        t.Frames(4);
        int first = s.Frames[0];
        Assert.Equal(new[] { first, first + 1, first + 2, first + 3 }, s.Frames);
    }

    /// <summary>
    /// Fails in two places: FailingStep throws in its own body after resuming, while
    /// FailingCondition throws inside the condition passed to Wait.Until.
    /// </summary>
    private sealed class Faulty : Component
    {
        public int LateUpdates;
        public GameObject Missing = null; // never set: the step below fails on it
        protected internal override void LateUpdate() => LateUpdates++;

        public IEnumerator<Wait> FailingStep()
        {
            yield return Wait.NextFrame;
            Missing.SetActive(true);
        }

        public IEnumerator<Wait> FailingCondition()
        {
            yield return Wait.Until(() => Missing.ActiveSelf);
        }
    }

    [Fact]
    public void AFailingSequenceIsLoggedAndEndedWithoutStoppingTheFrame()
    {
        var t = LoggingGame.With(s => s.Create("toy").AddComponent<Faulty>());
        var toy = t.Scene.Find("toy").GetComponent<Faulty>();
        var step = toy.StartSequence(toy.FailingStep());
        var condition = toy.StartSequence(toy.FailingCondition());
        t.Frames(3);
        // LoggingGame.With steps once and the test three times, so four LateUpdates show that
        // neither failure cut a frame short.
        Assert.Equal(4, toy.LateUpdates);
        Assert.False(step.IsRunning);
        Assert.False(condition.IsRunning);
        // Two lines over three frames means one per sequence: a failed condition is not tried
        // again on the next frame.
        Assert.Equal(2, t.Game.Log.Lines.Count(l => l.StartsWith("Error in Faulty on \"toy\": NullReferenceException")));
    }

    [Fact]
    public void ASequenceEndedByDeactivationReportsItselfStoppedAndCanBeStartedAgain()
    {
        Blinker b = null;
        var t = TestGame.With(s => b = s.Create("lamp").AddComponent<Blinker>());
        b.StartBlinking();
        b.GameObject.SetActive(false);
        t.Step();
        Assert.False(b.Blinking.IsRunning);

        b.GameObject.SetActive(true);
        // This starts nothing unless IsRunning has turned false, so a stale handle would leave the
        // lamp dark.
        b.StartBlinking();
        // Read after the restart, so that a blink made by starting is not counted. Two frames then
        // add two; had the old sequence survived beside the new one, they would add four.
        int blinks = b.Blinks;
        t.Frames(2);
        Assert.Equal(blinks + 2, b.Blinks);
    }

    private sealed class Sleeper : Component
    {
        /// <summary>
        /// Stays at -1, which matches no expected frame, if the nap never resumes.
        /// </summary>
        public int ResumedAtFrame = -1;
        public IEnumerator<Wait> Nap(float seconds)
        {
            yield return Wait.Seconds(seconds);
            ResumedAtFrame = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(3000f)]
    public void ATwoSecondWaitTakesExactly120FramesAt60HzHoweverLongTheGameHasRun(float alreadyPlayed)
    {
        Sleeper s = null;
        var t = TestGame.With(sc => s = sc.Create("s").AddComponent<Sleeper>());
        // 3000 seconds is 180,000 frames. Near that value neighbouring floats lie about 0.00024 s
        // apart, so a wait timed by a summed float clock could end a frame early or late.
        t.Frames((int)(alreadyPlayed * 60));
        int start = t.Game.Time.FrameCount;
        s.StartSequence(s.Nap(2f));
        // Two seconds at 60 Hz is 120 frames; the ten spare ones let a late resume show up as a
        // wrong frame number.
        t.Frames(130);
        Assert.Equal(start + 120, s.ResumedAtFrame);
    }
}
