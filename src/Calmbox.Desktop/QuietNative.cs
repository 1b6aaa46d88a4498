using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Runs a native call with the sound libraries' chatter kept off the console: raylib's own log is switched off
/// and, on Linux and macOS, the process's standard error points at the null device for the duration (ALSA and
/// friends print there directly). The game then says in one line of its own what it found.
/// </summary>
internal static partial class QuietNative
{
    public static T Run<T>(Func<T> call)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        int saved = -1;
        try
        {
            saved = MuteStandardError();
            return call();
        }
        finally
        {
            if (saved >= 0) RestoreStandardError(saved);
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private const int StandardError = 2, WriteOnly = 1;

    private static int MuteStandardError()
    {
        if (OperatingSystem.IsWindows()) return -1;
        try
        {
            int saved = dup(StandardError);
            int nothing = open("/dev/null", WriteOnly);
            if (saved < 0 || nothing < 0) return -1;
            dup2(nothing, StandardError);
            close(nothing);
            return saved;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1; // no C library to ask: the chatter shows, nothing worse
        }
    }

    private static void RestoreStandardError(int saved)
    {
        dup2(saved, StandardError);
        close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int fd, int target);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
