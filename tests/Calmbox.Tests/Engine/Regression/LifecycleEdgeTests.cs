/*
 * Pins down which lifecycle hooks run, and how often, when objects are woken, moved or destroyed
 * at awkward moments. Small components count their own hooks, and the tests compare those counts
 * after a known number of frames. Exact counts matter here, because a hook that runs twice is as
 * wrong as one that is missed.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class LifecycleEdgeTests
{
    private sealed class Counter : Component
    {
        public int Starts, Updates, Enables, Disables, Destroys;
        protected internal override void Start() => Starts++;
        protected internal override void Update() => Updates++;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class SelfDestroyer : Component
    {
        public int Destroys;
        protected internal override void OnDestroy()
        {
            // Guarded so a fault shows as a count instead of a stack overflow.
            if (++Destroys < 3) Scene.DestroyImmediate(GameObject);
        }
    }

    /// <summary>
    /// Wakes two objects from inside its own Start: a fresh copy of a template and an object that
    /// was inactive until then. Both fields must be set before the first frame runs.
    /// </summary>
    private sealed class Spawner : Component
    {
        public GameObject Template;
        public GameObject Hidden;
        protected internal override void Start()
        {
            Instantiate(Template);
            Hidden.SetActive(true);
        }
    }

    [Fact]
    public void ObjectsWokenDuringAStartStartAndUpdateInTheSameFrame()
    {
        var template = GameObject.CreateTemplate("Bubble");
        template.AddComponent<Counter>();
        GameObject hidden = null;
        var t = TestGame.With(s =>
        {
            hidden = s.Create("Hidden");
            hidden.AddComponent<Counter>();
            hidden.SetActive(false);
            var spawner = s.Create("Spawner").AddComponent<Spawner>();
            spawner.Template = template;
            spawner.Hidden = hidden;
        });
        var spawned = t.Scene.Find("Bubble(Clone)").GetComponent<Counter>();
        var shown = hidden.GetComponent<Counter>();
        // The first frame has already run inside With, so both counts must come from the very
        // frame in which Spawner started.
        Assert.Equal((1, 1), (spawned.Starts, spawned.Updates));
        Assert.Equal((1, 1), (shown.Starts, shown.Updates));
    }

    [Fact]
    public void ReparentingBetweenActiveAndInactiveParentsSwitchesComponents()
    {
        GameObject shown = null, hidden = null;
        Counter moved = null, pooled = null;
        var t = TestGame.With(s =>
        {
            shown = s.Create("Shown");
            hidden = s.Create("Pool");
            hidden.SetActive(false);
            moved = s.Create("Moved", shown).AddComponent<Counter>();
            pooled = s.Create("Pooled", hidden).AddComponent<Counter>();
        });

        moved.Transform.SetParent(hidden.Transform);
        // Taken after the move, so any update while under the inactive parent shows as a
        // difference.
        int updates = moved.Updates;
        t.Frames(2);
        Assert.Equal(1, moved.Disables);
        Assert.Equal(updates, moved.Updates);

        moved.Transform.SetParent(shown.Transform);
        pooled.Transform.SetParent(shown.Transform);
        t.Step();
        // The second enable comes from returning to an active parent, and the one step adds one
        // update.
        Assert.Equal((2, updates + 1), (moved.Enables, moved.Updates));
        // This component sat under an inactive parent from the start, so its first enable and its
        // Start come only with the move.
        Assert.Equal((1, 1, 1), (pooled.Enables, pooled.Starts, pooled.Updates));
    }

    [Fact]
    public void DestroyingTheOwnObjectAgainFromOnDestroyRunsEachHookOnce()
    {
        SelfDestroyer first = null;
        Counter sibling = null;
        var t = TestGame.With(s =>
        {
            var go = s.Create("Bubble");
            first = go.AddComponent<SelfDestroyer>();
            sibling = go.AddComponent<Counter>();
        });
        // Destroy takes effect during the following step, where OnDestroy then asks for the same
        // object to be destroyed again.
        t.Scene.Destroy(first.GameObject);
        t.Step();
        // If that nested call ran the hooks again, the count would climb to 3, where the guard
        // stops it.
        Assert.Equal(1, first.Destroys);
        Assert.Equal((1, 1), (sibling.Disables, sibling.Destroys));
        Assert.True(first.GameObject == null);
    }
}
