using Calmbox.Desktop;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Bench;

/// <summary>The 480x720 window of the windowed benchmarks, unthrottled.</summary>
internal static class BenchWindow
{
    /// <summary>Opens it, or says how to get a display and returns false.</summary>
    public static bool Open(string command, string title)
    {
        if (!Display.IsAvailable())
        {
            Console.Error.WriteLine($"{command} needs a display: xvfb-run -a dotnet run -c Release --project bench/Calmbox.Bench -- {command}");
            return false;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(480, 720, title);
        SetTargetFPS(0);
        return true;
    }
}
