using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Keyboard play on a scene. Tab and Shift+Tab step a focus ring through the controls a press could reach now
/// (in reading order, wrapping), the arrow keys move it to the nearest control that way, Enter or Space presses
/// the focused control by holding the first finger on its centre (so it behaves exactly as a tap), and
/// Page Up/Down turn the scene's pager. A control covered by an open panel, scrolled out of its view or
/// switched off is skipped. In a toy with one main action (<see cref="PressesAtCentre"/>) Enter or Space
/// holds the finger on the picture's centre instead, while no ring shows. A mouse press hides the ring.
/// </summary>
public sealed class KeyboardFocus : SceneModule
{
    private readonly List<FocusTarget> _targets = new();
    private Key _pressKey;
    private PagedScrollSnap _turnedPager;

    /// <summary>Whether the arrow keys may show the ring when none shows yet (menus; toys keep the arrows for tilting).</summary>
    public bool ArrowsStartFocus { get; set; }

    /// <summary>Enter and Space press at the picture's centre while no ring shows (a toy with one main action).</summary>
    public bool PressesAtCentre { get; set; }

    /// <summary>The focused control (a <see cref="Selectable"/> or an <see cref="IKeyboardPressable"/> component); null when no ring shows.</summary>
    public Component Focused { get; private set; }

    /// <summary>The focused control's screen rectangle (origin bottom-left), for drawing the ring.</summary>
    public UiRect FocusRect => Focused != null && TryRect(Focused, out var rect) ? rect : default;

    /// <summary>The controls the keyboard can reach now, in focus order (reading order: rows top to bottom, each left to right).</summary>
    public IReadOnlyList<Component> Reachable()
    {
        Gather();
        var list = new List<Component>(_targets.Count);
        foreach (var t in _targets) list.Add(t.Control);
        return list;
    }

    /// <summary>Focuses a control (null hides the ring).</summary>
    public void Focus(Component control) => Focused = control;

    protected internal override void OnFrame(float dt)
    {
        var input = Game.Input;
        if (_pressKey != Key.None)
        {
            if (!input.GetKey(_pressKey)) EndPress(input);
            return;
        }
        if (Game.Services.BlocksInput) return; // an ad or the rate popup covers the scene and takes the keys itself
        if (input.GetMouseButtonDown(0) && !input.IsPointerHeldByKeyboard) Focused = null;
        if (Focused != null && !IsLive(Focused)) Focused = null;

        if (input.GetKeyDown(Key.PageDown)) TurnPage(+1);
        else if (input.GetKeyDown(Key.PageUp)) TurnPage(-1);
        if (_turnedPager != null) FollowPage();

        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) Step(shift ? -1 : +1);
        else if (Focused != null || ArrowsStartFocus)
        {
            if (input.GetKeyDown(Key.Right)) Move(new Vector2(1, 0));
            else if (input.GetKeyDown(Key.Left)) Move(new Vector2(-1, 0));
            else if (input.GetKeyDown(Key.Up)) Move(new Vector2(0, 1));
            else if (input.GetKeyDown(Key.Down)) Move(new Vector2(0, -1));
        }

