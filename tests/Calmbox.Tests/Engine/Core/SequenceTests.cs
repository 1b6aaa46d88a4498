/*
 * Checks when sequences resume after each kind of wait, and what ends them early. Host's Timeline
 * yields one wait after another and logs the frame or the time at each resume, so the number of
 * entries tells how far it got. The tests start it by hand, step the game and compare the log.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Steps = new();
        public bool Flag;

        public IEnumerator<Wait> Timeline()
        {
            Steps.Add($"start@{Time.FrameCount}");
            yield return Wait.NextFrame;
            Steps.Add($"next@{Time.FrameCount}");
            yield return Wait.Seconds(1.5f);
            Steps.Add($"seconds@{Time.Time:0.00}");
            yield return Wait.Until(() => Flag);
            Steps.Add($"until@{Time.FrameCount}");
            yield return Wait.EndOfFrame;
            Steps.Add("end");
        }
    }

    [Fact]
    public void WaitsResumeInOrderOnTheFixedClock()
    {
        Host h = null;
        var t = TestGame.With(s => h = s.Create("h").AddComponent<Host>());
        int frame0 = t.Game.Time.FrameCount;
        float time0 = t.Game.Time.Time;
        h.StartSequence(h.Timeline());
        // StartSequence runs the code up to the first yield at once, before any step.
        Assert.Equal(new[] { $"start@{frame0}" }, h.Steps);
        t.Step();
        Assert.Equal($"next@{frame0 + 1}", h.Steps[1]);
        // The wait of 1.5 s began in the step above, so 1.45 s is too short and another 0.1 s
        // carries it past the end.
        t.Seconds(1.45f);
        Assert.Equal(2, h.Steps.Count);
        t.Seconds(0.1f);
        Assert.StartsWith("seconds@", h.Steps[2]);
        float resumed = float.Parse(h.Steps[2]["seconds@".Length..]);
        // time0 was read a frame before that wait began, so the upper bound leaves room for one
        // extra frame.
        Assert.InRange(resumed - time0, 1.5f - 1e-3f, 1.5f + TestGame.Frame + 1e-3f);
        t.Frames(3);
        Assert.Equal(3, h.Steps.Count);
        // The condition was false for the three frames before. Once it is true, one step resumes
        // the sequence twice.
        h.Flag = true;
        t.Step();
        Assert.Equal(5, h.Steps.Count); // until, then end of the same frame
        Assert.Equal("end", h.Steps[4]);
    }

    [Fact]
    public void SequenceEndsWithItsObjectAndCanBeStopped()
    {
        Host a = null, b = null;
        var t = TestGame.With(s =>
        {
            a = s.Create("a").AddComponent<Host>();
            b = s.Create("b").AddComponent<Host>();
        });
        a.StartSequence(a.Timeline());
        var seqB = b.StartSequence(b.Timeline());
        t.Scene.Destroy(a.GameObject);
        seqB.Stop();
        t.Frames(3);
        // The destroy lands at the end of the next frame, so that frame's step still ran.
        Assert.Equal(2, a.Steps.Count);
        // Stop takes effect at once, so b never gets beyond the entry logged when it started.
        Assert.Single(b.Steps);
        Assert.False(seqB.IsRunning);
        Assert.Equal(0, t.Scene.Sequences.Count);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSequences()
    {
        Host h = null;
        var t = TestGame.With(s => h = s.Create("h").AddComponent<Host>());
        h.StartSequence(h.Timeline());
        h.GameObject.SetActive(false);
        t.Step();
        h.GameObject.SetActive(true);
        t.Frames(2);
        // Reactivating does not resume the sequence: the entry from before the deactivation stays
        // the only one.
        Assert.Single(h.Steps);
    }
}
