using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.IconWriter;

/// <summary>
/// Writes the painted app icon into a folder: icons/hicolor/SIZExSIZE/apps/calmbox.png for each desktop size,
/// calmbox.ico for the Windows program and Calmbox.icns for the macOS bundle.
/// </summary>
public static class Program
{
    /// <summary>The sizes of the freedesktop icon theme's folders that the desktops look in.</summary>
    public static readonly int[] DesktopSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Calmbox.IconWriter OUTPUT_FOLDER");
            return 1;
        }
        string folder = args[0];
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in DesktopSizes.Append(1024))
        {
            var icon = ShellArt.AppIconAt(size);
            pngs[size] = PngWriter.Encode(icon.Width, icon.Height, icon.Rgba);
        }
        foreach (int size in DesktopSizes)
        {
            string dir = Path.Combine(folder, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, "calmbox.png"), pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(folder, "calmbox.ico"), IcoFile.Pack(IcoFile.Sizes.Select(s => (s, pngs[s]))));
        File.WriteAllBytes(Path.Combine(folder, "Calmbox.icns"), IcnsFile.Pack(pngs));
        Console.WriteLine($"Icons written to {folder}");
        return 0;
    }
}
