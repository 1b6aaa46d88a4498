using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "34 GrassCutter": a lawn of tall grass. Holding the mouse brings a push mower after the cursor; the grass
/// around it is cut short with a purr, clippings fly, and the mown trail slowly grows back; a count shows how much
/// is mown, and a lawn mown all over ends with a chime and an Again button. Mown lanes lie light or dark by the way the mower went, fading as the grass grows back. Letting go parks the mower at the foot of the lawn.
/// </summary>
[SceneBuilder(Name)]
public static class GrassCutterScene
{
    public const string Name = "34 GrassCutter";
    public const string LawnName = "Lawn", MowerName = "Mower";
    public const int Columns = 10, Rows = 15;
    /// <summary>How wide the mower stands in the world, and where it parks.</summary>
    public const float MowerSize = 1.9f;
    private static readonly Vector3 Park = new(1.7f, -3.95f, 0f);

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#4E9A48"));
        camera.GameObject.AddComponent<AspectRatio>();
        var ground = scene.Create("Ground").At(0, 0, 5).AddComponent<SpriteRenderer>();
        ground.Sprite = new Sprite(EffectorArt.Lawn().Key, ToyStage.HalfView * 2.1f);
        ground.SortingLayer = "Background";

        // The blade follows the finger and steps aside out of view on release; the mower you see rides on it
        // over the lawn and parks at the foot of it, side on, wholly in view.
        var mower = scene.Create(MowerName).At(Park.X + 10f, Park.Y);
        mower.AddComponent<FollowMouse1>().moveSpeed = 0.25f;
        MowerBody(scene, mower, Park);
        var stripes = LawnStripes.Over(scene, ToyStage.HalfView * 2.1f, mower.Transform);
        var blade = mower.AddComponent<EffectorVal>();
        // A reach a little beyond the mower itself, so the cut ring shows round it.
        (blade.EffectorDistance, blade.EffectorRecoverySpeed) = (1.3f, 4f);
        // From 0.15 under the blades to full height at the reach, staying short over most of it.
        blade.FallOffCurve = new AnimationCurve(new Keyframe(0f, 0.15f), new Keyframe(0.75f, 0.25f), new Keyframe(1f, 1f));

