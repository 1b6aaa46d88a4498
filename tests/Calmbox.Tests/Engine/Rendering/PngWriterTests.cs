/*
 * Checks the PNG encoder byte by byte against the file format: signature, header chunk, pixel data
 * and end chunk. A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC,
 * and the fixed offsets below follow from that.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Rendering;

public class PngWriterTests
{
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void EncodesHeaderRowsAndEndChunk()
    {
        // Width and height differ, so swapping them in the header or the row loop would show.
        var t = new Texture("t", 2, 3);
        t.SetPixel(1, 0, new Color(1f, 0f, 0f, 0.5f));
        t.SetPixel(0, 2, Color.Blue);
        var png = PngWriter.Encode(t.Width, t.Height, t.Rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // 8 bits per channel and colour type 6, which is RGB with alpha.
        Assert.Equal(new byte[] { 8, 6 }, png[24..26]);
        // An empty IEND chunk always carries the same CRC.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);

        // The signature takes 8 bytes and the header chunk 4 + 4 + 13 + 4 = 25, so the data chunk
        // starts at 33.
        int idat = 8 + 25;
        Assert.Equal("IDAT", Encoding.ASCII.GetString(png, idat + 4, 4));
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(png, idat + 8, length), CompressionMode.Decompress)) z.CopyTo(inflated);
        var rows = inflated.ToArray();
        // Each row is one filter byte plus 2 pixels of 4 bytes, so 9 bytes, and 27 for the three
        // rows.
        Assert.Equal(3 * (1 + 2 * 4), rows.Length);
        for (int y = 0; y < 3; y++)
        {
            // Filter 0 means the row is stored unchanged, which is why it can be compared directly
            // with the texture's bytes, in the same row order.
            Assert.Equal(0, rows[y * 9]);
            Assert.Equal(t.Rgba.AsSpan(y * 8, 8).ToArray(), rows.AsSpan(y * 9 + 1, 8).ToArray());
        }
    }
}
