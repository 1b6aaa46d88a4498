using BenchmarkDotNet.Running;

namespace Calmbox.Bench;

/// <summary>
/// "render [FRAMES]" runs the windowed render comparison, "tour [FRAMES] [FIRST] [LAST] [WxH]" runs the build's scenes in
/// the game's window with their frame times, allocation per frame and the peak memory, "keep [MINUTES] [WxH] [SCENE...]"
/// compares the first and the last minute of long play in the scenes that keep what the player makes, "sounds DIR" writes and measures every sound,
/// "capture [GIF]" measures keeping the moving picture (F9), "startup [RUNS] [GAME...]" times launching the game
/// against a bare window; anything
/// else goes to BenchmarkDotNet (for example --filter '*').
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderComparison.Run(args);
        if (args.Length > 0 && args[0] == "tour") return SceneTour.Run(args);
        if (args.Length > 0 && args[0] == "startup") return StartupReport.Run(args);
        if (args.Length > 0 && args[0] == "bare-window") return StartupReport.BareWindow();
        if (args.Length > 0 && args[0] == "keep") return KeptWorkReport.Run(args);
        if (args.Length > 0 && args[0] == "sounds") return SoundReport.Run(args);
        if (args.Length > 0 && args[0] == "capture") return CaptureReport.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
