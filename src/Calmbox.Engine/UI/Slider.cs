using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the track.
/// The track is the handle's parent (else the fill's parent, else the slider itself); pressing on the
/// handle grabs it where it was touched, pressing elsewhere jumps to that point. The fill's anchors and
/// the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers, _dragging;
    private float _grabOffset;

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Min
    {
        get => _min;
        set { _min = value; SetValue(_value, true); }
    }

    public float Max
    {
        get => _max;
        set { _max = value; SetValue(_value, true); }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; SetValue(_value, true); }
    }

    /// <summary>The value, clamped to the range (and rounded when whole numbers are asked for); setting it notifies listeners on change.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _min == _max ? 0f : MathUtil.InverseLerp(_min, _max, _value);
        set => Value = MathUtil.Lerp(_min, _max, value);
    }

    /// <summary>Invoked with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public void SetValueWithoutNotify(float value) => SetValue(value, false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        int sounds = PressSound.Mark(this);
        _dragging = true;
        _grabOffset = 0f;
        if (HandleRect != null && HandleRect.ContainsScreenPoint(e.Position) &&
            UiLayout.TryResolve(HandleRect.GameObject, out var handle) &&
            TryTrackPosition(e.Position, out float pointer, out _) &&
            TryTrackPosition(handle.LocalToScreen(handle.Rect.Center), out float centre, out _))
            _grabOffset = pointer - centre;
        MoveTo(e.Position);
        PressSound.Answer(this, sounds); // the grab is heard, unless the value's change made its own sound
    }

    public void OnPointerDrag(PointerEventData e)
    {
        if (_dragging && IsInteractable()) MoveTo(e.Position);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        _dragging = false;
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _dragging = false;
        OnValueChanged = OnValueChanged.Copy();
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private GameObject Track =>
        HandleRect?.Transform.Parent?.GameObject ?? FillRect?.Transform.Parent?.GameObject ?? GameObject;

    private void MoveTo(Vector2 screen)
    {
        if (!TryTrackPosition(screen, out float along, out float length) || length <= 0f) return;
        float t = (along - _grabOffset) / length;
        NormalizedValue = Reversed ? 1f - t : t;
    }

    /// <summary>A screen point's distance from the track's start along the slider's axis, and the track's length.</summary>
    private bool TryTrackPosition(Vector2 screen, out float along, out float length)
    {
        along = length = 0f;
        if (!UiLayout.TryResolve(Track, out var track) || !track.TryScreenToLocal(screen, out var local)) return false;
        var r = track.Rect;
        along = Axis == 0 ? local.X - r.X : local.Y - r.Y;
        length = Axis == 0 ? r.Width : r.Height;
        return true;
    }

    private void SetValue(float value, bool notify)
    {
        value = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        float at = Reversed ? 1f - n : n;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Reversed ? WithAxis(Vector2.Zero, at) : Vector2.Zero;
            FillRect.AnchorMax = Reversed ? Vector2.One : WithAxis(Vector2.One, at);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = WithAxis(Vector2.Zero, at);
            HandleRect.AnchorMax = WithAxis(Vector2.One, at);
        }
    }

    private Vector2 WithAxis(Vector2 v, float value) => Axis == 0 ? v with { X = value } : v with { Y = value };
}
