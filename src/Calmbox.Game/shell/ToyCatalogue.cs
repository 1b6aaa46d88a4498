using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The fixed table from toy number (0 to 73) to scene name, and the one routing that both the hub and
/// the loading screen use to open a toy.
/// </summary>
public static class ToyCatalogue
{
    public const string MultiActivityScene = "MultiActivityScene";

    /// <summary>Scene of each toy number. Rows 28 and 29 share one scene in two variants.</summary>
    public static readonly IReadOnlyList<string> Scenes =
    [
        "01 Bubble Wrap", "02 Toothgear", "04 Free Ball", "05 CleanWindows", "08 Xylophone",
        "11 Aquarium", "12 Windchime", "13 Scratchpad", "18 Fidget", "19 Ballon",
        "20 BathTub", "21 Drag the stone", "22RabbitEat", "23 TreeLeaves", "24 Grater",
        "25 Bulb", "26 Switch", "27 Ball", "28 Squishy", "Poking",
        "Stretching", "19 Ballon", "20 BathTub", "21 Drag the stone", "29 Phook",
        "30 box", "31 Rocket", "SPACEExampleScene", MultiActivityScene, MultiActivityScene,
        "30 Lotus", "31 FlowerPlucking", "32 PenPlay", "33 MemmoryCards", "34 GrassCutter",
        "35 Mouse Click", "36 TubeLight", "SpiffyDemoScene", "BalloonsAir", "Corn",
        "SampleScene", "Making", "Seeds", "Stone Wall", "waterripple",
        "ICECUBES", "pianoScene", "45 volume", "51 Color Therapy", "colortharpy",
        "48 EGGScene", "47 Jam", "46 Cycle", "49 Eating", "Magnet Scene",
        "50 water", "52 shaving", "53 Brick", "54 Buttons", "55 Stickers",
        "56 Ants", "57 Stars", "IceCub", "HydrolicPress", "PixelArtSimple",
        "HotChocolate", "Paint", "GameScene", "Demo", "SoapCutting",
        "SpiffyDemoScene 1", "59 Nails", "58 Lipstick", "60 Butter",
    ];

    public static bool IsToyNumber(int n) => n >= 0 && n < Scenes.Count;

    /// <summary>The scene a toy number opens, or null outside 0 to 73.</summary>
    public static string SceneOf(int n) => IsToyNumber(n) ? Scenes[n] : null;

    /// <summary>
    /// Opens toy n, replacing the current scene at the next frame. Toys 28 and 29 also tell the shared
    /// scene which variant to show; numbers outside the table do nothing.
    /// </summary>
    public static void Open(Game game, int n)
    {
        if (n is 28 or 29)
        {
            game.Scenes.Load(MultiActivityScene);
            GameManager.Instance.sceneMulti = n - 27;
            return;
        }
        if (IsToyNumber(n)) game.Scenes.Load(Scenes[n]);
    }

    /// <summary>
    /// Opens a scene of the build by its name, as the command line asks: the shared scene opens as its
    /// first toy, so it shows a toy rather than an empty field.
    /// </summary>
    public static void OpenNamed(Game game, string scene)
    {
        if (scene == MultiActivityScene) Open(game, 28);
        else game.Scenes.Load(scene);
    }
}
