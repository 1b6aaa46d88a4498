using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Turns the first finger into press, drag, release, click, enter and exit calls on the object under it.
/// UI elements get the pointer before the world; UI events go to the nearest ancestor that handles them,
/// world events to the collider's own object.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Scene _scene;
    private readonly List<IPointerPicker> _pickers = new();
    private readonly PointerEventData _data = new();
    private GameObject _hovered, _pressed;
    private bool _hoveredIsUi, _pressedIsUi;

    /// <summary>Pixels a press may move and still count as a click (when it ends over the same object).</summary>
    public float ClickSlop { get; set; } = 12f;

    internal PointerDispatcher(Scene scene) => _scene = scene;

    public GameObject Hovered => _hovered;
    public GameObject Pressed => _pressed;

    /// <summary>True when the pointer is over a UI element this frame (toys can ignore such presses).</summary>
    public bool IsOverUi => _hovered != null && _hoveredIsUi;

    public void AddPicker(IPointerPicker picker) => _pickers.Add(picker);
    public void RemovePicker(IPointerPicker picker) => _pickers.Remove(picker);

    /// <summary>The object under a screen point: UI first, then the nearest world collider.</summary>
    public bool TryPick(Vector2 screenPoint, out PointerHit hit, out bool isUi)
    {
        foreach (var p in _pickers)
            if (p.IsScreenSpace && p.TryPick(screenPoint, out hit)) { isUi = true; return true; }
        hit = default;
        isUi = false;
        bool found = false;
        foreach (var p in _pickers)
        {
            if (p.IsScreenSpace || !p.TryPick(screenPoint, out var h)) continue;
            if (!found || h.Distance < hit.Distance) { hit = h; found = true; }
        }
        return found;
    }

    internal void Dispatch()
    {
        var input = _scene.Game.Input;
        var pos = input.PointerPosition;
        _data.Position = pos;
        _data.Delta = input.PointerDelta;

        GameObject under = null;
        bool underUi = false;
        if (TryPick(pos, out var hit, out underUi)) { under = hit.Object; _data.WorldPoint = hit.WorldPoint; }
        _data.HoveredObject = under;

        if (under != _hovered)
        {
            if (_hovered != null) Send<IPointerExitHandler>(_hovered, _hoveredIsUi, static (h, e) => h.OnPointerExit(e));
            _hovered = under;
            _hoveredIsUi = underUi;
            if (under != null) Send<IPointerEnterHandler>(under, underUi, static (h, e) => h.OnPointerEnter(e));
        }

        if (input.GetMouseButtonDown(0))
        {
            _pressed = under;
            _pressedIsUi = underUi;
            _data.PressPosition = pos;
            _data.Dragging = false;
            _data.PressedObject = under;
            if (under != null) Send<IPointerDownHandler>(under, underUi, static (h, e) => h.OnPointerDown(e));
        }
        else if (input.GetMouseButton(0) && _pressed != null)
        {
            if (Vector2.Distance(pos, _data.PressPosition) > ClickSlop) _data.Dragging = true;
            Send<IPointerDragHandler>(_pressed, _pressedIsUi, static (h, e) => h.OnPointerDrag(e));
        }
        else if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send<IPointerUpHandler>(pressed, _pressedIsUi, static (h, e) => h.OnPointerUp(e));
            if (pressed == under && !(_pressedIsUi && _data.Dragging))
                Send<IPointerClickHandler>(pressed, _pressedIsUi, static (h, e) => h.OnPointerClick(e));
            _data.PressedObject = null;
        }
    }

    private void Send<T>(GameObject target, bool bubble, Action<T, PointerEventData> call) where T : class
    {
        for (var t = target; t != null && t != (object)null; t = bubble ? t.Transform.Parent?.GameObject : null)
        {
            if (t.IsDestroyed || !t.ActiveInHierarchy) return;
            bool handled = false;
            // Indexed: a handler may add or remove components of its own object while it runs, and
            // foreach over the read-only list interface would box an enumerator on every drag frame.
            var components = t.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T && c.IsActiveAndEnabled)
                {
                    handled = true;
                    // A static lambda with the call passed along: drags arrive every frame and must not allocate.
                    _scene.Safe(c, (call, _data), static (x, a) => a.call((T)(object)x, a._data));
                }
            }
            if (handled || !bubble) return;
        }
    }

    internal void Reset()
    {
        _hovered = _pressed = null;
    }
}
