/*
 * Calls a throwing method by name, once after a delay with errors logged and once directly with
 * errors rethrown. Either way the method's own exception must surface.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Regression;

public class MessageEdgeTests
{
    private sealed class Launcher : Component
    {
        public void LaunchProjectile() => throw new InvalidOperationException("no projectile");
    }

    [Fact]
    public void AFailingMethodCalledByNameIsReportedWithItsOwnException()
    {
        var t = LoggingGame.With(s => s.Create("cannon").AddComponent<Launcher>());
        t.Scene.Find("cannon").GetComponent<Launcher>().Invoke("LaunchProjectile", 0.1f);
        t.Seconds(0.2f);
        // The line names the thrown type itself, not a wrapper that calling by name might add.
        Assert.Contains("Error in Launcher on \"cannon\": InvalidOperationException: no projectile", t.Game.Log.Lines);

        t.Game.RethrowErrors = true;
        Assert.Throws<InvalidOperationException>(() => t.Scene.Find("cannon").SendMessage("LaunchProjectile"));
    }
}
