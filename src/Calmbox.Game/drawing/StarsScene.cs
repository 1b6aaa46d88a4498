/*
 * Assembles the snow globe scene from StarsArt's pictures and hands the behaviour to components.
 * Depth comes from the sorting orders: window 0, table and sky stars 1, glow 2, globe back 3,
 * figure 5, flakes 6, front glass 7, base 8, knob 9 and the wand's star 12. A press on the switch
 * is passed by PressMessage to SnowBallManager.TurnOn. Objects named from SnowBallManager and
 * FollowMouse constants should keep those names.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "57 Stars": a snow globe on a table under a starry window. The switch on its base darkens the room, lights the
/// globe, plays a music box and turns the little figure; the arrow keys tilt the snow; holding the mouse pulls a
/// shining star after the cursor, and letting go bursts it into sparkles.
/// </summary>
[SceneBuilder(Name)]
public static class StarsScene
{
    public const string Name = "57 Stars";
    public const int Flakes = 36;
    public static readonly Vector2 Globe = new(0f, -0.6f);
    /// <summary>
    /// Also sizes the dome and glow in StarsArt, and places the snow wall, flakes, base and switch.
    /// The figure and base keep their own size when it changes.
    /// </summary>
    public const float GlobeRadius = 1.7f;

    public static void Build(Scene scene)
    {
        var canvas = DrawingStage.Create(scene, Color.Hex("#2D3A6B"), Color.Hex("#161B38"));
        Window(scene);
        var table = DrawingStage.Picture(scene, SnowBallManager.TableName, StarsArt.Table(false), 0, -3.6f, 1);
        var glow = DrawingStage.Picture(scene, SnowBallManager.GlowName, StarsArt.Glow(), Globe.X, Globe.Y, 2);
        // The glow starts hidden, as the room begins in its day state.
        glow.GameObject.SetActive(false);
        DrawingStage.Picture(scene, "Globe back", StarsArt.Dome(false), Globe.X, Globe.Y, 3);
        var figure = DrawingStage.Picture(scene, SnowBallManager.FigureName, StarsArt.Figure(), Globe.X, Globe.Y - 0.6f, 5);
        // Scaling x from 1 to -1 and back looks like turning: the figure narrows to nothing, then
        // widens mirrored. One way takes 1.6 seconds, so a full turn takes 3.2. AutoPlay is off,
        // so it stands still until played.
        var turn = figure.GameObject.AddComponent<PresetTween>();
        (turn.Kind, turn.To, turn.Duration, turn.Loops, turn.LoopType, turn.AutoPlay, turn.Ease) =
            (PresetTweenKind.Scale, new Vector3(-1f, 1f, 1f), 1.6f, -1, LoopType.Yoyo, false, Ease.InOutSine);
        Snow(scene);
        DrawingStage.Picture(scene, "Globe glass", StarsArt.Dome(true), Globe.X, Globe.Y, 7);
        // The base is centred at y = -2.55 and 0.95 high, so its top overlaps the bottom of the
        // glass and hides it.
        var plinth = DrawingStage.Picture(scene, "Base", StarsArt.Plinth(), Globe.X, Globe.Y - GlobeRadius - 0.25f, 8);

        var button = scene.Create("Switch").At(Globe.X + 0.75f, Globe.Y - GlobeRadius - 0.3f, -0.1f);
        DrawingStage.Picture(scene, "Knob", new Sprite(DrawingArt.Swatch(Color.Hex("#FFD166")).Key, new Vector2(0.42f)), 0, 0, 9, button);
        // The pressable square is 0.6 wide against a knob of 0.42, so a near miss still counts.
        button.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f);
        var manager = button.AddComponent<SnowBallManager>();
        manager.blackBG = StarsArt.Table(true);
        // The message is a method name held as text; nameof lets a rename of TurnOn carry through
        // to it.
        button.AddComponent<PressMessage>().Message = nameof(SnowBallManager.TurnOn);
        var tune = DrawingStage.Sound(scene, SnowBallManager.TuneName, Synth.MusicBox(12f), 0.7f, loop: true);
        scene.Create("Tilt").AddComponent<SnowTilt>().speed = 5f;
        scene.Create("Fill").AddComponent<CamFillS>();

        var hint = ToyUi.Label(canvas, SnowBallManager.HintName, "Press the golden switch", UiAnchor.Bottom, new Vector2(0, 60), new Vector2(420, 44), 26, Color.Hex("#FFF4D6"));
        hint.ShadowColor = Color.Black.WithAlpha(0.6f);

        // Starts far to the side, out of view, so no star shows before the wand is moved.
        var wand = scene.Create("Star wand").At(100f, 0f);
        DrawingStage.Picture(scene, "Star", new Sprite(SpriteArt.Star(Color.Hex("#FFE066")).Key, new Vector2(0.6f)), 0, 0, 12, wand);
        var follow = wand.AddComponent<FollowMouse>();
        follow.moveSpeed = 0.25f;
        follow.Part = [StarsArt.SparkleBurst()];
        DrawingStage.Sound(scene, FollowMouse.HoldSoundName, Synth.Note(Synth.NoteFrequency(96), Instrument.Bell, 1.2f), 0.25f);
        DrawingStage.Sound(scene, FollowMouse.BurstSoundName, Synth.Chime(Synth.NoteFrequency(91)), 0.5f);
    }

    /// <summary>The window: a night sky of stars, each coloured at random and some hidden, twinkling.</summary>
    private static void Window(Scene scene)
    {
        DrawingStage.Picture(scene, "Window", StarsArt.Window(), 0, 2.6f, 0);
        var stars = scene.Create("Sky stars");
        // The fixed seed repeats the same star positions, sizes and twinkle timings on each build.
        // Colours differ, because RandomColor draws from GameRandom when it starts.
        var random = new Random(11);
        var starColours = new[] { Color.White, Color.Hex("#FFF2B3"), Color.Hex("#BFD9FF"), Color.Hex("#FFD1E8") };
        for (int i = 0; i < 26; i++)
        {
            // Keeps star centres within x -2.3 to 2.3 and y 1.1 to 4, inside the painted sky of
            // the window centred at (0, 2.6).
            var at = new Vector2(-2.3f + random.NextSingle() * 4.6f, 1.1f + random.NextSingle() * 2.9f);
            var star = DrawingStage.Picture(scene, $"Star {i}", new Sprite(SpriteArt.Star(Color.White).Key, new Vector2(0.12f + random.NextSingle() * 0.16f)), at.X, at.Y, 1, stars);
            // RandomColor's default 30 percent chance of hiding leaves about 18 of the 26 stars
            // visible on average.
            star.GameObject.AddComponent<RandomColor>().colors = starColours;
            // Random durations of 0.8 to 1.8 seconds and delays of up to one second keep the stars
            // from pulsing in step.
            var twinkle = star.GameObject.AddComponent<PresetTween>();
            (twinkle.Kind, twinkle.To, twinkle.Duration, twinkle.Delay, twinkle.Loops, twinkle.LoopType, twinkle.Ease) =
                (PresetTweenKind.Scale, new Vector3(0.6f), 0.8f + random.NextSingle(), random.NextSingle(), -1, LoopType.Yoyo, Ease.InOutSine);
        }
    }

    /// <summary>Flakes: small dynamic bodies inside a ring of edges the shape of the glass.</summary>
    private static void Snow(Scene scene)
    {
        var wall = scene.Create("Glass wall").At(Globe.X, Globe.Y);
        // 33 points for 32 sides: the last, at a full turn, falls on the first and closes the
        // ring, which would otherwise have a gap.
        var points = new Vector2[33];
        for (int i = 0; i < points.Length; i++) points[i] = ToyPaint.Polar(i * MathF.Tau / 32, GlobeRadius * 0.86f);
        wall.AddComponent<EdgeCollider2D>().Points = points;
        var flake = new Sprite(SpriteArt.Circle(Color.White).Key, new Vector2(0.11f));
        var random = new Random(5);
        for (int i = 0; i < Flakes; i++)
        {
            // Flakes start at most 1.02 from the centre, well within the wall at 1.46. The wall is
            // only a line, so a flake placed outside it would not be drawn in.
            var at = Globe + ToyPaint.Polar(random.NextSingle() * MathF.Tau, random.NextSingle() * GlobeRadius * 0.6f);
            var go = DrawingStage.Picture(scene, $"Flake {i}", flake, at.X, at.Y, 6).GameObject;
            var body = go.AddComponent<Rigidbody2D>();
            // Weak gravity and strong drag make the flakes drift instead of drop.
            body.GravityScale = 0.15f;
            body.Drag = 2.5f;
            go.AddComponent<CircleCollider2D>().Radius = 0.05f;
        }
    }
}
