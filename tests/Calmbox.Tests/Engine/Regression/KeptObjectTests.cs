/*
 * Keeps a ticking object alive through a scene load and checks its sequences, timed destroys and
 * update hooks afterwards. A load takes effect on a following step, so the tests step the game
 * before they read the new scene. Ticker counts what reaches it, and those counts show whether
 * work was lost or doubled on the way.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

/// <summary>Objects kept across loads keep everything they own running in the new scene.</summary>
public class KeptObjectTests
{
    private sealed class Ticker : Component
    {
        public int Ticks, Updates, Disables;
        public bool Rang;

        protected internal override void Update() => Updates++;
        protected internal override void OnDisable() => Disables++;

        public IEnumerator<Wait> CountFrames()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> RingAfter(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Rang = true;
        }
    }

    /// <summary>
    /// The step makes the first scene active, so there is a scene to create the keeper in. The
    /// ticker is added after that step and has not updated yet when it is returned.
    /// </summary>
    private static (TestGame game, Ticker ticker) KeptTickerInFirstScene()
    {
        var build = new BuildList().Add("First", s => s.Create("first")).Add("Second", s => s.Create("second"));
        var t = new TestGame(build);
        t.Game.Scenes.Load(0);
        t.Step();
        var keeper = t.Scene.Create("SoundController");
        t.Game.Scenes.KeepAcrossLoads(keeper);
        return (t, keeper.AddComponent<Ticker>());
    }

    [Fact]
    public void SequencesOfAKeptObjectRunOnAfterALoad()
    {
        var (t, ticker) = KeptTickerInFirstScene();
        var frames = ticker.StartSequence(ticker.CountFrames());
        ticker.StartSequence(ticker.RingAfter(1f));
        t.Game.Scenes.Load("Second");
        t.Frames(3);
        Assert.Equal("Second", t.Game.Scenes.ActiveName);
        // One tick comes from starting the sequence and one from each of the three frames, so the
        // load costs no tick.
        Assert.Equal(4, ticker.Ticks);
        Assert.True(frames.IsRunning);
        // The new scene's own list must hold both sequences: the frame counter and the pending
        // ring.
        Assert.Equal(2, t.Scene.Sequences.Count);
        t.Seconds(1f);
        Assert.True(ticker.Rang);
    }

    [Fact]
    public void DelayedDestroysOfAKeptObjectStillLand()
    {
        var (t, ticker) = KeptTickerInFirstScene();
        var extra = ticker.GameObject.AddComponent<Ticker>();
        t.Scene.Destroy(extra, 0.5f);
        t.Scene.Destroy(ticker.GameObject, 1f);
        t.Game.Scenes.Load("Second");
        // 0.6 seconds lies between the two delays, so the extra component is gone while its object
        // still lives; 0.5 more passes the second delay.
        t.Seconds(0.6f);
        // The local still holds its reference, so equality with null here means the engine reports
        // the component as destroyed.
        Assert.True(extra == null);
        Assert.True(ticker != null);
        t.Seconds(0.5f);
        Assert.True(ticker.GameObject == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeptObjectSwitchedOffByTheNextScenesBuildStopsRunning(bool deactivateObject)
    {
        // The second scene's build looks up the kept object and switches off either the whole
        // object or just its ticker, and both must silence it.
        var build = new BuildList()
            .Add("First", _ => { })
            .Add("Second", s =>
            {
                var kept = s.Game.Scenes.FindKept("SoundController");
                if (deactivateObject) kept.SetActive(false);
                else kept.GetComponent<Ticker>().Enabled = false;
            });
        var t = new TestGame(build);
        t.Game.Scenes.Load(0);
        t.Step();
        var keeper = t.Scene.Create("SoundController");
        t.Game.Scenes.KeepAcrossLoads(keeper);
        var ticker = keeper.AddComponent<Ticker>();
        t.Step();
        t.Game.Scenes.Load("Second");
        t.Step();
        // Read after the load's step, so only updates made once the new scene is running can
        // change the count.
        int updates = ticker.Updates;
        t.Frames(3);
        Assert.Equal(1, ticker.Disables);
        Assert.Equal(updates, ticker.Updates);
    }
}
