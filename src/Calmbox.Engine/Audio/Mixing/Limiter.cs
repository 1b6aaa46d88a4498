namespace Calmbox.Engine;

/// <summary>
/// The master bus's brick-wall limiter. It looks a few milliseconds ahead, so the gain is already down when a peak
/// arrives: the smallest gain any sample in the look-ahead needs is held, released slowly, then smoothed by a moving
/// average as long as the look-ahead, which can never rise above what a sample in its span needs. Below the threshold
/// the gain is exactly one, so a sound that does not reach it comes out unchanged, only delayed.
/// </summary>
public sealed class Limiter
{
    /// <summary>-1 dBFS: room for the rounding of 16-bit output and for converters that overshoot a little.</summary>
    public const float Threshold = 0.891f;

    /// <summary>The look-ahead in samples (2 ms at 44.1 kHz).</summary>
    public const int LookAhead = 96;

    /// <summary>How many samples late the output comes out.</summary>
    public const int Delay = LookAhead - 1;

    private const float ReleaseSeconds = 0.08f;

    private readonly float[] _delay = new float[LookAhead];
    private readonly double[] _average = new double[LookAhead];
    // The sliding minimum of needed gain: a queue of (sample number, gain) with gains rising from front to back.
    private readonly long[] _minAt = new long[LookAhead + 1];
    private readonly float[] _minGain = new float[LookAhead + 1];
    private readonly double _release;
    private int _minFront, _minCount;
    private int _position;
    private long _sample;
    // Double, or the last steps of the release would be too small to move it off just under one.
    private double _held = 1;
    private double _sum = LookAhead;
    private int _belowOne;

    public Limiter(int sampleRate = AudioClip.DefaultSampleRate)
    {
        _release = 1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate));
        Array.Fill(_average, 1);
    }

    /// <summary>Limits the samples in place (the output runs <see cref="Delay"/> samples behind the input).</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Next(samples[i]);
    }

    private float Next(float x)
    {
        float magnitude = MathF.Abs(x);
        PushNeed(magnitude > Threshold ? Threshold / magnitude : 1f);
        float needed = _minGain[_minFront];

        // Down at once to what the look-ahead needs, back up slowly.
        _held = Math.Min(needed, _held + (1 - _held) * _release);
        if (_held > 0.99999 && needed >= 1f) _held = 1;

        double leaving = _average[_position];
        _average[_position] = _held;
        _sum += _held - leaving;
        _belowOne += (_held < 1 ? 1 : 0) - (leaving < 1 ? 1 : 0);
        if (_belowOne == 0) _sum = LookAhead;
        float gain = _belowOne == 0 ? 1f : (float)(_sum / LookAhead);

        _delay[_position] = x;
        if (++_position == LookAhead) _position = 0;
        // The oldest sample in the line, written LookAhead - 1 samples ago.
        float y = _delay[_position] * gain;
        _sample++;
        return Math.Clamp(y, -Threshold, Threshold);
    }

    private void PushNeed(float gain)
    {
        // Needs that are larger than the newest can never be the minimum again.
        while (_minCount > 0 && _minGain[Back()] >= gain) _minCount--;
        int slot = Wrap(_minFront + _minCount);
        _minAt[slot] = _sample;
        _minGain[slot] = gain;
        _minCount++;
        // Drop what has left the look-ahead.
        while (_minAt[_minFront] <= _sample - LookAhead)
        {
            _minFront = Wrap(_minFront + 1);
            _minCount--;
        }
    }

    private int Back() => Wrap(_minFront + _minCount - 1);

    private int Wrap(int slot) => slot >= _minGain.Length ? slot - _minGain.Length : slot;
}
