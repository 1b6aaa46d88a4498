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

    // Karplus-Strong: a soft burst circulating in a delay line through a gentle low-pass. The loop's gain is set from
    // the ring time at the note's own pitch, so high notes ring as long as asked, and the low-pass and an all-pass
    // together make up the exact fractional length of the period, so every note is in tune.
    private static float[] Pluck(float frequency, float duration)
    {
        var samples = Dsp.Buffer(duration);
        double period = Dsp.Rate / (double)frequency;
        double w = 2 * Math.PI / period;
        double ring = Math.Clamp(1.6 * Math.Sqrt(220.0 / frequency), 0.4, 3.0);
        double perPeriod = Math.Pow(0.001, 1.0 / (frequency * ring)); // -60 dB after the ring time

        // The low-pass (1 - b) + b z^-1 dulls the overtones; at high notes it may take at most half the fundamental's
        // loss, or the note would die faster than its ring time however little the loop lost besides.
        double spread = Math.Min(0.25, (1 - perPeriod) / (2 * (1 - Math.Cos(w))));
        double b = (1 - Math.Sqrt(1 - 4 * spread)) / 2;
        double lowPassGain = Math.Sqrt(1 - 2 * spread * (1 - Math.Cos(w)));
        double lowPassDelay = Math.Atan2(b * Math.Sin(w), 1 - b + b * Math.Cos(w)) / w;
        double loss = perPeriod / lowPassGain;

        int length = Math.Max(2, (int)Math.Floor(period - lowPassDelay - 0.5));
        double allPass = AllPassFor(period - lowPassDelay - length, w);

        // The burst: one smooth cycle and a little soft noise, windowed so it starts and ends at zero and its first pass
        // joins the next without a step.
        var line = new double[length];
        var noise = new Noise(PluckSeed);
        var soft = new LowPass(MathF.Min(frequency * 4f, 5000f));
        for (int i = 0; i < 32; i++) soft.Next(noise.Next());
        for (int i = 0; i < length; i++)
        {
            double phase = i / (double)length;
            double window = Math.Pow(Math.Sin(Math.PI * phase), 2);
            line[i] = 0.7 * Math.Sin(2 * Math.PI * phase) + 0.6 * window * soft.Next(noise.Next());
        }

        double lastOut = 0, apIn = 0, apOut = 0;
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == length ? 0 : at + 1)
        {
            double current = line[at];
            samples[i] = (float)current;
            double dulled = (1 - b) * current + b * lastOut;
            lastOut = current;
            double tuned = allPass * dulled + apIn - allPass * apOut;
            apIn = dulled;
            apOut = tuned;
            line[at] = loss * tuned;
        }
        return Shaped(samples, 0.002f, MathF.Min(0.08f, duration * 0.25f));
    }

    // The coefficient a of the all-pass (a + z^-1) / (1 + a z^-1) whose delay at w is the given 0.5..1.5 samples,
    // found by bisection: the usual (1 - d) / (1 + d) is only right at low frequencies.
    private static double AllPassFor(double delay, double w)
    {
        double low = -0.99, high = 0.99;
        for (int i = 0; i < 60; i++)
        {
            double a = 0.5 * (low + high);
            double d = (Math.Atan2(Math.Sin(w), a + Math.Cos(w)) - Math.Atan2(a * Math.Sin(w), 1 + a * Math.Cos(w))) / w;
            // The delay falls as a rises.
            if (d > delay) low = a;
            else high = a;
        }
        return 0.5 * (low + high);
    }

    private static float[] Shaped(float[] samples, float attack, float release)
    {
        Dsp.FadeEdges(samples, attack, release);
        Dsp.Normalise(samples, 1f);
        return samples;
    }
}
