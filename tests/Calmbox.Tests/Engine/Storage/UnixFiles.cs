using System.Runtime.InteropServices;

namespace Calmbox.Tests.Engine.Storage;

/// <summary>Makes the odd kinds of file a careless path can point at.</summary>
internal static class UnixFiles
{
    /// <summary>Creates a named pipe; false where there are none (Windows).</summary>
    public static bool TryMakePipe(string path) => !OperatingSystem.IsWindows() && MakeFifo(path, 0x1B6) == 0;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
