using System.Runtime.CompilerServices;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The knife game's singletons belong to its scene: leaving lets the scene go, coming back finds the new ones.</summary>
[Collection("Process statics")]
public sealed class LeavingTests
{
    [Fact]
    public void LeavingLetsTheSceneGoAndComingBackPlaysWithTheNewScenesManager()
    {
        var knife = KnifeGame.Start();
        var left = Leave(knife);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.TryGetTarget(out _));

        knife.Game.Scenes.Load("GameScene");
        knife.Test.Frames(2);
        Assert.Same(knife.Scene, GamePlayManager.instance.GameObject.Scene);
        Assert.False(GamePlayManager.instance.IsDestroyed);
        Assert.Same(knife.Scene, KnifeSoundManager.instance.GameObject.Scene);
    }

    [MethodImpl(MethodImplOptions.NoInlining)] // so no local of the test keeps the scene
    private static WeakReference<Scene> Leave(KnifeGame knife)
    {
        var scene = new WeakReference<Scene>(knife.Scene);
        knife.Game.Scenes.Load("01 Bubble Wrap");
        knife.Test.Frames(2);
        return scene;
    }
}
