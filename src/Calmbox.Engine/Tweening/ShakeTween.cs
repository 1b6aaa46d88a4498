using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Jitters a vector through random offsets that shrink to nothing, ending on the rest value.</summary>
internal sealed class ShakeTween : MotionTween
{
    private readonly Vector3[] _offsets;

    public ShakeTween(GameObject owner, string property, Func<Vector3> get, Action<Vector3> set,
        float duration, Vector3 strength, int vibrato, Random random)
        : base(owner, property, get, set, duration)
    {
        int steps = Math.Max(2, (int)MathF.Round(vibrato * duration));
        _offsets = new Vector3[steps + 1];
        for (int i = 1; i < steps; i++)
        {
            // Alternating sides keep every step a visible jolt rather than a drift.
            float side = (i & 1) == 1 ? 1f : -1f;
            float fade = 1f - i / (float)steps;
            _offsets[i] = strength * fade * side * new Vector3(Jolt(random), Jolt(random), Jolt(random));
        }
    }

    protected override bool ReturnsToOrigin => true;

    private static float Jolt(Random random) => 0.4f + 0.6f * random.NextSingle();

    protected override Vector3 At(float eased)
    {
        if (eased <= 0f || eased >= 1f) return Origin;
        float f = eased * (_offsets.Length - 1);
        int i = (int)f;
        return Origin + Vector3.Lerp(_offsets[i], _offsets[i + 1], f - i);
    }
}
