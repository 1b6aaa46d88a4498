using System.Diagnostics;

namespace Calmbox.Desktop;

/// <summary>
/// With CALMBOX_STARTUP_TIMES=1 in the environment, prints how long after the process started each
/// stage of the start finished, ending with the first frame on screen. Silent otherwise.
/// </summary>
internal static class StartupClock
{
    private static readonly bool Enabled = Environment.GetEnvironmentVariable("CALMBOX_STARTUP_TIMES") == "1";
    private static readonly DateTime ProcessStart = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string stage)
    {
        if (!Enabled) return;
        Console.WriteLine($"Startup: {stage} at {(DateTime.UtcNow - ProcessStart).TotalMilliseconds:0} ms");
    }
}
