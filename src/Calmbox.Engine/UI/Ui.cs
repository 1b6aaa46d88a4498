namespace Calmbox.Engine;

/// <summary>Shortcuts for building UI in scene builders. Each new element gets a <see cref="RectTransform"/>.</summary>
public static class Ui
{
    /// <summary>A root object with a canvas.</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = scene.Create(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element (100 x 100, centred) under the parent.</summary>
    public static RectTransform CreateRect(GameObject parent, string name) =>
        parent.CreateChild(name).AddComponent<RectTransform>();

    /// <summary>A plain, optionally rounded, rectangle (100 x 100, centred) under the parent.</summary>
    public static Image CreateImage(GameObject parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = CreateRect(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A label that fills the parent.</summary>
    public static Text CreateText(GameObject parent, string name, string value, float fontSize = 32f)
    {
        var rt = CreateRect(parent, name).Stretch();
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A rounded-rectangle button (100 x 100, centred) with an optional label child named "Text".</summary>
    public static Button CreateButton(GameObject parent, string name, Color color, string label = null,
        float fontSize = 32f, float cornerRadius = 16f)
    {
        var image = CreateImage(parent, name, color, cornerRadius);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label != null) CreateText(image.GameObject, "Text", label, fontSize);
        return button;
    }
}
