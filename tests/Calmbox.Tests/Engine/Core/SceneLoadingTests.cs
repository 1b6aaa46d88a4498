/*
 * Checks scene loading through the build list: by name, by index, by reload, and with objects kept
 * across loads. A load is only a request, and the next Step carries it out. ThreeScenes gives each
 * test a running game in Title, where each scene holds one marker object that shows which scene
 * was built.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class SceneLoadingTests
{
    private static TestGame ThreeScenes()
    {
        var build = new BuildList()
            .Add("Title", s => s.Create("title-marker"))
            .Add("Hub", s => s.Create("hub-marker"))
            .Add("Toy", s => s.Create("toy-marker"));
        var t = new TestGame(build);
        // Indexes follow the order of adding: Title is 0, Hub 1 and Toy 2.
        t.Game.Scenes.Load(0);
        t.Step();
        return t;
    }

    [Fact]
    public void LoadReplacesTheSceneAtTheNextFrame()
    {
        var t = ThreeScenes();
        var titleObj = t.Scene.Find("title-marker");
        t.Game.Scenes.Load("Toy");
        // Nothing has changed yet, so code later in the same frame still sees the old scene.
        Assert.Equal("Title", t.Game.Scenes.ActiveName);
        t.Step();
        Assert.Equal("Toy", t.Game.Scenes.ActiveName);
        Assert.Equal(2, t.Game.Scenes.ActiveIndex);
        Assert.NotNull(t.Scene.Find("toy-marker"));
        Assert.True(titleObj == null);
    }

    [Fact]
    public void TheLastRequestOfAFrameWins()
    {
        var t = ThreeScenes();
        t.Game.Scenes.Load("Toy");
        // Names and indexes fill the same pending request, so this one replaces Toy.
        t.Game.Scenes.Load(1);
        t.Step();
        Assert.Equal("Hub", t.Game.Scenes.ActiveName);
    }

    [Fact]
    public void UnknownScenesAreLoggedAndIgnored()
    {
        var t = ThreeScenes();
        // A bad name or index leaves no pending request, so the step goes on in Title.
        t.Game.Scenes.Load("Nowhere");
        t.Game.Scenes.Load(99);
        t.Step();
        Assert.Equal("Title", t.Game.Scenes.ActiveName);
        Assert.Contains("Scene \"Nowhere\" is not in the build", t.Game.Log.Lines);
    }

    [Fact]
    public void ReloadBuildsAFreshCopy()
    {
        var t = ThreeScenes();
        // Held so that the marker found after the reload can be told apart from it by reference,
        // since both have the same name.
        var before = t.Scene.Find("title-marker");
        t.Game.Scenes.Reload();
        t.Step();
        var after = t.Scene.Find("title-marker");
        Assert.NotNull(after);
        Assert.NotSame(before, after);
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void KeptObjectsSurviveAndKeepRunning()
    {
        var t = ThreeScenes();
        var keeper = t.Scene.Create("BackKey");
        var counter = keeper.AddComponent<Counter>();
        t.Game.Scenes.KeepAcrossLoads(keeper);
        t.Step();
        t.Game.Scenes.Load("Hub");
        t.Step();
        t.Game.Scenes.Load("Toy");
        t.Step();
        Assert.Same(keeper, t.Scene.Find("BackKey"));
        Assert.Same(keeper, t.Game.Scenes.FindKept("BackKey"));
        // One step before the loads and two that each perform a load make three updates, so a kept
        // object misses no frame while scenes change.
        Assert.True(counter.Updates >= 3);
        // The kept object must belong to the new scene, not to the one it was created in.
        Assert.Same(t.Scene, keeper.Scene);
    }
}
