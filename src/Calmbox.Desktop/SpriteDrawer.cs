using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Draws a sprite renderer as a textured quad at its world corners, so rotation, scale and flips come from the transform.</summary>
internal sealed class SpriteDrawer
{
    private readonly GpuTextures _textures;

    public SpriteDrawer(GpuTextures textures) => _textures = textures;

    public void Draw(SpriteRenderer renderer)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        renderer.GetWorldCorners(c);
        var texture = _textures.Resolve(renderer.Sprite.TextureKey, out var standIn);
        var region = renderer.Sprite.Region;
        float u0 = region.Min.X, u1 = region.Max.X, vTop = region.Min.Y, vBottom = region.Max.Y;
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (vTop, vBottom) = (vBottom, vTop);
        QuadBatch.Draw(texture.Id, c[0], c[1], c[2], c[3], u0, vTop, u1, vBottom, (renderer.Color * standIn).ToRaylib());
    }
}
