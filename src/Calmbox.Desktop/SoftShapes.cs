using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>Small white textures drawn once at start: a rounded square with soft edges, a round dot and a soft blob.</summary>
internal sealed class SoftShapes : IDisposable
{
    private const int Size = 128;

    public SoftShapes()
    {
        RoundedSquare = Paint((x, y) =>
        {
            // Signed distance to a square with corner radius 0.25, in texture units.
            const float half = 0.5f, radius = 0.25f;
            float qx = MathF.Abs(x - 0.5f) - (half - radius), qy = MathF.Abs(y - 0.5f) - (half - radius);
            float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            return Math.Clamp(-d / 0.02f, 0f, 1f);
        });
        Disc = Paint((x, y) =>
        {
            float r = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f)) * 2f;
            return Math.Clamp((1f - r) / 0.12f, 0f, 1f);
        });
        Blob = Paint((x, y) =>
        {
            float r = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f)) * 2f;
            float a = Math.Clamp(1f - r, 0f, 1f);
            return a * a * (3f - 2f * a);
        });
    }

    public Texture2D RoundedSquare { get; }
    public Texture2D Blob { get; }

    /// <summary>A round dot with a slightly soft rim, for particles without a texture.</summary>
    public Texture2D Disc { get; }

    private static Texture2D Paint(Func<float, float, float> alpha)
    {
        var pixels = new RlColor[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = new RlColor((byte)255, (byte)255, (byte)255, ColorConvert.Byte(alpha((x + 0.5f) / Size, (y + 0.5f) / Size)));
        // Drawn at any size (stand-ins, shadows, dots), so these keep mipmaps.
        var texture = TextureUpload.FromPixelsWithOwnMipmaps(Size, Size, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
        return texture;
    }

    public void Dispose()
    {
        UnloadTexture(RoundedSquare);
        UnloadTexture(Blob);
        UnloadTexture(Disc);
    }
}
