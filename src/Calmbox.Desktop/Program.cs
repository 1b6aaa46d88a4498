using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Desktop;

/// <summary>Entry point: parse the command line, then run the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        var options = AppOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Calmbox: {LogText.Safe(error)}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 1;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Calmbox {AppVersion.Text}");
            return 0;
        }
        // Opening a window without a display crashes the process, so refuse before touching raylib.
        if (!options.Headless && Display.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return 2;
        }

        InputScript script = null;
        if (options.ScriptPath != null && (script = InputScript.Load(options.ScriptPath, out error)) == null)
        {
            Console.Error.WriteLine($"Calmbox: {LogText.Safe(error)}");
            return 1;
        }
        if (options.Seed is { } seed) GameRandom.SeedRun(seed); // before the first scene is built
        var game = GameFactory.Create(options, out error, out bool inUse);
        if (game == null && inUse) return SecondGame.Refuse(options, error);
        if (game == null)
        {
            Console.Error.WriteLine($"Calmbox: {LogText.Safe(error)}");
            return 1;
        }
        if (options.TraceSounds) SoundTrace.Attach(game, Console.Out);

        if (options.Headless) return HeadlessRunner.Run(game, options.Frames.Value, script);
        try
        {
            return new DesktopApp(game, options, script).Run();
        }
        catch (DllNotFoundException e) when (e.Message.Contains("raylib", StringComparison.OrdinalIgnoreCase))
        {
            // A build for a platform the raylib package has no library for (linux-arm64) needs the system's.
            Console.Error.WriteLine($"Calmbox: the window library raylib 5.5 could not be loaded ({e.Message}). " +
                "Install it (libraylib.so) or put it beside the program.");
            return 3;
        }
    }
}
