namespace Calmbox.Engine;

/// <summary>Advances the timed sequences of one scene. Sequences resume after Update, in start order.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _scratch = new();
    private readonly GameTime _time;
    private readonly Action<Component, Sequence> _resumeOne;

    internal SequenceRunner(GameTime time)
    {
        _time = time;
        _resumeOne = ResumeOne;
    }

    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var seq = new Sequence(owner, routine);
        _running.Add(seq);
        // Like a coroutine, the first step runs at once (inside the caller's own error guard).
        try { Advance(seq); }
        catch { seq.IsRunning = false; throw; }
        return seq;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == (object)owner) s.IsRunning = false;
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.GameObject == (object)obj) s.IsRunning = false;
    }

    /// <summary>Hands the sequences owned by an object that moves into another scene over to that scene's runner.</summary>
    internal void MoveTo(SequenceRunner target, GameObject obj)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner.GameObject != (object)obj) continue;
            target._running.Add(_running[i]);
            _running.RemoveAt(i--);
        }
    }

    /// <summary>Resumes every sequence whose wait is over (all but end-of-frame waits).</summary>
    internal void Tick() => Resume(endOfFrame: false);

    internal void TickEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _scratch.Clear();
        _scratch.AddRange(_running);
        foreach (var s in _scratch)
        {
            if (!Alive(s)) continue;
            if (!s.HasWait) continue;
            bool isEnd = s.Current.Type == Wait.Kind.EndOfFrame;
            if (isEnd != endOfFrame) continue;
            s.Owner.Scene.Safe(s.Owner, s, _resumeOne);
        }
        _running.RemoveAll(static s =>
        {
            if (Alive(s)) return false;
            s.IsRunning = false; // ended with its object: callers test IsRunning before starting another
            return true;
        });
    }

    /// <summary>A step or wait condition that throws ends its sequence; the scene logs it like any component error.</summary>
    private void ResumeOne(Component owner, Sequence s)
    {
        try { if (Ready(s)) Advance(s); }
        catch { s.IsRunning = false; throw; }
    }

    private bool Ready(Sequence s) => s.Current.Type switch
    {
        Wait.Kind.EndOfFrame => true,
        // A wait begun earlier in this frame (in Start, Update or a pointer event) resumes on a later one.
        _ when _time.FrameCount == s.WaitFrame => false,
        Wait.Kind.NextFrame => true,
        // A tenth of a millisecond of slack absorbs the rounding of frame lengths like 1/60 s.
        Wait.Kind.Seconds => _time.PreciseTime >= s.ResumeAt - 1e-4,
        Wait.Kind.RealSeconds => _time.PreciseRealTime >= s.ResumeAt - 1e-4,
        Wait.Kind.Until => s.Current.Condition(),
        Wait.Kind.While => !s.Current.Condition(),
        _ => true,
    };

    private void Advance(Sequence s)
    {
        if (!s.Routine.MoveNext())
        {
            s.IsRunning = false;
            return;
        }
        s.Current = s.Routine.Current;
        s.HasWait = true;
        s.WaitFrame = _time.FrameCount;
        s.ResumeAt = s.Current.Type switch
        {
            Wait.Kind.Seconds => _time.PreciseTime + s.Current.Duration,
            Wait.Kind.RealSeconds => _time.PreciseRealTime + s.Current.Duration,
            _ => 0f,
        };
    }

    private static bool Alive(Sequence s) =>
        s.IsRunning && !s.Owner.IsDestroyed && s.Owner.GameObject.ActiveInHierarchy;

    internal void Clear() => _running.Clear();
}
