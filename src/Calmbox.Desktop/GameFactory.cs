using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Desktop;

/// <summary>Creates the game for the command line's options and requests its first scene.</summary>
internal static class GameFactory
{
    public static Game Create(AppOptions options, out string error)
    {
        error = null;
        var game = new Game(GameBuild.Create(), OpenPreferences(options));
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
    /// them in memory, so scripted and CI runs never touch the player's progress.
    /// </summary>
    private static Preferences OpenPreferences(AppOptions options)
    {
        if (options.PrefsPath == null && options.Headless) return Preferences.InMemory();
        // The game's log does not exist yet; its lines go to the console all the same.
        return new Preferences(options.PrefsPath ?? Preferences.DefaultPath(), Console.WriteLine);
    }
}
