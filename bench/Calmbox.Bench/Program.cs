using BenchmarkDotNet.Running;

namespace Calmbox.Bench;

/// <summary>
/// "render [FRAMES]" runs the windowed render comparison, "tour [FRAMES] [FIRST] [LAST]" shows the build's scenes in a
/// window with their allocation per frame and the peak memory, "sounds DIR" writes and measures every sound,
/// "capture [GIF]" measures keeping the moving picture (F9); anything
/// else goes to BenchmarkDotNet (for example --filter '*').
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderComparison.Run(args);
        if (args.Length > 0 && args[0] == "tour") return SceneTour.Run(args);
        if (args.Length > 0 && args[0] == "sounds") return SoundReport.Run(args);
        if (args.Length > 0 && args[0] == "capture") return CaptureReport.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
