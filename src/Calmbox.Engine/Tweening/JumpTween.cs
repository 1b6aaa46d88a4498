using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Moves a position to an end point in a number of parabolic hops, each peaking <c>power</c> above the straight line.</summary>
internal sealed class JumpTween : MotionTween
{
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;

    public JumpTween(GameObject owner, string property, Func<Vector3> get, Action<Vector3> set,
        Vector3 end, float power, int jumps, float duration)
        : base(owner, property, get, set, duration)
    {
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    protected override Vector3 At(float eased)
    {
        if (eased >= 1f) return _end;
        var p = Vector3.Lerp(Origin, _end, eased);
        float hop = eased * _jumps;
        hop -= MathF.Floor(hop);
        p.Y += _power * 4f * hop * (1f - hop);
        return p;
    }
}
