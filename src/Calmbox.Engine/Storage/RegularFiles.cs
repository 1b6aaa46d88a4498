using System.Runtime.InteropServices;

namespace Calmbox.Engine;

/// <summary>
/// Whether a path names an ordinary file. Opening a named pipe blocks until someone writes to it, and a
/// device or folder is no place for a setting, so files the game reads by itself are checked here first.
/// </summary>
public static class RegularFiles
{
    /// <summary>
    /// Null when <paramref name="path"/> is missing or an ordinary file (or a link to one); otherwise what it is
    /// instead, or which of its folders is a file.
    /// </summary>
    public static string Problem(string path)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        if (FileInPlaceOfFolder(path) is { } file) return $"\"{file}\" in its path is a file, not a folder";
        if (!File.Exists(path) || OperatingSystem.IsWindows()) return null;
        return UnixFileType(path) is { } type && type != RegularType ? "it is not an ordinary file (a pipe, device or socket)" : null;
    }

    /// <summary>The nearest existing folder of the path's, when it is a file instead: nothing could ever be saved under it.</summary>
    private static string FileInPlaceOfFolder(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        for (string folder = Path.GetDirectoryName(full); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder)) return null;
            if (File.Exists(folder)) return folder;
        }
        return null;
    }

    private const int TypeMask = 0xF000, RegularType = 0x8000;

    /// <summary>The S_IFMT bits of the file's mode, or null when they cannot be asked for.</summary>
    private static int? UnixFileType(string path)
    {
        // .NET has no public call for the file type. The runtime's own native shim, which ships with every
        // runtime, has a stat whose result starts with two ints: flags, then the mode. The buffer is kept
        // generous so a longer result in a later runtime still fits.
        var status = new byte[512];
        try
        {
            if (Stat(path, status) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToInt32(status, 4) & TypeMask;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
