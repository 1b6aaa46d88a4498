using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Vibration on a screen without a motor: the picture shakes and the shake fades out over the vibration's
/// length. Times are on the clock given at construction (the game's unscaled time), so a paused game still settles.
/// </summary>
public sealed class ScreenShake : IVibration
{
    private readonly Func<float> _clock;
    private float _start, _length;

    public ScreenShake(Func<float> clock) => _clock = clock;

    /// <summary>Largest offset along each axis in pixels, at the start of a vibration.</summary>
    public float Amplitude { get; set; } = 6f;

    public void Vibrate(float seconds = 0.2f)
    {
        _start = _clock();
        _length = MathF.Max(0f, seconds);
    }

    public Vector2 Offset(float time)
    {
        float t = time - _start;
        if (t < 0 || t >= _length) return Vector2.Zero;
        float fade = 1f - t / _length;
        // Two unrelated frequencies so the shake wanders instead of tracing a line.
        return Amplitude * fade * fade * new Vector2(MathF.Sin(t * 97f), MathF.Cos(t * 73f));
    }
}
