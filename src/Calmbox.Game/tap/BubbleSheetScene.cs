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
    /// <summary>Half the width and height of the 2:3 picture, in world units.</summary>
    public static readonly Vector2 HalfView = new(5f * AspectRatio.Portrait, 5f);

    /// <summary>The parts that differ from scene to scene.</summary>
    public sealed record Look(
        Color Top, Color Bottom, Sprite Whole, Sprite Popped, AudioClip Pop, float PopVolume,
        Color[] Shards, float ShardGravity, Color CounterInk, Color CounterPill);

    /// <summary>Builds the common objects and returns the empty sheet.</summary>
    public static GameObject Build(Scene scene, Look look)
    {
        var camera = ShellCamera.Create(scene, look.Bottom);
        camera.GameObject.AddComponent<AspectRatio>();
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(look.Top, look.Bottom, 8, 256).Key, HalfView * 2.1f);
        backdrop.SortingLayer = "Background";

        var sheet = Parts(scene, look, null);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
        return sheet;
    }

    /// <summary>
    /// The sheet, its manager and input, burst, sounds and counter, under <paramref name="parent"/> (at the
    /// root when null), for a scene that brings its own camera; returns the empty sheet.
    /// </summary>
    public static GameObject Parts(Scene scene, Look look, GameObject parent)
    {
        var sheet = Make(scene, parent, BubbleWrapManager.SheetName);
        Make(scene, parent, BubbleWrapScript.ManagerName).AddComponent<BubbleWrapManager>().Sprite1 = look.Whole;
        Make(scene, parent, "BubbleWrapInput").AddComponent<BubbleWrapScript>().Sprite2 = look.Popped;

        AddParticles(scene, parent, look);
        AddSound(scene, parent, BubbleWrapScript.PopSoundName, look.Pop, look.PopVolume);
        AddSound(scene, parent, BubbleWrapManager.ChimeName, Synth.Chime(Synth.NoteFrequency(84)), 0.7f);
        AddCounter(scene, parent, look.CounterInk, look.CounterPill);
        return sheet;
    }

    public static GameObject Make(Scene scene, GameObject parent, string name) => parent == null ? scene.Create(name) : parent.CreateChild(name);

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

    private static void AddParticles(Scene scene, GameObject parent, Look look)
    {
        var burst = Make(scene, parent, BubbleWrapScript.ParticlesName).AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        // Short cycles keep trailing flecks behind a fast sweep, since a playing emitter is only moved.
        burst.Duration = 0.2f;
        burst.EmissionRate = 40f;
        burst.BurstCount = 12;
        burst.Shape = ParticleShape.Circle;
        burst.Radius = 0.25f;
        burst.StartLifetime = new FloatRange(0.3f, 0.55f);
        burst.StartSpeed = new FloatRange(1.5f, 3.8f);
        burst.StartSize = new FloatRange(0.07f, 0.17f);
        burst.SizeOverLife = 0.3f;
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.AngularVelocity = new FloatRange(-360f, 360f);
        burst.GravityModifier = look.ShardGravity;
        burst.Drag = 2f;
        burst.StartColors = look.Shards;
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.SortingLayer = "Foreground";
    }

    private static void AddSound(Scene scene, GameObject parent, string name, AudioClip clip, float volume)
    {
        var source = Make(scene, parent, name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
    }

    /// <summary>"TextMesh": a soft pill at the top with the count label as its first child.</summary>
    private static void AddCounter(Scene scene, GameObject parent, Color ink, Color pillColor)
    {
        var counter = Make(scene, parent, BubbleWrapScript.CounterName).At(0.45f, HalfView.Y - 0.75f);
        var label = counter.CreateChild("Count").AddComponent<TextLabel>();
        label.Text = "0";
        label.Size = 0.62f;
        label.Bold = true;
        label.Color = ink;
        label.OutlineColor = Color.White.WithAlpha(0.85f);
        var pill = counter.CreateChild("Pill").At(0, 0, 0.1f).AddComponent<SpriteRenderer>();
        pill.Sprite = new Sprite(SpriteArt.RoundedPanel(pillColor, 220, 96, 40).Key, new Vector2(2.2f, 0.96f));
        pill.SortingOrder = 5; // above the pieces, below the label
    }
}
