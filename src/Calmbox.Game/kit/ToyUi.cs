using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Interface builders every toy shares: canvases, rects, images, labels, round and pill buttons, picture
/// buttons, a modal card over a dim backdrop, and the soft gradient backdrop with drifting bokeh.
/// Anchored overloads place an element by anchor, centre and size.
/// </summary>
public static class ToyUi
{
    /// <summary>The layout size of <see cref="Canvas"/>: the portrait picture the toys are designed for.</summary>
    public static readonly Vector2 Reference = new(480, 720);

    /// <summary>The plum ink of titles and captions on light backgrounds.</summary>
    public static readonly Color Ink = Color.Hex("#4A3F6B");

    /// <summary>A deeper ink for hints that blink (<see cref="FadeOut"/>): it still reads in their faint half.</summary>
    public static readonly Color DeepInk = Color.Hex("#211939");

    /// <summary>The veil behind a modal card.</summary>
    public static readonly Color Dim = new(0.16f, 0.12f, 0.26f, 0.45f);

    /// <summary>The one home button of every toy: its size and its margin from the picture's top-left corner, in a 480 x 720 picture's pixels.</summary>
    public const float HomeSize = 62f, HomeMargin = 14f;

    /// <summary>
    /// Puts a home button in its one place and size, top left, whatever reference size its canvas is laid out for
    /// (toys have canvases for 480 x 720 and for 800 x 1200 pictures).
    /// </summary>
    public static RectTransform PlaceHome(RectTransform home)
    {
        float scale = (home.GetComponentInParent<Canvas>()?.ReferenceResolution.Y ?? Reference.Y) / Reference.Y;
        return home.SetRect(UiAnchor.TopLeft, HomeMargin * scale, -HomeMargin * scale, HomeSize * scale, HomeSize * scale);
    }

