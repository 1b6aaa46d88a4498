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
    private readonly HashSet<Key> _held = new(), _prevHeld = new(), _rawKeys = new();
    private readonly Dictionary<int, Vector2> _rawFingers = new(), _prevFingers = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _rawPointer, _pointer, _prevPointer;
    private bool _rawDown, _down, _prevDown;
    private float _rawScroll;
    private string _rawText = "";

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

    public void SetPointer(Vector2 position, bool down)
    {
        _rawPointer = position;
        _rawDown = down;
    }

    public void MovePointer(Vector2 position) => _rawPointer = position;

    public void SetKey(Key key, bool down)
    {
        if (down) _rawKeys.Add(key);
        else _rawKeys.Remove(key);
    }

    /// <summary>Places an extra finger (id 1 and up) on the screen, or lifts it with null.</summary>
    public void SetExtraFinger(int fingerId, Vector2? position)
    {
        if (fingerId < 1) throw new ArgumentOutOfRangeException(nameof(fingerId), "Finger 0 is the mouse.");
        if (position is { } p) _rawFingers[fingerId] = p;
        else _rawFingers.Remove(fingerId);
    }

    public void SetTilt(Vector3 acceleration) => Acceleration = acceleration;
    public void AddScroll(float notches) => _rawScroll += notches;
    public void AddText(string text) => _rawText += text;

    /// <summary>Takes the raw state as this frame's state. Called by the engine at the start of a frame.</summary>
    internal void BeginFrame()
    {
        _prevPointer = _pointer;
        _prevDown = _down;
        _pointer = _rawPointer;
        _down = _rawDown;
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
        foreach (var (id, pos) in _rawFingers)
        {
            bool had = _prevFingers.TryGetValue(id, out var prev);
            var phase = !had ? TouchPhase.Began : pos != prev ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, pos, had ? pos - prev : Vector2.Zero, phase));
        }
        foreach (var (id, prev) in _prevFingers)
            if (!_rawFingers.ContainsKey(id)) _touches.Add(new Touch(id, prev, Vector2.Zero, TouchPhase.Ended));
        _prevFingers.Clear();
        foreach (var (id, pos) in _rawFingers) _prevFingers[id] = pos;
    }
}
