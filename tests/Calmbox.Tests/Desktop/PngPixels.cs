/*
 * Turns the bytes of a PNG into plain samples, so a test can ask for the colour of one pixel. Read
 * walks the chunks, takes size and layout from IHDR, joins the IDAT bodies, inflates them and
 * hands the result to Unfilter. Unfilter rebuilds the rows from top to bottom, with Paeth for
 * filter type 4, and At then indexes the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Calmbox.Tests.Desktop;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA, non-interlaced PNG (what raylib writes), for checking screenshots.</summary>
internal sealed class PngPixels
{
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngPixels(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green, blue in 0..1 of the pixel at (x, y), y counted from the top.</summary>
    public (float R, float G, float B) At(int x, int y)
    {
        // Samples lie row after row without gaps: at width 10 with 4 channels, pixel (3, 2) starts
        // at (2 * 10 + 3) * 4 = 92. Alpha, if present, is skipped.
        int i = (y * Width + x) * _channels;
        return (_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f);
    }

    public static PngPixels Read(byte[] png)
    {
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split over several IDAT chunks, so their bodies are joined
        // before inflating.
        var data = new MemoryStream();
        // The first 8 bytes are the signature. Each chunk adds 12 bytes to its body: length, type
        // and checksum, 4 each.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new NotSupportedException("Only 8-bit, non-interlaced pictures.");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"Colour type {body[9]}.") };
            }
            else if (type == "IDAT") data.Write(body);
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride samples, hence the stride + 1.
            int filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var cur = output.AsSpan(y * stride, stride);
            var prev = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Left, above and upper-left bytes come from rebuilt output, so rows and bytes
                // must be handled in order; neighbours outside the picture count as 0.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                cur[i] = (byte)(line[i] + predicted);
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: for 10, 20, 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
