namespace Calmbox.Engine;

/// <summary>Two cascaded one-pole low-pass stages (12 dB/octave): enough to take the hiss off noise without ringing.</summary>
internal struct LowPass
{
    private readonly float _a;
    private float _first, _second;

    public LowPass(float cutoff)
    {
        _a = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, Dsp.Rate * 0.45f) / Dsp.Rate);
        _first = _second = 0f;
    }

    public float Next(float x)
    {
        _first += _a * (x - _first);
        _second += _a * (_first - _second);
        return _second;
    }
}
