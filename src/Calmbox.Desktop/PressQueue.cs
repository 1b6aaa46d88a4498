namespace Calmbox.Desktop;

/// <summary>
/// One key's or button's presses and releases in the order they happened, handed to the game one change a frame.
/// The window library reads a key or button once a frame, so a press and release between two frames (a touchpad
/// tap, a quick click or key) would otherwise never be seen down; queued, it is down for one frame, then up.
/// </summary>
internal sealed class PressQueue
{
    // A burst longer than this (a stuck driver, a flood of events) keeps its first changes.
    private const int Capacity = 32;
    private readonly bool[] _pending = new bool[Capacity];
    private int _first, _count;
    private bool _queued, _delivered;

    /// <summary>A press; a second one without a release between implies the release.</summary>
    public void Press()
    {
        if (_queued) Enqueue(false);
        Enqueue(true);
    }

    public void Release()
    {
        if (_queued) Enqueue(false);
    }

    /// <summary>What a reader of the state (not of events) sees now: a change it shows that was not queued is one.</summary>
    public void Settle(bool down)
    {
        if (down != _queued) Enqueue(down);
    }

    /// <summary>The state for this frame: the next queued change, or the last one when none is waiting.</summary>
    public bool Next()
    {
        if (_count > 0)
        {
            _delivered = _pending[_first];
            _first = (_first + 1) % Capacity;
            _count--;
        }
        return _delivered;
    }

    private void Enqueue(bool down)
    {
        if (_count == Capacity) return;
        _pending[(_first + _count) % Capacity] = down;
        _count++;
        _queued = down;
    }
}
