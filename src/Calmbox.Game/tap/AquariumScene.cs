/*
 * Builds the tank from back to front, then the fish from the Fish table, the feeding net, the
 * counter and the buttons. The objects are tied together partly by name: AquariumManager finds
 * "Net" and "FeedPart" through the scene when Feed is pressed, so renaming either silently drops
 * that part of the feeding. The manager also holds the fish container directly, and must exist
 * before the Feed button that takes its method as handler.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "11 Aquarium": a blue tank with sand, swaying weeds and rising bubbles, and fish that hover and bob; click a fish
/// to count it and send it off, or Feed them: the net comes down, sprinkles flakes the fish swim to and eat, and rises.
/// </summary>
[SceneBuilder(Name)]
public static class AquariumScene
{
    public const string Name = "11 Aquarium";

    /// <summary>
    /// The row's index matters as well as its contents: Build derives the object name, the sp value
    /// and the hover timing from it, so reordering rows changes how the fish move.
    /// </summary>
    private static readonly (Color Body, Color Fin, float Y, bool FromLeft, float Size)[] Fish =
    {
        (Color.Hex("#FF8C42"), Color.Hex("#FFD166"), 2.3f, true, 1.35f),
        (Color.Hex("#4CC9F0"), Color.Hex("#4361EE"), 0.9f, false, 1.2f),
        (Color.Hex("#F15BB5"), Color.Hex("#FEE440"), -0.4f, true, 1.05f),
        (Color.Hex("#9BE564"), Color.Hex("#2EC4B6"), -1.7f, false, 1.3f),
        (Color.Hex("#FFB5E8"), Color.Hex("#B28DFF"), 3.3f, false, 0.9f),
    };

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#1E6FA8"));
        camera.GameObject.AddComponent<AspectRatio>();
        var water = scene.Create("Water").At(0, 0, 20).AddComponent<SpriteRenderer>();
        water.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#7FD4F5"), Color.Hex("#1C5D99"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        water.SortingLayer = "Background";
        var sand = scene.Create("Sand").At(0, -4.3f, 5).AddComponent<SpriteRenderer>();
        sand.Sprite = new Sprite(AquariumArt.Sand().Key, new Vector2(7.2f, 1.8f));
        // Sorting orders form one stack across the methods: bubbles and even weeds 1, fish 2, odd
        // weeds 3, sand 4, flakes 5, net 6, counter pill 7. Keep new pieces within it, or they
        // will cover the wrong things.
        sand.SortingOrder = 4;
        Weeds(scene);
        Bubbles(scene);

        var container = scene.Create("FishContainer");
        for (int i = 0; i < Fish.Length; i++)
        {
            var (body, fin, y, fromLeft, size) = Fish[i];
            // The water is 7.2 wide, so its edge lies at 3.6. The largest fish is about 2.03 wide
            // and at x = 5 reaches in only to about 3.99, which keeps it off the water at first.
            float outside = fromLeft ? -5f : 5f;
            var fish = container.CreateChild($"Fish ({i})").At(outside, y);
            var sprite = fish.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(AquariumArt.Fish(body, fin).Key, new Vector2(1.5f, 1f) * size);
            // Facing in at x scale 1: a fish from the right is drawn facing left.
            sprite.FlipX = !fromLeft;
            sprite.SortingOrder = 2;
            // Slightly smaller than the picture, and scaled with it: the first fish is drawn 2.03
            // × 1.35 but has a box of 1.89 × 1.22.
            fish.AddComponent<BoxCollider>().Size = new Vector3(1.4f * size, 0.9f * size, 0.3f);
            var swim = fish.AddComponent<FishController>();
            swim.fp = outside;
            // The sign follows the side the fish starts on and the size cycles through three
            // steps, giving -0.3, 0.65, -1, 0.3 and 0.65 for the five rows.
            swim.sp = (fromLeft ? -1f : 1f) * (0.3f + 0.35f * (i % 3));
            // Period and phase both rise with the index, from 2.2 and 0 to 3.6 and 5.2, so no two
            // fish share a rhythm.
            var hover = fish.AddComponent<FishIdle>();
            (hover.Period, hover.Phase) = (2.2f + i * 0.35f, i * 1.3f);
        }
        var manager = scene.Create("AquariumManager").AddComponent<AquariumManager>();
        manager.FishContainer = container;

        // Waits at y 7.5, above the water's top edge at 5.2, until FeedTheFish tweens it down to 0
        // in one second.
        var net = scene.Create("Net").At(1.2f, 7.5f, -0.5f);
        var netSprite = net.AddComponent<SpriteRenderer>();
        netSprite.Sprite = new Sprite(AquariumArt.Net().Key, new Vector2(1.5f, 2.5f));
        netSprite.SortingOrder = 6;
        net.AddComponent<NetRises>();
        // As a child of the net the emitter travels with it, so the flakes come from just below
        // the net's middle wherever it is.
        Flakes(net.CreateChild("FeedPart").At(0, -0.75f));
        var splash = scene.Create("Wat").AddComponent<AudioSource>();
        splash.Clip = Synth.Splash();
        splash.Volume = 0.6f;
        ToyStage.Sound(scene, "Nibble", Synth.SoftPop(Synth.NoteFrequency(81)), 0.5f);
        Counter(scene);
        var canvas = Ui.CreateCanvas(scene).GameObject;
        var feed = ToyUi.Button(canvas, "Feed", UiAnchor.Bottom, new Vector2(0, 88), new Vector2(300, 100), Color.Hex("#1D6F8A"), manager.FeedTheFish,
            caption: "Feed", fontSize: 44f);
        var sprinkle = feed.GameObject.AddComponent<AudioSource>();
        (sprinkle.Clip, sprinkle.Volume) = (Synth.Rustle(), 0.8f);
        // These listeners join the FeedTheFish handler given to the button above, so one press
        // feeds, plays the rustle and reports the hint as done.
        feed.OnClick.AddListener(sprinkle.Play);
        feed.OnClick.AddListener(() => ToyHint.Done(scene));
        var hint = ToyUi.Label(ToyUi.Canvas(scene, "HintCanvas", 1), "Hint", "Tap a fish, or Feed them", UiAnchor.Bottom, new Vector2(0, 150), new Vector2(420, 44), 28, Color.White, bold: true);
        hint.OutlineColor = Color.Hex("#0E3F66");
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(canvas);
    }

    private static void Weeds(Scene scene)
    {
        var greens = new[] { Color.Hex("#3FA34D"), Color.Hex("#5CC46A"), Color.Hex("#2E8B57") };
        for (int i = 0; i < 6; i++)
        {
            var weed = scene.Create($"Weed ({i})").At(-3f + i * 1.2f + (i % 2) * 0.3f, -3.3f + (i % 3) * 0.15f, 3);
            var sprite = weed.AddComponent<SpriteRenderer>();
            // The last argument puts the pivot close to the weed's foot, so the swaying rotation
            // swings the tip while the root stays put.
            sprite.Sprite = new Sprite(AquariumArt.Weed(greens[i % 3]).Key, new Vector2(0.75f, 2f + (i % 3) * 0.4f), new Vector2(0.5f, 0.02f));
            // Alternating 1 and 3 around the fishes' 2 lets fish pass in front of even weeds and
            // behind odd ones.
            sprite.SortingOrder = i % 2 == 0 ? 1 : 3;
            var sway = weed.AddComponent<SinMove>();
            (sway.rotate, sway.amplitude, sway.period, sway.phase) = (true, 9f, 3f + i * 0.4f, i * 0.17f);
        }
    }

    private static void Bubbles(Scene scene)
    {
        var p = scene.Create("Bubbles").At(-2.2f, -3.6f, 2).AddComponent<ParticleSystem>();
        p.EmissionRate = 3f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 6f;
        p.StartSpeed = new FloatRange(0.7f, 1.2f);
        p.StartSize = new FloatRange(0.1f, 0.22f);
        // With the speeds above, a bubble travels between 0.7 × 6 = 4.2 and 1.2 × 8 = 9.6 units,
        // so some fade out mid-tank and others outlast the water's height.
        p.StartLifetime = new FloatRange(6f, 8f);
        p.StartColor = Color.White.WithAlpha(0.55f);
        p.EndColor = Color.White.WithAlpha(0.2f);
        p.SortingOrder = 1;
    }

    private static void Flakes(GameObject go)
    {
        var p = go.AddComponent<ParticleSystem>();
        // Stays idle until FeedTheFish calls Play. Without looping, one run emits for 2 seconds at
        // 25 a second, about 50 flakes.
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 2f;
        p.EmissionRate = 25f;
        p.Shape = ParticleShape.Circle;
        p.Radius = 0.5f;
        p.StartSpeed = new FloatRange(0.1f, 0.3f);
        p.StartSize = new FloatRange(0.07f, 0.13f);
        p.StartLifetime = new FloatRange(3f, 4f);
        p.GravityModifier = 0.04f;
        p.Drag = 0.5f;
        p.StartColors = new[] { Color.Hex("#E07A3F"), Color.Hex("#C4553A"), Color.Hex("#F2B05E") };
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingOrder = 5;
    }

    /// <summary>"TextMesh": a pill at the top whose first child is the count of fish sent off.</summary>
    private static void Counter(Scene scene)
    {
        var counter = scene.Create(FishController.CounterName).At(0.4f, 4.25f);
        // Created before the pill so that it is child 0, the place the count is expected; adding
        // another child ahead of it would break that.
        var label = counter.CreateChild("Count").AddComponent<TextLabel>();
        label.Text = "0";
        label.Size = 0.6f;
        label.Bold = true;
        label.Color = Color.Hex("#14406B");
        // The local z of 0.1 sets the pill slightly further back than the label, so the digits
        // stay in front.
        var pill = counter.CreateChild("Pill").At(0, 0, 0.1f).AddComponent<SpriteRenderer>();
        pill.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#E8F7FF"), 220, 96, 40).Key, new Vector2(2f, 0.9f));
        pill.SortingOrder = 7;
    }
}
