using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys;

/// <summary>
/// Every scene of the build, left alone after its first visit, allocates nothing in a steady frame (stepped
/// and its draw lists gathered, as the windowed game does). The scene is left running long enough for
/// whatever it spawns at the start to settle. A frame that makes a new object (a bubble rising in the bath, say)
/// may allocate it, and so may the next, where its members start and make their tweens; the frames between must not. Non-parallel, measured until two runs agree.
/// </summary>
[Collection("Process statics")]
public class EverySceneAllocationTests
{
    private const int FramesPerRun = 30;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameBuild.Create().Entries) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyFramesAllocateNothing(string scene)
    {
        var t = ShellGame.Create();
        var list = new WorldDrawList();
        var commands = new List<UiDrawCommand>();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                t.Step();
                list.Build(t.Scene);
                UiDrawList.Build(t.Scene, commands);
            }
        }
        for (int visit = 0; visit < 2; visit++)
        {
            t.Game.Scenes.Load(scene);
            Frames(scene == "LoadingScene" ? 20 : 240);
        }
        string showing = t.Game.Scenes.ActiveName;

        long bytes = Allocations.Smallest(() =>
        {
            long total = 0;
            bool madeLastFrame = false;
            for (int i = 0; i < FramesPerRun; i++)
            {
                int joined = t.Scene.JoinedCount;
                long before = GC.GetAllocatedBytesForCurrentThread();
                Frames(1);
                long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                bool made = t.Scene.JoinedCount > joined; // also when one object goes as another comes
                if (!made && !madeLastFrame) total += frameBytes;
                madeLastFrame = made;
            }
            return total;
        });

        Assert.True(bytes == 0, $"{bytes} bytes in {FramesPerRun} steady frames of \"{scene}\" (showing \"{showing}\")");
    }
}
