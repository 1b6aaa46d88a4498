using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Lays out its UI children in a grid, in sibling order, from the top-left corner rightwards then down (or,
/// with <see cref="fromBottom"/>, from the bottom-left upwards). Runs after every frame's changes, so cloned
/// cells and icons find their place without their owners knowing the layout.
/// </summary>
public sealed class ChildGrid : Component
{
    public int columns = 1;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing = new(10, 10);
    public bool fromBottom;

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var self = GetComponent<RectTransform>();
        if (self == null) return;
        int cols = Math.Max(1, columns);
        float rowWidth = cols * cellSize.X + (cols - 1) * spacing.X;
        int index = 0;
        // By index: enumerating the children list through its interface would allocate every frame.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect == null || !child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            int col = index % cols, row = index / cols;
            var corner = fromBottom ? UiAnchor.Bottom : UiAnchor.Top;
            rect.AnchorMin = rect.AnchorMax = corner;
            rect.Pivot = UiAnchor.Center;
            rect.SizeDelta = cellSize;
            float x = -rowWidth / 2f + cellSize.X / 2f + col * (cellSize.X + spacing.X);
            float y = cellSize.Y / 2f + row * (cellSize.Y + spacing.Y);
            rect.AnchoredPosition = new Vector2(x, fromBottom ? y : -y);
            index++;
        }
    }
}
