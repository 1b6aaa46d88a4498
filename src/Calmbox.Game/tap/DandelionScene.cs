using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "29 Phook": a dandelion clock in a meadow. Holding the button down blows softly; tapping a seed sends it
/// flying off to the upper right with a whoosh; when every seed is gone the dandelion is whole again.
/// </summary>
[SceneBuilder(Name)]
public static class DandelionScene
{
    public const string Name = "29 Phook";
    public const int Seeds = 12;
    public static readonly Vector2 HeadAt = new(0f, 1.3f);
    public const float SeedLength = 1.9f;

    public static void Build(Scene scene)
    {
        TapToyScene.Room(scene, DandelionArt.Meadow(), Color.Hex("#A7DDA3"));
        var stem = scene.Create("Stem").At(HeadAt.X, HeadAt.Y - 3.2f).AddComponent<SpriteRenderer>();
        stem.Sprite = new Sprite(DandelionArt.Stem().Key, new Vector2(2.1f, 6.3f));
        var head = scene.Create("Head").At(HeadAt.X, HeadAt.Y).AddComponent<SpriteRenderer>();
        head.Sprite = new Sprite(DandelionArt.Head().Key, new Vector2(1.2f));
        head.SortingOrder = 3;

        var seed = new Sprite(DandelionArt.Seed().Key, new Vector2(SeedLength / 3f, SeedLength), new Vector2(0.5f, 0.02f));
        for (int i = 0; i < Seeds; i++) AddSeed(scene, seed, i);

        scene.Create("Restart").AddComponent<Test>().Check = Seeds;
        ToyStage.Sound(scene, "Sound", Synth.Whoosh(), 0.7f);
        var blower = scene.Create("Blower");
        var breath = blower.AddComponent<AudioSource>();
        breath.Volume = 0.6f;
        var player = blower.AddComponent<RandomSoundPlayer>();
        player.AudioCo = breath;
        player.myClip = [Synth.Breath(0), Synth.Breath(1), Synth.Breath(2)];
        TapToyScene.Home(scene);
    }

    /// <summary>Seed <paramref name="index"/>, standing out from the head; its parachute is the part to tap.</summary>
    private static void AddSeed(Scene scene, Sprite picture, int index)
    {
        float angle = index * 360f / Seeds + 15f;
        var seed = scene.Create($"Seed ({index})").At(HeadAt.X, HeadAt.Y);
        seed.Transform.LocalRotation = Rotations.Z(angle - 90f);
        var sprite = seed.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = 2;
        var parachute = seed.AddComponent<BoxCollider2D>();
        parachute.Size = new Vector2(0.75f, 0.9f);
        parachute.Offset = new Vector2(0f, SeedLength * 0.72f);
        var button = seed.AddComponent<UIButton>();
        button.targetMessage = nameof(JumpOut.Jump);
        button.highlightColor = new Color(1f, 1f, 0.8f);
        seed.AddComponent<JumpOut>().FlyUpright = true;
    }
}
