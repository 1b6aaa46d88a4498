using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Magnet Scene": a steel tray of iron filings and pins. Holding the mouse brings a red horseshoe magnet
/// gliding after the cursor; filings near it are pulled in and gather bristling round its poles, and pins
/// stand tall, settling back as it moves on.
/// </summary>
[SceneBuilder(Name)]
public static class MagnetScene
{
    public const string Name = "Magnet Scene";
    public const string MagnetName = "Magnet", FilingsName = "Filings", PinsName = "Pins";
    public const int FilingCount = 90;

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#CFD8E8"));
        camera.GameObject.AddComponent<AspectRatio>();
        var backdrop = scene.Create("Backdrop").At(0, 0, 20).AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#F2F5FB"), Color.Hex("#B8C6DE"), 8, 256).Key, ToyStage.HalfView * 2.1f);
        backdrop.SortingLayer = "Background";
        var tray = scene.Create("Tray").At(0, -0.4f, 2).AddComponent<SpriteRenderer>();
        tray.Sprite = new Sprite(EffectorArt.Tray().Key, new Vector2(6.2f, 8.7f));
        tray.SortingOrder = -10;

        // The magnet's poles are its effector point, so its pivot sits at their tips.
        // It waits at the top of the tray, out of reach of the filings.
        var magnet = scene.Create(MagnetName).At(0f, 3.25f);
        var sprite = magnet.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(EffectorArt.Magnet().Key, new Vector2(1.7f), new Vector2(0.5f, 0.12f));
        sprite.SortingOrder = 100;
        magnet.AddComponent<MouseMove2D>().moveSpeed = 0.12f;
        var effector = magnet.AddComponent<EffectorVal>();
        (effector.EffectorDistance, effector.EffectorRecoverySpeed) = (1.4f, 8f);
        effector.FallOffCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f));

        var random = new Random(54);
        var filings = scene.Create(FilingsName);
        for (int i = 0; i < FilingCount; i++)
        {
            var at = new Vector2((random.NextSingle() - 0.5f) * 4.6f, -3.9f + random.NextSingle() * 5.2f);
            var filing = filings.CreateChild($"Filing ({i})").At(at.X, at.Y);
            filing.Transform.LocalRotation = Rotations.Z(random.NextSingle() * 180f);
            float size = 0.7f + random.NextSingle() * 0.6f;
            var look = filing.AddComponent<SpriteRenderer>();
            look.Sprite = new Sprite(EffectorArt.Filing().Key, new Vector2(0.32f, 0.16f) * size);
            look.SortingOrder = 10;
            // Loose iron on a flat tray: no fall, just the tray's grip slowing it.
            filing.AddComponent<CircleCollider2D>().Radius = 0.06f * size;
            var body = filing.AddComponent<Rigidbody2D>();
            (body.GravityScale, body.Drag, body.AngularDrag) = (0f, 5f, 5f);
        }
        var pull = magnet.AddComponent<MagnetPull>();
        pull.Filings = filings.Transform;
        TrayWalls(scene);

        var pins = scene.Create(PinsName);
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(-2.2f + (i % 7) * 0.73f + (random.NextSingle() - 0.5f) * 0.2f, i < 7 ? -1.6f : -3.4f);
            var pin = pins.CreateChild($"Pin ({i})").At(at.X, at.Y);
            pin.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
            var look = pin.AddComponent<SpriteRenderer>();
            look.Sprite = new Sprite(EffectorArt.Pin(i).Key, new Vector2(0.3f, 0.95f), new Vector2(0.5f, 0f));
            look.SortingOrder = 20 + (i < 7 ? 0 : 1);
        }
        var stand = pins.AddComponent<ObjectScaleEffectorDeformer>();
        stand.Effector = magnet;
        stand.ScaleY = 1f;

        var hum = scene.Create("Magnet Hum").AddComponent<AudioSource>();
        hum.Clip = Synth.Hum(2f);
        hum.Loop = true;
        hum.Volume = 0.5f;
        hum.GameObject.AddComponent<RandomSoundPlayer>().AudioCo = hum;

        ToyHint.On(FoodStage.Hint(scene, "Hold and drag the magnet", -4.55f).GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>The tray's rim, so pulled filings stay on its floor.</summary>
    private static void TrayWalls(Scene scene)
    {
        var (left, right, top, bottom) = (-2.52f, 2.52f, 3.4f, -4.12f);
        (string Name, Vector2 At, Vector2 Size)[] walls =
        {
            ("Rim Left", new(left - 0.25f, (top + bottom) / 2f), new(0.5f, top - bottom + 1f)),
            ("Rim Right", new(right + 0.25f, (top + bottom) / 2f), new(0.5f, top - bottom + 1f)),
            ("Rim Top", new(0f, top + 0.25f), new(right - left + 1f, 0.5f)),
            ("Rim Bottom", new(0f, bottom - 0.25f), new(right - left + 1f, 0.5f)),
        };
        foreach (var wall in walls) scene.Create(wall.Name).At(wall.At.X, wall.At.Y).AddComponent<BoxCollider2D>().Size = wall.Size;
    }
}
