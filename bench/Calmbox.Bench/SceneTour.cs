using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Toys;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Bench;

/// <summary>
/// "tour [FRAMES] [FIRST] [LAST]" opens a window and shows the scenes of the build in turn, FRAMES frames each
/// (90 when not given), stepped and drawn as the windowed game does. For each scene it prints the bytes
/// the main thread allocated per frame over the scene's last half of frames (and over those of them that made
/// no object and did not follow one that did: a spawning toy's new objects allocate), the resident memory and the
/// collector's committed heap, the page faults per measured frame, and at the end the
/// process's peak resident memory, so allocation in steady windowed frames and memory growth over a
/// tour show up in one run.
/// </summary>
public static class SceneTour
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n >= 2 ? n : 90;
        if (!Display.IsAvailable())
        {
            Console.Error.WriteLine("tour needs a display: xvfb-run -a dotnet run -c Release --project bench/Calmbox.Bench -- tour");
            return 2;
        }
        var game = new Game(GameBuild.Create(), Preferences.InMemory());
        GameBuild.Configure(game);
        var memory = new SceneMemory(); // as the windowed game does
        game.Scenes.SceneLoaded += _ => memory.SceneLoaded();
        game.Screen.Width = 480;
        game.Screen.Height = 720;
        int first = args.Length > 2 && int.TryParse(args[2], out int f) ? Math.Clamp(f, 0, game.Scenes.Build.Count - 1) : 0;
        int last = args.Length > 3 && int.TryParse(args[3], out int l) ? Math.Clamp(l, first, game.Scenes.Build.Count - 1) : game.Scenes.Build.Count - 1;

        Console.WriteLine($"Game created: resident {ResidentMegabytes("VmRSS")} MB");
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(480, 720, "Calmbox scene tour");
        memory.WindowOpened();
        Console.WriteLine($"Window open: resident {ResidentMegabytes("VmRSS")} MB");
        SetTargetFPS(0);
        try
        {
            var picture = new Letterbox(0, 0, 480, 720);
            using var fonts = new FontLibrary();
            using var world = new WorldRenderer(fonts);
            var ui = new UiRenderer(world.Textures, fonts);
            var services = new ServicesOverlay(fonts);
            var list = new WorldDrawList();
            var commands = new List<UiDrawCommand>();
            var recorder = new MovingPictureRecorder(); // F9's last seconds, kept as the windowed game keeps them
            void Frame()
            {
                game.Step(1f / 60f);
                list.Build(game.ActiveScene);
                UiDrawList.Build(game.ActiveScene, commands);
                world.PrepareMasks(list, picture.Width, picture.Height);
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                world.Draw(list, picture);
                ui.Draw(commands, picture);
                services.Draw(game, picture);
                recorder.Capture(picture);
                EndDrawing();
                memory.FrameDrawn();
            }

            Console.WriteLine($"Window and fonts open: resident {ResidentMegabytes("VmRSS")} MB");
            for (int index = first; index <= last; index++)
            {
                game.Scenes.Load(index);
                for (int i = 0; i < frames / 2; i++) Frame();
                int measured = frames - frames / 2, quiet = 0;
                long bytes = 0, quietBytes = 0;
                bool madeLastFrame = false;
                long faultsBefore = MinorFaults();
                for (int i = 0; i < measured; i++)
                {
                    int joined = game.ActiveScene?.JoinedCount ?? 0;
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    Frame();
                    long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    bool made = (game.ActiveScene?.JoinedCount ?? 0) > joined; // also when one object goes as another comes
                    bytes += frameBytes;
                    if (!made && !madeLastFrame) (quiet, quietBytes) = (quiet + 1, quietBytes + frameBytes);
                    madeLastFrame = made;
                }
                double faults = (double)(MinorFaults() - faultsBefore) / measured;
                Console.WriteLine($"{game.Scenes.Build.Entries[index].Name,-24} (showing {game.Scenes.ActiveName}): {(double)bytes / measured:0} B/frame" +
                    $" ({(double)quietBytes / Math.Max(quiet, 1):0} in {quiet} frames making no object), {faults:0} page faults/frame," +
                    $" resident {ResidentMegabytes("VmRSS")} MB, managed {ManagedMegabytes()} MB");
            }
            Console.WriteLine($"Peak resident memory: {ResidentMegabytes("VmHWM")} MB after {last - first + 1} scenes");
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Memory the collector has committed for the managed heap, in megabytes (the rest of resident memory is native: GL, raylib, the runtime).</summary>
    public static long ManagedMegabytes() => GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024);

    /// <summary>
    /// Minor page faults of the whole process so far (/proc/self/stat's tenth field; -1 elsewhere): memory handed
    /// back and touched again every frame would show up here.
    /// </summary>
    public static long MinorFaults()
    {
        const string path = "/proc/self/stat";
        if (!File.Exists(path)) return -1;
        var stat = File.ReadAllText(path);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' '); // the name in brackets may hold spaces
        return long.Parse(fields[7]);
    }

    /// <summary>A memory line of /proc/self/status (VmRSS now, VmHWM the peak) in megabytes; -1 where there is no such file.</summary>
    public static long ResidentMegabytes(string field)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path)) return -1;
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        return -1;
    }
}
