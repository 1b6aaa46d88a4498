using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Toys.Knife;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys;

/// <summary>
/// Steady frames of the landed scenes allocate nothing: no label text rebuilt every frame, no tween made
/// per turn, no log line formatted anew. Frames are stepped and their draw lists gathered, as the windowed
/// game does. In the non-parallel collection, and measured until two runs agree, so other tests' garbage
/// collections cannot make it fail.
/// </summary>
[Collection("Process statics")]
public class SteadyFrameAllocationTests
{
    private const int FramesPerRun = 30;

    public static TheoryData<string> Scenes => new()
    {
        GameBuild.TitleScene, "FullScreenScrollSnap", "LoadingScene", "01 Bubble Wrap", "02 Toothgear", "28 Squishy",
        GamePlayManager.PlaySceneName,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyFramesAllocateNothing(string scene)
    {
        var t = scene == GamePlayManager.PlaySceneName ? KnifeGame.Start().Test : ShellGame.Create();
        var list = new WorldDrawList();
        var commands = new List<UiDrawCommand>();
        int frame = 0;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++, frame++)
            {
                if (scene == "28 Squishy") Swipe(t, frame);
                t.Step();
                list.Build(t.Scene);
                UiDrawList.Build(t.Scene, commands);
            }
        }
        // A first visit paints, synthesises and makes the texts it shows; the visit measured is a later one.
        for (int visit = 0; visit < 2; visit++)
        {
            t.Game.Scenes.Load(scene);
            frame = 0;
            Frames(scene == "LoadingScene" ? 20 : 240);
        }

        long bytes = Allocations.Measure(() => Frames(FramesPerRun));

        Assert.Equal(scene, t.Game.Scenes.ActiveName); // the loading bar is still filling
        Assert.True(bytes == 0, $"{bytes} bytes in {FramesPerRun} steady frames of \"{scene}\"");
    }

    /// <summary>A finger held low on the screen, sliding from side to side over whole pixels.</summary>
    private static void Swipe(TestGame t, int frame)
    {
        int phase = frame % 80;
        float x = 140 + (phase < 40 ? phase : 80 - phase) * 5;
        t.PointerAt(new Vector2(x, 200), true);
    }
}
