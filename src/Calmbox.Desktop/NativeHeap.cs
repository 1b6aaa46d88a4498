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

    // mallopt's parameters; the values: a buffer up to 16 MiB comes from the heap, and the heap's top is handed back
    // by itself only past 8 MiB free (Trim does it at each scene load).
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int HeapBufferLimit = 16 << 20, AutomaticTrimAbove = 8 << 20;

    /// <summary>
    /// Lets buffers that software GL takes and frees every frame (a painted texture's upload, several MiB) be
    /// reused from the heap: by default each came from a fresh mapping, or the heap's top was handed back after
    /// it, and every frame touched new pages (hundreds of page faults a frame, each a few microseconds).
    /// </summary>
    public static void KeepFrameBuffers()
    {
        if (_unavailable) return;
        try
        {
            mallopt(MmapThreshold, HeapBufferLimit);
            mallopt(TrimThreshold, AutomaticTrimAbove);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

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
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
