/*
 * Builds the engine demo by creating objects, attaching components and setting their fields.
 * Nothing here runs per frame: movement comes from DemoSpin, DemoSquish, DemoControls and the
 * engine's physics and particles. Build works through the scene and hands the repeated or linked
 * parts to AddSprite, AddDrop and AddControls. Painted art is passed on by texture key. Components
 * read the fields set here once they run, so set-up has to be complete before then.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// "Demo Engine": one scene that exercises every drawing path of the engine: a gradient background,
/// turning painted sprites (one flipped, one see-through, one whose texture was never painted), a lit sphere that breathes and dents under the
/// pointer with its shadow, star particles, two balls falling onto a shelf, a gradient polyline, an outlined world label, and UI: a button
/// that shakes the screen, its counter, a filling bar and a radial fill.
/// </summary>
[SceneBuilder(Name)]
public static class DemoScene
{
    /// <summary>
    /// GameBuild.SceneNames has no such entry, so FindExtras offers this scene through Extras and
    /// it gets no build number.
    /// </summary>
    public const string Name = "Demo Engine";

    /// <summary>
    /// GameBuild finds this method by reflection and throws if the name, visibility or Scene
    /// parameter no longer match.
    /// </summary>
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera").At(0, 0, -10);
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.93f, 0.9f, 0.98f);

        var background = scene.Create("Background").At(0, 0, 5).AddComponent<SpriteRenderer>();
        var gradient = SpriteArt.Gradient(new Color(0.72f, 0.84f, 1f), new Color(1f, 0.86f, 0.92f), 64, 256);
        background.Sprite = new Sprite(gradient.Key, new Vector2(6.8f, 10.2f));
        background.SortingLayer = "Background";

        AddSprite(scene, "Star", SpriteArt.Star(new Color(1f, 0.8f, 0.3f)), new Vector3(-1.7f, 3f, 0), 1.5f, 40f, Color.White);
        AddSprite(scene, "Flower", SpriteArt.Flower(new Color(0.95f, 0.5f, 0.7f)), new Vector3(1.7f, 3f, 0), 1.5f, -25f, Color.White).FlipX = true;
        AddSprite(scene, "Bubble", SpriteArt.Bubble(new Color(0.6f, 0.85f, 1f), false), new Vector3(0f, 2.2f, 1), 1.2f, 0f, new Color(1, 1, 1, 0.7f)).SortingOrder = -1;
        AddSprite(scene, "Missing", null, new Vector3(2.3f, 0.9f, 0), 0.7f, 15f, Color.White);

        var sphere = scene.Create("Sphere").At(0, -0.4f, 0);
        sphere.AddComponent<MeshFilter>().Mesh = DemoShapes.UvSphere(1.3f, 32, 48);
        var renderer = sphere.AddComponent<MeshRenderer>();
        renderer.SubmeshColors = new[] { new Color(1f, 0.55f, 0.62f) };
        renderer.Gloss = 0.6f;
        // Must equal the radius given to UvSphere: DemoSquish tests the pointer ray and measures
        // the dent against this value, not against the mesh. Its Start takes the mesh from the
        // MeshFilter filled above.
        sphere.AddComponent<DemoSquish>().Radius = 1.3f;

        // Level with the sphere's top (-0.4 + 1.3 = 0.9) and in front of it: the sphere reaches z
        // -1.3, or about -1.34 at full breath, short of -1.5.
        var sparkles = scene.Create("Sparkles").At(0, 0.9f, -1.5f).AddComponent<ParticleSystem>();
        sparkles.StartColors = new[] { new Color(1f, 0.85f, 0.4f), new Color(0.6f, 0.85f, 1f), new Color(1f, 0.6f, 0.8f) };
        sparkles.EndColor = new Color(1, 1, 1, 0);
        sparkles.StartSize = new FloatRange(0.12f, 0.3f);
        sparkles.StartSpeed = new FloatRange(0.6f, 1.4f);
        sparkles.StartLifetime = new FloatRange(1.2f, 2f);
        sparkles.AngularVelocity = new FloatRange(-90f, 90f);
        sparkles.ConeAngle = 50f;
        sparkles.SizeOverLife = 0.3f;
        sparkles.EmissionRate = 18f;
        sparkles.BurstCount = 12;
        sparkles.TextureKey = SpriteArt.Star(Color.White).Key;
        sparkles.SortingOrder = 5;

        AddDrop(scene);

        var line = scene.Create("Wave").AddComponent<LineRenderer>();
        line.StartColor = new Color(0.35f, 0.55f, 1f);
        line.EndColor = new Color(1f, 0.6f, 0.3f);
        line.StartWidth = 0.08f;
        line.EndWidth = 0.22f;
        // The inclusive bound gives 41 points, 0.14 apart, from x = -2.8 to 2.8.
        for (int i = 0; i <= 40; i++)
        {
            float x = -2.8f + 5.6f * i / 40f;
            line.AddPosition(new Vector3(x, -3.2f + 0.35f * MathF.Sin(x * 2.2f), 0));
        }

        var label = scene.Create("Label").At(0, -4.2f, 0).AddComponent<TextLabel>();
        label.Text = "Calmbox engine démo";
        label.Size = 0.42f;
        label.Bold = true;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.25f, 0.2f, 0.45f);

        AddControls(scene);
    }

    /// <summary>Two balls that fall onto a shelf and bounce, through the 2D physics world.</summary>
    private static void AddDrop(Scene scene)
    {
        var shelf = scene.Create("Shelf").At(-2.15f, -2.35f);
        var panel = SpriteArt.RoundedPanel(new Color(0.62f, 0.5f, 0.9f), 192, 48, 20);
        shelf.AddComponent<SpriteRenderer>().Sprite = new Sprite(panel.Key, new Vector2(1.6f, 0.4f));
        // Centred on the shelf, this spans x from -2.875 to -1.425, so both balls, at -2.5 and
        // -1.95, start above it.
        shelf.AddComponent<BoxCollider2D>().Size = new Vector2(1.45f, 0.25f);

        var ballArt = SpriteArt.Ball(new Color(0.45f, 0.8f, 0.6f));
        for (int i = 0; i < 2; i++)
        {
            // Ball 0 starts at (-2.5, 0.2) and ball 1 at (-1.95, 1.1). The sideways step of 0.55
            // exceeds the 0.4 collider diameter, so they start apart, and the extra height makes
            // the second land later.
            var ball = scene.Create("Ball " + i).At(-2.5f + i * 0.55f, 0.2f + i * 0.9f);
            ball.AddComponent<SpriteRenderer>().Sprite = new Sprite(ballArt.Key, new Vector2(0.5f, 0.5f));
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.2f;
            ball.GetComponent<CircleCollider2D>().Bounciness = 0.5f;
        }
    }

    /// <summary>A button that shakes the screen, its press counter, a breathing bar and a turning ring.</summary>
    private static void AddControls(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "Canvas").GameObject;
        // DemoControls looks nothing up itself: its Start subscribes to ShakeButton.OnClick and
        // its Update writes to Bar and Ring, so each of these must be assigned below.
        var controls = canvas.AddComponent<DemoControls>();
        controls.ShakeButton = Ui.CreateButton(canvas, "ShakeButton", new Color(0.55f, 0.45f, 0.95f), "Shake", 34f, 28f);
        controls.ShakeButton.GetComponent<RectTransform>().SetRect(UiAnchor.TopLeft, 30, -30, 220, 84);
        controls.ShakeButton.GameObject.Transform.Find("Text").GameObject.GetComponent<Text>().Color = Color.White;

        // Same format as DemoControls.OnShake writes; its count starts at 0, so the first press
        // shows 1.
        controls.Counter = Ui.CreateText(canvas, "Counter", "Shakes: 0", 30f);
        controls.Counter.GetComponent<RectTransform>().SetRect(UiAnchor.TopLeft, 270, -30, 260, 84);
        controls.Counter.Alignment = TextAnchor.MiddleLeft;
        controls.Counter.Color = new Color(0.25f, 0.2f, 0.45f);

        var track = Ui.CreateImage(canvas, "BarTrack", new Color(1, 1, 1, 0.6f), 14f);
        track.GetComponent<RectTransform>().SetRect(UiAnchor.TopRight, -130, -52, 200, 28);
        controls.Bar = Ui.CreateImage(track.GameObject, "Bar", new Color(1f, 0.6f, 0.4f), 14f);
        controls.Bar.GetComponent<RectTransform>().Stretch();
        controls.Bar.Type = ImageType.Filled;

        controls.Ring = Ui.CreateImage(canvas, "Ring", Color.White);
        controls.Ring.GetComponent<RectTransform>().SetRect(UiAnchor.TopRight, -30, -30, 84, 84);
        controls.Ring.TextureKey = SpriteArt.Circle(new Color(0.4f, 0.75f, 1f)).Key;
        controls.Ring.Type = ImageType.Filled;
        controls.Ring.FillMethod = FillMethod.Radial360;
        controls.Ring.FillOrigin = 2;
    }

    /// <summary>A turning sprite; a null texture shows how a key with no pixels looks.</summary>
    private static SpriteRenderer AddSprite(Scene scene, string name, Texture texture, Vector3 at, float size, float spin, Color tint)
    {
        var go = scene.Create(name).At(at.X, at.Y, at.Z);
        var r = go.AddComponent<SpriteRenderer>();
        // Height follows the texture's proportions: 100 by 150 pixels at size 1.5 gives 1.5 by
        // 2.25. The cast keeps the division from truncating to a whole number. A null texture has
        // no proportions, so its sprite is square.
        r.Sprite = new Sprite(texture?.Key ?? "demo/not-painted", new Vector2(size, size * (texture == null ? 1f : (float)texture.Height / texture.Width)));
        r.Color = tint;
        // DemoSpin takes the starting y as the middle of its bob, so at.Y is a mid-height.
        go.AddComponent<DemoSpin>().DegreesPerSecond = spin;
        return r;
    }
}
