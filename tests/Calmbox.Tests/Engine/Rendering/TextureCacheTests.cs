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
    public void ASpriteFindsItsTextureOncePainted()
    {
        var key = "test/sprite-texture/" + Guid.NewGuid();
        var sprite = new Sprite(key, System.Numerics.Vector2.One);
        Assert.Null(sprite.Texture);
        var painted = TextureCache.Shared.GetOrCreate(key, 4, 4, _ => { });
        Assert.Same(painted, sprite.Texture);
    }

    [Fact]
    public void SameKeyAtAnotherSizeIsRejected()
    {
        var cache = new TextureCache();
        cache.GetOrCreate("dot", 16, 16, _ => { });
        Assert.Throws<ArgumentException>(() => cache.GetOrCreate("dot", 32, 32, _ => { }));
    }
}
