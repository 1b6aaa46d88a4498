using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>
/// Code and read-only data of the big libraries, most of which only runs while something new is made: software
/// GL's shader compiler (LLVM, alone about a third of the game's resident memory) while a shader variant is
/// compiled, the runtime's JIT and much of its own library while a scene is built. Once a scene is up, their pages
/// are handed back to the system: only read-only mappings with no dirty page, so what goes is an unchanged copy of
/// the file, and what is still used comes back from the page cache on its next touch (a few page faults, once).
/// Linux only; elsewhere, or where a call fails, it does nothing.
/// </summary>
internal static partial class IdleCodePages
{
    private static readonly string[] Libraries =
        ["/libLLVM", "/swrast_dri.so", "/libclrjit.so", "/libcoreclr.so", "/System.Private.CoreLib.dll", "/libicu"];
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
            using var smaps = File.OpenRead("/proc/self/smaps");
            foreach (var (start, length) in CleanReadOnlyRanges(smaps, Libraries))
                madvise((nint)start, (nuint)length, DontNeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>
    /// The address ranges of the libraries' mappings in /proc/PID/smaps text that can be dropped without losing
    /// anything: not writable, and no page of them changed from the file (neither private nor shared dirty).
    /// Read in place, a line at a time: the map runs to thousands of lines, and strings for them would grow the
    /// very heap this is trying to keep small.
    /// </summary>
    internal static List<(ulong Start, ulong Length)> CleanReadOnlyRanges(Stream smaps, IReadOnlyList<string> libraries, int bufferSize = 1 << 16)
    {
        var ranges = new List<(ulong, ulong)>();
        var names = libraries.Select(System.Text.Encoding.ASCII.GetBytes).ToArray();
        (ulong Start, ulong End) current = default;
        bool candidate = false, dirty = false;
        var buffer = ArrayPool<byte>.Shared.Rent(bufferSize);
        try
        {
            int filled = 0;
            while (true)
            {
                int read = smaps.Read(buffer, filled, buffer.Length - filled);
                filled += read;
                int start = 0;
                for (int newline; (newline = Array.IndexOf(buffer, (byte)'\n', start, filled - start)) >= 0; start = newline + 1)
                    Line(buffer.AsSpan(start, newline - start));
                if (read == 0)
                {
                    if (start < filled) Line(buffer.AsSpan(start, filled - start));
                    break;
                }
                if (start == 0 && filled == buffer.Length) start = filled; // no line is this long; skip it rather than stall
                Buffer.BlockCopy(buffer, start, buffer, 0, filled - start);
                filled -= start;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        Close();
        return ranges;

        void Line(ReadOnlySpan<byte> line)
        {
            if (TryParseMapping(line, out var range, out bool readOnly, out var path))
            {
                Close();
                current = range;
                candidate = false;
                foreach (var n in names) candidate |= readOnly && path.IndexOf(n) >= 0;
                dirty = false;
            }
            else if (candidate && (line.StartsWith("Private_Dirty:"u8) || line.StartsWith("Shared_Dirty:"u8)))
                dirty |= !line[(line.IndexOf((byte)':') + 1)..].Trim((byte)' ').StartsWith("0 "u8);
        }

        void Close()
        {
            if (candidate && !dirty) ranges.Add((current.Start, current.End - current.Start));
            candidate = false;
        }
    }

    /// <summary>A mapping's header line: "start-end perms offset dev inode [path]".</summary>
    private static bool TryParseMapping(ReadOnlySpan<byte> line, out (ulong Start, ulong End) range, out bool readOnly, out ReadOnlySpan<byte> path)
    {
        range = default;
        readOnly = false;
        path = default;
        int dash = line.IndexOf((byte)'-'), space = line.IndexOf((byte)' ');
        if (dash <= 0 || space < dash || line.Length < space + 5 || line[space + 5] != (byte)' '
            || !Utf8Parser.TryParse(line[..dash], out ulong start, out int used, 'x') || used != dash
            || !Utf8Parser.TryParse(line[(dash + 1)..space], out ulong end, out used, 'x') || used != space - dash - 1)
            return false;
        range = (start, end);
        readOnly = line[space + 2] != (byte)'w';
        path = line[(space + 5)..];
        return true;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int madvise(nint address, nuint length, int advice);
}
