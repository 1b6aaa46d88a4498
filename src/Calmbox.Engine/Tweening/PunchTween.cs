using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Swings a vector out by the punch and back, in swings that shrink linearly to nothing. Swings
/// against the punch are scaled by the elasticity (0: never past the rest value).
/// </summary>
internal sealed class PunchTween : MotionTween
{
    private readonly Vector3 _punch;
    private readonly int _swings;
    private readonly float _elasticity;

    public PunchTween(GameObject owner, string property, Func<Vector3> get, Action<Vector3> set,
        Vector3 punch, float duration, int vibrato, float elasticity)
        : base(owner, property, get, set, duration)
    {
        _punch = punch;
        _swings = Math.Max(1, (int)MathF.Round(vibrato * duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override bool ReturnsToOrigin => true;

    protected override Vector3 At(float eased)
    {
        if (eased <= 0f || eased >= 1f) return Origin;
        float phase = eased * _swings;
        int swing = (int)phase;
        float size = 1f - swing / (float)_swings;
        if ((swing & 1) == 1) size *= -_elasticity;
        return Origin + _punch * (size * MathF.Sin(MathF.PI * (phase - swing)));
    }
}
