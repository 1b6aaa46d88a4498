/*
 * Exercises the texture cache with recipes that count their own runs, so that a hit, a wait for
 * another thread and a repainting can be told apart. Each test but one builds its own cache and so
 * shares no state; the sprite test has to go through the static TextureCache.Shared, where sprites
 * look. The threaded tests put their tasks in order with events and a barrier, and the recipes'
 * waits end after ten seconds.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Rendering;

public class TextureCacheTests
{
    [Fact]
    public void PaintsOnceAndReturnsTheSameInstance()
    {
        var cache = new TextureCache();
        int paints = 0;
        void Paint(TexturePainter p) { paints++; p.FillCircle(8, 8, 6, Color.Red); }

        var first = cache.GetOrCreate("dot", 16, 16, Paint);
        var second = cache.GetOrCreate("dot", 16, 16, Paint);

        Assert.Same(first, second);
        Assert.Equal(1, paints);
        // Pixel (8, 8) is at the circle's centre, so full alpha shows that the paint reached the
        // returned texture and not only that the recipe ran.
        Assert.Equal(1f, first.GetPixel(8, 8).A);
        Assert.True(cache.TryGet("dot", out var found) && ReferenceEquals(found, first));
    }

    [Fact]
    public void ClearForgetsTexturesSoTheyArePaintedAgain()
    {
        var cache = new TextureCache();
        int paints = 0;
        var first = cache.GetOrCreate("dot", 16, 16, _ => paints++);
        cache.Clear();
        Assert.False(cache.TryGet("dot", out _));
        Assert.NotSame(first, cache.GetOrCreate("dot", 16, 16, _ => paints++));
        Assert.Equal(2, paints);
        Assert.NotEqual(0, cache.Generation); // holders of the old instance can tell
    }

    [Fact]
    public async Task TwoThreadsAskingForOneKeyGetOnePainting()
    {
        var cache = new TextureCache();
        int paints = 0;
        using var painting = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var first = Task.Run(() => cache.GetOrCreate("dot", 8, 8, _ =>
        {
            Interlocked.Increment(ref paints);
            painting.Set();
            release.Wait(TimeSpan.FromSeconds(10));
        }));
        // Once this event is set the first task is inside its recipe, so the second request is
        // sure to meet an unfinished painting.
        Assert.True(painting.Wait(TimeSpan.FromSeconds(10)));
        var second = Task.Run(() => cache.GetOrCreate("dot", 8, 8, _ => Interlocked.Increment(ref paints)));
        // It waits for the painting under way rather than painting again.
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(100)));
        // Released any earlier, the first painting could end and let the second task finish before
        // the check above.
        release.Set();
        Assert.Same(await first, await second);
        Assert.Equal(1, paints);
    }

    [Fact]
    public async Task DifferentKeysPaintAtTheSameTimeAndAFailedPaintingCanBeTriedAgain()
    {
        var cache = new TextureCache();
        using var both = new Barrier(2);
        // Each recipe waits for the other to be painting too: painted one after the other, neither would return.
        var a = Task.Run(() => cache.GetOrCreate("a", 8, 8, _ => Assert.True(both.SignalAndWait(TimeSpan.FromSeconds(10)))));
        // SignalAndWait gives false on a timeout, so a cache that painted one key at a time would
        // fail the assertion inside a recipe, and WhenAll would pass that on.
        var b = Task.Run(() => cache.GetOrCreate("b", 8, 8, _ => Assert.True(both.SignalAndWait(TimeSpan.FromSeconds(10)))));
        await Task.WhenAll(a, b);

        // The recipe's own exception reaches the caller, and the key is left absent, so the next
        // request paints instead of finding a half-made texture.
        Assert.Throws<InvalidOperationException>(() => cache.GetOrCreate("broken", 8, 8, _ => throw new InvalidOperationException()));
        Assert.False(cache.TryGet("broken", out _));
        Assert.NotNull(cache.GetOrCreate("broken", 8, 8, _ => { }));
    }

    [Fact]
    public void AfterAReleaseAHeldTextureStaysTheSameAndAnUnheldOneIsPaintedAgainFromItsRecipe()
    {
        var cache = new TextureCache();
        int paints = 0;
        // This local is used again after the collections, which keeps the texture reachable
        // throughout them.
        var held = cache.GetOrCreate("held", 8, 8, _ => paints++);
        PaintUnheld(cache, () => paints++);
        for (int i = 0; i < TextureCache.KeepRounds; i++) cache.ReleaseUnused(); // recently asked for: nothing goes yet
        GC.Collect();
        Assert.Equal(2, cache.Count);
        // One round past KeepRounds, the cache no longer keeps the unheld texture alive by itself.
        cache.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, cache.GetOrCreate("held", 8, 8, _ => paints++));
        Assert.True(cache.TryGet("unheld", out var again)); // painted again, by the recipe it was made with
        // Three paintings: held once, unheld once, and unheld again after its release.
        Assert.Equal(3, paints);
        Assert.Equal(1f, again.GetPixel(4, 4).A);
        Assert.False(cache.TryGet("never", out _));
    }

    /// <summary>
    /// Kept out of line so that no reference to the returned texture lingers in the test's own
    /// stack frame, where it could survive GC.Collect and prevent the repainting.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void PaintUnheld(TextureCache cache, Action painted) =>
        cache.GetOrCreate("unheld", 8, 8, p =>
        {
            painted();
            p.FillCircle(4, 4, 3, Color.Red);
        });

    [Fact]
    public void ASpriteFindsItsTextureOncePainted()
    {
        // The shared cache outlives this test, so a fresh key keeps it clear of other users.
        var key = "test/sprite-texture/" + Guid.NewGuid();
        var sprite = new Sprite(key, System.Numerics.Vector2.One);
        Assert.Null(sprite.Texture);
        var painted = TextureCache.Shared.GetOrCreate(key, 4, 4, _ => { });
        // The sprite has already missed once, so this shows that a miss is not remembered.
        Assert.Same(painted, sprite.Texture);
    }

    [Fact]
    public void SameKeyAtAnotherSizeIsRejected()
    {
        var cache = new TextureCache();
        cache.GetOrCreate("dot", 16, 16, _ => { });
        // A key stands for one size: handing back the 16x16 texture here would give the caller the
        // wrong dimensions.
        Assert.Throws<ArgumentException>(() => cache.GetOrCreate("dot", 32, 32, _ => { }));
    }
}
