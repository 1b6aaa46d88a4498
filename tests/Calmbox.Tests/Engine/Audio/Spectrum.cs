namespace Calmbox.Tests.Engine.Audio;

/// <summary>A plain scan of Goertzel filters: slow but tiny, and enough to name the loudest pitch of a note.</summary>
internal static class Spectrum
{
    public static float DominantFrequency(ReadOnlySpan<float> samples, int sampleRate, float from, float to)
    {
        // A Hann window keeps a strong partial's leakage from out-shouting a weaker peak.
        var windowed = new double[samples.Length];
        for (int i = 0; i < windowed.Length; i++)
            windowed[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1)));

        // Coarse scan in steps finer than the window's resolution, then refine around the best step.
        float best = Scan(windowed, sampleRate, from, to, 2f);
        return Scan(windowed, sampleRate, best - 2f, best + 2f, 0.1f);
    }

    /// <summary>
    /// The frequency of the partial nearest <paramref name="near"/> (within a few hertz), to a small fraction of a cent:
    /// how far its phase turns between two Hann windows a hop apart. A decaying note keeps its phase, so this holds
    /// for struck and plucked sounds too.
    /// </summary>
    public static double PreciseFrequency(ReadOnlySpan<float> samples, int sampleRate, double near, int start, int window = 8192, int hop = 4096)
    {
        var (firstRe, firstIm) = Bin(samples.Slice(start, window), sampleRate, near);
        var (secondRe, secondIm) = Bin(samples.Slice(start + hop, window), sampleRate, near);
        double turned = Math.Atan2(secondIm, secondRe) - Math.Atan2(firstIm, firstRe);
        double expected = 2 * Math.PI * near * hop / sampleRate;
        double off = turned - expected;
        off -= 2 * Math.PI * Math.Round(off / (2 * Math.PI));
        return near + off * sampleRate / (2 * Math.PI * hop);
    }

    private static (double Re, double Im) Bin(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        double re = 0, im = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (samples.Length - 1));
            double angle = 2 * Math.PI * hz * i / sampleRate;
            re += w * samples[i] * Math.Cos(angle);
            im -= w * samples[i] * Math.Sin(angle);
        }
        return (re, im);
    }

    private static float Scan(double[] samples, int sampleRate, float from, float to, float step)
    {
        float bestHz = from;
        double bestPower = -1;
        for (float hz = from; hz <= to; hz += step)
        {
            double power = Power(samples, sampleRate, hz);
            if (power > bestPower) (bestPower, bestHz) = (power, hz);
        }
        return bestHz;
    }

    private static double Power(double[] samples, int sampleRate, float hz)
    {
        double coefficient = 2 * Math.Cos(2 * Math.PI * hz / sampleRate);
        double previous = 0, beforePrevious = 0;
        foreach (double x in samples)
        {
            double current = x + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        return previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
    }
}
