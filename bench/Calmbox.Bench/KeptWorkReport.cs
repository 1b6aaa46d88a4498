namespace Calmbox.Bench;

/// <summary>
/// "keep [MINUTES] [WxH] [SCENE...]": for the scenes that keep what the player makes (stickers, strokes, paint), plays
/// the same taps and drags for MINUTES minutes (10 unless given) and compares the windowed frame time at the end of the
/// first minute with that at the end of the last. Only the measured stretches are drawn: 60 frames to settle, then
/// 300 timed; the minutes between are played through the engine step alone (the same input, the same objects made,
/// just not drawn), so ten minutes of play take well under a minute.
/// </summary>
public static class KeptWorkReport
{
    private static readonly string[] KeepingScenes =
        ["55 Stickers", "32 PenPlay", "13 Scratchpad", "Paint", "PixelArtSimple", "47 Jam", "HotChocolate", "58 Lipstick", "59 Nails"];
    private const int FramesPerMinute = 3600, Settle = 60, Timed = 300;
    private const double Allowed = 1.2;

    public static int Run(string[] args)
    {
        int minutes = args.Length > 1 && int.TryParse(args[1], out int m) && m >= 2 ? m : 10;
        string size = args.Skip(1).FirstOrDefault(a => a.Contains('x') && char.IsDigit(a[0])) ?? "480x720";
        var scenes = args.Skip(1).Where(a => !int.TryParse(a, out _) && !(a.Contains('x') && char.IsDigit(a[0]))).ToArray();
        if (scenes.Length == 0) scenes = KeepingScenes;
        using var window = GameWindow.Open(size, scenes[0]);
        if (window == null)
        {
            Console.Error.WriteLine("keep needs a display: xvfb-run -a dotnet run -c Release --project bench/Calmbox.Bench -- keep");
            return 2;
        }
        Console.WriteLine($"{size}, {minutes} minutes of scripted taps and drags a scene; windowed ms a frame over {Timed} frames at the end of minute 1 and of minute {minutes}");
        int total = minutes * FramesPerMinute;
        foreach (var scene in scenes)
        {
            window.Load(scene, PlayScript.Create(total, firstInput: 2, seed: scene.Length));
            var steps = new FrameTimes();
            var first = Stretch(window, FramesPerMinute, steps);
            double stepFirst = steps.Median;
            int objectsFirst = window.Game.ActiveScene?.AllObjects.Count ?? 0;
            var last = Stretch(window, total, steps);
            int objectsLast = window.Game.ActiveScene?.AllObjects.Count ?? 0;
            double ratio = last.Median / first.Median;
            Console.WriteLine($"{scene,-16} minute 1: median {first.Median,5:0.00} mean {first.Mean,5:0.00} p99 {first.P99,5:0.00} ({objectsFirst} objects)" +
                $" | minute {minutes}: median {last.Median,5:0.00} mean {last.Mean,5:0.00} p99 {last.P99,5:0.00} ({objectsLast} objects)" +
                $" | {ratio:0.00}x {(ratio <= Allowed ? "ok" : $"over {Allowed}x")} | engine step alone {stepFirst:0.000} -> {steps.Median:0.000} ms");
        }
        return 0;
    }

    /// <summary>Steps on to <paramref name="end"/> - Timed - Settle undrawn, then draws the rest, timing the last Timed frames.</summary>
    private static FrameTimes Stretch(GameWindow window, int end, FrameTimes steps)
    {
        var times = new FrameTimes();
        steps.Clear();
        while (window.FrameNumber < end - Timed - Settle)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            window.StepOnly();
            if (window.FrameNumber > end - 2 * Timed - Settle) steps.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        while (window.FrameNumber < end)
        {
            double ms = window.Frame();
            if (window.FrameNumber > end - Timed) times.Add(ms);
        }
        return times;
    }
}
