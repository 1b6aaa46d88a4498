using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Calmbox.Desktop;

/// <summary>
/// Moves RGBA pixels (rows top to bottom) to the GPU as bilinear-filtered textures. Mipmaps are for
/// pictures drawn much smaller than their pixels (software GL pays for trilinear sampling on every pixel).
/// </summary>
internal static class TextureUpload
{
    public static unsafe Texture2D FromPixels(int width, int height, ReadOnlySpan<byte> rgba, bool mipmaps = false)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the texture size.");
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image); // copies the pixels
        }
        Smooth(ref texture, mipmaps);
        return texture;
    }

    /// <summary>
    /// As <see cref="FromPixels"/> with mipmaps, the smaller levels made here rather than by GL: software GL
    /// builds its mipmap pipeline on the first request (about 100 ms), which the start should not wait for.
    /// </summary>
    public static unsafe Texture2D FromPixelsWithOwnMipmaps(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the texture size.");
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = ImageCopy(new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            ImageMipmaps(&image);
            texture = LoadTextureFromImage(image); // copies the pixels and their levels
            UnloadImage(image);
        }
        Smooth(ref texture, mipmaps: false);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Replaces the pixels of a texture of the same size.</summary>
    public static unsafe void Update(ref Texture2D texture, ReadOnlySpan<byte> rgba, bool mipmaps)
    {
        fixed (byte* data = rgba) UpdateTexture(texture, data);
        if (mipmaps) Smooth(ref texture, true);
    }

    /// <summary>Adds mipmaps and trilinear filtering to a texture uploaded without them.</summary>
    public static void AddMipmaps(ref Texture2D texture) => Smooth(ref texture, true);

    private static void Smooth(ref Texture2D texture, bool mipmaps)
    {
        if (mipmaps) GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
