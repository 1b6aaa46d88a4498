/*
 * Checks which frame methods the engine calls on a component, depending on what its type
 * overrides, and in what order. Small component types write their calls to a list; a test clears
 * the lists after setup, steps the game and compares what was written.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

/// <summary>A step calls only components with frame code; code inherited from a base class counts, in waking order.</summary>
public class FrameCallTests
{
    private abstract class Counting : Component
    {
        public readonly List<string> Calls = new();
    }

    private class UpdatesInBase : Counting
    {
        protected internal override void Update() => Calls.Add("Update");
    }

    private sealed class AddsLateUpdate : UpdatesInBase
    {
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    }

    private sealed class FixedOnly : Counting
    {
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
    }

    private sealed class HidesUpdate : Counting
    {
        // Not an override: the engine's call never reaches it, as with any virtual call.
        internal new void Update() => Calls.Add("Update");
    }

    private sealed class Ordered : Component
    {
        /// <summary>
        /// Static, so that components on different objects write to one list and their order can be
        /// seen. It outlives a game, so it must be cleared before use.
        /// </summary>
        public static readonly List<string> Seen = new();
        protected internal override void Update() => Seen.Add(Name);
    }

    [Fact]
    public void EachComponentGetsTheCallsItsTypeOrABaseOverrides()
    {
        Counting inherited = null, added = null, fixedOnly = null, hidden = null;
        var t = TestGame.With(s =>
        {
            var go = s.Create("toy");
            inherited = go.AddComponent<UpdatesInBase>();
            added = go.AddComponent<AddsLateUpdate>();
            fixedOnly = go.AddComponent<FixedOnly>();
            hidden = go.AddComponent<HidesUpdate>();
        });
        // Drops whatever was written during setup, so the lists hold the one step that follows.
        foreach (var c in new[] { inherited, added, fixedOnly, hidden }) c.Calls.Clear();
        // A step of exactly one fixed interval brings one FixedUpdate along with the Update and
        // LateUpdate.
        t.Step(GameTime.FixedStep);

        Assert.Equal(new[] { "Update" }, inherited.Calls);
        Assert.Equal(new[] { "Update", "LateUpdate" }, added.Calls);
        Assert.Equal(new[] { "FixedUpdate" }, fixedOnly.Calls);
        Assert.Empty(hidden.Calls);
    }

    [Fact]
    public void CallsFollowWakingOrderAndStopForDestroyedComponents()
    {
        Ordered.Seen.Clear();
        GameObject b = null;
        var t = TestGame.With(s =>
        {
            s.Create("a").AddComponent<Ordered>();
            b = s.Create("b");
            b.AddComponent<Ordered>();
            s.Create("c").AddComponent<Ordered>();
        });
        Ordered.Seen.Clear();
        t.Scene.Destroy(b);
        t.Step();
        // The step in which b is destroyed is not judged: its calls are dropped here, and the
        // order is read from the step after it.
        Ordered.Seen.Clear();
        t.Step();
        Assert.Equal(new[] { "a", "c" }, Ordered.Seen);
    }
}
