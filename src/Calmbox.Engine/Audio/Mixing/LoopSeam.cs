namespace Calmbox.Engine;

/// <summary>
/// How well a loop joins end to start as the mixer plays it: the largest sample-to-sample step where it wraps,
/// against the largest step its own sound takes just before and after. 1 or less is a seam nobody can find.
/// </summary>
public static class LoopSeam
{
    private const int Around = 256;

    /// <summary>The seam's step over the neighbours' largest step, with the loop played at the pitch.</summary>
    public static float StepRatio(AudioClip clip, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pitch);
        var mixer = new AudioMixer();
        mixer.Start(new Voice(clip, 1f, pitch, true, null));
        // The wrap comes after the clip's length at this pitch (and the limiter's delay): render a little past it.
        double step = pitch * clip.SampleRate / AudioMixer.SampleRate;
        int wrap = (int)Math.Ceiling(clip.Samples.Length / step) + Limiter.Delay;
        var played = new float[wrap + 2 * Around];
        mixer.Render(played);
        float seam = LargestStep(played, wrap - 2, wrap + 2);
        float neighbours = MathF.Max(LargestStep(played, wrap - Around, wrap - 2), LargestStep(played, wrap + 2, wrap + Around));
        return neighbours <= 0f ? (seam <= 0f ? 0f : float.PositiveInfinity) : seam / neighbours;
    }

    // Steps ending at samples from..to-1.
    private static float LargestStep(float[] s, int from, int to)
    {
        float largest = 0f;
        for (int i = Math.Max(1, from); i < Math.Min(to, s.Length); i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        return largest;
    }
}
