using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Bench;

/// <summary>
/// "startup [RUNS] [GAME...]": launches each game executable given (the plain Release build when none is) and a bare
/// raylib window, in turn, RUNS times each (5 unless given), and prints for each the time from launching the process
/// to its first frame on screen, as this process sees it (median and mean), and its ratio to the bare window's from
/// the same minutes. The game runs one frame of its title with its own preferences file in a temporary folder.
/// </summary>
public static class StartupReport
{
    private const string Shown = "first frame shown";

    public static int Run(string[] args)
    {
        int runs = args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 5;
        var games = args.Skip(1).Where(a => !int.TryParse(a, out _)).ToList();
        if (games.Count == 0) games.Add(Path.Combine("src", "Calmbox.Desktop", "bin", "Release", "net10.0", "Calmbox"));
        var missing = games.FirstOrDefault(g => !File.Exists(g));
        if (missing != null)
        {
            Console.Error.WriteLine($"No game at {missing}: build it first (dotnet build -c Release src/Calmbox.Desktop)");
            return 1;
        }
        string prefs = Path.Combine(Path.GetTempPath(), $"calmbox-startup-{Environment.ProcessId}.txt");
        var bare = new FrameTimes();
        var times = games.Select(_ => new FrameTimes()).ToArray();
        for (int run = 0; run < runs; run++)
        {
            bare.Add(Launch(Environment.ProcessPath, "bare-window"));
            for (int g = 0; g < games.Count; g++) times[g].Add(Launch(games[g], "--frames", "1", "--prefs", prefs));
        }
        File.Delete(prefs);
        Console.WriteLine($"From launch to the first frame on screen, {runs} alternating runs (ms):");
        Console.WriteLine($"  bare raylib window          median {bare.Median,4:0} mean {bare.Mean,4:0}");
        for (int g = 0; g < games.Count; g++)
            Console.WriteLine($"  {games[g],-27} median {times[g].Median,4:0} mean {times[g].Mean,4:0}  ({times[g].Median / bare.Median:0.00}x the bare window's median, {times[g].Mean / bare.Mean:0.00}x its mean)");
        return 0;
    }

    /// <summary>Milliseconds from starting the process to its line saying the first frame is shown.</summary>
    private static double Launch(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["CALMBOX_STARTUP_TIMES"] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double shown = double.NaN;
        string line;
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (double.IsNaN(shown) && line.Contains(Shown, StringComparison.Ordinal)) shown = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        if (double.IsNaN(shown)) throw new InvalidOperationException($"{program} never said \"{Shown}\" (exit code {process.ExitCode})");
        return shown;
    }

    /// <summary>"bare-window": what the game's start is compared with, a raylib window showing one cleared frame.</summary>
    public static int BareWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(480, 720, "bare window");
        BeginDrawing();
        ClearBackground(Color.SkyBlue);
        EndDrawing();
        Console.WriteLine($"Startup: {Shown}");
        CloseWindow();
        return 0;
    }
}
