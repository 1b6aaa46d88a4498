namespace Calmbox.Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: it can be delayed, looped (Restart or Yoyo;
/// Incremental plays as Restart), paused and killed, and its OnComplete runs after its last loop.
/// Build it completely before it first advances. A tween placed in a sequence is driven only by the
/// sequence; its own delay and loops count inside its slot. Members that share a time are updated in
/// the order they were added (in reverse while playing backwards), so a later member's start value is
/// read after an earlier member has finished. Sequences are linear unless given an ease.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastPlacedAt;
    private float _position = -1f;
    private int _renderedLoop = -1;

    private TweenSequence(GameObject owner) : base(owner, null, 0f) => Ease = Ease.Linear;

    public static TweenSequence Create(GameObject owner) => new(owner);

    /// <summary>Places the tween after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places the tween at the same time as the last appended or inserted one.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastPlacedAt, tween);

    /// <summary>Places the tween at a time from the start of the sequence.</summary>
    public TweenSequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    /// <summary>Adds a pause after everything placed so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs an action after everything placed so far.</summary>
    public TweenSequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Runs an action when the sequence passes a time (in either direction).</summary>
    public TweenSequence InsertCallback(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EnsureBuilding();
        _entries.Add(new Entry(Math.Max(0f, time), null, action));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private TweenSequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween == this || tween.Parent != null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be placed.");
        if (tween.Loops < 0) throw new InvalidOperationException("An endless tween cannot be placed in a sequence.");
        tween.Parent = this;
        _entries.Add(new Entry(at, tween, null));
        _lastPlacedAt = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private void EnsureBuilding()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    internal override void Startup() { }

    internal override void Apply(float eased, int loop)
    {
        if (loop > _renderedLoop && _renderedLoop >= 0)
        {
            // Finish the loop that just ended first, so members and callbacks at its end are not skipped.
            bool wasBackward = LoopType == LoopType.Yoyo && (_renderedLoop & 1) == 1;
            MoveTo(wasBackward ? 0f : Duration);
            if (LoopType != LoopType.Yoyo) Rewind();
        }
        else if (loop < _renderedLoop) Rewind();
        _renderedLoop = loop;
        MoveTo(eased * Duration);
    }

    internal override void ResetToStart()
    {
        Rewind();
        _renderedLoop = -1;
    }

    internal override void OnKilled()
    {
        foreach (var e in _entries) e.Tween?.Kill();
    }

    private void Rewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Goto(-1f);
        _position = -1f;
    }

    private void MoveTo(float time)
    {
        bool forward = time >= _position;
        float from = _position;
        _position = time;
        if (forward)
            for (int i = 0; i < _entries.Count && IsActive; i++) Visit(_entries[i], from, time, true);
        else
            for (int i = _entries.Count - 1; i >= 0 && IsActive; i--) Visit(_entries[i], from, time, false);
    }

    private static void Visit(Entry e, float from, float to, bool forward)
    {
        if (e.Tween != null) { e.Tween.Goto(to - e.At); return; }
        bool crossed = forward
            ? e.At > from + Tolerance && e.At <= to + Tolerance
            : e.At < from - Tolerance && e.At >= to - Tolerance;
        if (crossed) e.Callback();
    }

    private readonly record struct Entry(float At, Tween Tween, Action Callback);
}
