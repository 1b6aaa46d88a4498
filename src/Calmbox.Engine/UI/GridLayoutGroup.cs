using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Lays out its active UI children in sibling order, in rows of <see cref="Columns"/> cells (one row of
/// any length when 0): from the top rightwards then down, or from the bottom upwards with
/// <see cref="FromBottom"/>; rows are centred on the parent unless <see cref="AlignLeft"/>. Runs after
/// every frame's changes, so clones take their place and a removed child's neighbours close up at once.
/// With <see cref="FitContent"/> the group's own rectangle grows to hold its cells (a scroll view's content).
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public int Columns = 1;
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing = new(10, 10);
    /// <summary>Space between the group's edge and its first row and column, in UI units.</summary>
    public float Padding;
    public bool FromBottom;
    public bool AlignLeft;
    public bool FitContent;

    protected internal override void Start() => Arrange();

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var self = GetComponent<RectTransform>();
        if (self == null) return;
        int count = CountPlaced();
        int cols = Columns > 0 ? Columns : Math.Max(1, count);
        int rows = (count + cols - 1) / cols;
        float rowWidth = cols * CellSize.X + (cols - 1) * Spacing.X;
        var edge = AlignLeft ? (FromBottom ? UiAnchor.BottomLeft : UiAnchor.TopLeft) : (FromBottom ? UiAnchor.Bottom : UiAnchor.Top);
        float left = AlignLeft ? Padding : -rowWidth / 2f;
        var children = Transform.Children;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            var rect = child.GetComponent<RectTransform>();
            if (!Placed(child, rect)) continue;
            int col = index % cols, row = index / cols;
            rect.AnchorMin = rect.AnchorMax = edge;
            rect.Pivot = UiAnchor.Center;
            rect.SizeDelta = CellSize;
            float x = left + CellSize.X / 2f + col * (CellSize.X + Spacing.X);
            float y = Padding + CellSize.Y / 2f + row * (CellSize.Y + Spacing.Y);
            rect.AnchoredPosition = new Vector2(x, FromBottom ? y : -y);
            index++;
        }
        if (FitContent && count > 0)
            self.SizeDelta = new Vector2(rowWidth + 2f * Padding, rows * CellSize.Y + (rows - 1) * Spacing.Y + 2f * Padding);
    }

    private int CountPlaced()
    {
        var children = Transform.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (Placed(children[i].GameObject, children[i].GameObject.GetComponent<RectTransform>())) count++;
        return count;
    }

    private static bool Placed(GameObject child, RectTransform rect) => rect != null && child.ActiveSelf && !child.IsDestroyed;
}
