/*
 * Assembles the press from still scenery, a movable handle and hidden can templates, then wires
 * them into ASMRManager, which comes last because it needs all of these. The rod, plate, sounds
 * and dust are children of the handle, so moving that one object moves the whole ram. Sorting
 * orders run from the stand and pillars at 1 up through belt, can, rod, plate, head and dust to
 * the counter at 8.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"HydrolicPress": bright cans ride a belt under a hydraulic press; every click slams the ram down.</summary>
[SceneBuilder(Name)]
public static class HydraulicPressScene
{
    public const string Name = "HydrolicPress";
    /// <summary>
    /// Can, plate, stand and counter heights follow from this value, but the pillars and head use
    /// fixed heights and must be moved by hand if it changes.
    /// </summary>
    public const float BeltY = -2.2f;
    /// <summary>Where a can stands on the belt.</summary>
    public const float BeltTop = BeltY + 0.2f;
    public static readonly Vector2 CanSize = new(1.26f, 2.1f);
    /// <summary>
    /// The height also sets where the plate's face stops, so a flatter can lowers the ram with it.
    /// </summary>
    private static readonly Vector2 CrushedSize = new(1.9f, 0.86f);

    private static readonly Color[] CanColors = { Color.Hex("#E84A5F"), Color.Hex("#2EC4B6"), Color.Hex("#FF9F1C"), Color.Hex("#6A4CFF") };

    public static void Build(Scene scene)
    {
        ToyStage.Open(scene, Color.Hex("#F3F6FB"), Color.Hex("#B9C7DC"));

        Part(scene, "Stand", PressArt.Stand(), new Vector2(0, BeltY - 1.35f), new Vector2(4.4f, 2.7f), 1);
        Part(scene, "Belt", PressArt.Belt(), new Vector2(0, BeltY), new Vector2(7.6f, 0.55f), 2);
        Part(scene, "PillarLeft", PressArt.Steel(64, 512), new Vector2(-1.85f, 0.6f), new Vector2(0.45f, 5.6f), 1);
        Part(scene, "PillarRight", PressArt.Steel(64, 512), new Vector2(1.85f, 0.6f), new Vector2(0.45f, 5.6f), 1);
        Part(scene, "Head", PressArt.Steel(384, 200), new Vector2(0, 3.4f), new Vector2(4.3f, 2.0f), 6);

        // At its lowest (y 0) the plate's face meets a flattened can's top; at rest (y 2) it clears a standing can.
        float face = BeltTop + CrushedSize.Y;
        // With the belt top at -2.0, face is -2.0 + 0.86 = -1.14. Raised by 2 it sits at 0.86,
        // above a standing can's top at 0.1.
        var handle = scene.Create("Handle").At(0, ASMRManager.Up);
        // The rod is 2.8 tall, so its lower end lies at face + 0.55, tucked 0.1 behind the plate's
        // top edge at face + 0.65.
        var rod = handle.CreateChild("Rod").At(0, face + 1.95f, 0.1f).AddComponent<SpriteRenderer>();
        rod.Sprite = new Sprite(PressArt.Steel(64, 512).Key, new Vector2(0.5f, 2.8f));
        rod.SortingOrder = 4;
        // The pivot is a tenth of the way up a 0.65 tall picture, which is 0.065, so this offset
        // puts the plate's bottom edge exactly on face.
        var plate = handle.CreateChild("Plate").At(0, face + 0.065f).AddComponent<SpriteRenderer>();
        plate.Sprite = new Sprite(PressArt.Plate().Key, new Vector2(2.6f, 0.65f), new Vector2(0.5f, 0.1f));
        plate.SortingOrder = 5;
        handle.AddComponent<AudioSource>().Clip = Synth.Hiss();
        // Placed at the plate's face so the dust bursts from the point of contact. Its knock has
        // its own AudioSource, apart from the hiss and crunch, so the three clips can overlap.
        var impact = handle.CreateChild("Impact").At(0, face);
        impact.AddComponent<AudioSource>().Clip = Synth.Knock();
        Puff(impact.AddComponent<ParticleSystem>());
        var crunch = handle.CreateChild("Crunch").AddComponent<AudioSource>();
        crunch.Clip = Synth.Crunch();
        crunch.Volume = 0.9f;

        scene.Create("New");
        var templates = new GameObject[CanColors.Length];
        for (int i = 0; i < CanColors.Length; i++)
        {
            // Half the can's height above the belt top puts its base on the belt, centred at
            // -0.95. At x 4.4 it waits past the belt's right end, which is at 3.8.
            var can = scene.Create($"Can ({i})").At(4.4f, BeltTop + CanSize.Y / 2f);
            var sprite = can.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(PressArt.Can(CanColors[i]).Key, CanSize);
            sprite.SortingOrder = 3;
            var crushable = can.AddComponent<CrushableCan>();
            // The same index picks both pictures, so a can keeps its colour when flattened.
            crushable.CrushedPicture = PressArt.CrushedCan(CanColors[i]).Key;
            crushable.CrushedSize = CrushedSize;
            crushable.BeltTop = BeltTop;
            // Templates are switched off once set up, so they are not drawn at the belt's end
            // themselves.
            can.SetActive(false);
            templates[i] = can;
        }

        var counter = scene.Create("Counter").At(0, BeltY - 1.42f).AddComponent<TextLabel>();
        counter.Text = "0";
        counter.Size = 0.5f;
        counter.Bold = true;
        counter.Color = Color.Hex("#7CFFB0");
        counter.SortingOrder = 8;

        var manager = scene.Create("ASMRManager").AddComponent<ASMRManager>();
        manager.Handle = handle;
        manager.Can = templates;
        manager.Counter = counter;
        ToyHint.On(FoodStage.Hint(scene, "Click to press!", 3.4f).GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void Part(Scene scene, string name, Texture picture, Vector2 at, Vector2 size, int order)
    {
        var sprite = scene.Create(name).At(at.X, at.Y).AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(picture.Key, size);
        sprite.SortingOrder = order;
    }

    private static void Puff(ParticleSystem p)
    {
        // The effect stays idle until something plays it. With no looping and a zero emission
        // rate, a play gives a single burst of 18 particles.
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.1f;
        p.BurstCount = 18;
        p.EmissionRate = 0f;
        p.Shape = ParticleShape.Cone;
        p.Direction = Vector3.UnitX;
        p.ConeAngle = 180f;
        p.StartSpeed = new FloatRange(1.2f, 2.6f);
        p.StartSize = new FloatRange(0.2f, 0.4f);
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.SizeOverLife = 1.8f;
        p.Drag = 3f;
        p.StartColors = new[] { Color.White.WithAlpha(0.85f), Color.Hex("#E3E8F2") };
        // Fading to zero alpha lets the growing puffs thin out instead of vanishing at full
        // strength.
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingOrder = 7;
    }
}
