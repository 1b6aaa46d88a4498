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

    private static readonly (string Name, Color Metal, Color Wood, int Tubes, int Root)[] Sets =
    [
        ("Silver", Color.Hex("#C9D3E0"), Color.Hex("#8C5A34"), 5, 72),
        ("Gold", Color.Hex("#E6C27A"), Color.Hex("#5C3A21"), 6, 67),
        ("Sky", Color.Hex("#9FC9E8"), Color.Hex("#A0704A"), 7, 74),
    ];

    /// <summary>Major pentatonic steps above the root: every pair of tubes sounds well together.</summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14];

    public static void Build(Scene scene)
    {
        DrawingStage.Create(scene, Color.Hex("#DDEFFB"), Color.Hex("#A9CBE8"));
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
        for (int t = 0; t < s.Tubes; t++)
        {
            float length = 3.0f - t * 0.25f;
            float x = -span / 2f + t * 0.48f;
            var tube = chime.CreateChild($"Tube {t + 1}").At(x, RingY - 0.15f - length / 2f);
            DrawingStage.Picture(scene, "Metal", InstrumentArt.Tube(s.Metal, new Vector2(0.26f, length)), 0, 0, 7, tube);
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
            for (int c = 0; c < clips.Length; c++)
                clips[c] = Synth.Chime(Synth.NoteFrequency(s.Root + Pentatonic[(t + c * 2) % Pentatonic.Length]));
            tube.AddComponent<PlaySoundOnCollision>().chimeSound = clips[0];
            tube.AddComponent<RandomSounds>().Rand = (AudioClip[])clips.Clone();
        }
        chime.AddComponent<ChimeBreeze>();
        chime.SetActive(false);
        return chime;
    }
}
