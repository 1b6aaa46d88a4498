/*
 * Assembles the press from sprites and hands its moving parts to ASMRManager. The frame and belt
 * are fixed pictures, while the rod, plate and impact effect hang under one handle, so moving that
 * handle moves the whole ram. The cans are inactive templates, one per colour. Sorting orders
 * stack the picture from pillars (1) through belt, cans, rod, plate and head to the puff (7).
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"HydrolicPress": bright cans ride a belt under a hydraulic press; every click slams the ram down.</summary>
[SceneBuilder(Name)]
public static class HydraulicPressScene
{
    public const string Name = "HydrolicPress";
    public const float BeltY = -1.6f;

    private static readonly Color[] CanColors = { Color.Hex("#E84A5F"), Color.Hex("#2EC4B6"), Color.Hex("#FF9F1C"), Color.Hex("#6A4CFF") };

    public static void Build(Scene scene)
    {
        var camera = ToyStage.Open(scene, Color.Hex("#F3F6FB"), Color.Hex("#B9C7DC"));

        Part(scene, "Belt", PressArt.Belt(), new Vector2(0, BeltY), new Vector2(7.6f, 0.55f), 2);
        // The pillars' inner edges lie at 1.75 - 0.225 = 1.525 from the middle, which leaves room
        // for the plate, 1.3 to each side.
        Part(scene, "PillarLeft", PressArt.Steel(64, 512), new Vector2(-1.75f, 1.2f), new Vector2(0.45f, 5.6f), 1);
        Part(scene, "PillarRight", PressArt.Steel(64, 512), new Vector2(1.75f, 1.2f), new Vector2(0.45f, 5.6f), 1);
        Part(scene, "Head", PressArt.Steel(384, 200), new Vector2(0, 4.0f), new Vector2(3.9f, 2.2f), 6);

        var handle = scene.Create("Handle").At(0, ASMRManager.Up);
        var rod = handle.CreateChild("Rod").At(0, 1.6f, 0.1f).AddComponent<SpriteRenderer>();
        // With a centred sprite the rod reaches 1.6 + 1.65 = 3.25 above the handle, and the head's
        // lower edge is at 4.0 - 1.1 = 2.9. Its top end therefore stays hidden behind the head
        // while the handle is at -0.35 or higher; a deeper stroke needs a longer rod.
        rod.Sprite = new Sprite(PressArt.Steel(64, 512).Key, new Vector2(0.5f, 3.3f));
        rod.SortingOrder = 4;
        var plate = handle.CreateChild("Plate").At(0, 0).AddComponent<SpriteRenderer>();
        plate.Sprite = new Sprite(PressArt.Plate().Key, new Vector2(2.6f, 0.65f), new Vector2(0.5f, 0.1f));
        plate.SortingOrder = 5;
        handle.AddComponent<AudioSource>().Clip = Synth.Hiss();
        var impact = handle.CreateChild("Impact").At(0, -0.1f);
        // The knock has its own source on the child, apart from the hiss on the handle, so either
        // can play without replacing the other's clip.
        impact.AddComponent<AudioSource>().Clip = Synth.Knock();
        Puff(impact.AddComponent<ParticleSystem>());

        scene.Create("New");
        var templates = new GameObject[CanColors.Length];
        for (int i = 0; i < CanColors.Length; i++)
        {
            // The can's centre is at -0.65 and half its height is 0.665, so its base at -1.315
            // rests just on the belt's top edge at -1.325. Change the can's height and this offset
            // together.
            var can = scene.Create($"Can ({i})").At(4.2f, BeltY + 0.95f);
            var sprite = can.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(PressArt.Can(CanColors[i]).Key, new Vector2(0.8f, 1.33f));
            sprite.SortingOrder = 3;
            // Templates stay inactive so that they do not show in the scene themselves.
            can.SetActive(false);
            templates[i] = can;
        }
        var manager = scene.Create("ASMRManager").AddComponent<ASMRManager>();
        manager.Handle = handle;
        manager.Can = templates;
        var hint = scene.Create("Hint").At(0, -3.6f).AddComponent<TextLabel>();
        hint.Text = "Click to press!";
        hint.Size = 0.42f;
        hint.Bold = true;
        hint.Color = Color.Hex("#2B2440");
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
        // Stays idle until something calls Play; with no looping and a zero emission rate, each
        // play gives just the burst of 18.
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
        // Ends at zero alpha so the puffs fade out instead of vanishing abruptly.
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingOrder = 7;
    }
}
