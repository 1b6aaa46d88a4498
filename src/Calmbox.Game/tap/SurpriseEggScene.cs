/*
 * Builds the whole toy in one pass: backdrop, nest, six eggs, the manager that holds them, and the
 * button. Egg assembles one egg from shell, cap and surprise, then hands those parts to EggCrack
 * and JumpOver, which run the show later. The eggs all occupy one spot and are returned inactive,
 * so the picture starts without an egg until one is activated. The button reaches the manager's
 * ObjectsOpen by a message name.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "48 EGGScene": an egg rocks, knocks and cracks, its cap flying aside, and its surprise hops out with a sparkle;
/// the button brings another egg.
/// </summary>
[SceneBuilder(Name)]
public static class SurpriseEggScene
{
    public const string Name = "48 EGGScene";
    private static readonly Vector3 EggAt = new(0f, -1.4f, 0f);

    public static void Build(Scene scene)
    {
        // The egg chooser sets the 2:3 aspect itself.
        ToyStage.Open(scene, Color.Hex("#FFF8E6"), Color.Hex("#FFD9A8"), portrait: false);
        var nest = scene.Create("Nest").At(0, -2.9f, 2).AddComponent<SpriteRenderer>();
        nest.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#C98B4F"), 300, 90, 44).Key, new Vector2(4.2f, 1.2f));
        nest.SortingOrder = 3;

        // Each row pairs a surprise with its shell colour. The row count sizes the egg array, so a
        // new row is enough to add an egg.
        var surprises = new (Sprite Picture, Color Shell)[]
        {
            (new Sprite(EggArt.Chick().Key, new Vector2(1.7f)), Color.Hex("#FFFFFF")),
            (new Sprite(SpriteArt.Star(Color.Hex("#FFC93C")).Key, new Vector2(1.8f)), Color.Hex("#A0E7E5")),
            (new Sprite(SpriteArt.Heart(Color.Hex("#FF5C7A")).Key, new Vector2(1.7f)), Color.Hex("#FFD6E8")),
            (new Sprite(SpriteArt.Flower(Color.Hex("#C77DFF")).Key, new Vector2(1.8f)), Color.Hex("#E4F9C8")),
            (new Sprite(AquariumArt.Fish(Color.Hex("#4CC9F0"), Color.Hex("#4361EE")).Key, new Vector2(2f, 1.33f)), Color.Hex("#FFF1B5")),
            (new Sprite(SpriteArt.Balloon(Color.Hex("#FF8C42")).Key, new Vector2(1.4f, 1.96f)), Color.Hex("#D9D4FF")),
        };
        var manager = scene.Create("EggManager");
        var eggs = new GameObject[surprises.Length];
        for (int i = 0; i < surprises.Length; i++) eggs[i] = Egg(scene, i, surprises[i].Picture, surprises[i].Shell);
        manager.AddComponent<ObjectsOpen>().Open = eggs;

        var button = scene.Create("Button").At(0, -4.15f);
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#2F7A4F"), 300, 110, 50).Key, new Vector2(2.9f, 1.05f));
        sprite.SortingOrder = 6;
        var caption = button.CreateChild("Caption").At(0, 0.03f).AddComponent<TextLabel>();
        caption.Text = "New egg";
        caption.Size = 0.42f;
        caption.Bold = true;
        caption.Color = Color.White;
        button.AddComponent<BoxCollider>().Size = new Vector3(2.8f, 1f, 0.3f);
        // The target method is given as a string; nameof keeps it in step if Click is renamed.
        var ui = button.AddComponent<UIButton>();
        (ui.targetObject, ui.targetMessage) = (manager, nameof(ObjectsOpen.Click));
        ui.highlightColor = Color.Hex("#E8FFF0");
        button.AddComponent<AudioSource>().Clip = Synth.Pop(0.8f);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>One egg, whole until it cracks, with its surprise, which hops from inside the shell to above it.</summary>
    private static GameObject Egg(Scene scene, int index, Sprite surprise, Color shell)
    {
        var egg = scene.Create($"Egg ({index})").At(EggAt.X, EggAt.Y);
        var size = new Vector2(2.4f, 3.2f);
        // Shell and cap use the same size and neither has an offset, so the two pictures line up
        // as one whole egg.
        var bottom = egg.CreateChild("Shell").AddComponent<SpriteRenderer>();
        bottom.Sprite = new Sprite(EggArt.Bottom(shell).Key, size);
        bottom.SortingOrder = 4;
        var cap = egg.CreateChild("Cap");
        var capSprite = cap.AddComponent<SpriteRenderer>();
        capSprite.Sprite = new Sprite(EggArt.Cap(shell).Key, size);
        capSprite.SortingOrder = 4;

        // This is the place above the shell: the egg picture reaches 1.6 above its centre, so 2.3
        // clears it, while JumpFrom at 0.2 lies inside.
        var gift = egg.CreateChild("Surprise").At(0, 2.3f);
        var giftSprite = gift.AddComponent<SpriteRenderer>();
        giftSprite.Sprite = surprise;
        // One below the shell and cap, so they cover the surprise while it is inside.
        giftSprite.SortingOrder = 3;
        // The delay is derived from CrackAt, so the hop stays 0.05 behind the crack if that time
        // is changed.
        var hop = gift.AddComponent<JumpOver>();
        (hop.global, hop.local) = (false, true);
        (hop.JumpFrom, hop.fpower, hop.ijump, hop.time_, hop.delay) = (new Vector3(0, 0.2f, 0), 1.2f, 1, 0.6f, EggCrack.CrackAt + 0.05f);
        var sparkle = gift.CreateChild("Sparkle");
        hop.EndParticle = SparkleBurst.Add(sparkle, 0.6f, 26);
        hop.EndSound = sparkle.AddComponent<AudioSource>();
        // The remainder is taken before the doubling, so the notes run 84, 86, 88 and repeat: egg
        // 4 gives 4 % 3 = 1, hence 86.
        hop.EndSound.Clip = Synth.Chime(Synth.NoteFrequency(84 + index % 3 * 2));

        var crack = egg.AddComponent<EggCrack>();
        (crack.Cap, crack.CapAside, crack.CapTurn, crack.Surprise, crack.Hop) = (cap.Transform, new Vector3(1.9f, -0.9f, 0f), -38f, giftSprite, hop);
        // Knock sits on the egg and crunch on the cap, each with its own source, so neither has to
        // swap clips.
        crack.Knock = egg.AddComponent<AudioSource>();
        (crack.Knock.Clip, crack.Knock.Volume) = (Synth.Knock(), 0.6f);
        crack.Crack = cap.AddComponent<AudioSource>();
        crack.Crack.Clip = Synth.Crunch();
        egg.SetActive(false);
        return egg;
    }
}
