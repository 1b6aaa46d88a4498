/*
 * Checks how a game passes application pauses on to components that implement
 * IApplicationPauseHandler. Listener records the calls it gets, so the tests can compare them with
 * the calls made to SetApplicationPaused.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class ApplicationPauseTests
{
    private sealed class Listener : Component, IApplicationPauseHandler
    {
        public readonly List<bool> Calls = new();
        public void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void ActiveHandlersHearEachChangeOnce()
    {
        Listener on = null, off = null;
        var t = TestGame.With(s =>
        {
            on = s.Create("on").AddComponent<Listener>();
            off = s.Create("off").AddComponent<Listener>();
        });
        // Disabled before the first change, so its list must stay empty.
        off.Enabled = false;
        t.Game.SetApplicationPaused(true);
        // Repeats the current state, so it must add nothing to the list.
        t.Game.SetApplicationPaused(true);
        t.Game.SetApplicationPaused(false);
        Assert.Equal(new[] { true, false }, on.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void TellingTheGameNothingChangedAllocatesNothing()
    {
        var t = TestGame.With(s => s.Create("on").AddComponent<Listener>());
        Assert.Equal(0, Allocations.Measure(() =>
        {
            // The game starts out unpaused, so false is no change.
            for (int frame = 0; frame < 100; frame++) t.Game.SetApplicationPaused(false); // every frame the window is up
        }));
    }
}
