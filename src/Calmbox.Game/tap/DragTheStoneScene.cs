using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"21 Drag the stone": smooth stones on a pebble beach by a river; grab, drag and throw them, and they tumble and clack.</summary>
[SceneBuilder(Name)]
public static class DragTheStoneScene
{
    public const string Name = "21 Drag the stone";
    public const float GroundY = -3.8f;

    /// <summary>
    /// Where each stone starts, already at rest and lying flat: three along the beach and a little cairn of
    /// three on the right, each stone on the one below (-1: on the sand). So the scene opens silent.
    /// </summary>
    private static readonly (float X, int On)[] Layout = { (0.45f, -1), (-0.75f, -1), (-2.2f, -1), (2.0f, 4), (2.0f, 5), (2.0f, -1) };

    /// <summary>Contacts softer than this make no clack, so stones settling against each other stay quiet.</summary>
    public const float ClackSpeed = 0.9f;

    private static readonly Color[] StoneColors =
        { Color.Hex("#9A9AA6"), Color.Hex("#B7A58C"), Color.Hex("#7E8C9A"), Color.Hex("#C9B8A6"), Color.Hex("#8D7F73"), Color.Hex("#A7B3A0") };

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#E9F7FF"));
        camera.GameObject.AddComponent<AspectRatio>();
        var bank = scene.Create("Bank").At(0, 0, 20).AddComponent<SpriteRenderer>();
        bank.Sprite = new Sprite(StoneArt.Bank().Key, new Vector2(7.2f, 10.8f));
        bank.SortingLayer = "Background";
        scene.Create("DragTheStone").AddComponent<DragTheStone>();

        Wall(scene, "Ground", new Vector2(0, GroundY - 0.5f), new Vector2(12, 1));
        Wall(scene, "WallLeft", new Vector2(-3.85f, 1f), new Vector2(1, 14));
        Wall(scene, "WallRight", new Vector2(3.85f, 1f), new Vector2(1, 14));

        var tops = new float[StoneColors.Length];
        foreach (int i in new[] { 5, 4, 3, 2, 1, 0 })
        {
            float size = 0.75f + 0.12f * (i % 3);
            // The collider's ten-point oval lies on a flat side 0.951 of its half height below its centre.
            float halfHeight = 0.951f * 0.42f * size + 0.012f;
            float y = (Layout[i].On < 0 ? GroundY : tops[Layout[i].On]) + halfHeight;
            tops[i] = y + halfHeight;
            var stone = scene.Create($"Stone ({i})").At(Layout[i].X, y);
            var sprite = stone.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(StoneArt.Stone(StoneColors[i], i + 1).Key, new Vector2(1.43f, 1f) * size);
            sprite.SortingOrder = 2;
            var shape = stone.AddComponent<PolygonCollider2D>();
            shape.Points = Oval(0.64f * size, 0.42f * size);
            shape.Friction = 0.7f;
            var body = stone.AddComponent<Rigidbody2D>();
            body.AngularDrag = 0.8f;
            var clack = stone.AddComponent<AudioSource>();
            clack.Clip = Synth.Knock();
            clack.Pitch = 0.9f + 0.08f * i;
            clack.Volume = 0.7f;
            // A gritty scrape as a stone is lifted off the bank.
            var drag = stone.AddComponent<Drag>();
            ToyStage.PickUpSound(drag, Synth.StonePlace(), 0.6f);
            var flat = stone.AddComponent<LieFlat>();
            drag.ActionDownEvent += () => { flat.Held = true; ToyHint.Done(scene); };
            drag.ActionUpEvent += () => flat.Held = false;
            stone.AddComponent<Out1>().MinBumpSpeed = ClackSpeed;
        }
        var hint = scene.Create("Hint").At(0, 4.1f).AddComponent<TextLabel>();
        hint.Text = "Grab a stone and throw it";
        hint.Size = 0.34f;
        hint.Bold = true;
        hint.Color = Color.Hex("#1F3B63");
        hint.OutlineColor = Color.White.WithAlpha(0.85f);
        ToyHint.On(hint.GameObject);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    private static void Wall(Scene scene, string name, Vector2 at, Vector2 size) =>
        scene.Create(name).At(at.X, at.Y).AddComponent<BoxCollider2D>().Size = size;

    /// <summary>
    /// Ten corners, 36 degrees apart, starting at (rx, 0); rx and ry are half-axes, not full
    /// widths.
    /// </summary>
    private static Vector2[] Oval(float rx, float ry)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            points[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }
}