        var lawn = scene.Create(LawnName);
        var random = new Random(34);
        float stepX = 6.2f / Columns, stepY = 7.6f / Rows;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                float x = -3.1f + (column + 0.5f) * stepX + (random.NextSingle() - 0.5f) * 0.2f;
                float y = 3.5f - row * stepY + (random.NextSingle() - 0.5f) * 0.15f;
                var tuft = lawn.CreateChild($"Grass ({row * Columns + column})").At(x, y);
                tuft.Transform.LocalScale = new Vector3(0.9f + random.NextSingle() * 0.25f, 0.85f + random.NextSingle() * 0.3f, 1f);
                var sprite = tuft.AddComponent<SpriteRenderer>();
                sprite.Sprite = new Sprite(EffectorArt.GrassTuft(random.Next(3)).Key, new Vector2(0.55f, 1.1f), new Vector2(0.5f, 0f));
                sprite.SortingOrder = row; // rows nearer the bottom stand in front
            }
        }
        var mowing = lawn.AddComponent<ObjectScaleEffectorDeformer>();
        mowing.Effector = mower;
        mowing.UseAsMultiplier = true;
        (mowing.ScaleX, mowing.ScaleY, mowing.ScaleZ) = (1f, 1f, 1f);
        // The stripes fade as the grass over them grows back.
        var regrowth = lawn.AddComponent<GrassRegrowth>();
        (stripes.Seconds, regrowth.Stripes) = (regrowth.Seconds, stripes);
        var ui = ToyUi.Canvas(scene, "Progress", 1);
        var pill = ToyUi.Image(ui, "MownPill", UiAnchor.Top, new Vector2(0, -45), new Vector2(190, 48), Color.Hex("#1F4D2A").WithAlpha(0.7f), corner: 24);
        var progress = lawn.AddComponent<LawnProgress>();
        progress.Label = ToyUi.Label(pill.GameObject, "Mown", "Mown 0%", UiAnchor.Center, Vector2.Zero, new Vector2(190, 48), 26, Color.White, bold: true);
        progress.Canvas = ui;
        progress.Chime = ToyStage.Sound(scene, "LawnDone", Synth.Success(), 0.8f);

        var hum = scene.Create("Motor").AddComponent<AudioSource>();
        hum.Clip = Synth.MowerHum(2f);
        hum.Loop = true;
        hum.Volume = 0.7f;
        var motor = hum.GameObject.AddComponent<RandomSoundPlayer>();
        motor.AudioCo = hum;

        AddHint(scene, new Vector3(0.4f, -1.2f, 0));
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void MowerBody(Scene scene, GameObject blade, Vector3 park)
    {
        var body = scene.Create("MowerBody").At(park.X, park.Y);
        var sprite = body.AddComponent<SpriteRenderer>();
        // Its pivot is the deck's middle, where the blade turns, so the handle trails behind as it turns.
        float pivotY = 1f - EffectorArt.MowerDeckY / (float)EffectorArt.MowerPixels;
        sprite.Sprite = new Sprite(EffectorArt.Mower().Key, new Vector2(MowerSize), new Vector2(0.5f, pivotY));
        sprite.SortingOrder = 100;
        var clippings = body.CreateChild("Clippings").AddComponent<ParticleSystem>();
        (clippings.EmissionRate, clippings.Looping, clippings.PlayOnAwake) = (0f, true, true);
        (clippings.StartLifetime, clippings.StartSpeed, clippings.StartSize) = (new FloatRange(0.5f, 0.9f), new FloatRange(1.2f, 2.6f), new FloatRange(0.1f, 0.2f));
        (clippings.ConeAngle, clippings.Drag, clippings.GravityModifier) = (70f, 2.5f, 0.4f);
        (clippings.StartRotation, clippings.AngularVelocity) = (new FloatRange(0f, 360f), new FloatRange(-400f, 400f));
        clippings.StartColors = new[] { Color.Hex("#7CC96A"), Color.Hex("#A9DE7E"), Color.Hex("#4E9A48") };
        clippings.EndColor = Color.Hex("#A9DE7E").WithAlpha(0f);
        clippings.SortingOrder = 99;
        // Thrown out from under the deck to its right and back, as a side-discharge mower does.
        clippings.Direction = new Vector3(1f, -0.4f, 0f);
        // Puffs from the exhaust pipe on the deck's right front while the motor runs.
        var exhaust = body.CreateChild("Exhaust").At(0.33f, 0.23f).AddComponent<ParticleSystem>();
        (exhaust.EmissionRate, exhaust.Looping, exhaust.PlayOnAwake) = (0f, true, true);
        (exhaust.StartLifetime, exhaust.StartSpeed, exhaust.StartSize) = (new FloatRange(0.6f, 0.9f), new FloatRange(0.25f, 0.5f), new FloatRange(0.1f, 0.16f));
        (exhaust.ConeAngle, exhaust.Radius, exhaust.Drag, exhaust.SizeOverLife) = (30f, 0.02f, 1.5f, 2.6f);
        exhaust.Direction = new Vector3(0.6f, 1f, 0f);
        exhaust.StartColor = Color.Hex("#9AA3AD").WithAlpha(0.6f);
        exhaust.EndColor = Color.Hex("#D5DADF").WithAlpha(0f);
        exhaust.SortingOrder = 101;
        var rider = body.AddComponent<MowerBody>();
        (rider.Blade, rider.Park, rider.ParkHeading, rider.Clippings, rider.Exhaust) = (blade.Transform, park, 90f, clippings, exhaust);
    }

    /// <summary>The hint hand "hand", bobbing gently until the toy is first used.</summary>
    public static GameObject AddHint(Scene scene, Vector3 at)
    {
        var hand = scene.Create(FollowMouse1.HintName).At(at.X, at.Y);
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(EffectorArt.HintHand().Key, new Vector2(1f, 1.25f), new Vector2(0.4f, 0.85f));
        sprite.SortingOrder = 200;
        var bob = hand.AddComponent<PresetTween>();
        bob.Kind = PresetTweenKind.Scale;
        bob.To = new Vector3(0.85f);
        bob.Duration = 0.6f;
        bob.Loops = -1;
        bob.LoopType = LoopType.Yoyo;
        return hand;
    }
}
