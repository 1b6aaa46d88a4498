using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Stone Wall": click anywhere below the top bar to set a field stone of a random shape and build up a
/// dry-stone wall on the meadow. The bin takes back the last stone; R clears the wall.
/// </summary>
[SceneBuilder(Name)]
public static class StoneWallScene
{
    public const string Name = "Stone Wall";

    public static void Build(Scene scene)
    {
        FoodStage.Open(scene, StampArt.Field(), Color.Hex("#CFEAFF"));
        var wall = StampStage.Board<HBXXXEatScript1>(scene, "BG");
        var size = new Vector2(1.45f, 1.16f);
        StampStage.Template(scene, size, 2);
        wall.container = new Sprite[StampArt.StoneCount];
        for (int i = 0; i < wall.container.Length; i++) wall.container[i] = new Sprite(StampArt.Stone(i).Key, size);
        ToyStage.Sound(scene, HBXXXEatScript1.PlaceSoundName, Synth.StonePlace(), 0.8f);
        StampStage.HintAndBin(scene, wall, "Click to place stones");
    }
}
