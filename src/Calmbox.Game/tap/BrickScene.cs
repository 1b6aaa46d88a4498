using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"53 Brick": bricks keep tumbling down from the sky; tap one and it cracks apart in a puff of dust.</summary>
[SceneBuilder(Name)]
public static class BrickScene
{
    public const string Name = "53 Brick";
    private static readonly Vector2 Size = new(1.7f, 0.935f);

    public static void Build(Scene scene)
    {
        var templates = new GameObject[BrickArt.Colors.Length];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = SpawnToyScene.Template<Click>($"Brick ({i})",
                new Sprite(BrickArt.Brick(i).Key, Size), new Sprite(BrickArt.Cracked(i).Key, Size), Size * 0.9f);
        for (int i = 0; i < templates.Length; i++)
        {
            var spin = SpawnToyScene.Motion(templates[i], PresetTweenKind.Rotate, new Vector3(0f, 0f, i % 2 == 0 ? 90f : -90f), 2.5f + 0.4f * i, -1, LoopType.Incremental);
            (spin.Ease, spin.RotateMode) = (Ease.Linear, RotateMode.FastBeyond360); // a quarter turn a loop, on and on
        }
        var look = new SpawnToyScene.Look(BrickArt.Site(), Color.Hex("#FFE6C4"), Color.Hex("#8A3A1E"), Color.Hex("#FFF7EC"),
            Synth.Bricks(), 0.9f, [Color.Hex("#C9A27A"), Color.Hex("#E2C9A8"), Color.Hex("#B4472F")], 1.2f);
        SpawnToyScene.Build<BrickGame>(scene, look, templates, "Tap a brick to crack it");
    }
}
