using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A sideways pager (the hub): the active children of <see cref="Content"/> become pages, each as wide as
/// <see cref="Viewport"/> (its own rectangle when not set), laid out left to right. Dragging moves between
/// them with resistance at the ends; on release it eases to the nearest page, or to the next one in the
/// direction of a quick flick. Each wheel notch turns one page (toward the player = next).
/// Content is expected to be a direct child of the viewport; put a <see cref="RectMask"/> on the viewport to clip.
/// </summary>
public sealed class PagedScrollSnap : Component, IPointerDragHandler, IScrollHandler
{
    private DragGesture _drag;
    private float _position, _dragStart, _lastPosition, _velocity, _wheel;
    private float _snapFrom, _snapTime;
    private bool _snapping;
    private int _target;

    public RectTransform Content { get; set; }
    public RectTransform Viewport { get; set; }

    /// <summary>Seconds the ease to a page takes.</summary>
    public float SnapDuration { get; set; } = 0.35f;

    /// <summary>Release speed, in pages per second, above which the pager turns toward the flick.</summary>
    public float FlickSpeed { get; set; } = 1.5f;

    /// <summary>Invoked with the new page when <see cref="CurrentPage"/> changes.</summary>
    public UiEvent<int> OnPageChanged { get; private set; } = new();

    /// <summary>The page shown or being eased to; while dragging, the page nearest to the view.</summary>
    public int CurrentPage { get; private set; }

    public bool IsDragging => _drag.Dragging;
    public bool IsSnapping => _snapping;

    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            var children = Content.Transform.Children;
            int count = 0;
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.ActiveSelf) count++;
            return count;
        }
    }

    /// <summary>Scroll position in pages (0 = first page in view, 1.5 = halfway between the second and third). Setting it stops any ease.</summary>
    public float PagePosition
    {
        get => _position;
        set
        {
            _position = value;
            _snapping = false;
            _target = ClampPage((int)MathF.Round(value));
        }
    }

    /// <summary>Turns to a page (clamped to the pages there are), easing unless asked not to.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        _target = ClampPage(page);
        if (animate && SnapDuration > 0f)
        {
            _snapFrom = _position;
            _snapTime = 0f;
            _snapping = true;
        }
        else
        {
            _position = _target;
            _snapping = false;
        }
        UpdateCurrentPage();
    }

    public void NextPage() => GoToPage(_target + 1);
    public void PreviousPage() => GoToPage(_target - 1);

    public void OnPointerDrag(PointerEventData e)
    {
        if (!_drag.Held)
        {
            // A press on the pager holds it still, even mid-ease.
            _snapping = false;
            _velocity = 0f;
        }
        if (!_drag.Follow(e, ViewportObject, out var local, out bool began)) return;
        float width = PageWidth;
        if (width <= 0f) return;
        if (began) _dragStart = _position;
        float raw = _dragStart - (local.X - _drag.StartLocal.X) / width;
        float last = MathF.Max(0, PageCount - 1);
        _position = raw < 0f ? DragGesture.Resist(raw, 1f) : raw > last ? last + DragGesture.Resist(raw - last, 1f) : raw;
    }

    public void OnScroll(float notches)
    {
        if (IsDragging || !float.IsFinite(notches)) return;
        // More turns than pages only pile up at the last page; bounding them keeps the loops short.
        _wheel = Math.Clamp(_wheel + notches, -PageCount, PageCount);
        for (; _wheel >= 1f; _wheel -= 1f) PreviousPage();
        for (; _wheel <= -1f; _wheel += 1f) NextPage();
    }

    protected internal override void Update()
    {
        bool dragged = _drag.Dragging;
        if (!_drag.EndIfReleased(Input)) return;
        int page = (int)MathF.Round(_position);
        if (dragged && _velocity > FlickSpeed) page = (int)MathF.Floor(_position) + 1;
        else if (dragged && _velocity < -FlickSpeed) page = (int)MathF.Ceiling(_position) - 1;
        GoToPage(page);
    }

    protected internal override void LateUpdate()
    {
        int count = PageCount;
        float width = PageWidth;
        if (count == 0 || width <= 0f) return;
        float dt = Time.UnscaledDeltaTime;
        if (_target > count - 1) GoToPage(count - 1, animate: false);
        if (_snapping)
        {
            _snapTime += dt;
            float t = MathF.Min(1f, _snapTime / SnapDuration);
            float eased = 1f - (1f - t) * (1f - t) * (1f - t);
            _position = MathUtil.LerpUnclamped(_snapFrom, _target, eased);
            if (t >= 1f) _snapping = false;
        }
        // Weighted toward the last few frames, so a short flick registers at release.
        if (IsDragging && dt > 0f) _velocity = MathUtil.Lerp(_velocity, (_position - _lastPosition) / dt, dt * 25f);
        _lastPosition = _position;
        Layout(count, width);
        UpdateCurrentPage();
    }

    protected internal override void OnDisable() => _drag.Cancel();

    protected internal override void OnCloned()
    {
        _drag.Cancel();
        _snapping = false;
        OnPageChanged = OnPageChanged.Copy();
    }

    private GameObject ViewportObject => Viewport?.GameObject ?? GameObject;

    private float PageWidth => UiLayout.TryResolve(ViewportObject, out var node) ? node.Rect.Width : 0f;

    private int ClampPage(int page) => Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    private void UpdateCurrentPage()
    {
        int page = IsDragging ? ClampPage((int)MathF.Round(_position)) : _target;
        if (page == CurrentPage) return;
        CurrentPage = page;
        OnPageChanged.Invoke(page);
    }

    private void Layout(int count, float width)
    {
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = Vector2.UnitY;
        Content.Pivot = new Vector2(0f, 0.5f);
        Content.SizeDelta = new Vector2(count * width, 0f);
        Place(Content, new Vector2(-_position * width, 0f));
        var children = Content.Transform.Children;
        for (int i = 0, index = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf) continue;
            var page = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = Vector2.UnitY;
            page.Pivot = UiAnchor.Center;
            page.SizeDelta = new Vector2(width, 0f);
            Place(page, new Vector2((index + 0.5f) * width, 0f));
            index++;
        }
    }

    // Writing an unchanged position would still mark the whole subtree's transforms as moved.
    private static void Place(RectTransform rt, Vector2 position)
    {
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
    }
}
