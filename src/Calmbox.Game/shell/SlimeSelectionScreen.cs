/*
 * Builds the slime jar menu in world space: camera, backdrop and shelf first, then one jar per
 * entry of Jars, then two corner buttons. Each jar is a sprite with a collider, a pop sound and a
 * SceneSwitching that holds the scene to load. The corner buttons take their size and place from
 * ToyUi's reference layout, converted through the camera's height, so the camera has to exist
 * before them.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SlimeSelection": a shelf of slime jars, each opening one slime activity with a pop.</summary>
[SceneBuilder("SlimeSelection")]
public static class SlimeSelectionScreen
{
    /// <summary>
    /// The index sets the place as well as the order: jars stand 2.1 units apart from x = -2.1, so
    /// a fourth would land at 4.2, past the shelf's end at 3.2.
    /// </summary>
    private static readonly (string scene, string label, Color slime)[] Jars =
    [
        ("SMScene1", "Play slime", Color.Hex("#FF9CC2")),
        ("Stretching", "Stretch", Color.Hex("#8BD3A8")),
        ("SMScene11stick", "Sticky", Color.Hex("#B79CFF")),
    ];

    public static void Build(Scene scene)
    {
        var camera = ShellCamera.Create(scene, Color.Hex("#F3E6FF"));
        camera.GameObject.AddComponent<AspectRatio>();
        var background = scene.Create("Background").At(0, 0, 10).AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite(SpriteArt.Gradient(Color.Hex("#F6E9FF"), Color.Hex("#FFE3EC"), 8, 256).Key, new Vector2(12, 12));
        background.SortingLayer = "Background";
        var title = scene.Create("Title").At(0, 3.3f).AddComponent<TextLabel>();
        title.Text = "Slime Jars";
        title.Size = 0.75f;
        title.Bold = true;
        title.Color = ToyUi.Ink;
        var shelf = scene.Create("Shelf").At(0, -0.75f).AddComponent<SpriteRenderer>();
        shelf.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#C89F7A"), 600, 60, 24).Key, new Vector2(6.4f, 0.6f));

        for (int i = 0; i < Jars.Length; i++)
        {
            var (target, label, slime) = Jars[i];
            // The jar's picture ends at 0.55 - 1.125 = -0.575, but its lowest 14 of 250 pixels lie
            // below the glass, about 0.126 units, so the glass meets the shelf's top edge at
            // -0.45.
            var jar = scene.Create("Jar " + label).At(-2.1f + i * 2.1f, 0.55f);
            jar.AddComponent<SpriteRenderer>().Sprite = new Sprite(SlimeJar(slime).Key, new Vector2(1.8f, 2.25f));
            jar.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 2.1f, 0.2f);
            jar.AddComponent<AudioSource>().Clip = Synth.Pop(0.8f + i * 0.15f);
            jar.AddComponent<SceneSwitching>().SceneName = target;
            var caption = jar.CreateChild("Label").At(0, -1.9f).AddComponent<TextLabel>();
            caption.Text = label;
            caption.Size = 0.38f;
            caption.Bold = true;
            caption.Color = ToyUi.Ink;
        }
        // The kit's home size and place, in world units (the title button mirrors it on the right).
        float pixel = 2f * camera.OrthographicSize / ToyUi.Reference.Y;
        float size = ToyUi.HomeSize * pixel;
        // Distance from the screen's centre to a button's centre: half the reference size, less
        // the margin and half a button, in world units. Both axes use the height-based scale, so
        // the side margins match the kit's only in a view with the reference's proportions.
        var corner = new Vector2(ToyUi.Reference.X / 2f - ToyUi.HomeMargin - ToyUi.HomeSize / 2f, ToyUi.Reference.Y / 2f - ToyUi.HomeMargin - ToyUi.HomeSize / 2f) * pixel;
        NavButton<Home>(scene, "Home", ShellGlyph.Home, Color.Hex("#FF8FAB"), new Vector3(-corner.X, corner.Y, 0), size);
        NavButton<Home1>(scene, "Title", ShellGlyph.Close, Color.Hex("#B8B2C8"), new Vector3(corner.X, corner.Y, 0), size);
    }

    /// <summary>
    /// T supplies what a press does; the picture, collider and click sound are built alike for both
    /// buttons.
    /// </summary>
    private static void NavButton<T>(Scene scene, string name, ShellGlyph glyph, Color color, Vector3 position, float size) where T : Component, new()
    {
        var go = scene.Create(name + "Button");
        go.Transform.LocalPosition = position;
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(ShellArt.RoundButton(glyph, color).Key, new Vector2(size));
        go.AddComponent<BoxCollider>().Size = new Vector3(size * 0.9f, size * 0.9f, 0.2f);
        go.AddComponent<AudioSource>().Clip = Synth.Click();
        go.AddComponent<T>();
    }

    /// <summary>A glass jar with a screw lid, two-thirds full of glossy slime.</summary>
    private static Texture SlimeJar(Color slime) =>
        TextureCache.Shared.GetOrCreate($"shell/jar/{slime.GetHashCode():x8}", 200, 250, p =>
        {
            var glass = Shape.RoundedRect(22, 40, 156, 196, 40);
            var art = new IconCanvas();
            // Shrinking the glass by 8 pixels leaves a wall around the slime, and the box cuts it
            // at y = 104, so 124 of the 180 inner pixels are filled. The ellipse at 108 covers the
            // flat cut with a lighter surface.
            art.Part(glass, Color.Hex("#E8F4FF").WithAlpha(0.75f), 0.2f)
               .Flat(glass.Inflate(-8).Intersect(Shape.RoundedRect(0, 104, 200, 150, 0)), slime)
               .Flat(Shape.Ellipse(new Vector2(100, 108), new Vector2(66, 10)), ToyPaint.Lighten(slime, 0.35f))
               .Part(Shape.RoundedRect(36, 14, 128, 36, 10), Color.Hex("#FFC857"), 0.5f)
               .Flat(Shape.RoundedRect(44, 60, 16, 150, 8), Color.White.WithAlpha(0.45f));
            art.PaintOn(p);
        });
}
