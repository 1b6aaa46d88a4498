using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The build list of the whole game: scene 0 the title, 1 the hub, then every other scene.</summary>
public static class GameBuild
{
    public static BuildList Create()
    {
        var build = new BuildList();
        build.Add("TitleScene", PlaceholderScene.Build("Calmbox"));
        return build;
    }

    /// <summary>Scenes outside the build list, reachable from the command line (the engine demo).</summary>
    public static IReadOnlyDictionary<string, Action<Scene>> Extras { get; } = new Dictionary<string, Action<Scene>>
    {
        [DemoScene.Name] = DemoScene.Build,
    };
}
