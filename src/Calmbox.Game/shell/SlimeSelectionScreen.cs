using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>"SlimeSelection": a shelf of slime jars, each opening one slime activity with a pop, over a table with a dollop of slime to squish.</summary>
[SceneBuilder("SlimeSelection")]
public static class SlimeSelectionScreen
{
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
        var title = scene.Create("Title").At(0, 3.5f).AddComponent<TextLabel>();
        title.Text = "Slime Jars";
        title.Size = 0.75f;
        title.Bold = true;
        title.Color = ToyUi.Ink;
        var shelf = scene.Create("Shelf").At(0, -0.35f).AddComponent<SpriteRenderer>();
        shelf.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#C89F7A"), 600, 60, 24).Key, new Vector2(6.4f, 0.6f));

        for (int i = 0; i < Jars.Length; i++)
        {
            var (target, label, slime) = Jars[i];
            var jar = scene.Create("Jar " + label).At(-2.1f + i * 2.1f, 1.05f);
            jar.AddComponent<SpriteRenderer>().Sprite = new Sprite(SlimeJar(slime).Key, new Vector2(1.9f, 2.4f));
            jar.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 2.2f, 0.2f);
            jar.AddComponent<AudioSource>().Clip = Synth.Pop(0.8f + i * 0.15f);
            jar.AddComponent<SceneSwitching>().SceneName = target;
            var caption = jar.CreateChild("Label").At(0, -1.95f).AddComponent<TextLabel>();
            caption.Text = label;
            caption.Size = 0.38f;
            caption.Bold = true;
            caption.Color = ToyUi.Ink;
        }
        Blob(scene, camera.OrthographicSize);
        // The kit's home size and place, in world units (the title button mirrors it on the right).
        float pixel = 2f * camera.OrthographicSize / ToyUi.Reference.Y;
        float size = ToyUi.HomeSize * pixel;
        var corner = new Vector2(ToyUi.Reference.X / 2f - ToyUi.HomeMargin - ToyUi.HomeSize / 2f, ToyUi.Reference.Y / 2f - ToyUi.HomeMargin - ToyUi.HomeSize / 2f) * pixel;
        NavButton<Home>(scene, "Home", ShellGlyph.Home, Color.Hex("#FF8FAB"), new Vector3(-corner.X, corner.Y, 0), size);
        NavButton<Home1>(scene, "Title", ShellGlyph.Close, Color.Hex("#B8B2C8"), new Vector3(corner.X, corner.Y, 0), size);
    }

    private static void NavButton<T>(Scene scene, string name, ShellGlyph glyph, Color color, Vector3 position, float size) where T : Component, new()
    {
        var go = scene.Create(name + "Button");
        go.Transform.LocalPosition = position;
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(ShellArt.RoundButton(glyph, color).Key, new Vector2(size));
        go.AddComponent<BoxCollider>().Size = new Vector3(size * 0.9f, size * 0.9f, 0.2f);
        go.AddComponent<AudioSource>().Clip = Synth.Click();
        go.AddComponent<T>();
    }

    /// <summary>Below the shelf, a table with a dollop of slime to squish while choosing, and the hint.</summary>
    private static void Blob(Scene scene, float halfHeight)
    {
        var table = scene.Create("Table").At(0, -halfHeight + 1.45f, 1).AddComponent<SpriteRenderer>();
        table.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.Hex("#E9D3F2"), 600, 200, 60).Key, new Vector2(6.6f, 2.2f));
        table.SortingOrder = -2;
        var blob = scene.Create("Blob").At(0, -halfHeight + 1.75f);
        var body = blob.CreateChild("Body");
        body.AddComponent<SpriteRenderer>().Sprite = new Sprite(TextureCache.Shared.GetOrCreate("shell/slime-blob", 260, 160, p =>
        {
            var body = Shape.Ellipse(new Vector2(130, 96), new Vector2(118, 56)).Union(Shape.Ellipse(new Vector2(118, 62), new Vector2(70, 44)), 30f);
            var art = new IconCanvas();
            art.Part(body, Color.Hex("#9FE3C8"), 0.35f)
               .Flat(Shape.Ellipse(new Vector2(92, 52), new Vector2(26, 10)), Color.White.WithAlpha(0.7f))
               .Flat(Shape.Circle(new Vector2(150, 90), 5), Color.White.WithAlpha(0.6f))
               .Flat(Shape.Circle(new Vector2(170, 104), 3), Color.White.WithAlpha(0.5f));
            art.PaintOn(p);
        }).Key, new Vector2(3.2f, 1.95f), new Vector2(0.5f, 0.1f));
        blob.AddComponent<BoxCollider>().Size = new Vector3(3f, 1.8f, 0.2f);
        blob.AddComponent<AudioSource>().Clip = Synth.Squish();
        blob.AddComponent<SlimeBlob>().Body = body.Transform;
        var hint = scene.Create("Hint").At(0, -halfHeight + 0.75f).AddComponent<TextLabel>();
        hint.Text = "Pick a jar to play";
        hint.Size = 0.36f;
        hint.Bold = true;
        hint.Color = ToyUi.Ink;
    }

    /// <summary>A glass jar with a screw lid, two-thirds full of glossy slime.</summary>
    private static Texture SlimeJar(Color slime) =>
        TextureCache.Shared.GetOrCreate($"shell/jar/{slime.GetHashCode():x8}", 200, 250, p =>
        {
            var glass = Shape.RoundedRect(22, 40, 156, 196, 40);
            var art = new IconCanvas();
            art.Part(glass, Color.Hex("#E8F4FF").WithAlpha(0.75f), 0.2f)
               .Flat(glass.Inflate(-8).Intersect(Shape.RoundedRect(0, 104, 200, 150, 0)), slime)
               .Flat(Shape.Ellipse(new Vector2(100, 108), new Vector2(66, 10)), ToyPaint.Lighten(slime, 0.35f))
               .Part(Shape.RoundedRect(36, 14, 128, 36, 10), Color.Hex("#FFC857"), 0.5f)
               .Flat(Shape.RoundedRect(44, 60, 16, 150, 8), Color.White.WithAlpha(0.45f));
            art.PaintOn(p);
        });
}
