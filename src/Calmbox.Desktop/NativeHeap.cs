using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. Software GL keeps textures in this process's C heap,
/// and the C library holds on to what they freed; after a scene's pictures are let go this returns it.
/// Does nothing where the C library has no such call (not glibc, not Linux).
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
