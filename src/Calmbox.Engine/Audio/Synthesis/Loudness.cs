namespace Calmbox.Engine;

/// <summary>
/// Loudness as a listener hears it rather than by peak: K-weighted momentary loudness (LUFS-M) over the loudest
/// 400 ms, the measure the mix levels its clips by, and sample peaks in dBFS.
/// </summary>
public static class Loudness
{
    public const float WindowSeconds = 0.4f;

    /// <summary>What silence reads as (a real measure never gets this low).</summary>
    public const float Silence = -120f;

    /// <summary>
    /// The loudest 400 ms of a mono signal in LUFS. A sound shorter than the window is measured as it is heard: followed
    /// by silence.
    /// </summary>
    public static float MomentaryMax(ReadOnlySpan<float> samples, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int window = (int)MathF.Round(WindowSeconds * sampleRate);
        var weighting = new KWeighting(sampleRate);
        // The filters ring on a little after the last sample; a window's worth of silence lets that in too.
        int total = samples.Length + window;
        var squares = new double[total];
        for (int i = 0; i < total; i++)
        {
            double y = weighting.Next(i < samples.Length ? samples[i] : 0f);
            squares[i] = y * y;
        }
        double sum = 0, loudest = 0;
        for (int i = 0; i < total; i++)
        {
            sum += squares[i];
            if (i >= window) sum -= squares[i - window];
            loudest = Math.Max(loudest, sum);
        }
        double meanSquare = loudest / window;
        return meanSquare <= 1e-12 ? Silence : (float)(-0.691 + 10 * Math.Log10(meanSquare));
    }

    /// <summary>The largest sample magnitude in dBFS (full scale 1.0 is 0 dBFS).</summary>
    public static float PeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak <= 1e-6f ? Silence : 20f * MathF.Log10(peak);
    }

    /// <summary>
    /// How far a sound has died by its end: its loudest sample in the last 20 ms against its loudest overall, in dB
    /// (-60 or lower is a sound that rang out; a sound cut while ringing reads much higher).
    /// </summary>
    public static float TailDb(ReadOnlySpan<float> samples, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int tail = Math.Min(samples.Length, (int)(0.02f * sampleRate));
        float peak = 0f, end = 0f;
        for (int i = 0; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        for (int i = samples.Length - tail; i < samples.Length; i++) end = MathF.Max(end, MathF.Abs(samples[i]));
        return peak <= 0f ? Silence : end <= 0f ? Silence : 20f * MathF.Log10(end / peak);
    }
}
