using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The objects every pop-the-sheet scene holds, by the names its components look up: camera and
/// backdrop, "BubbleWrapSheet" (pieces are added with <see cref="AddPiece"/>), "BubbleWrapManager",
/// the input object with <see cref="BubbleWrapScript"/>, "WrapParticles", "bubbleWrapspop", "chime",
/// the counter "TextMesh" and the home button.
/// </summary>
internal static class BubbleSheetScene
{
    /// <summary>The parts that differ from scene to scene.</summary>
    public sealed record Look(
        Color Top, Color Bottom, Sprite Whole, Sprite Popped, AudioClip Pop, float PopVolume,
        Color[] Shards, float ShardGravity, Color CounterInk, Color CounterPill);

    /// <summary>Builds the common objects and returns the empty sheet.</summary>
    public static GameObject Build(Scene scene, Look look)
    {
        TapToyScene.Room(scene, SpriteArt.Gradient(look.Top, look.Bottom, 8, 256), look.Bottom);

        var sheet = Parts(scene, look, null);
        TapToyScene.Home(scene);
        return sheet;
    }

    /// <summary>
    /// The sheet, its manager and input, burst, sounds and counter, under <paramref name="parent"/> (at the
    /// root when null), for a scene that brings its own camera; returns the empty sheet.
    /// </summary>
    public static GameObject Parts(Scene scene, Look look, GameObject parent)
    {
        var sheet = scene.Create(BubbleWrapManager.SheetName);
        var parts = new[]
        {
            sheet,
            scene.Create(BubbleWrapScript.ManagerName),
            scene.Create("BubbleWrapInput"),
            AddParticles(scene, look).GameObject,
            AddShards(scene).GameObject,
            AddAirRing(scene).GameObject,
            ToyStage.Sound(scene, BubbleWrapScript.PopSoundName, look.Pop, look.PopVolume).GameObject,
            ToyStage.Sound(scene, BubbleWrapManager.ChimeName, Synth.Chime(Synth.NoteFrequency(84)), 0.7f).GameObject,
            TapToyScene.Counter(scene, look.CounterInk, look.CounterPill),
        };
        parts[1].AddComponent<BubbleWrapManager>().Sprite1 = look.Whole;
        parts[2].AddComponent<BubbleWrapScript>().Sprite2 = look.Popped;
        if (parent != null) foreach (var part in parts) part.Transform.SetParent(parent.Transform);
        return sheet;
    }

    /// <summary>One poppable piece: the whole picture, a box collider the size of its body, the "Player" tag.</summary>
    public static GameObject AddPiece(GameObject sheet, Look look, int index, Vector2 at, Vector2 bodySize, float angle = 0f)
    {
        var piece = sheet.CreateChild($"Bubble ({index})").At(at.X, at.Y);
        piece.Tag = BubbleWrapScript.BubbleTag;
        piece.Transform.LocalRotation = Rotations.Z(angle);
        var sprite = piece.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Whole;
        sprite.SortingOrder = 1;
        piece.AddComponent<BoxCollider>().Size = new Vector3(bodySize, 0.2f);
        return piece;
    }

    /// <summary>Flakes of torn skin flung from every pop (the emitter above only follows a sweep).</summary>
    private static ParticleSystem AddShards(Scene scene)
    {
        var shards = TapToyScene.Burst(scene, BubbleWrapScript.ShardsName, new[] { Color.White }, 1.6f, 7, 4.2f, 0.26f);
        shards.TextureKey = BubbleWrapArt.Shard().Key;
        shards.StartSize = new FloatRange(0.24f, 0.42f);
        shards.SizeOverLife = 0.6f;
        shards.StartLifetime = new FloatRange(0.45f, 0.75f);
        shards.EndColor = Color.White.WithAlpha(0f);
        shards.MaxParticles = 120;
        return shards;
    }

    private static ParticleSystem AddAirRing(Scene scene)
    {
        var ring = ToyStage.Burst(scene.Create(BubbleWrapScript.AirRingName).AddComponent<ParticleSystem>(), 1,
            new FloatRange(0.24f, 0.24f), new FloatRange(0f, 0f), new FloatRange(0.8f, 0.8f), new[] { Color.White });
        ring.TextureKey = BubbleWrapArt.AirRing().Key;
        ring.Shape = ParticleShape.Circle;
        ring.Radius = 0f;
        ring.SizeOverLife = 1.9f;
        ring.MaxParticles = 16;
        return ring;
    }

    private static ParticleSystem AddParticles(Scene scene, Look look)
    {
        var burst = TapToyScene.Burst(scene, BubbleWrapScript.ParticlesName, look.Shards, look.ShardGravity, 12, 3.8f, 0.17f);
        // Short cycles keep trailing flecks behind a fast sweep, since a playing emitter is only moved.
        burst.EmissionRate = 40f;
        burst.Radius = 0.25f;
        burst.StartLifetime = new FloatRange(0.3f, 0.55f);
        burst.StartSpeed = new FloatRange(1.5f, 3.8f);
        burst.StartSize = new FloatRange(0.07f, 0.17f);
        return burst;
    }
}
