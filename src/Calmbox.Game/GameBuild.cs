using System.Reflection;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The build list of the whole game: scene 0 the title, 1 the hub, then every other scene.</summary>
public static class GameBuild
{
    public const string TitleScene = "TitleScene";

    /// <summary>Scene names in build order. From 30 on the build number equals the toy number.</summary>
    public static readonly string[] SceneNames =
    {
        TitleScene, "FullScreenScrollSnap", "LoadingScene", "01 Bubble Wrap", "02 Toothgear", "04 Free Ball",
        "05 CleanWindows", "08 Xylophone", "11 Aquarium", "12 Windchime", "13 Scratchpad", "18 Fidget",
        "19 Ballon", "20 BathTub", "21 Drag the stone", "22RabbitEat", "23 TreeLeaves", "24 Grater", "25 Bulb",
        "26 Switch", "27 Ball", "28 Squishy", "Poking", "Stretching", "SMScene11stick", "29 Phook", "30 box",
        "31 Rocket", "SPACEExampleScene", "MultiActivityScene", "30 Lotus", "31 FlowerPlucking", "32 PenPlay",
        "33 MemmoryCards", "34 GrassCutter", "35 Mouse Click", "36 TubeLight", "SpiffyDemoScene", "BalloonsAir",
        "Corn", "SampleScene", "Making", "Seeds", "Stone Wall", "waterripple", "ICECUBES", "pianoScene",
        "45 volume", "51 Color Therapy", "colortharpy", "48 EGGScene", "47 Jam", "46 Cycle", "49 Eating",
        "Magnet Scene", "50 water", "52 shaving", "53 Brick", "54 Buttons", "55 Stickers", "56 Ants", "57 Stars",
        "IceCub", "HydrolicPress", "PixelArtSimple", "HotChocolate", "Paint", "GameScene", "Demo", "SoapCutting",
        "SpiffyDemoScene 1", "59 Nails", "58 Lipstick", "60 Butter", "SlimeSelection", "SMScene1",
    };

    public static BuildList Create()
    {
        var builders = FindBuilders();
        var build = new BuildList();
        foreach (var name in SceneNames)
            build.Add(name, builders.TryGetValue(name, out var b) ? b : PlaceholderScene.Build(name));
        return build;
    }

    /// <summary>
    /// Points a new game's services at this build's settings (the rate popup's store page), and gives a
    /// game started straight in a toy the back key that the title scene would have left behind.
    /// </summary>
    public static void Configure(Game game)
    {
        if (game.Services.RatePopup is RatePopupStandIn rate) rate.StorePage = BuildSettings.Current.StorePageUrl;
        KeyboardPlay.Configure(game);
        game.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex != 0 && game.Scenes.FindKept("BackKey") == null && scene.Find("BackKey") == null)
                scene.Create("BackKey").AddComponent<DoNotDest>();
        };
    }

    /// <summary>Scenes outside the build list, reachable from the command line (the engine demo).</summary>
    public static IReadOnlyDictionary<string, Action<Scene>> Extras => _extras ??= FindExtras();

    private static Dictionary<string, Action<Scene>> _extras;

    private static Dictionary<string, Action<Scene>> FindBuilders()
    {
        var map = new Dictionary<string, Action<Scene>>();
        foreach (var type in typeof(GameBuild).Assembly.GetTypes())
        {
            foreach (var attr in type.GetCustomAttributes<SceneBuilderAttribute>())
            {
                var method = type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, new[] { typeof(Scene) })
                             ?? throw new InvalidOperationException($"{type.Name} has no public static Build(Scene).");
                if (!map.TryAdd(attr.SceneName, method.CreateDelegate<Action<Scene>>()))
                    throw new InvalidOperationException($"Two builders for scene \"{attr.SceneName}\".");
            }
        }
        return map;
    }

    private static Dictionary<string, Action<Scene>> FindExtras()
    {
        var all = FindBuilders();
        return all.Where(kv => Array.IndexOf(SceneNames, kv.Key) < 0).ToDictionary(kv => kv.Key, kv => kv.Value);
    }
}
