using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

/// <summary>A test game that logs component errors as the shipped game does, instead of rethrowing them.</summary>
internal static class LoggingGame
{
    public static TestGame With(Action<Scene> build)
    {
        var t = new TestGame();
        t.Game.RethrowErrors = false;
        t.Game.Scenes.LoadUnlisted("Test", build);
        t.Step();
        return t;
    }
}
