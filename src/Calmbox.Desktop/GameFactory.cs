using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Desktop;

/// <summary>Creates the game for the command line's options and requests its first scene.</summary>
internal static class GameFactory
{
    /// <summary>The game, or null with the error; <paramref name="inUse"/> says the error is another game holding the preferences.</summary>
    public static Game Create(AppOptions options, out string error, out bool inUse)
    {
        StartupClock.Mark("runtime up");
        var prefs = OpenPreferences(options, out error, out inUse);
        StartupClock.Mark("preferences open");
        if (prefs == null) return null;
        var list = GameBuild.Create();
        StartupClock.Mark("build list made");
        var game = new Game(list, prefs);
        game.Log.LineWritten += new ConsoleLogEcho(() => game.Time.RealTime).Write;
        GameBuild.Configure(game);
        var fit = Letterbox.Fit(options.Width, options.Height);
        game.Screen.Width = fit.Width;
        game.Screen.Height = fit.Height;

        var build = game.Scenes.Build;
        if (options.Scene == null) game.Scenes.Load(0);
        else if (build.IndexOf(options.Scene) >= 0) ToyCatalogue.OpenNamed(game, options.Scene);
        else if (GameBuild.Extras.TryGetValue(options.Scene, out var extra)) game.Scenes.LoadUnlisted(options.Scene, extra);
        else
        {
            var names = build.Entries.Select(e => e.Name).Concat(GameBuild.Extras.Keys);
            error = $"Unknown scene {LogText.Quote(options.Scene)}. Scenes: {string.Join(", ", names.Select(n => $"\"{n}\""))}.";
            return null;
        }
        return game;
    }

    /// <summary>
    /// The file given with --prefs, else the player's own file; headless runs without --prefs keep
    /// them in memory, so scripted and CI runs never touch the player's progress. The file is locked for
    /// the life of the process. A second game on it (or one that cannot take its lock) does not run, so its
    /// progress can never be lost or saved over the first one's: <paramref name="inUse"/> says so.
    /// A path that is a folder, pipe or device is an error.
    /// </summary>
    private static Preferences OpenPreferences(AppOptions options, out string error, out bool inUse)
    {
        error = null;
        inUse = false;
        if (options.PrefsPath == null && options.Headless) return Preferences.InMemory();
        string path = options.PrefsPath ?? Preferences.DefaultPath();
        if (path == null)
        {
            ConsoleOutput.Standard.WriteLine("No home folder to keep preferences in: this run keeps them in memory");
            return Preferences.InMemory();
        }
        try
        {
            // The game's log does not exist yet; its lines go to the console all the same.
            var prefs = Preferences.OpenLocked(path, line => ConsoleOutput.Standard.WriteLine(LogText.Safe(line)));
            if (!prefs.IsReadOnly) return prefs;
            inUse = true;
            error = LogText.Safe($"Another Calmbox is using the preferences file \"{path}\".");
            return null;
        }
        catch (IOException e)
        {
            error = LogText.Safe(e.Message);
            return null;
        }
    }
}
