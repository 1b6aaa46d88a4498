namespace Calmbox.Engine;

/// <summary>
/// Base of the pointer-driven controls. Tracks hover and press from the pointer dispatcher, selects
/// itself on a press, tints its <see cref="TargetGraphic"/> by state (normal, highlighted, pressed,
/// disabled) and optionally shrinks a little while pressed. A control responds only while
/// <see cref="IsInteractable"/>: its own flag and every enclosing canvas group allow it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    // The press feedback settles in this many seconds.
    private const float PressScaleTime = 0.08f;

    private Color _tint = Color.White;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Scale of the object while pressed (1 = no feedback); visual only, the transform is untouched.</summary>
    public float PressScale { get; set; } = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    public bool IsPointerInside { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>True when this control is enabled, its interactable flag is set and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }

    public bool IsSelected => Scene?.TryGetModule<UiModule>()?.Selected == this;

    /// <summary>Makes this the scene's selected control.</summary>
    public void Select() => Scene?.GetModule<UiModule>().Select(this);

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    /// <summary>Called when this control becomes the selected one.</summary>
    protected virtual void OnSelected() { }

    /// <summary>Called when another control (or nothing) becomes selected.</summary>
    protected virtual void OnDeselected() { }

    internal void NotifySelected() => OnSelected();
    internal void NotifyDeselected() => OnDeselected();

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        // A control shows its state from the first frame, without fading in from white.
        _tint = StateColor();
        ApplyFeedback(snap: true);
    }

    protected internal override void Update() => ApplyFeedback(snap: false);

    protected internal override void OnDisable()
    {
        IsPointerInside = IsPressed = false;
        if (IsSelected) Scene.GetModule<UiModule>().Select(null);
        if (TargetGraphic != null) TargetGraphic.Tint = Color.White;
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.FeedbackScale = 1f;
    }

    protected internal override void OnCloned()
    {
        IsPointerInside = IsPressed = false;
        _tint = Color.White;
    }

    private Color StateColor()
    {
        if (!IsInteractable()) return Colors.Disabled;
        if (IsPressed && IsPointerInside) return Colors.Pressed;
        return IsPointerInside ? Colors.Highlighted : Colors.Normal;
    }

    private void ApplyFeedback(bool snap)
    {
        float dt = Time.UnscaledDeltaTime;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic != null)
        {
            var target = StateColor();
            float fade = Colors.FadeDuration;
            _tint = snap || fade <= 0f ? target : Toward(_tint, target, dt / fade);
            TargetGraphic.Tint = _tint;
        }
        var rt = GetComponent<RectTransform>();
        if (rt == null || PressScale == 1f) return;
        float goal = IsPressed && IsPointerInside && IsInteractable() ? PressScale : 1f;
        float step = MathF.Abs(1f - PressScale) * dt / PressScaleTime;
        rt.FeedbackScale = snap ? goal : MathUtil.MoveTowards(rt.FeedbackScale, goal, step);
    }

    private static Color Toward(Color from, Color to, float step) => new(
        MathUtil.MoveTowards(from.R, to.R, step), MathUtil.MoveTowards(from.G, to.G, step),
        MathUtil.MoveTowards(from.B, to.B, step), MathUtil.MoveTowards(from.A, to.A, step));
}
