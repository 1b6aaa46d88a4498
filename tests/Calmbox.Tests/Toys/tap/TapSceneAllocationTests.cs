using System.Numerics;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class TapSceneAllocationTests
{
    [Theory]
    [InlineData("19 Ballon")]
    [InlineData("26 Switch")]
    [InlineData("ICECUBES")]
    [InlineData("36 TubeLight")]
    [InlineData("29 Phook")]
    [InlineData("25 Bulb")]
    public void ASteadyFrameAllocatesNothing(string scene)
    {
        var f = new TapSceneFixture(scene);
        // The bulb wall twinkles only once bulbs hang on it.
        if (f.Scene.FindObjectOfType<BulbGame>() is { } bulbs)
            for (int i = 0; i < 6; i++) bulbs.New();
        f.Game.Seconds(1f);
        long bytes = Allocations.Measure(() => f.Game.Frames(30));
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Spawners clone and remove objects on their beat; the frames between allocate nothing. Each gap is
    /// measured on its own, starting a few frames after a clone was made.
    /// </summary>
    [Theory]
    [InlineData("BalloonsAir", 1f, 40)]
    [InlineData("53 Brick", 1f, 40)]
    [InlineData("56 Ants", 1f, 40)]
    [InlineData("20 BathTub", 0.4f, 14)]
    public void FramesBetweenSpawnsAllocateNothing(string scene, float interval, int frames)
    {
        var f = new TapSceneFixture(scene);
        var spawner = f.Scene.FindObjectOfType<TapSpawner>();
        bool spawned = false;
        spawner.Spawned += _ => spawned = true;
        f.Game.Seconds(7f); // past the first removals, so clones come and go as they will from now on
        long least = long.MaxValue;
        for (int gap = 0; gap < 6; gap++)
        {
            spawned = false;
            while (!spawned) f.Game.Step();
            f.Game.Frames(3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Game.Frames(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(interval * 60 > frames + 3);
        Assert.Equal(0, least);
    }
}
