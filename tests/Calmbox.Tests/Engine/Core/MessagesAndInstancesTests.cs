/*
 * Checks calling component methods by name and the rule that a SelfInstalling type keeps one
 * instance. Receiver offers a public method, a private one with an argument and a sequence, and
 * records what was reached. Soloist sits in a listed scene, so a reload builds a second copy
 * beside the kept first one.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class MessagesAndInstancesTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public void CheckBubbleWrapsPopping() => Got.Add("check");
        private void LaunchProjectile(object arg) => Got.Add($"launch {arg}");
        public IEnumerator<Wait> MaskingComplete()
        {
            yield return Wait.NextFrame;
            Got.Add("masked after a frame");
        }
    }

    [Fact]
    public void MessagesCallMethodsByNameIncludingPrivateOnesAndSequences()
    {
        Receiver r = null;
        var t = TestGame.With(s => r = s.Create("r").AddComponent<Receiver>());
        r.GameObject.SendMessage("CheckBubbleWrapsPopping");
        r.GameObject.SendMessage("LaunchProjectile", 3);
        r.GameObject.SendMessage("MaskingComplete");
        // A name that no component has is passed over without an exception.
        r.GameObject.SendMessage("NoSuchMethod");
        // The sequence has started but waits at its first yield, so its entry appears only after
        // the next step.
        Assert.Equal(new[] { "check", "launch 3" }, r.Got);
        t.Step();
        Assert.Equal("masked after a frame", r.Got[^1]);
    }

    private sealed class Soloist : SelfInstalling<Soloist> { }

    [Fact]
    public void ASecondSelfInstallingCopyDestroysItsOwnObject()
    {
        var build = new BuildList().Add("S", s => s.Create("solo").AddComponent<Soloist>());
        var t = new TestGame(build);
        t.Game.Scenes.Load("S");
        t.Step();
        var first = Soloist.Instance;
        Assert.NotNull(first);
        // Without this the reload would destroy the first copy, and there would be no duplicate to
        // test.
        t.Game.Scenes.KeepAcrossLoads(first.GameObject);
        t.Game.Scenes.Reload();
        t.Step();
        Assert.Same(first, Soloist.Instance);
        Assert.Single(t.Scene.FindObjectsOfType<Soloist>());
    }
}
