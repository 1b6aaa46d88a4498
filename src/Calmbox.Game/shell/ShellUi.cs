using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Builder shortcuts for the shell's screens: labels, picture buttons, cards and modal panels.</summary>
public static class ShellUi
{
    public static readonly Color Ink = Color.Hex("#4A3F6B");
    public static readonly Color Dim = new(0.16f, 0.12f, 0.26f, 0.45f);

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

    /// <summary>A rounded pill button with a label in the current language.</summary>
    public static Button PillButton(GameObject parent, string name, string key, Color color, float x, float y, float width)
    {
        var button = Ui.CreateButton(parent, name, color, null, 34, 34);
        button.RectTransform.SetRect(UiAnchor.Bottom, x, y, width, 72);
        button.PressScale = 0.94f;
        Localized(button.GameObject, "Text", key, 32, Color.White, bold: true);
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
