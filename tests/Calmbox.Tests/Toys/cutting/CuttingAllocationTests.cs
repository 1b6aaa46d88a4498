/*
 * Checks that cutting and rubbing scenes, once settled, run frames and build their draw lists
 * without allocating. A test loads a scene, lets it settle, calls a local Frames function once,
 * then hands the same function to Allocations.Measure and expects zero. That first call matters:
 * lists that grow to their working size and code that runs for the first time would otherwise be
 * counted.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class CuttingAllocationTests
{
    public static TheoryData<string> Scenes => new()
    {
        TicTacToeScene.Name, SandCutScene.Name, BasketScene.Name, WaterRippleScene.Name, BeardScene.Name, GraterToyScene.Name, ShavingScene.Name, CleanWindowsScene.Name,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASteadyFrameAndItsDrawListAllocateNothing(string scene)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        // The pointer rests unpressed near a corner, so no toy is being touched while the scene
        // settles and is measured.
        t.PointerAt(new Vector2(2, 2), false);
        var list = new WorldDrawList();
        var commands = new List<UiDrawCommand>();
        t.Seconds(2f);
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                t.Step();
                list.Build(t.Scene);
                UiDrawList.Build(t.Scene, commands);
            }
        }
        Frames();
        Assert.Equal(0, Allocations.Measure(Frames));
    }

    [Fact]
    public void CutPiecesAndAHeldSwipeAllocateNothingOnceSettled()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(SandCutScene.Name);
        t.Frames(2);
        var cutter = t.Scene.FindObjectOfType<LinecastCutter>();
        cutter.LinecastCut(new Vector2(-3, 0.5f), new Vector2(3, -1.5f));
        // The second cut runs almost straight down across the first, so the sprite ends in at
        // least four pieces.
        cutter.LinecastCut(new Vector2(-0.2f, 3), new Vector2(0.3f, -3));
        Assert.True(t.Scene.FindObjectsOfType<SpriteMeshRenderer>().Count >= 4);
        t.Seconds(4f); // the pieces land and the crumbs die away
        var list = new WorldDrawList();
        t.PointerAt(new Vector2(60, 300), true);
        // Kept outside Frames so the finger goes on from where the warm-up stopped: x runs from 60
        // to 89 there and starts at 90 in the measured call. The remainder keeps x below 360.
        int k = 0;
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                t.PointerAt(new Vector2(60 + (k++ % 300), 300), true); // the blade line follows the finger
                t.Step();
                list.Build(t.Scene);
            }
        }
        Frames();
        Assert.Equal(0, Allocations.Measure(Frames));
    }
}
