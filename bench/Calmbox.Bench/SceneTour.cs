using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// "tour [FRAMES] [FIRST] [LAST] [WxH]" opens the game's window (480x720 unless given) and runs each scene of the build in
/// turn through the game's own frame loop, FRAMES frames each (300 when not given, at least 300): 30 warm-up frames,
/// then idle frames up to frame 120, then scripted play (taps and drags all over the picture). For each scene it prints
/// the frame time (median and 99th percentile, idle and in play, the buffer swap included), the bytes the main thread
/// allocated per frame in play (also over only the frames that made no object and did not follow one that did: a spawning
/// toy's new objects allocate), the page faults per frame, the 99th percentile of a bare loop's frames in the same window
/// just after (what the machine's load adds) and the resident memory; at the end the scenes over 16.7 ms
/// and the process's memory after the last scene, with the window still open.
/// </summary>
public static class SceneTour
{
    private const int WarmFrames = 30, IdleUntil = 120, MinFrames = 300;
    private const double FrameBudgetMs = 1000.0 / 60.0;
    private const int BareFrameCount = 90;

    /// <summary>
    /// Frames of a bare raylib loop in the same window right after a scene (a cleared picture and a swap): on a shared
    /// machine their 99th percentile is the noise the scene's figures carry.
    /// </summary>
    private static FrameTimes BareFrames()
    {
        var times = new FrameTimes();
        for (int i = 0; i < BareFrameCount; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib_cs.Raylib.EndDrawing();
            times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    public static int Run(string[] args)
    {
        var numbers = args.Skip(1).Where(a => !a.Contains('x')).ToArray();
        string size = args.Skip(1).FirstOrDefault(a => a.Contains('x')) ?? "480x720";
        int frames = numbers.Length > 0 && int.TryParse(numbers[0], out int n) ? Math.Max(n, MinFrames) : MinFrames;
        var build = GameBuild.Create();
        int first = numbers.Length > 1 && int.TryParse(numbers[1], out int f) ? Math.Clamp(f, 0, build.Count - 1) : 0;
        int last = numbers.Length > 2 && int.TryParse(numbers[2], out int l) ? Math.Clamp(l, first, build.Count - 1) : build.Count - 1;

        Console.WriteLine($"Before the window: resident {ProcessMemory.Status("VmRSS"):0.0} MiB");
        using var window = GameWindow.Open(size, build.Entries[first].Name);
        if (window == null)
        {
            Console.Error.WriteLine("tour needs a display: xvfb-run -a dotnet run -c Release --project bench/Calmbox.Bench -- tour");
            return 2;
        }
        var game = window.Game;
        Console.WriteLine($"Window {size} open, first scene built: resident {ProcessMemory.Status("VmRSS"):0.0} MiB");
        Console.WriteLine($"{frames} frames a scene: idle {WarmFrames + 1}-{IdleUntil}, scripted play {IdleUntil + 1}-{frames}; ms a frame, buffer swap included");
        var over = new List<string>();
        var idle = new FrameTimes();
        var play = new FrameTimes();
        for (int index = first; index <= last; index++)
        {
            string name = build.Entries[index].Name;
            window.Load(name, PlayScript.Create(frames, IdleUntil + 1, seed: index));
            idle.Clear();
            play.Clear();
            long bytes = 0, quietBytes = 0, faults = 0;
            int quiet = 0, leftAt = 0;
            double leavingMs = 0;
            bool madeLastFrame = false;
            for (int frame = 1; frame <= frames; frame++)
            {
                int joined = game.ActiveScene?.JoinedCount ?? 0;
                long faultsBefore = frame > WarmFrames ? ProcessMemory.MinorFaults() : 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                double ms = window.Frame();
                long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (game.Scenes.ActiveName != name)
                {
                    // Play pressed its way into another scene: this frame built it, and what follows is not this scene's.
                    (leftAt, leavingMs) = (frame, ms);
                    break;
                }
                bool made = (game.ActiveScene?.JoinedCount ?? 0) > joined; // also when one object goes as another comes
                if (frame > WarmFrames) faults += ProcessMemory.MinorFaults() - faultsBefore;
                if (frame <= WarmFrames) continue;
                if (frame <= IdleUntil) idle.Add(ms);
                else
                {
                    play.Add(ms);
                    bytes += frameBytes;
                    if (!made && !madeLastFrame) (quiet, quietBytes) = (quiet + 1, quietBytes + frameBytes);
                }
                madeLastFrame = made;
            }
            var bare = BareFrames();
            double worst = Math.Max(idle.P99, play.P99);
            if (worst > FrameBudgetMs) over.Add($"{name} {worst:0.0}");
            Console.WriteLine($"{name,-22} idle {idle.Median,5:0.00} p99 {idle.P99,5:0.00} | play {play.Median,5:0.00} p99 {play.P99,5:0.00} max {Math.Max(idle.Max, play.Max),5:0.0} ms |" +
                $" {(double)bytes / Math.Max(play.Count, 1),5:0} B/frame ({(double)quietBytes / Math.Max(quiet, 1):0} in {quiet} quiet) |" +
                $" {(double)faults / Math.Max(idle.Count + play.Count, 1),4:0} faults/frame | bare p99 {bare.P99,5:0.00} | resident {ProcessMemory.Status("VmRSS"):0} MiB" +
                (leftAt > 0 ? $" (left for {game.Scenes.ActiveName} at frame {leftAt}, building it took that frame {leavingMs:0} ms; measured until then)" : ""));
        }
        Console.WriteLine($"Scenes with a p99 over {FrameBudgetMs:0.0} ms: {(over.Count == 0 ? "none" : string.Join(", ", over))}");
        // Read with the window still open, after the last scene: what a session of every toy needed at most.
        Console.WriteLine($"After {last - first + 1} scenes: peak resident {ProcessMemory.Status("VmHWM"):0.0} MiB, resident now {ProcessMemory.Status("VmRSS"):0.0} MiB" +
            $" (anonymous {ProcessMemory.Status("RssAnon"):0.0}, file-backed {ProcessMemory.Status("RssFile"):0.0}), proportional share {ProcessMemory.Proportional():0.0} MiB," +
            $" managed heap {ProcessMemory.Managed():0.0} MiB; system available {ProcessMemory.SystemAvailable():0} MiB");
        return 0;
    }
}