    /// <summary>A canvas laid out for a 480 x 720 picture, drawn in <paramref name="order"/>.</summary>
    public static GameObject Canvas(Scene scene, string name, int order)
    {
        var canvas = Ui.CreateCanvas(scene, name, order);
        canvas.ReferenceResolution = Reference;
        return canvas.GameObject;
    }

    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Ui.CreateRect(parent, name);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = UiAnchor.Center;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Fill(GameObject parent, string name) => Ui.CreateRect(parent, name).Stretch();

    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string texture = null, float corner = 0f, bool blocks = false)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.TextureKey = texture;
        image.CornerRadius = corner;
        image.PreserveAspect = texture != null;
        image.RaycastTarget = blocks;
        return image;
    }

    /// <summary>A full-screen shade that also keeps presses from reaching what lies under it.</summary>
    public static Image Shade(GameObject parent, string name, Color color)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A single-line label placed by anchor, with a soft dark shadow.</summary>
    public static Text Label(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = align;
        text.Wrap = false;
        text.ShadowColor = Color.Black.WithAlpha(0.35f);
        return text;
    }

    /// <summary>A label filling its parent; place it with its rect.</summary>
    public static Text Label(GameObject parent, string name, string value, float size, Color color, bool bold = false)
    {
        var text = Ui.CreateText(parent, name, value, size);
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>A label that follows the current language.</summary>
    public static Text Localized(GameObject parent, string name, string key, float size, Color color, bool bold = false)
    {
        var text = Label(parent, name, "", size, color, bold);
        text.GameObject.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>
    /// A rounded button with an optional icon and caption, calling <paramref name="onClick"/>. With a caption
    /// the colour is deepened as far as the white caption needs to read.
    /// </summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, string icon = null, string caption = null, float fontSize = 26f, float corner = -1f)
    {
        if (caption != null) color = Contrast.Darkened(color, Color.White);
        var image = Image(parent, name, anchor, position, size, color, corner: corner < 0 ? MathF.Min(size.X, size.Y) / 2f : corner, blocks: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        float iconSize = MathF.Min(size.X, size.Y) * 0.56f;
        if (icon != null)
        {
            var at = caption == null ? Vector2.Zero : new Vector2(-size.X / 2f + size.Y * 0.55f, 0f);
            Image(image.GameObject, "Icon", UiAnchor.Center, at, new Vector2(iconSize), Color.White, icon);
        }
        if (caption != null)
        {
            var at = icon == null ? Vector2.Zero : new Vector2(size.Y * 0.25f, 0f);
            Label(image.GameObject, "Caption", caption, UiAnchor.Center, at, size, fontSize, Color.White);
        }
        return button;
    }

    /// <summary>A button showing a painted picture, pressed down a little while held.</summary>
    public static Button PictureButton(GameObject parent, string name, Texture picture, Vector2 anchor, float x, float y, float size)
    {
        var image = Ui.CreateImage(parent, name, Color.White);
        image.TextureKey = picture.Key;
        image.PreserveAspect = true;
        image.RectTransform.SetRect(anchor, x, y, size, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.92f;
        return button;
    }

    /// <summary>
    /// A rounded pill button with a white label in the current language, placed from the bottom of its parent;
    /// its colour is deepened as far as the label needs to read.
    /// </summary>
    public static Button PillButton(GameObject parent, string name, string key, Color color, float x, float y, float width)
    {
        var button = Ui.CreateButton(parent, name, Contrast.Darkened(color, Color.White), null, 34, 34);
        button.RectTransform.SetRect(UiAnchor.Bottom, x, y, width, 72);
        button.PressScale = 0.94f;
        Localized(button.GameObject, "Text", key, 32, Color.White, bold: true);
        return button;
    }

    /// <summary>
    /// The "Again" button every ending offers: it pops in where it is put and, pressed, plays the toy again
    /// (reloads the scene unless <paramref name="again"/> says otherwise). Sizes are in a 480 x 720 canvas's units.
    /// </summary>
    public static Button AgainButton(GameObject parent, Vector2 anchor, Vector2 position, Action again = null)
    {
        var button = Button(parent, "Again", anchor, position, new Vector2(180, 64), Color.Hex("#3E8E5E"),
            again ?? (() => parent.Scene.Game.Scenes.Reload()), caption: "Again", fontSize: 30f);
        button.PressScale = 0.92f;
        button.Transform.LocalScale = new Vector3(0.2f);
        button.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        return button;
    }

    /// <summary>
    /// A panel over the whole screen: a dim backdrop that takes every press, and a centred white card
    /// of the given size. Returns the card; the panel is the card's parent.
    /// </summary>
    public static GameObject Modal(GameObject canvas, string name, float width, float height)
    {
        var panel = Ui.CreateImage(canvas, name, Dim);
        panel.RectTransform.Stretch();
        var card = Ui.CreateImage(panel.GameObject, "Card", Color.Hex("#FFFDF8"), 36);
        card.RectTransform.SetRect(UiAnchor.Center, 0, 20, width, height);
        return card.GameObject;
    }

    /// <summary>A full-screen picture of a soft vertical gradient.</summary>
    public static Image Backdrop(GameObject canvas, Color top, Color bottom)
    {
        var image = Ui.CreateImage(canvas, "Background", Color.White);
        image.TextureKey = SpriteArt.Gradient(top, bottom, 8, 256).Key;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A few big pale circles drifting behind the content, for depth.</summary>
    public static void Bokeh(GameObject canvas, int seed)
    {
        var random = new Random(seed);
        var disc = SpriteArt.Circle(Color.White);
        for (int i = 0; i < 7; i++)
        {
            var image = Ui.CreateImage(canvas, "Glow " + i, Color.White.WithAlpha(0.10f + random.NextSingle() * 0.12f));
            image.TextureKey = disc.Key;
            image.RaycastTarget = false;
            float size = 120 + random.NextSingle() * 260;
            image.RectTransform.SetRect(UiAnchor.BottomLeft, random.NextSingle() * 800 - size / 2, random.NextSingle() * 1200 - size / 2, size, size);
        }
    }
}
