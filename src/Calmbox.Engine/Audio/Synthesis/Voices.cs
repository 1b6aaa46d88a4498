namespace Calmbox.Engine;

/// <summary>
/// The pitched voices behind <see cref="Synth.Note"/> and the music loops. Every render lasts exactly the asked
/// duration, starts and ends at silence and peaks at 1, so callers mix them with plain gains.
/// </summary>
internal static class Voices
{
    // Marimba-style bar: overtones tuned to 4x and ~10x, dying much faster than the fundamental.
    private static readonly Partial[] Mallet = [new(1f, 1f, 0.45f), new(4f, 0.28f, 0.09f), new(9.9f, 0.06f, 0.025f)];

    // A small hand bell: hum a octave down, strike note, minor third, fifth and nominal.
    private static readonly Partial[] Bell =
    [
        new(0.5f, 0.3f, 1.8f), new(1f, 1f, 1.4f), new(1.19f, 0.4f, 0.9f), new(1.5f, 0.25f, 0.7f),
        new(2f, 0.3f, 0.55f), new(2.52f, 0.14f, 0.35f), new(3.01f, 0.08f, 0.25f),
    ];

    private const uint StrikeSeed = 0x51D3u;
    private const uint PluckSeed = 0x9A1Cu;

    public static float[] Render(Instrument instrument, float frequency, float duration) => instrument switch
    {
        Instrument.Mallet => Struck(frequency, duration, Mallet, strike: 0.12f),
        Instrument.Piano => Struck(frequency, duration, Piano(frequency), strike: 0.05f, attack: 0.004f),
        Instrument.Bell => Struck(frequency, duration, Bell, strike: 0.03f),
        Instrument.Pluck => Pluck(frequency, duration),
        Instrument.SoftPad => Pad(frequency, duration, MathF.Min(0.3f * duration, 0.35f), MathF.Min(0.35f * duration, 0.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument), instrument, "Unknown instrument."),
    };

    /// <summary>A struck sound: decaying partials plus a tiny noise tick for the strike, released over the last moment.</summary>
    public static float[] Struck(float frequency, float duration, ReadOnlySpan<Partial> partials, float strike, float attack = 0.002f)
    {
        var samples = Dsp.Buffer(duration);
        Dsp.AddPartials(samples, 0, frequency, partials, attack: attack);
        if (strike > 0f) Dsp.AddNoiseBurst(samples, 0, StrikeSeed, MathF.Min(frequency * 6f, 8000f), 0.004f, strike);
        return Shaped(samples, 0.002f, MathF.Min(0.08f, duration * 0.25f));
    }

    /// <summary>
    /// Three sines a few cents apart, each with a soft second and third harmonic: the slow chorus makes it warm.
    /// Attack and release are raised-cosine swells.
    /// </summary>
    public static float[] Pad(float frequency, float duration, float attack, float release)
    {
        var samples = Dsp.Buffer(duration);
        ReadOnlySpan<float> detunes = [0.9965f, 1f, 1.0035f];
        ReadOnlySpan<float> harmonics = [1f, 0.22f, 0.07f];
        for (int voice = 0; voice < detunes.Length; voice++)
        {
            for (int h = 0; h < harmonics.Length; h++)
            {
                float hz = frequency * detunes[voice] * (h + 1);
                if (hz >= Dsp.Rate * 0.45f) continue;
                // Spread starting phases so the voices do not all peak together on the first cycle.
                var sine = new SineOscillator(hz, voice / 3f);
                for (int i = 0; i < samples.Length; i++) samples[i] += harmonics[h] * sine.Next();
            }
        }
        return Shaped(samples, attack, release);
    }

    // Higher harmonics of a piano string are a little sharp and die sooner; low notes ring longer.
    private static Partial[] Piano(float frequency)
    {
        const float stiffness = 0.0004f;
        float ring = Math.Clamp(1.1f * MathF.Sqrt(261.6f / frequency), 0.3f, 2.5f);
        var partials = new Partial[7];
        for (int i = 0; i < partials.Length; i++)
        {
            int n = i + 1;
            partials[i] = new Partial(n * MathF.Sqrt(1f + stiffness * n * n), 1f / MathF.Pow(n, 1.5f), ring / (1f + 0.9f * i));
        }
        return partials;
    }

    // Karplus-Strong: a burst of soft noise circulating in a delay line, averaged on every pass.
    private static float[] Pluck(float frequency, float duration)
    {
        var samples = Dsp.Buffer(duration);
        // Averaging with the next sample in the line makes the loop half a sample shorter than the line; a first-order
        // all-pass supplies the fractional part, kept in 0.5..1.5 samples where it behaves, so high notes stay in tune.
        float delay = Dsp.Rate / frequency + 0.5f;
        int length = Math.Max(2, (int)(delay - 0.5f));
        float fraction = Math.Clamp(delay - length, 0.5f, 1.5f);
        float allPass = (1f - fraction) / (1f + fraction);
        float ring = Math.Clamp(1.6f * MathF.Sqrt(220f / frequency), 0.4f, 3f);
        float loss = MathF.Exp(MathF.Log(0.001f) / (frequency * ring));

        var line = new float[length];
        var noise = new Noise(PluckSeed);
        // Mostly one smooth cycle with a little soft noise: a round nylon pluck with a clear fundamental, not a twang.
        var soft = new LowPass(MathF.Min(frequency * 4f, 5000f));
        for (int i = 0; i < length; i++) line[i] = 0.7f * MathF.Sin(2f * MathF.PI * i / length) + 0.6f * soft.Next(noise.Next());

        float lastIn = 0f, lastOut = 0f;
        for (int i = 0, at = 0; i < samples.Length; i++, at = (at + 1) % length)
        {
            float current = line[at];
            float averaged = 0.5f * (current + line[(at + 1) % length]) * loss;
            float tuned = allPass * averaged + lastIn - allPass * lastOut;
            lastIn = averaged;
            lastOut = tuned;
            line[at] = tuned;
            samples[i] = current;
        }
        return Shaped(samples, 0.002f, MathF.Min(0.08f, duration * 0.25f));
    }

    private static float[] Shaped(float[] samples, float attack, float release)
    {
        Dsp.FadeEdges(samples, attack, release);
        Dsp.Normalise(samples, 1f);
        return samples;
    }
}
