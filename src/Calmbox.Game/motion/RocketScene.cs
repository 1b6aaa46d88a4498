/*
 * Builds the rocket toy's scene in one pass: a camera whose sky travels with it, two cloud layers,
 * hills and pad fixed in the world, then the rocket, the hint and the home button. Nothing here
 * runs per frame; the components do the work, chiefly Rocket, whose public fields BuildRocket
 * fills with trail, flame, smoke, sounds and steering. Rocket takes its own and the camera's
 * starting positions as the places to return to, so moving either here also moves where a flight
 * ends.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"31 Rocket": a rocket on its pad under a day sky; hold to ignite, let go to launch, tilt to steer.</summary>
[SceneBuilder(Name)]
public static class RocketScene
{
    public const string Name = "31 Rocket";
    public static readonly Vector3 PadTop = new(0f, -2.35f, 0f);
    public const float SteerLimit = 2.2f;

    private static readonly Color SkyTop = Color.Hex("#5FA8E8"), SkyBottom = Color.Hex("#D6EEFF");

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, SkyBottom);
        camera.GameObject.AddComponent<AspectRatio>();
        // Hung under the camera, so it climbs along and still fills the view at the top of a
        // flight.
        var sky = camera.GameObject.CreateChild("Sky").At(0, 0, 30).AddComponent<SpriteRenderer>();
        sky.Sprite = new Sprite(SpriteArt.Gradient(SkyTop, SkyBottom, 8, 256).Key, new Vector2(7.2f, 10.4f));
        sky.SortingLayer = "Background";

        // The far layer keeps up with more of the camera's climb: when the camera rises 4 units,
        // the far clouds rise 3 and slip 1 down the view, while the near ones rise 1 and slip 3.
        CloudLayer(scene, "CloudsFar", 0.75f, 0.55f, 0.7f, -3);
        CloudLayer(scene, "CloudsNear", 0.25f, 0.95f, 1f, -1);

        var hills = scene.Create("Hills").At(0, -4.1f, 5).AddComponent<SpriteRenderer>();
        hills.Sprite = new Sprite(SkyArt.Hills(Color.Hex("#6CC46B")).Key, new Vector2(7.4f, 2.3f));
        hills.SortingOrder = 0;
        var pad = scene.Create("Pad").At(0, PadTop.Y - 1.05f, 1).AddComponent<SpriteRenderer>();
        pad.Sprite = new Sprite(SkyArt.Pad().Key, new Vector2(2.6f, 0.98f));
        pad.SortingOrder = 1;

        BuildRocket(scene);
        Hint(scene);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void BuildRocket(Scene scene)
    {
        var go = scene.Create("Rocket").At(PadTop.X, PadTop.Y + 0.05f);
        var body = go.AddComponent<SpriteRenderer>();
        body.Sprite = new Sprite(SkyArt.Rocket().Key, new Vector2(1.05f, 2.1f));
        body.SortingOrder = 4;
        var rocket = go.AddComponent<Rocket>();

        // Rides on the rocket. Rocket clears it when it goes back to the pad, or the jump down
        // would stay drawn as a streak.
        rocket.trail = Trail.AddTo(go.CreateChild("FlameTrail").At(0, -1.0f), 0.34f, Color.Hex("#FFE08A").WithAlpha(0.9f), Color.Hex("#FF7A45"), 30, 2);

        rocket.flame = Emitter(go.CreateChild("Flame").At(0, -1.0f), new[] { Color.Hex("#FFF3B0"), Color.Hex("#FFB347"), Color.Hex("#FF6B3D") },
            rate: 90f, speed: new FloatRange(2.5f, 4.5f), size: new FloatRange(0.16f, 0.32f), life: new FloatRange(0.25f, 0.45f), cone: 14f, order: 3);
        // Created in the scene and not under the rocket, so the smoke stays at the pad when the
        // rocket lifts off.
        rocket.smoke = Emitter(scene.Create("Smoke").At(PadTop.X, PadTop.Y - 0.95f), new[] { Color.Hex("#F4F4F8"), Color.Hex("#D9DCE6"), Color.Hex("#C3C7D4") },
            rate: 40f, speed: new FloatRange(0.6f, 1.8f), size: new FloatRange(0.35f, 0.7f), life: new FloatRange(0.8f, 1.4f), cone: 80f, order: 5);
        // Replaces Emitter's downward, shrinking defaults, so it has to come after that call:
        // smoke rises and swells.
        rocket.smoke.Direction = Vector3.UnitY;
        rocket.smoke.SizeOverLife = 2f;

        rocket.rumble = go.AddComponent<AudioSource>();
        rocket.rumble.Clip = Synth.Rumble(2f);
        // Rocket starts the rumble once at ignition and stops it when the flight ends, so it must
        // loop to last through a hold of any length.
        rocket.rumble.Loop = true;
        rocket.whoosh = go.CreateChild("Whoosh").AddComponent<AudioSource>();
        rocket.whoosh.Clip = Synth.Whoosh();

        // Rocket switches this off in Start and on again only for the flight.
        rocket.steering = go.AddComponent<AccelerationScript>();
        rocket.steering.speed = 6f;
        rocket.steering.maximum = SteerLimit;
        rocket.steering.minimum = -SteerLimit;
    }

    private static ParticleSystem Emitter(GameObject go, Color[] colors, float rate, FloatRange speed, FloatRange size, FloatRange life, float cone, int order)
    {
        var p = go.AddComponent<ParticleSystem>();
        // Both emitters wait for Rocket to call Play.
        p.PlayOnAwake = false;
        p.Looping = true;
        p.Duration = 1f;
        p.EmissionRate = rate;
        p.Shape = ParticleShape.Cone;
        p.Direction = -Vector3.UnitY;
        p.ConeAngle = cone;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartLifetime = life;
        p.SizeOverLife = 0.4f;
        p.Drag = 1.5f;
        p.StartColors = colors;
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingOrder = order;
        // Leaves headroom: the flame has about 90 x 0.45 = 41 particles alive at once, the smoke
        // about 40 x 1.4 = 56.
        p.MaxParticles = 160;
        return p;
    }

    /// <summary>A layer of clouds in three stacked tiles that wrap as the camera climbs.</summary>
    private static void CloudLayer(Scene scene, string name, float follow, float scale, float alpha, int order)
    {
        // Three tiles of 5 span 15 units, more than the 10.4 high sky. A tile over 7.5 from the
        // camera jumps by 15 to the other end.
        const float tile = 5f;
        var layer = scene.Create(name).At(0, 0, 10);
        var parallax = layer.AddComponent<ParallaxMovement>();
        parallax.follow = follow;
        parallax.tileSize = tile;
        // A fixed seed gives the same sky on each build; it depends on the name's length, so a
        // rename can rearrange the clouds.
        var random = new Random(name.Length);
        for (int i = 0; i < 3; i++)
        {
            var t = layer.CreateChild($"Tile ({i})").At(0, (i - 1) * tile + 1.5f);
            for (int c = 0; c < 2; c++)
            {
                var cloud = t.CreateChild("Cloud").At(random.NextSingle() * 5f - 2.5f, c * 2.4f - 1.2f).AddComponent<SpriteRenderer>();
                cloud.Sprite = new Sprite(SkyArt.Cloud(random.Next(4)).Key, new Vector2(2.6f, 1.3f) * scale * (0.8f + 0.4f * random.NextSingle()));
                cloud.Color = Color.White.WithAlpha(alpha);
                cloud.SortingOrder = order;
                // SinMove works on the local position, so the sway adds to the layer's parallax
                // movement instead of fighting it.
                var drift = cloud.GameObject.AddComponent<SinMove>(); // clouds drift to and fro while the rocket waits
                (drift.axis, drift.amplitude, drift.period, drift.phase) = (Vector3.UnitX, 0.35f, 9f + random.NextSingle() * 6f, random.NextSingle());
            }
        }
    }

    private static void Hint(Scene scene)
    {
        // Over the hills below the pad, out of the rocket's way up.
        var hint = scene.Create("Hint").At(0, -4.7f).AddComponent<TextLabel>();
        hint.Text = "Hold to ignite, let go to launch";
        hint.Size = 0.34f;
        hint.Bold = true;
        hint.Color = Color.Hex("#1F3B63");
        hint.OutlineColor = Color.White.WithAlpha(0.9f);
        ToyHint.On(hint.GameObject);
    }
}
