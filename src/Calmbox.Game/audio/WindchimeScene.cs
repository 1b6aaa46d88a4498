using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "12 Windchime": pick one of three wind chimes; it hangs from the top, its tubes on hinges. Hold and move the
/// mouse to swing the wooden clapper through them: they sway and ring with soft bell tones when anything knocks them.
/// </summary>
[SceneBuilder(Name)]
public static class WindchimeScene
{
    public const string Name = "12 Windchime";
    public const float RingY = 3.0f;
    /// <summary>How far a tube may swing either way on its hinge, in degrees: a chime sways, it never flips.</summary>
    public const float SwingLimit = 30f;
    public const float ClapperTopSpeed = 8f;
    /// <summary>Where the clapper hangs at rest: just below the longest tube.</summary>
    public const float ClapperRestY = -0.45f;
    /// <summary>Knocks softer than this stay silent, so tubes leaning on each other in the breeze do not chatter.</summary>
    public const float SoftestKnock = 0.3f;
    /// <summary>How soon a tube may be struck again and start its note over.</summary>
    public const float RestrikeSeconds = 0.25f;

    private static readonly (string Name, Color Metal, Color Wood, int Tubes, int Root)[] Sets =
    [
        ("Silver", Color.Hex("#C9D3E0"), Color.Hex("#8C5A34"), 5, 72),
        ("Gold", Color.Hex("#E6C27A"), Color.Hex("#5C3A21"), 6, 67),
        ("Sky", Color.Hex("#9FC9E8"), Color.Hex("#A0704A"), 7, 74),
    ];

    /// <summary>Major pentatonic steps above the root: every pair of tubes sounds well together.</summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14];

    /// <summary>
    /// A tube's note: its own step of the scale (the longest the lowest), as a real tube has one pitch. Its
    /// variants differ by a few cents, a strike's colour, so two tubes knocking together never double a note.
    /// </summary>
    public static float TubeFrequency(int root, int tube, int variant) =>
        Synth.NoteFrequency(root + Pentatonic[tube % Pentatonic.Length]) * (1f + 0.003f * (variant - 1));

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#CFE8FA"), Color.Hex("#F6E7D2"));
        Porch(scene);
        var manager = scene.Create("ChimeManager").AddComponent<ChimeManager>();
        manager.chimes = new GameObject[Sets.Length];
        for (int i = 0; i < Sets.Length; i++) manager.chimes[i] = Chime(scene, i);

        var clapper = scene.Create("Clapper").At(0, -6f);
        DrawingStage.Picture(scene, "Wood", InstrumentArt.Clapper(new Vector2(0.7f)), 0, 0, 8, clapper);
        // A light wooden ball of its own, so a tube at the end of its swing stops it rather than being forced on.
        var wood = clapper.AddComponent<Rigidbody2D>();
        (wood.GravityScale, wood.Drag, wood.FreezeRotation) = (0f, 6f, true);
        clapper.AddComponent<CircleCollider2D>().Radius = 0.33f;
        var follow = clapper.AddComponent<FollowMouse2>();
        (follow.MaxSpeed, follow.SlipDistance) = (ClapperTopSpeed, 0.9f);
        var cord = clapper.AddComponent<ClapperCord>();
        (cord.Chimes, cord.Anchor, cord.Rest) = (manager.chimes, new Vector2(0, RingY - 0.1f), new Vector2(0, ClapperRestY));
        cord.Cord = DrawingStage.Picture(scene, "Clapper Cord", ToyPaint.Sprite("audio/clapper/cord", 4, 16, new Vector2(0.03f, 1f),
            p => p.Clear(Color.Hex("#6B5A4A"))), 0, 0, 5);

        var hint = DrawingStage.Picture(scene, ChimeManager.HintName, InstrumentArt.Clapper(new Vector2(0.5f)), -1.2f, -2.6f, 9);
        hint.Color = Color.White.WithAlpha(0f);
        var sway = hint.GameObject.AddComponent<PresetTween>();
        (sway.Kind, sway.To, sway.Duration, sway.Loops, sway.LoopType, sway.AutoPlay, sway.Ease) =
            (PresetTweenKind.Move, new Vector3(1.2f, -2.6f, 0), 0.9f, -1, LoopType.Yoyo, false, Ease.InOutSine);

