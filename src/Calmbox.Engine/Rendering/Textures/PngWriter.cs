/*
 * Builds a complete PNG in memory from a texture's pixels, then writes it to disk in one call.
 * Encode emits the signature, then the header, compressed pixels and end marker through
 * WriteChunk, which frames each with its length and checksum. The checksum table is built once at
 * type initialisation and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Calmbox.Engine;

/// <summary>Minimal PNG encoder for RGBA8 pixels (row 0 at the top), for previews and screenshots.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, Texture texture) => File.WriteAllBytes(path, Encode(texture.Width, texture.Height, texture.Rgba));

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(Signature);

        // The last three bytes stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: truecolour with alpha
        WriteChunk(png, "IHDR", header);

        using var compressed = new MemoryStream();
        // Disposing this stream flushes its final block and checksum, so the buffer must not be
        // read before the block ends.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                // Each row carries its own filter byte, so a row 2 pixels wide feeds 9 bytes to
                // the compressor.
                zlib.WriteByte(0); // filter: none
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The checksum covers type and data but not the length, hence the joined array.
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typeAndData));
        png.Write(word);
    }

    internal static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, low bit first: 128 reaches 1 after seven, and the eighth yields
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
