using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The pieces every food and drag scene sets up the same way: camera, backdrop, home button, pictures, crumbs and hint.</summary>
internal static class FoodStage
{
    /// <summary>The portrait camera, a full-screen backdrop picture and the home button.</summary>
    public static void Open(Scene scene, Texture backdrop, Color background)
    {
        ToyStage.Open(scene, backdrop, background, 1.03f);
        PlaceholderScene.HomeButton(Ui.CreateCanvas(scene).GameObject);
    }

    public static SpriteRenderer Picture(GameObject at, Texture texture, float size, int order)
    {
        var sprite = at.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(texture.Key, new Vector2(size, size * texture.Height / texture.Width));
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>A stopped burst of crumbs or chips that falls under gravity: a template to clone and play.</summary>
    public static ParticleSystem Crumbs(GameObject at, Color[] colours, int count = 14, float speed = 2.6f)
    {
        var burst = ToyStage.Burst(at.AddComponent<ParticleSystem>(), count, new FloatRange(0.5f, 0.9f),
            new FloatRange(speed * 0.5f, speed), new FloatRange(0.07f, 0.16f), colours);
        burst.Shape = ParticleShape.Circle;
        burst.Radius = 0.25f;
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.AngularVelocity = new FloatRange(-400f, 400f);
        burst.GravityModifier = 0.9f;
        burst.EndColor = colours[0].WithAlpha(0f);
        burst.TextureKey = SpriteArt.Circle(Color.White).Key;
        return burst;
    }

    /// <summary>
    /// Soft white puffs rising slowly from a disc and fading (cold air, steam): a looping emitter with
    /// <paramref name="rate"/> puffs a second, none while the rate is 0.
    /// </summary>
    public static ParticleSystem Wisps(GameObject at, float radius, float rate, float alpha, FloatRange lifetime, FloatRange speed, FloatRange size, int order)
    {
        var wisps = at.AddComponent<ParticleSystem>();
        wisps.Shape = ParticleShape.Circle;
        wisps.Radius = radius;
        wisps.Direction = Vector3.UnitY;
        wisps.ConeAngle = 15f;
        wisps.EmissionRate = rate;
        wisps.StartLifetime = lifetime;
        wisps.StartSpeed = speed;
        wisps.StartSize = size;
        wisps.SizeOverLife = 2f;
        wisps.StartColor = Color.White.WithAlpha(alpha);
        wisps.EndColor = Color.White.WithAlpha(0f);
        wisps.MaxParticles = 24;
        wisps.TextureKey = KnockArt.Mist().Key;
        wisps.SortingOrder = order;
        return wisps;
    }

    /// <summary>A short line of dark text on a soft light pill, for what to do.</summary>
    public static TextLabel Hint(Scene scene, string text, float y)
    {
        // The text's width at this size, in world units, plus room for the pill's round ends.
        float width = TextWidth.Of(text, 0.36f, true) * 0.85f + 0.6f; // the estimate runs wide for world text
        var hint = scene.Create("Hint").At(0, y);
        var label = hint.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = 0.36f;
        label.Bold = true;
        label.Color = ToyUi.Ink;
        label.SortingLayer = "Foreground";
        var pill = hint.CreateChild("Pill").At(0, 0, 0.1f).AddComponent<SpriteRenderer>();
        pill.Sprite = new Sprite(SpriteArt.RoundedPanel(Color.White.WithAlpha(0.88f), 320, 64, 30).Key, new Vector2(width, 0.62f));
        pill.SortingLayer = "Foreground";
        pill.SortingOrder = 5;
        return label;
    }

    /// <summary>Size of a button in the bottom strip, in canvas units (the canvas is 800 wide).</summary>
    public const float StripItemSize = 150f;

    /// <summary>
    /// A masked strip along the bottom that scrolls sideways; its content lays its buttons out in one row
    /// and grows to hold them. Returns the scroll view (its <see cref="ScrollRect.Content"/> takes the buttons).
    /// </summary>
    public static ScrollRect BottomStrip(Scene scene, string name, Color colour)
    {
        var canvas = scene.FindObjectOfType<Canvas>().GameObject;
        var strip = ToyUi.Image(canvas, name, UiAnchor.Bottom, new Vector2(0, 118), new Vector2(800, 212), colour, corner: 28f, blocks: true);
        var viewport = Ui.CreateRect(strip.GameObject, "Viewport").Stretch(8);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = Ui.CreateRect(viewport.GameObject, "Content");
        content.SetRect(UiAnchor.Left, 0, 0, 100, StripItemSize + 36);
        content.Pivot = UiAnchor.Left;
        var row = content.GameObject.AddComponent<GridLayoutGroup>();
        row.Columns = 0;
        row.AlignLeft = true;
        row.CellSize = new Vector2(StripItemSize, StripItemSize);
        row.Spacing = new Vector2(22, 0);
        row.Padding = 18;
        row.FitContent = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        return scroll;
    }
}
