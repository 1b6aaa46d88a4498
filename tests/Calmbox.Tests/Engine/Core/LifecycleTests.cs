/*
 * Checks when component hooks run and in what order, across scene start, deactivation, destruction
 * and adding at run time. Recorder writes each hook to one shared list, so the interleaving
 * between objects can be compared as a whole. TestGame.With builds the scene and runs its first
 * frame, so the startup hooks are already in the list when it returns.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that all recorders write into one sequence. It outlives a test, which is why
        /// each test that uses it clears it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";
        public Recorder Other;
        public bool SawOtherAwake;
        protected internal override void Awake() => Calls.Add($"{Label}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");
        protected internal override void Start()
        {
            Calls.Add($"{Label}.Start");
            // Looks at the other component during Start. a starts before b, so a would see b still
            // asleep if each object were woken and started in turn.
            SawOtherAwake = Other == null || Other.Awoken;
        }
        protected internal override void Update() => Calls.Add($"{Label}.Update");
        protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    [Fact]
    public void NewSceneWakesEveryObjectBeforeAnyStarts()
    {
        Recorder.Calls.Clear();
        Recorder a = null, b = null;
        TestGame.With(s =>
        {
            a = s.Create("a").AddComponent<Recorder>();
            a.Label = "a";
            b = s.Create("b").AddComponent<Recorder>();
            b.Label = "b";
            a.Other = b;
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" },
            Recorder.Calls);
        Assert.True(a.SawOtherAwake);
    }

    [Fact]
    public void DisablingAndDestroyingCallTheHooksOnce()
    {
        Recorder.Calls.Clear();
        Recorder r = null;
        var t = TestGame.With(s => { r = s.Create("r").AddComponent<Recorder>(); r.Label = "r"; });
        // Drops the hooks of the first frame, so the list below starts at the deactivation.
        Recorder.Calls.Clear();
        // The inactive step adds no Update, and reactivating brings OnEnable but no second Awake
        // or Start. The second Update comes from the step after Destroy, because the object lives
        // until that frame ends.
        r.GameObject.SetActive(false);
        t.Step();
        r.GameObject.SetActive(true);
        t.Step();
        t.Scene.Destroy(r.GameObject);
        Assert.False(r.GameObject == null); // still there until the frame ends
        t.Step();
        Assert.True(r.GameObject == null);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update", "r.Update", "r.OnDisable", "r.OnDestroy" }, Recorder.Calls);
    }

    [Fact]
    public void DelayedDestroyHappensAfterTheDelay()
    {
        GameObject go = null;
        var t = TestGame.With(s => go = s.Create("x"));
        t.Scene.Destroy(go, 0.5f);
        t.Seconds(0.45f);
        Assert.True(go != null);
        t.Seconds(0.1f);
        // The variable still holds the same reference; GameObject's comparison with null turns
        // true once the object is destroyed. The two waits put the check at 0.45 s and 0.55 s,
        // either side of the delay.
        Assert.True(go == null);
    }

    [Fact]
    public void ComponentAddedAtRunTimeWakesAtOnceAndStartsNextFrame()
    {
        Recorder.Calls.Clear();
        var t = TestGame.With(s => s.Create("host"));
        var r = t.Scene.Find("host").AddComponent<Recorder>();
        r.Label = "late";
        // Awake ran inside AddComponent, before the label was set.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Recorder.Calls);
        t.Step();
        Assert.Equal(new[] { ".Awake", ".OnEnable", "late.Start", "late.Update" }, Recorder.Calls);
    }

    [Fact]
    public void ExceptionInAComponentIsLoggedWhenNotRethrowing()
    {
        // Built by hand rather than through With, so that rethrowing is off before the first frame
        // runs the throwing Update.
        var t = new TestGame();
        t.Game.RethrowErrors = false;
        t.Game.Scenes.LoadUnlisted("Test", s => s.Create("boom").AddComponent<Thrower>());
        t.Step();
        Assert.Contains(t.Game.Log.Lines, l => l.StartsWith("Error in Thrower on \"boom\""));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("nope");
    }
}
