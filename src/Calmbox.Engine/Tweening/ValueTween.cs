namespace Calmbox.Engine;

/// <summary>
/// A tween that interpolates a value read and written through delegates (see <see cref="Tween.To{T}"/>).
/// The first frame writes the start value, the last writes exactly the target.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _to;
    private bool _relative;
    private bool _startFixed;

    internal ValueTween(GameObject owner, string property, Func<T> get, Action<T> set, T to, float duration)
        : base(owner, property, duration)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    public T StartValue { get; private set; }
    public T EndValue { get; private set; }

    /// <summary>Treats the target as an offset from the start value. Call before <see cref="From"/>.</summary>
    public ValueTween<T> SetRelative()
    {
        _relative = true;
        return this;
    }

    /// <summary>Plays backwards: sets the property to the target now and tweens it back to its current value.</summary>
    public ValueTween<T> From()
    {
        EndValue = _get();
        StartValue = _relative ? TweenMath<T>.Add(EndValue, _to) : _to;
        _startFixed = true;
        _set(StartValue);
        return this;
    }

    internal override void Startup()
    {
        if (_startFixed) return;
        StartValue = _get();
        EndValue = _relative ? TweenMath<T>.Add(StartValue, _to) : _to;
    }

    internal override void Apply(float eased, int loop)
    {
        float t = (LoopType == LoopType.Incremental ? loop : 0) + eased;
        _set(t == 0f ? StartValue : t == 1f ? EndValue : TweenMath<T>.Lerp(StartValue, EndValue, t));
    }
}
