/*
 * Builds UI elements in code on top of the engine's Ui factory, keeping no state between calls. A
 * tree starts at Canvas, whose returned object serves as the parent for the other builders. Image
 * and Label each put one component on a fresh Rect, Shade puts one on a Fill, and Button combines
 * an Image with optional icon and caption children. The builders return what they made, so callers
 * can adjust it further.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Small builders for the knife game's interface: elements placed by anchor, centre and size in a 480 x 720 layout.</summary>
internal static class UiKit
{
    public static readonly Vector2 Reference = new(480, 720);

    public static readonly Color Ink = Color.Hex("#141A2B");
    public static readonly Color Panel = Color.Hex("#232B45");
    public static readonly Color Gold = Color.Hex("#FFD54A");
    public static readonly Color Green = Color.Hex("#3FC97A");
    public static readonly Color Red = Color.Hex("#E8445A");
    public static readonly Color Purple = Color.Hex("#8A63E8");
    public static readonly Color Muted = Color.Hex("#8C96B4");

    public static GameObject Canvas(Scene scene, string name, int order)
    {
        var canvas = Ui.CreateCanvas(scene, name, order);
        canvas.ReferenceResolution = Reference;
        return canvas.GameObject;
    }

    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With both anchors on one point, SizeDelta is the element's actual size, and the centred
        // pivot makes position the offset of its middle from that point.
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
        // Only textured images keep their proportions; a plain colour fills the whole rectangle.
        image.PreserveAspect = texture != null;
        // Off unless asked for, so decoration does not take presses meant for what lies beneath.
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

    /// <summary>A rounded button with an optional icon and caption, calling <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, string icon = null, string caption = null, float fontSize = 26f, float corner = -1f)
    {
        // A negative corner means half the shorter side, so 200 x 60 gets a radius of 30 and fully
        // round ends, while an explicit 0 keeps square corners.
        var image = Image(parent, name, anchor, position, size, color, corner: corner < 0 ? MathF.Min(size.X, size.Y) / 2f : corner, blocks: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        float iconSize = MathF.Min(size.X, size.Y) * 0.56f;
        if (icon != null)
        {
            // Alone, the icon is centred; beside a caption it moves to the left end, at x = -100 +
            // 33 = -67 on a 200 x 60 button.
            var at = caption == null ? Vector2.Zero : new Vector2(-size.X / 2f + size.Y * 0.55f, 0f);
            Image(image.GameObject, "Icon", UiAnchor.Center, at, new Vector2(iconSize), Color.White, icon);
        }
        if (caption != null)
        {
            // The caption shifts right by a quarter of the height, 15 on that button, to make room
            // for the icon.
            var at = icon == null ? Vector2.Zero : new Vector2(size.Y * 0.25f, 0f);
            Label(image.GameObject, "Caption", caption, UiAnchor.Center, at, size, fontSize, Color.White);
        }
        return button;
    }
}
