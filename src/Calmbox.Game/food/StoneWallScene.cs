using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Stone Wall": click anywhere below the top bar to set a field stone of a random shape and build up a
/// dry-stone wall on the meadow. The wall is already begun, with a few stones waiting beside it and an outline
/// showing where the next one could go. The bin takes back the last stone; R clears the wall.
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
        BegunWall(scene, wall.container);
    }

    /// <summary>The first course and a bit of the second, laid; not the player's, so the bin leaves them.</summary>
    private static readonly (float X, float Y, int Stone)[] Laid =
    {
        (-2.6f, -2.7f, 0), (-1.3f, -2.75f, 3), (0f, -2.7f, 5), (1.3f, -2.75f, 1), (2.6f, -2.7f, 6), (-1.95f, -1.85f, 2), (-0.65f, -1.82f, 7),
    };

    /// <summary>Stones waiting on the grass in front, the top one rocking a little.</summary>
    private static readonly (float X, float Y, int Stone)[] Waiting = { (1.95f, -4.35f, 4), (2.75f, -4.4f, 2), (2.35f, -3.78f, 7) };

    public static readonly Vector2 NextStone = new(0.65f, -1.85f);

    private static void BegunWall(Scene scene, Sprite[] stones)
    {
        var footing = scene.Create(HBXXXEatScript1.FootingName);
        foreach (var (x, y, stone) in Laid) Stone(footing, x, y, stones[stone], 1f, 2);
        var pile = scene.Create("Waiting");
        SpriteRenderer top = null;
        foreach (var (x, y, stone) in Waiting) top = Stone(pile, x, y, stones[stone], 0.85f, 30);
        top.Transform.TweenLocalRotation(new Vector3(0f, 0f, 6f), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The outline goes with the hint at the first stone.
        var hint = scene.Find(StampToy.HintName);
        var outline = hint.CreateChild("Next").AddComponent<SpriteRenderer>();
        outline.Transform.Position = new Vector3(NextStone, 0f);
        outline.Sprite = new Sprite(StampArt.StoneOutline().Key, stones[0].WorldSize);
        outline.SortingOrder = 3;
        outline.Color = Color.White.WithAlpha(0.9f);
        outline.TweenAlpha(0.25f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static SpriteRenderer Stone(GameObject parent, float x, float y, Sprite sprite, float scale, int order)
    {
        var stone = parent.CreateChild("Stone").At(x, y);
        stone.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var picture = stone.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = order;
        return picture;
    }
}
