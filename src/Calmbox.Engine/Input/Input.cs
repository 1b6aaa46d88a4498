using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Input state for the current frame. The host (desktop or test) sets the raw state with the Set*
/// methods before each frame; the engine derives presses, releases and touch phases from the change.
/// Screen positions are pixels with the origin at the bottom-left. The mouse is finger 0; its
/// position stays where it was after release.
/// </summary>
public sealed class Input
{
    /// <summary>The most wheel notches one frame takes; a real wheel gives a few, a broken driver or script 1e30.</summary>
    public const float MaxScrollPerFrame = 100f;

    /// <summary>How far off the picture a position may lie, in pixels; beyond that it is clamped.</summary>
    public const float MaxPointerCoordinate = 1_000_000f;

    private readonly HashSet<Key> _held = new(), _prevHeld = new(), _rawKeys = new();
    private readonly Dictionary<int, Vector2> _rawFingers = new(), _prevFingers = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _rawPointer, _pointer, _prevPointer;
    private bool _rawDown, _down, _prevDown;
    private float _rawScroll;
    // The keyboard standing in for the first finger (see HoldPointerAt).
    private Vector2 _standInPoint;
    private bool _standInHeld, _standInLifting;
    private string _rawText = "";
    // A press (or finger) that was down when a new scene came in belongs to the old scene: the new one never
    // sees it, not even its release, until it has been lifted.
    private bool _pointerHeldOver;
    private readonly HashSet<int> _fingersHeldOver = new();
    private readonly Predicate<int> _isLifted;

    public Input() => _isLifted = IsLifted;

    // ---- Reading ----

    public Vector2 PointerPosition => _pointer;
    public Vector2 PointerDelta => _pointer - _prevPointer;

    public bool GetMouseButton(int button) => button == 0 && _down;
    public bool GetMouseButtonDown(int button) => button == 0 && _down && !_prevDown;
    public bool GetMouseButtonUp(int button) => button == 0 && !_down && _prevDown;

    /// <summary>"Fire1" is the primary pointer button.</summary>
    public bool GetButton(string name) => name == "Fire1" && GetMouseButton(0);
    public bool GetButtonDown(string name) => name == "Fire1" && GetMouseButtonDown(0);
    public bool GetButtonUp(string name) => name == "Fire1" && GetMouseButtonUp(0);

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _held.Contains(key) && !_prevHeld.Contains(key);
    public bool GetKeyUp(Key key) => !_held.Contains(key) && _prevHeld.Contains(key);

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Device tilt in g; upright is (0, -1, 0). The desktop drives it with the arrow keys.</summary>
    public Vector3 Acceleration { get; private set; } = new(0, -1, 0);

    /// <summary>Wheel notches this frame (positive = away from the player).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text inputs.</summary>
    public string TextTyped { get; private set; } = "";

    // ---- Feeding (host side) ----

    // A NaN or infinite position from a driver or a script keeps the last good one: let through, one such
    // value spreads into every drag, mesh and body it touches and never leaves.
    public void SetPointer(Vector2 position, bool down)
    {
        if (Sane(ref position)) _rawPointer = position;
        _rawDown = down;
    }

    public void MovePointer(Vector2 position)
    {
        if (Sane(ref position)) _rawPointer = position;
    }

    public void SetKey(Key key, bool down)
    {
        if (down) _rawKeys.Add(key);
        else _rawKeys.Remove(key);
    }

    /// <summary>Places an extra finger (id 1 and up) on the screen, or lifts it with null.</summary>
    public void SetExtraFinger(int fingerId, Vector2? position)
    {
        if (fingerId < 1) throw new ArgumentOutOfRangeException(nameof(fingerId), "Finger 0 is the mouse.");
        if (position is not { } p) _rawFingers.Remove(fingerId);
        else if (Sane(ref p)) _rawFingers[fingerId] = p;
    }

    public void SetTilt(Vector3 acceleration)
    {
        if (float.IsFinite(acceleration.X) && float.IsFinite(acceleration.Y) && float.IsFinite(acceleration.Z)) Acceleration = acceleration;
    }

