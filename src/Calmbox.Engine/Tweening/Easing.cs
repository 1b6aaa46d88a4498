namespace Calmbox.Engine;

/// <summary>
/// Easing functions: map linear progress 0..1 to eased progress. Every ease returns exactly 0 at
/// t ≤ 0 and exactly 1 at t ≥ 1; Back and Elastic overshoot in between.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float FlashHalfWaves = 5f; // odd, so the blinking ends on the end value

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Linear) return t;
        if (ease == Ease.Flash) return 0.5f - 0.5f * MathF.Cos(MathF.PI * FlashHalfWaves * t);
        int family = ((int)ease - 1) / 3;
        int kind = ((int)ease - 1) % 3;
        return kind switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f,
        };
    }

    // Out and InOut are the In curve mirrored, so each family needs only its In shape.
    private static float In(int family, float t) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => MathF.Pow(2f, 10f * t - 10f),
        6 => 1f - MathF.Sqrt(1f - t * t),
        7 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        8 => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f)),
        _ => 1f - BounceOut(1f - t),
    };

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
