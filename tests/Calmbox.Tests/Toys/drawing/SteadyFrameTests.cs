/*
 * Loads one toy scene per case from the real build, holds a pointer still over it and checks that
 * ten further frames allocate nothing.
 */
using System.Numerics;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

[Collection("Process statics")]
public class SteadyFrameTests
{
    public static TheoryData<string> Scenes => new()
    {
        ScratchpadScene.Name, PenPlayScene.Name, PixelArtScene.Name, PaintScene.Name, ColortharpyScene.Name,
        XylophoneScene.Name, PianoScene.Name, WindchimeScene.Name, VolumeScene.Name, ColorTherapyScene.Name,
        HotChocolateScene.Name, JamScene.Name, NailsScene.Name, LipstickScene.Name,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASteadyFrameAllocatesNothing(string scene)
    {
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(scene);
        game.PointerAt(new Vector2(240, 300), true);   // held still over the toy
        // These 240 frames run unmeasured, so allocations caused by loading or by the press itself
        // stay out of the count.
        game.Frames(240);

        Assert.Equal(0, Allocations.Measure(() => game.Frames(10)));
    }
}
