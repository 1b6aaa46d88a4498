using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Calmbox.Desktop;

/// <summary>Moves RGBA pixels (rows top to bottom) to the GPU as smooth, mipmapped textures.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D FromPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the texture size.");
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image); // copies the pixels
        }
        Smooth(ref texture);
        return texture;
    }

    /// <summary>Replaces the pixels of a texture of the same size.</summary>
    public static unsafe void Update(ref Texture2D texture, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* data = rgba) UpdateTexture(texture, data);
        Smooth(ref texture);
    }

    private static void Smooth(ref Texture2D texture)
    {
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