        // Under the home button's canvas, so home still works while the chooser is up.
        var pane = ToyUi.Modal(ToyUi.Canvas(scene, "Chooser", 5), "Pane", 380, 300);
        manager.pane = pane.Transform.Parent.GameObject;
        ToyUi.Label(pane, "Title", "Choose a wind chime", UiAnchor.Top, new Vector2(0, -50), new Vector2(340, 50), 30, ToyUi.Ink);
        for (int i = 0; i < Sets.Length; i++)
        {
            int chosen = i;
            var colour = ToyPaint.Darken(Sets[i].Metal, 0.45f);
            ToyUi.Button(pane, Sets[i].Name, UiAnchor.Center, new Vector2((i - 1) * 115, -30), new Vector2(105, 64), colour,
                () => manager.SelectWindChime(chosen), caption: Sets[i].Name, fontSize: 24);
        }
    }

    /// <summary>The porch the chimes hang from: its eave, a sun, clouds and leaves in the breeze, the garden rail.</summary>
    private static void Porch(Scene scene)
    {
        var air = scene.Create("Porch Air").AddComponent<PorchAir>();
        DrawingStage.Picture(scene, "Sun", InstrumentArt.Sun(new Vector2(2.4f, 2.4f)), 2.1f, 2.6f, -6);
        var cloud = InstrumentArt.Cloud(new Vector2(2.4f, 1.2f));
        (float X, float Y, float Scale)[] clouds = [(-2.2f, 3.6f, 1f), (1.6f, 1.2f, 0.75f), (-0.6f, -1.4f, 0.6f)];
        air.Clouds = new Transform[clouds.Length];
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = DrawingStage.Picture(scene, "Cloud", cloud, clouds[i].X, clouds[i].Y, -5);
            c.Transform.LocalScale = new Vector3(clouds[i].Scale);
            air.Clouds[i] = c.Transform;
        }
        DrawingStage.Picture(scene, "Garden", InstrumentArt.Garden(new Vector2(7.2f, 3f)), 0, -ToyStage.HalfView.Y + 1.35f, -4);
        Color[] greens = [Color.Hex("#7DBE6A"), Color.Hex("#E0A650"), Color.Hex("#9CCB5B")];
        air.Leaves = new Transform[5];
        for (int i = 0; i < air.Leaves.Length; i++)
            air.Leaves[i] = DrawingStage.Picture(scene, "Leaf", InstrumentArt.Leaf(greens[i % greens.Length], new Vector2(0.3f, 0.2f)),
                -4f + i * 1.9f, -1.2f + (i * 1.37f) % 4f, 4).Transform;
        DrawingStage.Picture(scene, "Eave", InstrumentArt.Eave(new Vector2(7.2f, 1.2f)), 0, RingY + 1.42f, 6);
    }

    /// <summary>One chime: a wooden ring with its tubes, each on a hinge at its top, hidden until chosen.</summary>
    private static GameObject Chime(Scene scene, int set)
    {
        var s = Sets[set];
        var chime = scene.Create($"Chime {s.Name}");
        float span = 0.48f * (s.Tubes - 1);
        DrawingStage.Picture(scene, "Ring", InstrumentArt.Ring(s.Wood, new Vector2(span + 0.9f, 0.3f)), 0, RingY, 6, chime);
        DrawingStage.Picture(scene, "Cord", ToyPaint.Sprite("audio/cord", 4, 64, new Vector2(0.04f, 1.6f), p => p.Clear(Color.Hex("#6B5A4A"))),
            0, RingY + 0.8f, 5, chime);
        var clips = new AudioClip[3];
        var glint = InstrumentArt.Glint(new Vector2(0.3f, 0.6f));
        var ripple = InstrumentArt.Ripple(new Vector2(0.9f, 0.9f));
        var rippleTint = ToyPaint.Lighten(s.Metal, 0.35f);
        for (int t = 0; t < s.Tubes; t++)
        {
            float length = 3.0f - t * 0.25f;
            float x = -span / 2f + t * 0.48f;
            var tube = chime.CreateChild($"Tube {t + 1}").At(x, RingY - 0.15f - length / 2f);
            DrawingStage.Picture(scene, "Metal", InstrumentArt.Tube(s.Metal, new Vector2(0.26f, length)), 0, 0, 7, tube);
            var look = tube.AddComponent<ChimeTube>();
            (look.Length, look.MinBumpSpeed, look.LightAngle) = (length, SoftestKnock, (t % 3 - 1) * 2.5f + (t % 2 == 0 ? 2f : -2f));
            look.Glow = DrawingStage.Picture(scene, "Glow", InstrumentArt.TubeGlow(new Vector2(0.26f, length)), 0, 0, 5, tube);
            look.Glint = DrawingStage.Picture(scene, "Glint", glint, 0, 0, 8, tube);
            look.Ripple = DrawingStage.Picture(scene, "Ripple", ripple, 0, 0, 8, chime);
            look.Ripple.Color = rippleTint;
            var body = tube.AddComponent<Rigidbody2D>();
            // Heavy brass that settles in a few swings.
            body.AngularDrag = 2.2f;
            body.Drag = 0.8f;
            var shape = tube.AddComponent<BoxCollider2D>();
            shape.Size = new Vector2(0.26f, length);
            shape.Density = 4f;
            var hinge = tube.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0, length / 2f);
            (hinge.UseLimits, hinge.LowerAngle, hinge.UpperAngle) = (true, -SwingLimit, SwingLimit);
            tube.AddComponent<AudioSource>().Volume = 0.75f;
            for (int c = 0; c < clips.Length; c++) clips[c] = Synth.Chime(TubeFrequency(s.Root, t, c));
            var knock = tube.AddComponent<PlaySoundOnCollision>();
            (knock.chimeSound, knock.MinBumpSpeed, knock.RestrikeSeconds, knock.FullSpeed) = (clips[0], SoftestKnock, RestrikeSeconds, 3f);
            tube.AddComponent<RandomSounds>().Rand = (AudioClip[])clips.Clone();
        }
        chime.AddComponent<ChimeBreeze>();
        chime.SetActive(false);
        return chime;
    }
}
