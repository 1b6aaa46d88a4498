namespace Calmbox.Engine;

/// <summary>
/// A state-variable band-pass (trapezoidal form) whose centre may change every sample without blowing up,
/// used to sweep noise for whooshes, squelches and splashes.
/// </summary>
internal struct BandPass
{
    private float _ic1, _ic2;

    public float Next(float x, float centre, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(centre, 20f, Dsp.Rate * 0.45f) / Dsp.Rate);
        float k = 1f / q;
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = x - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return k * v1; // unity gain at the centre, whatever the q
    }
}
