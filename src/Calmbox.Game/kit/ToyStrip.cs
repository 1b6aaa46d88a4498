using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A sideways-scrolling strip of items in a rounded, clipped panel (palettes, page lists, sound tiles).</summary>
public static class ToyStrip
{
    /// <summary>
    /// The panel (named <paramref name="name"/>, with the scroll view) and its content, sized for
    /// <paramref name="items"/> items of <paramref name="itemSize"/> with <paramref name="gap"/> between them.
    /// Place items on the content with <see cref="ItemX"/>.
    /// </summary>
    public static RectTransform Create(GameObject canvas, string name, Vector2 anchor, Vector2 position, Vector2 size,
        int items, float itemSize, float gap, Color panel)
    {
        var view = ToyUi.Image(canvas, name, anchor, position, size, panel, corner: size.Y / 2f, blocks: true);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.CreateRect(view.GameObject, "Content");
        content.SetRect(UiAnchor.Left, 0, 0, gap + items * (itemSize + gap), size.Y);
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        return content;
    }

    /// <summary>The left edge of item <paramref name="index"/> from the content's left edge (items placed with a left pivot).</summary>
    public static float ItemX(int index, float itemSize, float gap) => gap + index * (itemSize + gap);
}
