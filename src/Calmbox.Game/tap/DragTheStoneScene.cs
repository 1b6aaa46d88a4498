/*
 * Builds the stone beach: camera and backdrop, the component that sets the gravity, a floor and
 * two side walls as bare colliders, then the stones, a hint and the home button. Each stone is
 * complete in itself, with picture, collider, body, sound and drag components. Its colour, size,
 * place, tilt and pitch all follow from its index, so adding a colour adds a stone.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"21 Drag the stone": smooth stones on a pebble beach by a river; grab, drag and throw them, and they tumble and clack.</summary>
[SceneBuilder(Name)]
public static class DragTheStoneScene
{
    public const string Name = "21 Drag the stone";
    public const float GroundY = -3.8f;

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

        // The box is 1 high and centred half a unit below GroundY, which puts its top face exactly
        // at GroundY.
        Wall(scene, "Ground", new Vector2(0, GroundY - 0.5f), new Vector2(12, 1));
        // The inner faces of the walls stand at x -3.35 and 3.35. They reach from y -6 to 8,
        // overlapping the ground so that no gap is left in the corners.
        Wall(scene, "WallLeft", new Vector2(-3.85f, 1f), new Vector2(1, 14));
        Wall(scene, "WallRight", new Vector2(3.85f, 1f), new Vector2(1, 14));

        for (int i = 0; i < StoneColors.Length; i++)
        {
            // Sizes cycle through 0.75, 0.87 and 0.99.
            float size = 0.75f + 0.12f * (i % 3);
            // Six stones run from x -2.4 to 2.35, between the walls. Neighbours are only 0.95
            // apart, so odd ones start 1.2 higher to keep the colliders from overlapping at the
            // start.
            var stone = scene.Create($"Stone ({i})").At(-2.4f + i * 0.95f, GroundY + 0.5f + (i % 2) * 1.2f);
            stone.Transform.LocalRotation = Rotations.Z(i * 23f);
            var sprite = stone.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite(StoneArt.Stone(StoneColors[i], i + 1).Key, new Vector2(1.43f, 1f) * size);
            sprite.SortingOrder = 2;
            // The collider's half-axes, 0.64 and 0.42, are a little smaller than the picture's
            // 0.715 and 0.5, so it lies just inside the sprite.
            stone.AddComponent<PolygonCollider2D>().Points = Oval(0.64f * size, 0.42f * size);
            var body = stone.AddComponent<Rigidbody2D>();
            body.AngularDrag = 0.8f;
            var clack = stone.AddComponent<AudioSource>();
            clack.Clip = Synth.Knock();
            clack.Pitch = 0.9f + 0.08f * i;
            clack.Volume = 0.7f;
            // A gritty scrape as a stone is lifted off the bank.
            ToyStage.PickUpSound(stone.AddComponent<Drag>(), Synth.StonePlace(), 0.6f);
            stone.AddComponent<Out1>();
        }
        var hint = scene.Create("Hint").At(0, 4.1f).AddComponent<TextLabel>();
        hint.Text = "Grab a stone and throw it";
        hint.Size = 0.34f;
        hint.Bold = true;
        hint.Color = Color.Hex("#1F3B63");
        hint.OutlineColor = Color.White.WithAlpha(0.85f);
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
