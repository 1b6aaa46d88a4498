using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "60 Butter": a wooden board of butter curls, each at a slight angle of its own. Sweeping over a curl
/// scoops it into a smear, softly and without the bubbles' jolt.
/// </summary>
[SceneBuilder(Name)]
public static class ButterScene
{
    public const string Name = BubbleWrapManager.ButterScene;
    public const int Columns = 4, Rows = 6;
    private const float CurlSize = 1.55f;

    public static void Build(Scene scene)
    {
        var look = new BubbleSheetScene.Look(
            Top: Color.Hex("#FFF4DF"), Bottom: Color.Hex("#F6CFA0"),
            Whole: new Sprite(ButterArt.Curl().Key, new Vector2(CurlSize)),
            Popped: new Sprite(ButterArt.Smear().Key, new Vector2(CurlSize)),
            Pop: Synth.Squish(), PopVolume: 0.55f,
            Shards: new[] { Color.Hex("#FFE9A6"), Color.Hex("#F7D57A"), Color.Hex("#FFF6D8") },
            ShardGravity: 0.9f, CounterInk: Color.Hex("#9A6424"), CounterPill: Color.Hex("#FFF6E2"));
        var sheet = BubbleSheetScene.Build(scene, look);

        var board = scene.Create("Board").At(0, -0.5f, 1f).AddComponent<SpriteRenderer>();
        board.Sprite = new Sprite(ButterArt.Board(300, 420).Key, new Vector2(6.3f, 8.8f));
        board.SortingOrder = -1;

        var random = new Random(73);
        // Close enough that a tilted curl at the end of a row stays clear of the board's rim.
        float stepX = 1.32f, stepY = 1.22f;
        var origin = new Vector2(-(Columns - 1) * stepX / 2f, -0.55f + (Rows - 1) * stepY / 2f);
        int index = 0;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var jitter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.22f;
                var at = origin + new Vector2(column * stepX, -row * stepY) + jitter;
                BubbleSheetScene.AddPiece(sheet, look, index++, at, new Vector2(1.2f, 0.75f), (random.NextSingle() - 0.5f) * 40f);
            }
        }
    }
}
