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
