using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// Draws a sprite renderer as a textured quad at its world corners, so rotation, scale and flips come from
/// the transform. Sprites in a row go into one vertex buffer upload; <see cref="Finish"/> draws them.
/// </summary>
internal sealed class SpriteDrawer : IDisposable
{
    private readonly GpuTextures _textures;
    private readonly QuadBuffer _buffer = new();
    private uint _lastId;
    private Texture _lastTexture;
    private float _lastShrink;

    public SpriteDrawer(GpuTextures textures) => _textures = textures;

    /// <summary>The vertex buffer the sprites go into; other quads may join it between sprites, drawn in order.</summary>
    public QuadBuffer Buffer => _buffer;

    public void Draw(SpriteRenderer renderer, in ViewBasis view) => Draw(Look(renderer, view));

    /// <summary>Draws a look worked out by <see cref="Look"/>.</summary>
    public void Draw(in ItemLook l) =>
        _buffer.Add(l.Texture, l.BottomLeft, l.BottomRight, l.TopRight, l.TopLeft, l.U0, l.VTop, l.U1, l.VBottom, l.Tint);

    /// <summary>Draws at once through raylib's own batch, so a shader set with BeginShaderMode applies to it.</summary>
    public void DrawWithCurrentShader(SpriteRenderer renderer, in ViewBasis view)
    {
        var l = Look(renderer, view);
        QuadBatch.Draw(l.Texture, l.BottomLeft, l.BottomRight, l.TopRight, l.TopLeft, l.U0, l.VTop, l.U1, l.VBottom, l.Tint);
    }

    /// <summary>The sprite's quad as drawn now: its corners, the GPU copy of its picture at the size shown, its texture rectangle and tint.</summary>
    public ItemLook Look(SpriteRenderer renderer, in ViewBasis view)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        renderer.GetWorldCorners(c);
        var sprite = renderer.Sprite;
        var tint = renderer.Color;
        var texture = sprite.Texture;
        var region = sprite.Region;
        uint id;
        int version = 0;
        if (texture != null)
        {
            float pixelsPerUnit = view.PixelsPerUnit((c[0] + c[2]) * 0.5f);
            float shownWidth = Vector3.Distance(c[0], c[1]) * pixelsPerUnit, shownHeight = Vector3.Distance(c[0], c[3]) * pixelsPerUnit;
            var part = Vector2.Abs(region.Max - region.Min); // of the picture, on the quad
            float shrink = MathF.Min(texture.Width * part.X / shownWidth, texture.Height * part.Y / shownHeight);
            // Runs of one picture at one size (a sheet of bubbles) resolve once.
            if (texture != _lastTexture || shrink != _lastShrink)
            {
                _lastId = _textures.Resolve(texture, shrink).Id;
                (_lastTexture, _lastShrink) = (texture, shrink);
            }
            id = _lastId;
            version = texture.Version;
        }
        else
        {
            id = _textures.StandIn(sprite.TextureKey, out var standIn).Id;
            tint *= standIn;
        }
        float u0 = region.Min.X, u1 = region.Max.X, vTop = region.Min.Y, vBottom = region.Max.Y;
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (vTop, vBottom) = (vBottom, vTop);
        return new ItemLook
        {
            BottomLeft = c[0], BottomRight = c[1], TopRight = c[2], TopLeft = c[3],
            U0 = u0, VTop = vTop, U1 = u1, VBottom = vBottom,
            Texture = id, TextureVersion = version, Tint = tint.ToRaylib(),
        };
    }

    /// <summary>Forgets the last picture resolved, so the next frame checks every texture for changes again.</summary>
    public void BeginFrame() => _lastTexture = null;

    /// <summary>Draws the sprites added so far; call before drawing anything else.</summary>
    public void Finish() => _buffer.Flush();

    public void Dispose() => _buffer.Dispose();
}
