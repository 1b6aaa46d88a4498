using System.Buffers.Binary;
using System.Text;

namespace Calmbox.IconWriter;

/// <summary>A macOS icon file: PNG pictures, each under the four-letter type Finder and the Dock look up by size.</summary>
public static class IcnsFile
{
    // (type, pixels): the plain sizes and the double-density ones ("@2x") that share a picture.
    private static readonly (string Type, int Size)[] Entries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>Packs the pictures by their size; every size the entries name must be there.</summary>
    public static byte[] Pack(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        using var stream = new MemoryStream();
        Header(stream, "icns", 8 + Entries.Sum(e => 8 + pngBySize[e.Size].Length));
        foreach (var (type, size) in Entries)
        {
            var png = pngBySize[size];
            Header(stream, type, 8 + png.Length);
            stream.Write(png);
        }
        return stream.ToArray();
    }

    private static void Header(Stream stream, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length); // big-endian, unlike .ico
        stream.Write(header);
    }
}
