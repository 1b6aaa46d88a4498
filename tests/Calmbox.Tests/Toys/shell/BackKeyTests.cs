/*
 * Checks the DontDest key handler, which acts again while Escape stays down: two frames lead from
 * the toy to the hub scene, the third to the title and a quit request.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

public class BackKeyTests
{
    [Fact]
    public void QuittingHandlerLeavesStepByStepWhileTheKeyIsHeld()
    {
        var t = NavigationFixture.Start("Toy B", s => s.Create("BackKey").AddComponent<DontDest>());
        t.Input.SetKey(Key.Escape, true);
        t.Step();
        t.Step();
        Assert.Equal("FullScreenScrollSnap", t.Game.Scenes.ActiveName);
        Assert.False(t.Game.QuitRequested);
        t.Step(); // one long press runs through to the title and out
        Assert.Equal("Title", t.Game.Scenes.ActiveName);
        Assert.True(t.Game.QuitRequested);
    }
}
