using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A vector tween whose value is a shape around or away from where the property stood when it started
/// (punch, shake, jump, path), rather than a straight interpolation.
/// </summary>
internal abstract class MotionTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private bool _originInherited;

    protected MotionTween(GameObject owner, string property, Func<Vector3> get, Action<Vector3> set, float duration)
        : base(owner, property, duration)
    {
        _get = get;
        _set = set;
    }

    /// <summary>The property's value when the tween started.</summary>
    protected Vector3 Origin { get; private set; }

    /// <summary>True for motions that end where they began (punch, shake).</summary>
    protected virtual bool ReturnsToOrigin => false;

    /// <summary>The value at eased progress; at 1 it must be the exact end value.</summary>
    protected abstract Vector3 At(float eased);

    internal override void Startup()
    {
        if (!_originInherited) Origin = _get();
        OnOrigin();
    }

    /// <summary>Called once the origin is known, to lay out the motion.</summary>
    protected virtual void OnOrigin() { }

    internal override void Apply(float eased, int loop) => _set(At(eased));

    // A punch cut short by another punch would leave the property off its rest value; the newcomer
    // takes over the old rest value so repeated punches never drift.
    internal override void TakeOver(Tween previous)
    {
        if (!ReturnsToOrigin || previous is not MotionTween { ReturnsToOrigin: true, HasStarted: true } old) return;
        Origin = old.Origin;
        _originInherited = true;
    }
}
