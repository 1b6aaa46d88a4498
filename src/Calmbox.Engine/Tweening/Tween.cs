namespace Calmbox.Engine;

/// <summary>
/// A change of one property over time, owned by a scene object and advanced by its scene's
/// <see cref="TweenManager"/> with scaled game time. Timeline: the delay, then every loop of
/// <see cref="Duration"/>; the start value is read when the delay is over (OnStart runs then), each
/// advance writes the eased value and runs OnUpdate, and after the last loop the exact end value is
/// written and OnComplete runs once. A tween counts time from the frame after the one it was created in,
/// like a timed wait. It is killed silently when its owner is destroyed, when <see cref="Kill"/> is
/// called, or when a newer tween of the same owner and property starts advancing. Settings are chained
/// through <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    // Accumulated frame times drift by a few ulps; this keeps a 0.5 s tween from ending a frame late.
    internal const float Tolerance = 1e-4f;

    private protected Tween(GameObject owner, string property, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owner.Scene == null) throw new InvalidOperationException($"\"{owner.Name}\" is not in a scene; tweens run only on scene objects.");
        Owner = owner;
        Property = property;
        Duration = Math.Max(0f, duration);
        Manager = owner.Scene.GetModule<TweenManager>();
        Manager.Add(this);
    }

    /// <summary>Starts a tween of any property of type float, Vector2, Vector3, Color or Quaternion (slerped).</summary>
    /// <param name="property">Names the property for replacement: a newer tween with the same owner and name kills this one. Null never replaces.</param>
    public static ValueTween<T> To<T>(GameObject owner, Func<T> get, Action<T> set, T to, float duration, string property = null)
    {
        if (!TweenMath<T>.Supported) throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return new ValueTween<T>(owner, property, get, set, to, duration);
    }

    public GameObject Owner { get; }
    public string Property { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Tweening.DefaultEase;

    /// <summary>When set, eases by this curve over 0..1 instead of <see cref="Ease"/>.</summary>
    public AnimationCurve EaseCurve { get; internal set; }

    /// <summary>Seconds since the tween began counting, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Index of the loop being played.</summary>
    public int CurrentLoop { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True once killed (by <see cref="Kill"/>, its owner's end or a newer tween of the same property); it never plays again.</summary>
    public bool IsKilled { get; private set; }
    internal TweenManager Manager { get; }
    internal TweenSequence Parent { get; set; }
    internal int CreatedFrame { get; set; }
    internal bool Claimed { get; set; }
    internal bool InManager { get; set; }
    internal Action StartAction { get; set; }
    internal Action UpdateAction { get; set; }
    internal Action CompleteAction { get; set; }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        MarkKilled();
    }

    /// <summary>Plays again from the start, with the start value read the first time; also after completion.</summary>
    public Tween Restart()
    {
        if (IsKilled || Parent != null) return this;
        if (HasStarted) ResetToStart();
        Elapsed = 0f;
        IsComplete = false;
        IsPaused = false;
        if (!InManager) Manager.Add(this);
        return this;
    }

    /// <summary>
    /// Plays again from the start like <see cref="Restart"/>, but reads the start value afresh from the
    /// property instead of jumping back to the first one: a relative tween carries on from where it is.
    /// Lets one tween object serve a motion that repeats, without making a new one each time.
    /// </summary>
    public Tween Replay()
    {
        if (IsKilled || Parent != null) return this;
        HasStarted = false;
        Elapsed = 0f;
        IsComplete = false;
        IsPaused = false;
        if (!InManager) Manager.Add(this);
        return this;
    }

    /// <summary>Advances by scaled seconds.</summary>
    internal void Advance(float seconds) => Goto(Elapsed + seconds);

    /// <summary>Puts the tween at a time since it began counting. Sequences move their members backwards too.</summary>
    internal void Goto(float time)
    {
        if (IsKilled) return;
        if (Owner.IsDestroyed) { MarkKilled(); return; }
        if (IsComplete && time >= FullDuration - Tolerance) return;
        Elapsed = time;
        if (time < Delay - Tolerance)
        {
            if (HasStarted) ResetToStart();
            IsComplete = false;
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
            StartAction?.Invoke();
            if (IsKilled) return;
        }

        float active = Math.Max(0f, time - Delay);
        bool finished = Duration <= 0f || (Loops >= 0 && active >= Duration * Loops - Tolerance);
        int loop = finished ? Math.Max(Loops, 1) - 1 : (int)(active / Duration);
        float progress = finished ? 1f : (active - loop * Duration) / Duration;
        CurrentLoop = loop;
        Render(loop, progress);
        UpdateAction?.Invoke();
        if (!finished) { IsComplete = false; return; }
        if (IsComplete) return;
        IsComplete = true;
        CompleteAction?.Invoke();
    }

    private void Complete()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }
        int loop = Loops < 0 ? CurrentLoop : Loops - 1;
        Render(loop, 1f);
        IsComplete = true;
        CompleteAction?.Invoke();
    }

    private void Render(int loop, float progress)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        float eased = EaseCurve?.Evaluate(progress) ?? Easing.Evaluate(Ease, progress);
        Apply(eased, loop);
    }

    private void MarkKilled()
    {
        IsKilled = true;
        OnKilled();
    }

    /// <summary>Reads the start values (once, when the delay is over).</summary>
    internal abstract void Startup();

    /// <summary>Writes the value at eased progress of the given loop.</summary>
    internal abstract void Apply(float eased, int loop);

    /// <summary>Writes the start state again (restart, or a sequence moving back past this tween).</summary>
    internal virtual void ResetToStart() => Render(0, 0f);

    /// <summary>A newer tween of the same owner and property is about to replace <paramref name="previous"/>.</summary>
    internal virtual void TakeOver(Tween previous) { }

    internal virtual void OnKilled() { }
}
