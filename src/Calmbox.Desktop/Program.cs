using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Entry point: parse the command line, then run the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
        var game = GameFactory.Create(options, out error, out bool inUse);
        if (game == null && inUse) return SecondGame.Refuse(options, error);
        if (game == null)
        {
            Console.Error.WriteLine($"Calmbox: {LogText.Safe(error)}");
            return 1;
        }

        return options.Headless
            ? HeadlessRunner.Run(game, options.Frames.Value, script)
            : new DesktopApp(game, options, script).Run();
    }
}
