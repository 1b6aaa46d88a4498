using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The snail race, the second variant of "MultiActivityScene": two snails in two garden lanes and a tap
/// button under each; the first over the finish line at the top wins.
/// </summary>
internal static class SnailRaceVariant
{
    /// <summary>
    /// A snail whose stored height begins at StartY gains 0.1 a tap, so the 74th tap is the first
    /// to find it past the 3.78 line: -3.5 + 73 x 0.1 = 3.8.
    /// </summary>
    public const float StartY = -3.5f, LaneX = 1.45f;

    public static void Build(GameObject variant)
    {
        var grass = variant.CreateChild("Garden").At(0, 0, 15).AddComponent<SpriteRenderer>();
        grass.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#D8F3B0"), Color.Hex("#8ACB6A"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        grass.SortingLayer = "Background";
        foreach (float x in new[] { -LaneX, LaneX })
        {
            var lane = variant.CreateChild("Lane").At(x, 0, 12).AddComponent<SpriteRenderer>();
            lane.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#E9D8B4"), 120, 600, 40).Key, new Vector2(1.5f, 8.8f));
            lane.SortingLayer = "Background";
            lane.SortingOrder = 1;
        }
        // Just above a winner's shell, where its head crosses: clear of the home button in the corner above.
        var finish = variant.CreateChild("FinishLine").At(0, SnailRaceScene.FinishLine + 0.2f, 5).AddComponent<SpriteRenderer>();
        finish.Sprite = new Sprite(ChaseArt.Finish().Key, new Vector2(4.2f, 0.36f));
        finish.SortingOrder = 1;

        var race = variant.AddComponent<SnailRaceScene>();
        Snail(variant, "snail1", -LaneX, Color.Hex("#FF7EB6"));
        Snail(variant, "snail2", LaneX, Color.Hex("#7E9BFF"));
        // Each player's button moves that player's snail: "op-2" (right) calls the step that moves "snail2".
        TapButton(variant, race, "op-1", -LaneX, Color.Hex("#FF7EB6"), nameof(SnailRaceScene.MoveForwardSnail2));
        TapButton(variant, race, "op-2", LaneX, Color.Hex("#7E9BFF"), nameof(SnailRaceScene.MoveForwardSnail1));

        var party = variant.CreateChild("ppobj").At(0, 1f);
        var confetti = party.CreateChild("Confetti");
        ConfettiBurst.Add(confetti, 1.5f, 80);
        confetti.SetActive(false);
    }

    private static void Snail(GameObject variant, string name, float x, Color shell)
    {
        var snail = variant.CreateChild(name).At(x, StartY);
        var sprite = snail.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(ChaseArt.Snail(shell).Key, new Vector2(1.05f));
        sprite.SortingOrder = 4;
        snail.Transform.LocalRotation = Rotations.Z(90f); // crawling up the lane
        var wiggle = snail.AddComponent<SinMove>(); // waiting at the start, it wiggles, ready to go
        (wiggle.rotate, wiggle.amplitude, wiggle.period, wiggle.phase) = (true, 4f, 1.4f, x > 0 ? 0.5f : 0f);
    }

    private static void TapButton(GameObject variant, SnailRaceScene race, string name, float x, Color color, string message)
    {
        var go = variant.CreateChild(name).At(x, -4.45f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.Button(color).Key, new Vector2(1f));
        sprite.SortingOrder = 6;
        go.AddComponent<CircleCollider2D>().Radius = 0.45f;
        var button = go.AddComponent<UIButton>();
        button.targetObject = race.GameObject;
        button.targetMessage = message;
        button.highlightColor = Color.Hex("#F2F7FF");
        button.soundSource = go.AddComponent<AudioSource>();
        button.startSound = Synth.Slide();
    }
}
