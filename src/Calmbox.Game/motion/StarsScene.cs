/*
 * Assembles the snow globe scene: Build places the pictures, wires the switch to SnowBallManager,
 * and leaves Stars, Snow and Wand to add the window's stars, the physical flakes and the star that
 * follows the pointer. Several objects are named with constants of the components concerned
 * (camera, glow, figure, tune, hint and the wand's sounds), so those names must be kept. The
 * globe's parts are placed from GlobeAt and GlobeRadius and move together, while window and table
 * have fixed places. The glow starts hidden and the snowman's turn does not play by itself; the
 * switch is set to send TurnOn to the manager.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "57 Stars": a snow globe on a table under a starry window. Its switch lights it, plays a music box and
/// turns the snowman; tilting (the arrow keys) sends the snow drifting; the held pointer pulls a shining
/// star that bursts into sparkles when let go. Now and then a shooting star crosses the window.
/// </summary>
[SceneBuilder(Name)]
public static class StarsScene
{
    public const string Name = "57 Stars";
    /// <summary>
    /// Centre of the glass. Halo, snowman, glass, base, switch, snow wall and flakes are offset
    /// from it; the table is not, so a large move would lift the globe off it.
    /// </summary>
    public static readonly Vector2 GlobeAt = new(0f, -0.9f);
    /// <summary>
    /// Radius the globe is laid out by. The snow wall lies 0.12 inside it and the flakes start at
    /// least 0.4 inside, so it must stay well above 0.4.
    /// </summary>
    public const float GlobeRadius = 2.1f;

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#3A3157"));
        camera.GameObject.Name = CamFillS.CameraObjectName;
        camera.GameObject.AddComponent<CamFillS>();
        var wall = scene.Create("Wall").At(0, 0, 25).AddComponent<SpriteRenderer>();
        wall.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#5B4B8A"), Color.Hex("#2C2447"), 8, 256).Key, new Vector2(7.2f, 10.4f));
        wall.SortingLayer = "Background";
        Picture(scene, "Window", GlobeArt.Window(), new Vector2(0, 2.9f), new Vector2(3.4f, 4.2f), -3, 20);
        Stars(scene);
        Picture(scene, "bg-table", GlobeArt.Table(false), new Vector2(0, -3.9f), new Vector2(7.2f, 3.4f), -1, 15);

        var glow = Picture(scene, SnowBallManager.GlowName, GlobeArt.Halo(), GlobeAt, new Vector2(GlobeRadius * 3.2f), 0, 5).GameObject;
        glow.SetActive(false);
        var figure = Picture(scene, SnowBallManager.FigureName, GlobeArt.Snowman(), GlobeAt + new Vector2(0, -0.5f), new Vector2(1.3f, 1.8f), 2, 3).GameObject;
        // One turn about y in 3 seconds is 120 degrees per second. Linear easing keeps that speed
        // across the seam between loops, where another ease would make the snowman slow down once
        // per turn.
        var turn = figure.AddComponent<PresetTween>();
        (turn.Kind, turn.To, turn.Duration, turn.Loops, turn.Ease, turn.AutoPlay) = (PresetTweenKind.Rotate, new Vector3(0, 360, 0), 3f, -1, Ease.Linear, false);
        turn.RotateMode = RotateMode.FastBeyond360; // a whole turn
        // Flakes have sorting order 4, between the snowman at 2 and the glass at 6, so they fall
        // in front of him but behind the glass.
        Snow(scene);
        Picture(scene, "Glass", GlobeArt.Glass(), GlobeAt, new Vector2(GlobeRadius * 2.15f), 6, 2);
        Picture(scene, "Base", GlobeArt.Base(), GlobeAt + new Vector2(0, -GlobeRadius - 0.25f), new Vector2(3.9f, 1.7f), 7, 1);

        var manager = scene.Create("SnowBallManager").AddComponent<SnowBallManager>();
        // The same size as the table picture above, so exchanging one for the other changes
        // neither its place nor its extent.
        manager.blackBG = new Sprite(GlobeArt.Table(true).Key, new Vector2(7.2f, 3.4f));
        var tune = scene.Create(SnowBallManager.TuneName).AddComponent<AudioSource>();
        tune.Clip = Synth.MusicBox();
        // Lands at (1.2, -3.3), on the right half of the base, which is centred at y = -3.25. Its
        // sorting order 8 puts it over the base at 7.
        var button = scene.Create("Switch").At(GlobeAt.X + 1.2f, GlobeAt.Y - GlobeRadius - 0.3f, -0.2f);
        var buttonSprite = button.AddComponent<SpriteRenderer>();
        buttonSprite.Sprite = new Sprite(SpriteArt.Button(Color.Hex("#FF5C7A")).Key, new Vector2(0.7f));
        buttonSprite.SortingOrder = 8;
        // Just inside the edge of the 0.7 wide picture, so a press has to land on the visible
        // button.
        button.AddComponent<CircleCollider2D>().Radius = 0.32f;
        // The message is a method name in text form; nameof makes a rename of TurnOn carry over or
        // fail to compile.
        var ui = button.AddComponent<UIButton>();
        (ui.targetObject, ui.targetMessage) = (manager.GameObject, nameof(SnowBallManager.TurnOn));
        ui.soundSource = button.AddComponent<AudioSource>();
        ui.startSound = Synth.Click();

        Wand(scene);
        var hint = scene.Create(SnowBallManager.HintName).At(0, 4.35f).AddComponent<TextLabel>();
        hint.Text = "Press the red switch";
        hint.Size = 0.36f;
        hint.Bold = true;
        hint.Color = Color.Hex("#FFF6D8");
        hint.OutlineColor = Color.Hex("#231F33");
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    /// <summary>
    /// Places a picture with its size in world units. Order and z are separate arguments and
    /// callers keep them in step: the higher the order, the smaller the z. The renderer is returned
    /// so that Build can go on with its object.
    /// </summary>
    private static SpriteRenderer Picture(Scene scene, string name, Texture texture, Vector2 at, Vector2 size, int order, float z)
    {
        var sprite = scene.Create(name).At(at.X, at.Y, z).AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(texture.Key, size);
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Twinkling stars in the window, each its own size and turning speed; a shooting star now and then.</summary>
    private static void Stars(Scene scene)
    {
        // The fixed seed settles the places, x from -1.3 to 1.3 and y from 1.3 to 4.4. That lies
        // inside the window picture, which reaches from -1.7 to 1.7 and from 0.8 to 5.
        var random = new Random(57);
        var pictures = new[] { new Sprite(SkyArt.Twinkle().Key, new Vector2(0.35f)), new Sprite(SpriteArt.Star(Color.Hex("#FFF3B0")).Key, new Vector2(0.3f)) };
        for (int i = 0; i < 14; i++)
        {
            var star = scene.Create($"Star ({i})").At(-1.3f + random.NextSingle() * 2.6f, 1.3f + random.NextSingle() * 3.1f, 19);
            // Has no picture yet: RandomSprite looks for this renderer when it starts and fills
            // it, and would do nothing without it.
            star.AddComponent<SpriteRenderer>().SortingOrder = -2;
            star.AddComponent<RandomSprite>().sprites = pictures;
            var size = star.AddComponent<RandomSize>();
            (size.min, size.max) = (0.5f, 1.2f);
            star.AddComponent<csRotate>().ZRotateSpeed = 0.3f + random.NextSingle();
        }
        var shooting = scene.Create("ShootingStar").At(0, 20f, 18);
        var head = shooting.AddComponent<SpriteRenderer>();
        head.Sprite = new Sprite(SkyArt.Twinkle().Key, new Vector2(0.35f));
        // In front of the window at -3 and its stars at -2.
        head.SortingOrder = -1;
        Trail.AddTo(shooting, 0.09f, Color.White.WithAlpha(0.9f), Color.Hex("#9FC3FF"), 12, -2);
        var streak = shooting.AddComponent<ShootingStar>();
        (streak.speed, streak.minWait, streak.maxWait) = (6f, 2.5f, 6f);
    }

    /// <summary>Flakes as small bodies inside a round wall, falling the way the globe is tilted.</summary>
    private static void Snow(Scene scene)
    {
        var globe = scene.Create("SnowWall").At(GlobeAt.X, GlobeAt.Y);
        // 33 points make 32 sides of 11.25 degrees; the last point falls on the first and closes
        // the ring, so no flake finds a gap. They are relative to the SnowWall object, which
        // stands at the globe's centre.
        var ring = new Vector2[33];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = i * MathF.Tau / (ring.Length - 1);
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (GlobeRadius - 0.12f);
        }
        // An edge collider is a bare line, so bodies can live inside it; a solid circle would push
        // them out.
        globe.AddComponent<EdgeCollider2D>().Points = ring;
        globe.AddComponent<SnowTilt>();
        var flake = new Sprite(SpriteArt.Circle(Color.White).Key, new Vector2(0.13f));
        var random = new Random(8);
        for (int i = 0; i < 45; i++)
        {
            // The square root spreads the flakes evenly over the disc: a draw of 0.25 gives half
            // the radius, which holds a quarter of the area. Without it they would crowd the
            // middle. The farthest start is 1.7 from the centre, clear of the wall at 1.98 even
            // with the flake's own 0.06.
            float a = random.NextSingle() * MathF.Tau, r = MathF.Sqrt(random.NextSingle()) * (GlobeRadius - 0.4f);
            var snow = scene.Create($"Snow ({i})").At(GlobeAt.X + MathF.Cos(a) * r, GlobeAt.Y + MathF.Sin(a) * r, 1);
            var sprite = snow.AddComponent<SpriteRenderer>();
            sprite.Sprite = flake;
            sprite.SortingOrder = 4;
            snow.AddComponent<CircleCollider2D>().Radius = 0.06f;
            var body = snow.AddComponent<Rigidbody2D>();
            // Strong drag and halved gravity make the flakes drift down instead of dropping.
            body.Drag = 3f;
            body.GravityScale = 0.5f;
        }
    }

    /// <summary>The star wand that follows the held pointer and bursts into sparkles on release.</summary>
    private static void Wand(Scene scene)
    {
        // Parked far off to the side, out of view until FollowMouse moves it.
        var wand = scene.Create("Wand").At(100f, 0f);
        var sprite = wand.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(SpriteArt.Star(Color.Hex("#FFD23F")).Key, new Vector2(0.7f));
        sprite.SortingOrder = 12;
        var follow = wand.AddComponent<FollowMouse>();
        follow.moveSpeed = 0.25f;
        // A template and not an object of the scene; FollowMouse gets it as its single Part for
        // the burst.
        var burst = GameObject.CreateTemplate("Sparkles");
        SparkleBurst.Add(burst, 0.3f, 30);
        follow.Part = new[] { burst };
        var hold = scene.Create(FollowMouse.HoldSoundName).AddComponent<AudioSource>();
        hold.Clip = Synth.Chime(Synth.NoteFrequency(96));
        var pop = scene.Create(FollowMouse.BurstSoundName).AddComponent<AudioSource>();
        pop.Clip = Synth.Chime(Synth.NoteFrequency(91));
    }
}
