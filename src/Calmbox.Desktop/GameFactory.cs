using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Desktop;

/// <summary>Creates the game for the command line's options and requests its first scene.</summary>
internal static class GameFactory
{
    public static Game Create(AppOptions options, out string error)
    {
        var prefs = OpenPreferences(options, out error);
        if (prefs == null) return null;
        var game = new Game(GameBuild.Create(), prefs);
        game.Log.LineWritten += new ConsoleLogEcho(() => game.Time.RealTime).Write;
        GameBuild.Configure(game);
        var fit = Letterbox.Fit(options.Width, options.Height);
        game.Screen.Width = fit.Width;
        game.Screen.Height = fit.Height;

        var build = game.Scenes.Build;
        if (options.Scene == null) game.Scenes.Load(0);
        else if (build.IndexOf(options.Scene) >= 0) game.Scenes.Load(options.Scene);
        else if (GameBuild.Extras.TryGetValue(options.Scene, out var extra)) game.Scenes.LoadUnlisted(options.Scene, extra);
        else
        {
            var names = build.Entries.Select(e => e.Name).Concat(GameBuild.Extras.Keys);
            error = $"Unknown scene \"{options.Scene}\". Scenes: {string.Join(", ", names.Select(n => $"\"{n}\""))}.";
            return null;
        }
        return game;
    }

    /// <summary>
    /// The file given with --prefs, else the player's own file; headless runs without --prefs keep
    /// them in memory, so scripted and CI runs never touch the player's progress. The file is locked for
    /// the life of the process: a second game on it reads it but keeps its own changes in memory.
    /// A path that is a folder, pipe or device is an error.
    /// </summary>
    private static Preferences OpenPreferences(AppOptions options, out string error)
    {
        error = null;
        if (options.PrefsPath == null && options.Headless) return Preferences.InMemory();
        string path = options.PrefsPath ?? Preferences.DefaultPath();
        if (path == null)
        {
            Console.WriteLine("No home folder to keep preferences in: this run keeps them in memory");
            return Preferences.InMemory();
        }
        try
        {
            // The game's log does not exist yet; its lines go to the console all the same.
            return Preferences.OpenLocked(path, Console.WriteLine);
        }
        catch (IOException e)
        {
            error = e.Message;
            return null;
        }
    }
}
