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
        game.Log.LineWritten += Console.WriteLine;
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

    private static Preferences OpenPreferences(AppOptions options)
    {
        // The file-backed store arrives separately; until then every run starts from empty preferences.
        if (options.PrefsPath != null) Console.WriteLine($"Preferences: {options.PrefsPath} is not read yet; keeping them in memory");
        return Preferences.InMemory();
    }
}
