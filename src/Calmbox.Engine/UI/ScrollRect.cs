using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A scroll view: dragging anywhere on it (buttons inside included) or turning the wheel over it moves
/// <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when not set), with inertia
/// after a release and an elastic spring back at the ends. Content is expected to be a direct child of
/// the viewport; put a <see cref="RectMask"/> on the viewport to clip it. Positions are in reference units.
/// </summary>
public sealed class ScrollRect : Component, IPointerDragHandler, IScrollHandler
{
    private DragGesture _drag;
    private Vector2 _contentStart, _lastPosition;

    public RectTransform Content { get; set; }
    public RectTransform Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _drag.Dragging;

    /// <summary>Invoked with <see cref="NormalizedPosition"/> in every frame in which the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Horizontal 0 = left end, 1 = right end; vertical 0 = bottom, 1 = top. Setting stops the coasting.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The content's anchored position in reference units; setting it stops the coasting.</summary>
    public Vector2 ScrollPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = value;
            Velocity = Vector2.Zero;
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnPointerDrag(PointerEventData e)
    {
        if (Content == null || !_drag.Follow(e, ViewportObject, out var local, out bool began)) return;
        if (began)
        {
            _contentStart = Content.AnchoredPosition;
            Velocity = Vector2.Zero;
        }
        var current = Content.AnchoredPosition;
        var position = _contentStart + (local - _drag.StartLocal);
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (TryBounds(out var view, out var content))
        {
            var offset = Offset(view, content, position - current);
            position += offset;
            if (MovementType == ScrollMovement.Elastic)
            {
                if (offset.X != 0f) position.X -= DragGesture.Resist(offset.X, view.Width);
                if (offset.Y != 0f) position.Y -= DragGesture.Resist(offset.Y, view.Height);
            }
        }
        Content.AnchoredPosition = position;
    }

    public void OnScroll(float notches)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        var position = current;
        // Away from the player shows what is above; on a sideways list, toward the player shows what is to the right.
        if (Vertical) position.Y -= notches * ScrollSensitivity;
        else if (Horizontal) position.X += notches * ScrollSensitivity;
        if (MovementType != ScrollMovement.Unrestricted && TryBounds(out var view, out var content))
            position += Offset(view, content, position - current);
        Velocity = Vector2.Zero;
        Content.AnchoredPosition = position;
    }

    protected internal override void Start()
    {
        if (Content != null) _lastPosition = Content.AnchoredPosition;
    }

    protected internal override void Update() => _drag.EndIfReleased(Input);

    protected internal override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (Content == null || dt <= 0f || !TryBounds(out var view, out var content)) return;
        var current = Content.AnchoredPosition;
        var offset = Offset(view, content, Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var speed = Velocity;
            var position = new Vector2(Settle(current.X, offset.X, ref speed.X, dt), Settle(current.Y, offset.Y, ref speed.Y, dt));
            if (MovementType == ScrollMovement.Clamped) position += Offset(view, content, position - current);
            Velocity = speed;
            Content.AnchoredPosition = position;
        }
        if (IsDragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
        if (Content.AnchoredPosition != _lastPosition) OnValueChanged.Invoke(NormalizedPosition);
        _lastPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _drag.Cancel();
        Velocity = Vector2.Zero;
    }

    protected internal override void OnCloned()
    {
        _drag.Cancel();
        OnValueChanged = OnValueChanged.Copy();
    }

    private GameObject ViewportObject => Viewport?.GameObject ?? GameObject;

    private float Settle(float position, float offset, ref float speed, float dt)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            float p = SmoothDamp(position, position + offset, ref speed, Elasticity, dt);
            if (MathF.Abs(speed) < 1f) speed = 0f;
            return p;
        }
        if (!Inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return position + speed * dt;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local units.</summary>
    private bool TryBounds(out UiRect view, out UiRect content)
    {
        view = content = default;
        if (Content == null || !UiLayout.TryResolve(ViewportObject, out var viewNode) || viewNode.IsCollapsed ||
            !UiLayout.TryResolve(Content.GameObject, out var contentNode) || !Matrix3x2.Invert(viewNode.ToScreen, out var toView))
            return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        contentNode.GetScreenCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        view = viewNode.Rect;
        // Content smaller than the view behaves as if it filled the view, aligned by its pivot.
        var excess = Vector2.Max(Vector2.Zero, view.Size - (max - min));
        min -= excess * Content.Pivot;
        content = new UiRect(min.X, min.Y, max.X - min.X + excess.X, max.Y - min.Y + excess.Y);
        return true;
    }

    /// <summary>How far the content, moved by delta, must move back to cover the view on the scrolling axes.</summary>
    private Vector2 Offset(UiRect view, UiRect content, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal) offset.X = AxisOffset(view.X, view.XMax, min.X, max.X);
        if (Vertical) offset.Y = AxisOffset(view.Y, view.YMax, min.Y, max.Y);
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        float toMin = viewMin - contentMin, toMax = viewMax - contentMax;
        if (toMin < -0.001f) return toMin;
        return toMax > 0.001f ? toMax : 0f;
    }

    private float GetNormalized(int axis)
    {
        if (!TryBounds(out var view, out var content)) return 0f;
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? content.X : content.Y;
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!TryBounds(out var view, out var content)) return;
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? content.X : content.Y;
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float move = viewMin - value * hidden - contentMin;
        if (MathF.Abs(move) < 0.01f) return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + move } : p with { Y = p.Y + move };
        Velocity = axis == 0 ? Velocity with { X = 0f } : Velocity with { Y = 0f };
    }

    /// <summary>A critically damped spring toward the target (no overshoot).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