        var press = input.GetKeyDown(Key.Enter) ? Key.Enter : input.GetKeyDown(Key.Space) ? Key.Space : Key.None;
        if (press != Key.None) BeginPress(input, press);
    }

    protected internal override void OnUnload()
    {
        // A press that opened another scene must not stay held over it.
        if (_pressKey != Key.None) Game.Input.LiftHeldPointer();
        _pressKey = Key.None;
        Focused = null;
    }

    private void BeginPress(Input input, Key key)
    {
        Vector2 point;
        if (Focused != null)
        {
            // A field being typed in takes Space and Enter as text and its own end of edit.
            if (Focused is InputField { IsFocused: true }) return;
            point = FocusRect.Center;
        }
        else if (PressesAtCentre) point = new Vector2(Game.Screen.Width, Game.Screen.Height) * 0.5f;
        else return;
        _pressKey = key;
        input.HoldPointerAt(point);
    }

    private void EndPress(Input input)
    {
        _pressKey = Key.None;
        input.LiftHeldPointer();
    }

    private void Step(int direction)
    {
        Gather();
        if (_targets.Count == 0) { Focused = null; return; }
        int at = IndexOf(Focused);
        if (at < 0) Focused = _targets[direction > 0 ? 0 : _targets.Count - 1].Control;
        else Focused = _targets[(at + direction + _targets.Count) % _targets.Count].Control;
    }

    private void Move(Vector2 direction)
    {
        Gather();
        if (_targets.Count == 0) return;
        int at = IndexOf(Focused);
        if (at < 0) { Focused = _targets[0].Control; return; }
        var from = _targets[at].Rect.Center;
        float best = float.MaxValue;
        Component next = null;
        foreach (var t in _targets)
        {
            var d = t.Rect.Center - from;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < best) { best = score; next = t.Control; }
        }
        if (next != null) Focused = next;
    }

    private void TurnPage(int direction)
    {
        var pager = Scene.FindObjectOfType<PagedScrollSnap>();
        if (pager == null || !pager.IsActiveAndEnabled) return;
        if (direction > 0) pager.NextPage();
        else pager.PreviousPage();
        // A ring on the old page moves to the new one once it has settled.
        if (Focused != null && pager.Content != null && Focused.Transform.IsChildOf(pager.Content.Transform)) _turnedPager = pager;
    }

    private void FollowPage()
    {
        if (_turnedPager.IsSnapping) return;
        var content = _turnedPager.Content.Transform;
        _turnedPager = null;
        Gather();
        foreach (var t in _targets)
            if (t.Control.Transform.IsChildOf(content)) { Focused = t.Control; return; }
    }

    private int IndexOf(Component control)
    {
        if (control == null) return -1;
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].Control == control) return i;
        return -1;
    }

    /// <summary>Collects the reachable controls and sorts them into reading order.</summary>
    private void Gather()
    {
        _targets.Clear();
        foreach (var s in Scene.FindObjectsOfType<Selectable>()) Consider(s);
        foreach (var p in Scene.FindObjectsOfType<IKeyboardPressable>())
            if (p is Component c) Consider(c);

        _targets.Sort(static (a, b) => b.Rect.Center.Y.CompareTo(a.Rect.Center.Y));
        // Rows: a control joins the row whose first member's middle band holds its centre.
        int rowStart = 0;
        for (int i = 0; i <= _targets.Count; i++)
        {
            bool newRow = i == _targets.Count ||
                          MathF.Abs(_targets[i].Rect.Center.Y - _targets[rowStart].Rect.Center.Y) > _targets[rowStart].Rect.Height * 0.5f;
            if (!newRow) continue;
            _targets.Sort(rowStart, i - rowStart, FocusTarget.LeftToRight);
            rowStart = i;
        }
    }

    private void Consider(Component control)
    {
        if (IsLive(control) && TryRect(control, out var rect)) _targets.Add(new FocusTarget(control, rect));
    }

    /// <summary>True when a tap on the control's centre would reach it now.</summary>
    private bool IsLive(Component control)
    {
        if (control.IsDestroyed || !control.IsActiveAndEnabled) return false;
        if (control is Selectable s && !s.IsInteractable()) return false;
        if (!TryRect(control, out var rect) || rect.Width <= 0.5f || rect.Height <= 0.5f) return false;
        if (!Scene.Pointer.TryPick(rect.Center, out var hit, out bool isUi)) return false;
        if (control is Selectable) return isUi && hit.Object.Transform.IsChildOf(control.Transform);
        return !isUi && hit.Object == control.GameObject;
    }

    private bool TryRect(Component control, out UiRect rect)
    {
        rect = default;
        if (control is Selectable s)
        {
            var rt = s.RectTransform;
            if (rt == null) return false;
            rect = rt.GetScreenRect();
            return true;
        }
        var camera = Scene.MainCamera;
        var box = control.GetComponent<BoxCollider>();
        if (camera == null || box == null) return false;
        var half = box.Size * 0.5f;
        var a = camera.WorldToScreenPoint(control.Transform.TransformPoint(box.Center - half));
        var b = camera.WorldToScreenPoint(control.Transform.TransformPoint(box.Center + half));
        rect = UiRect.FromMinMax(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
        return true;
    }

    private readonly record struct FocusTarget(Component Control, UiRect Rect)
    {
        public static readonly IComparer<FocusTarget> LeftToRight =
            Comparer<FocusTarget>.Create(static (a, b) => a.Rect.Center.X.CompareTo(b.Rect.Center.X));
    }
}