    /// <summary>Adds wheel notches; non-finite amounts are ignored and a frame's total is kept within <see cref="MaxScrollPerFrame"/>.</summary>
    public void AddScroll(float notches)
    {
        if (float.IsFinite(notches)) _rawScroll = Math.Clamp(_rawScroll + notches, -MaxScrollPerFrame, MaxScrollPerFrame);
    }
    public void AddText(string text) => _rawText += text;

    /// <summary>
    /// The keyboard presses for the finger: from the next frame the first finger is held down at this screen point,
    /// whatever the host reports, until <see cref="LiftHeldPointer"/>.
    /// </summary>
    public void HoldPointerAt(Vector2 screenPoint)
    {
        if (!Sane(ref screenPoint)) return;
        _standInPoint = screenPoint;
        _standInHeld = true;
        _standInLifting = false;
    }

    /// <summary>Ends a keyboard press: the finger lifts where it was held for one frame (so a click lands there), then the host's pointer is back.</summary>
    public void LiftHeldPointer()
    {
        if (!_standInHeld) return;
        _standInHeld = false;
        _standInLifting = true;
    }

    /// <summary>True while a keyboard press holds the first finger.</summary>
    public bool IsPointerHeldByKeyboard => _standInHeld;

    /// <summary>False for a position with a NaN or infinite coordinate; clamps absurdly far ones.</summary>
    private static bool Sane(ref Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return false;
        position = Vector2.Clamp(position, new Vector2(-MaxPointerCoordinate), new Vector2(MaxPointerCoordinate));
        return true;
    }

    /// <summary>
    /// A new scene has come in: whatever is pressed now was pressed on the scene before (a jar picked in a menu
    /// must not land in the toy as a squish), so it is ignored, release included, until lifted.
    /// </summary>
    internal void IgnoreHeldPresses()
    {
        if (_down)
        {
            _pointerHeldOver = true;
            _down = false; // the next frame then starts from "up", so no release shows either
        }
        foreach (var id in _prevFingers.Keys) _fingersHeldOver.Add(id);
        _prevFingers.Clear();
    }

    /// <summary>Takes the raw state as this frame's state. Called by the engine at the start of a frame.</summary>
    internal void BeginFrame()
    {
        _prevPointer = _pointer;
        _prevDown = _down;
        _pointer = _rawPointer;
        _down = _rawDown;
        if (_standInHeld || _standInLifting)
        {
            _pointer = _standInPoint;
            _down = _standInHeld;
            _standInLifting = false;
        }
        if (_pointerHeldOver)
        {
            if (_down) _down = false;
            else _pointerHeldOver = false;
        }
        // Plain loops: UnionWith boxes the set's enumerator, every frame a key is held.
        _prevHeld.Clear();
        foreach (var key in _held) _prevHeld.Add(key);
        _held.Clear();
        foreach (var key in _rawKeys) _held.Add(key);
        ScrollDelta = _rawScroll;
        _rawScroll = 0;
        TextTyped = _rawText;
        _rawText = "";
        BuildTouches();
    }

    /// <summary>Hides this frame's pointer press and touches from the game, while an overlay owns the pointer.</summary>
    internal void BlockPointer()
    {
        _down = false;
        _touches.Clear();
    }

    private void BuildTouches()
    {
        _touches.Clear();
        if (_down || _prevDown)
        {
            var phase = !_prevDown ? TouchPhase.Began : !_down ? TouchPhase.Ended
                : _pointer != _prevPointer ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(0, _pointer, _prevDown ? _pointer - _prevPointer : Vector2.Zero, phase));
        }
        if (_fingersHeldOver.Count > 0) _fingersHeldOver.RemoveWhere(_isLifted);
        foreach (var (id, pos) in _rawFingers)
        {
            if (_fingersHeldOver.Contains(id)) continue;
            bool had = _prevFingers.TryGetValue(id, out var prev);
            var phase = !had ? TouchPhase.Began : pos != prev ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, pos, had ? pos - prev : Vector2.Zero, phase));
        }
        foreach (var (id, prev) in _prevFingers)
            if (!_rawFingers.ContainsKey(id)) _touches.Add(new Touch(id, prev, Vector2.Zero, TouchPhase.Ended));
        _prevFingers.Clear();
        foreach (var (id, pos) in _rawFingers)
            if (!_fingersHeldOver.Contains(id)) _prevFingers[id] = pos;
    }

    private bool IsLifted(int fingerId) => !_rawFingers.ContainsKey(fingerId);
}
