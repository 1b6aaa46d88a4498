/*
 * Checks the icon painter and the icon writer program against each other and against the file
 * formats. One test compares two ways of painting the window icon pixel by pixel. The other runs
 * the program's Main into a temporary folder and reads back the PNG, ico and icns files byte by
 * byte, with PngSize reading the dimensions of each embedded image from its own header.
 */
using System.Buffers.Binary;
using System.Text;
using Calmbox.Engine;
using Calmbox.IconWriter;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Tools;

/// <summary>The desktop icon files: painted from the window icon's recipe, packed as Windows and macOS read them.</summary>
public class IconWriterTests
{
    [Fact]
    public void TheIconPaintedAtItsOwnSizeIsTheWindowIcon()
    {
        var window = ShellArt.AppIcon();
        var fresh = ShellArt.AppIconAt(ShellArt.AppIconSize);
        // Pixels that are fully clear in the window icon are skipped, so the colour stored under
        // them does not count.
        for (int y = 0; y < window.Height; y++)
        for (int x = 0; x < window.Width; x++)
            if (window.GetPixel(x, y).A > 0f) Assert.Equal(window.GetPixel(x, y), fresh.GetPixel(x, y));
    }

    [Fact]
    public void WritesEveryDesktopSizeAndTheWindowsAndMacIconFiles()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, Program.Main([folder.Path]));

        foreach (int size in Program.DesktopSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(folder.Path, "icons", "hicolor", $"{size}x{size}", "apps", "calmbox.png"));
            Assert.Equal((size, size), PngSize(png, 0));
        }

        var ico = File.ReadAllBytes(Path.Combine(folder.Path, "calmbox.ico"));
        Assert.Equal(new byte[] { 0, 0, 1, 0 }, ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IcoFile.Sizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width is one byte, which cannot hold 256, so the format writes that size as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(IcoFile.Sizes[i], size);
            Assert.True(offset + length <= ico.Length);
            Assert.Equal((size, size), PngSize(ico, offset));
        }

        var icns = File.ReadAllBytes(Path.Combine(folder.Path, "Calmbox.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new Dictionary<string, int>();
        // Each chunk is a four-letter type, a big-endian length and the data. The length includes
        // those 8 header bytes, so adding it lands on the next chunk.
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            sizes[Encoding.ASCII.GetString(icns, at, 4)] = PngSize(icns, at + 8).Width;
        Assert.Equal(16, sizes["icp4"]);
        Assert.Equal(512, sizes["ic09"]);
        Assert.Equal(1024, sizes["ic10"]); // 512 at double density
        Assert.Equal(64, sizes["ic12"]); // 32 at double density
    }

    private static (int Width, int Height) PngSize(byte[] data, int at)
    {
        // After the 8-byte signature come the first chunk's length and type, 4 bytes each, which
        // puts width at 16 and height at 20.
        Assert.Equal(0x89, data[at]);
        Assert.Equal("PNG", Encoding.ASCII.GetString(data, at + 1, 3));
        return (BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at + 16)), BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at + 20)));
    }
}
