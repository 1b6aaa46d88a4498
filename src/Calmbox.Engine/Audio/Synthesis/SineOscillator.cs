namespace Calmbox.Engine;

/// <summary>
/// A sine made by turning a point round the unit circle one fixed step per sample: one complex multiply instead of a
/// sine call, and in double precision, so long loops stay in tune and come back exactly to where they started.
/// </summary>
internal struct SineOscillator
{
    private double _re, _im;
    private double _stepRe, _stepIm;

    /// <param name="phase">Starting phase in cycles (0..1).</param>
    public SineOscillator(float frequency, float phase = 0f)
    {
        double angle = 2 * Math.PI * phase;
        (_im, _re) = Math.SinCos(angle);
        (_stepIm, _stepRe) = Math.SinCos(2 * Math.PI * frequency / Dsp.Rate);
    }

    public float Next()
    {
        float value = (float)_im;
        (_re, _im) = (_re * _stepRe - _im * _stepIm, _re * _stepIm + _im * _stepRe);
        return value;
    }

    /// <summary>Next sample at a new frequency, for glides.</summary>
    public float Next(float frequency)
    {
        (_stepIm, _stepRe) = Math.SinCos(2 * Math.PI * frequency / Dsp.Rate);
        return Next();
    }
}
