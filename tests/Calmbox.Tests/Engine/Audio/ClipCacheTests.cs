using System.Runtime.CompilerServices;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

/// <summary>Clips not asked for over a few scene loads go once nothing holds them; held or recent ones keep their instance.</summary>
public class ClipCacheTests
{
    [Theory]
    [InlineData(ClipCache.KeepRounds, false, true)]      // recently asked for: the cache still holds it
    [InlineData(ClipCache.KeepRounds + 1, true, true)]   // old, but a sound source still holds it
    [InlineData(ClipCache.KeepRounds + 1, false, false)] // old and held by nobody: let go
    public void OldClipsGoOnceNothingHoldsThem(int releases, bool heldElsewhere, bool kept)
    {
        var cache = new ClipCache();
        var holder = AddClip(cache, "pop|1", heldElsewhere);

        for (int i = 0; i < releases; i++) cache.ReleaseUnused();
        Collect();

        var found = cache.Get("pop|1");
        Assert.Equal(kept, found != null);
        if (holder != null) Assert.Same(holder, found);
    }

    [Fact]
    public void AClipAskedForEveryRoundStays()
    {
        var cache = new ClipCache();
        AddClip(cache, "song|40", heldElsewhere: false);
        for (int i = 0; i < 3 * ClipCache.KeepRounds; i++)
        {
            cache.ReleaseUnused();
            Collect();
            Assert.NotNull(cache.Get("song|40"));
        }
    }

    [Fact]
    public void ASecondAddKeepsTheFirstClip()
    {
        var cache = new ClipCache();
        var first = new AudioClip("pop", new float[8]);
        Assert.Same(first, cache.Add("pop|1", first));
        Assert.Same(first, cache.Add("pop|1", new AudioClip("pop", new float[8])));
    }

    // Made out of line, so no local of the test keeps the clip alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static AudioClip AddClip(ClipCache cache, string key, bool heldElsewhere)
    {
        var clip = cache.Add(key, new AudioClip("clip", new float[4410]));
        return heldElsewhere ? clip : null;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
