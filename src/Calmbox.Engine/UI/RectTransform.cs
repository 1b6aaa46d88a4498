using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Places a UI object inside its parent's rectangle, in reference units. The anchors pick a point or an
/// area of the parent (0..1 on each axis); <see cref="SizeDelta"/> is added to the anchored area's size;
/// <see cref="AnchoredPosition"/> moves the pivot away from its anchor point. The anchored position is the
/// transform's local x and y, so tweening either moves the element; the transform's scale and z rotation
/// apply about the pivot and compose down the hierarchy.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = UiAnchor.Center;
    public Vector2 AnchorMax { get; set; } = UiAnchor.Center;

    /// <summary>The point of the rectangle that is placed and that scaling and rotation keep fixed (0..1).</summary>
    public Vector2 Pivot { get; set; } = UiAnchor.Center;

    /// <summary>Size added to the anchored area; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Visual-only scale from control feedback (a pressed button shrinks a little).</summary>
    internal float FeedbackScale = 1f;

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Offset of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>Keeps the anchors and sets the pivot's offset and the size.</summary>
    public RectTransform SetRect(float x, float y, float width, float height)
    {
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>
    /// Anchors and pivots the element at one point of its parent (see <see cref="UiAnchor"/>), then places it
    /// x, y away from that point with the given size. SetRect(UiAnchor.TopLeft, 20, -20, 100, 40) puts the
    /// element's top-left corner 20 units right of and below the parent's top-left corner.
    /// </summary>
    public RectTransform SetRect(Vector2 anchor, float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        return SetRect(x, y, width, height);
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margin on every side.</summary>
    public RectTransform Stretch(float inset = 0f) => Stretch(inset, inset, inset, inset);

    /// <summary>Fills the parent with separate margins.</summary>
    public RectTransform Stretch(float left, float bottom, float right, float top)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>The canvas this element is laid out on, or null.</summary>
    public Canvas Canvas => UiLayout.RootCanvasOf(GameObject);

    /// <summary>This element's rectangle in its own reference units, relative to its pivot.</summary>
    public UiRect Rect => UiLayout.TryResolve(GameObject, out var node)
        ? node.Rect
        : new UiRect(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);

    public Vector2 Size => Rect.Size;

    /// <summary>The axis-aligned screen bounds in pixels (origin bottom-left); zero when not on a canvas.</summary>
    public UiRect GetScreenRect() => UiLayout.TryResolve(GameObject, out var node) ? node.ScreenBounds : default;

    /// <summary>Fills four screen corners: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (UiLayout.TryResolve(GameObject, out var node)) node.GetScreenCorners(corners);
        else corners[..4].Clear();
    }

    /// <summary>True when a screen point lies on this element (masks above it included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        UiLayout.TryResolve(GameObject, out var node) && !node.IsCollapsed && node.ContainsScreenPoint(screen);

    /// <summary>Converts a screen point into this element's local units (origin at the pivot).</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        local = default;
        return UiLayout.TryResolve(GameObject, out var node) && node.TryScreenToLocal(screen, out local);
    }

    protected internal override void OnCloned() => FeedbackScale = 1f;
}
