using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SpiffyDemoScene": blocks of soft coloured sand on a tray, sliced by swiping across them.</summary>
[SceneBuilder(Name)]
public static class SandCutScene
{
    public const string Name = "SpiffyDemoScene";
    /// <summary>
    /// The height where sand meets wood. Tray puts its collider's top here and Slab its bottom
    /// edge, so moving the tray means changing this value alone.
    /// </summary>
    private const float TrayTop = -2.9f;
    private static readonly Color[] Sands = { Color.Hex("#F7A8B8"), Color.Hex("#A8E0C8"), Color.Hex("#C3B1F0"), Color.Hex("#FFD29A") };

    public static void Build(Scene scene)
    {
        ShellCamera.Create(scene, Color.Hex("#FBEFE3"));
        Backdrop(scene);
        Tray(scene);
        // Room between the blocks, so a cut-off piece has somewhere to slide to.
        for (int i = 0; i < 3; i++) Slab(scene, i, Sands[(i + 1) % Sands.Length], -2.05f + i * 2.05f);

        var cutter = CutterRig.Build(scene, Synth.SandHiss(), Synth.SandSwish(), Color.White, 2.4f, piece =>
        {
            var tint = piece.GetComponent<SpriteMeshRenderer>().Color;
            return new[] { tint, ToyPaint.Lighten(tint, 0.3f), ToyPaint.Darken(tint, 0.15f) };
        });
        // A cut-off piece slides over the smooth tray rather than sticking where it fell.
        cutter.Cut += (output, _, _) =>
        {
            foreach (var shape in output.secondSideObject.GetComponents<Collider2D>()) shape.Friction = 0.12f;
        };

        Trickle(scene);

        var canvas = ToyUi.Canvas(scene, "Canvas", 0);
        var hint = ToyUi.Label(canvas, "Hint", "Swipe across the sand to slice it", UiAnchor.Top, new Vector2(0, -170), new Vector2(440, 44), 28, ToyUi.DeepInk);
        hint.ShadowColor = Color.Clear;
        ToyHint.On(hint.GameObject);
        cutter.Cut += (_, _, _) => ToyHint.Done(scene);
        var again = ToyUi.Button(canvas, "Replay", UiAnchor.TopRight, new Vector2(-100, -76), new Vector2(160, 66), Color.Hex("#8FC9A8"), null,
            caption: "Reset", fontSize: 30);
        again.OnClick.AddListener(again.GameObject.AddComponent<Replay>().Click);
        PlaceholderScene.HomeButton(canvas);
    }

    /// <summary>Grains slipping down the sand while it waits, in front of the blocks.</summary>
    private static void Trickle(Scene scene)
    {
        var trickle = scene.Create("Trickle").AddComponent<SandTrickle>();
        (trickle.HalfWidth, trickle.Floor) = (ToyStage.HalfView.X - 0.3f, TrayTop);
        var grain = ToyPaint.Sprite("sand/grain", 12, 12, new Vector2(0.11f), p =>
        {
            p.FillCircle(6, 6, 5, Color.White);
            p.FillCircle(4.5f, 4.5f, 1.8f, Color.White.WithAlpha(0.6f));
        });
        trickle.Grains = new SpriteRenderer[60];
        for (int i = 0; i < trickle.Grains.Length; i++)
        {
            var g = scene.Create("Grain", trickle.GameObject).AddComponent<SpriteRenderer>();
            (g.Sprite, g.SortingOrder) = (grain, 20);
            trickle.Grains[i] = g;
        }
    }

    private static void Backdrop(Scene scene)
    {
        var back = scene.Create("Background").AddComponent<SpriteRenderer>();
        back.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#FFF6EC"), Color.Hex("#F3D9C4"), 8, 256).Key, new Vector2(7f, 10.4f));
        back.SortingOrder = -10;
    }

    /// <summary>A wooden tray with a lip, and the floor and walls the pieces land on.</summary>
    private static void Tray(Scene scene)
    {
        var tray = scene.Create("Tray");
        tray.Transform.Position = new Vector3(0, TrayTop - 0.45f, 0);
        tray.AddComponent<SpriteRenderer>().Sprite = ToyPaint.Sprite("sand/tray", 420, 60, new Vector2(6.8f, 0.97f), p =>
        {
            var board = Shape.RoundedRect(4, 6, 412, 50, 18);
            ToyPaint.Shadow(p, board, 6f);
            ToyPaint.Outlined(p, board, ToyPaint.TopLit(board, Color.Hex("#C98F5E")), Color.Hex("#8A5A36"), 3f);
            for (int i = 0; i < 5; i++) p.Line(20, 18 + i * 7, 400, 20 + i * 7, 1.5f, Color.Hex("#B37A4C").WithAlpha(0.5f));
        });
        tray.AddComponent<BoxCollider2D>().Size = new Vector2(6.8f, 0.9f);
        // Their inner faces on the picture's edges: no piece slides out of sight.
        foreach (float x in new[] { -ToyStage.HalfView.X - 0.2f, ToyStage.HalfView.X + 0.2f })
        {
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(x, 0, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 12f);
        }
    }

    /// <summary>A block of kinetic sand: grainy, softly lit, a kinematic body on the cuttable layer.</summary>
    private static void Slab(Scene scene, int index, Color colour, float x)
    {
        var size = new Vector2(1.45f, 2.8f - 0.3f * index);
        var slab = scene.Create("Sand " + index);
        slab.Layer = PhysicsLayers.NameToLayer("Cuttable");
        slab.Transform.Position = new Vector3(x, TrayTop + size.Y / 2f, 0);
        var renderer = slab.AddComponent<SpriteRenderer>();
        // Painted in greys and tinted, so the pieces (and the crumbs of a cut) know their colour.
        renderer.Sprite = ToyPaint.Sprite($"sand/slab{index}", 145, (int)(size.Y * 100), size, p => PaintSand(p, Color.White, 145, (int)(size.Y * 100), index));
        renderer.Color = colour;
        slab.AddComponent<BoxCollider2D>().Size = size;
        slab.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
    }

    private static void PaintSand(TexturePainter p, Color colour, int width, int height, int seed)
    {
        var block = Shape.RoundedRect(0, 0, width, height, 3);
        p.Fill(block, Paint.Vertical(0, height, ToyPaint.Lighten(colour, 0.25f), ToyPaint.Darken(colour, 0.1f)));
        // A fixed seed for each slab sows the same grains at every painting, while the slabs
        // differ from one another.
        var random = new Random(40 + seed);
        // One grain for every 60 pixels of area, so density stays the same whatever the height:
        // 170 by 280 gives 793.
        for (int i = 0; i < width * height / 60; i++)
        {
            var grain = random.NextSingle() < 0.5f ? ToyPaint.Lighten(colour, 0.5f) : ToyPaint.Darken(colour, 0.18f);
            p.FillCircle(random.NextSingle() * width, random.NextSingle() * height, 0.7f + random.NextSingle() * 1.1f, grain.WithAlpha(0.55f));
        }
        p.Fill(Shape.RoundedRect(0, 0, width, 10, 3), ToyPaint.Lighten(colour, 0.55f).WithAlpha(0.7f));
    }
}
