/*
 * Checks that the listed scenes allocate no managed memory once they have settled, both idle with
 * their draw lists rebuilt and with a piece held. Each test opens a scene through FoodFixture,
 * runs it warm, then hands the same work to Allocations.Measure and expects 0.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class FoodAllocationTests
{
    public static TheoryData<string> Scenes => new()
    {
        EatingScene.Name, RabbitEatScene.Name, PokingScene.Name, CycleScene.Name, StoneWallScene.Name,
        StickersScene.Name, CornScene.Name, IceCubScene.Name, BoxStackScene.Name, SeedsScene.Name, MakingScene.Name, TreeLeavesScene.Name,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASteadyFrameAndItsDrawListAllocateNothing(string scene)
    {
        var f = new FoodFixture(scene);
        var list = new WorldDrawList();
        var commands = new List<UiDrawCommand>();
        f.Game.Seconds(2f); // hints settle, idle tweens loop
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                f.Game.Step();
                list.Build(f.Scene);
                UiDrawList.Build(f.Scene, commands);
            }
        }
        // This pass is not measured: it lets the reused lists grow to size and the code get
        // compiled, costs that would otherwise count against a steady frame.
        Frames();
        Assert.Equal(0, Allocations.Measure(Frames));
    }

    [Theory]
    [InlineData(CycleScene.Name, "handle")]
    [InlineData(RabbitEatScene.Name, "Lettuce")]
    public void HoldingAPieceStillAllocatesNothing(string scene, string piece)
    {
        var f = new FoodFixture(scene);
        f.Game.PointerAt(f.Game.ScreenOf(f.Find(piece).Transform.Position), true);
        // Keeps the pick-up itself out of the measurement, which covers only the holding.
        f.Game.Frames(30);
        Assert.Equal(0, Allocations.Measure(() => f.Game.Frames(30)));
        f.Game.Release();
    }
}
