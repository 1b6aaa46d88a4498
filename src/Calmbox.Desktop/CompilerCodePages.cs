using System.Globalization;
using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>
/// Software GL carries a shader compiler (LLVM) whose code is about a third of the game's resident memory, yet it
/// only runs while a new shader variant is compiled. Once a scene is up, its pages are handed back to the system:
/// only read-only mappings of the library with no private dirty page, so what goes is an unchanged copy of the
/// file, and it comes back from the page cache the next time the compiler runs. Linux only; elsewhere, or where a
/// call fails, it does nothing.
/// </summary>
internal static partial class CompilerCodePages
{
    private const string Library = "/libLLVM";
    private const int DontNeed = 4; // MADV_DONTNEED: the next touch reads the page cache again
    private static bool _unavailable = !OperatingSystem.IsLinux();
    private static int _running;

    /// <summary>Hands the pages back on a worker (reading the memory map takes milliseconds); a call while one runs is dropped.</summary>
    public static void ReleaseSoon()
    {
        if (_unavailable || Interlocked.Exchange(ref _running, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                Release();
            }
            finally
            {
                Volatile.Write(ref _running, 0);
            }
        });
    }

    private static void Release()
    {
        try
        {
            foreach (var (start, length) in CleanReadOnlyRanges(File.ReadLines("/proc/self/smaps"), Library))
                madvise((nint)start, (nuint)length, DontNeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>
    /// The address ranges of the library's mappings in /proc/PID/smaps text that can be dropped without losing
    /// anything: not writable, and no page of them changed from the file (neither private nor shared dirty).
    /// </summary>
    internal static List<(ulong Start, ulong Length)> CleanReadOnlyRanges(IEnumerable<string> smaps, string library)
    {
        var ranges = new List<(ulong, ulong)>();
        (ulong start, ulong end) current = default;
        bool candidate = false, dirty = false;
        foreach (var line in smaps)
        {
            if (TryParseMapping(line, out var range, out bool readOnly, out string path))
            {
                Close();
                current = range;
                candidate = readOnly && path.Contains(library, StringComparison.Ordinal);
                dirty = false;
            }
            else if (candidate && (line.StartsWith("Private_Dirty:", StringComparison.Ordinal) || line.StartsWith("Shared_Dirty:", StringComparison.Ordinal)))
                dirty |= !line.AsSpan(line.IndexOf(':') + 1).Trim().StartsWith("0 ");
        }
        Close();
        return ranges;

        void Close()
        {
            if (candidate && !dirty) ranges.Add((current.start, current.end - current.start));
            candidate = false;
        }
    }

    /// <summary>A mapping's header line: "start-end perms offset dev inode [path]".</summary>
    private static bool TryParseMapping(string line, out (ulong Start, ulong End) range, out bool readOnly, out string path)
    {
        range = default;
        readOnly = false;
        path = "";
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5 || parts[1].Length != 4) return false;
        int dash = parts[0].IndexOf('-');
        if (dash < 0
            || !ulong.TryParse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
            return false;
        range = (start, end);
        readOnly = parts[1][1] != 'w';
        path = parts.Length > 5 ? parts[5].Trim() : "";
        return true;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int madvise(nint address, nuint length, int advice);
}
