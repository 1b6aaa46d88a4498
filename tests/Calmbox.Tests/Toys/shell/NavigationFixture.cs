using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>
/// A small build in the game's order (0 title, 1 hub, 2 loading, then toys) whose scenes are empty
/// unless a test puts something in one, for the controls that navigate by number or name.
/// </summary>
internal static class NavigationFixture
{
    public static readonly string[] Names = ["Title", "FullScreenScrollSnap", "Loading", "Toy A", "Toy B", "Toy C"];

    public static TestGame Start(string scene, Action<Scene> build)
    {
        var list = new BuildList();
        foreach (var name in Names) list.Add(name, name == scene ? build : _ => { });
        var t = new TestGame(list);
        t.Game.Scenes.Load(scene);
        t.Step();
        return t;
    }

    /// <summary>Holds or taps a key for one frame and lets the load it caused happen.</summary>
    public static string AfterKey(this TestGame t, Key key)
    {
        t.TapKey(key);
        return t.Game.Scenes.ActiveName;
    }
}
