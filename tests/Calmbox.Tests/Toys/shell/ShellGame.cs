using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>The whole game, headless, with the process statics reset and an opener that opens nothing.</summary>
internal static class ShellGame
{
    public static TestGame Create(Preferences prefs = null)
    {
        GameManager.ResetForTests();
        GameManager1.ResetForTests();
        LoadingScene.ResetForTests();
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Services.Opener = new RecordingOpener();
        return t;
    }

    /// <summary>A game showing the given scene after its first frame.</summary>
    public static TestGame At(string scene, Preferences prefs = null)
    {
        var t = Create(prefs);
        t.Game.Scenes.Load(scene);
        t.Step();
        return t;
    }

    public static T Find<T>(this TestGame t) where T : class => t.Scene.FindObjectOfType<T>();

    public static string Active(this TestGame t) => t.Game.Scenes.ActiveName;
}
