namespace Calmbox.Engine;

/// <summary>
/// The pitched voices behind <see cref="Synth.Note"/> and the music loops. Every render lasts exactly the asked
/// duration, starts and ends at silence and peaks at 1, so callers mix them with plain gains.
/// </summary>
internal static class Voices
{
    // A xylophone bar: its first overtone tuned to the twelfth (3x) and strong, the next near 6x; bright and short.
    private static readonly Partial[] Xylophone = [new(1f, 1f, 0.17f), new(3f, 0.75f, 0.1f), new(6.1f, 0.2f, 0.035f), new(9.3f, 0.06f, 0.015f)];

    // A small hand bell: hum a octave down, strike note, minor third, fifth and nominal.
    private static readonly Partial[] Bell =
    [
        new(0.5f, 0.3f, 0.9f), new(1f, 1f, 0.8f), new(1.19f, 0.4f, 0.55f), new(1.5f, 0.25f, 0.45f),
        new(2f, 0.3f, 0.35f), new(2.52f, 0.14f, 0.25f), new(3.01f, 0.08f, 0.18f),
    ];

    private const uint StrikeSeed = 0x51D3u;
    private const uint PluckSeed = 0x9A1Cu;

    /// <summary>
    /// A note of the instrument. Struck notes (mallet, piano, bell) ring on past <paramref name="duration"/> until they
    /// have died away (-60 dB), as a struck bar or string does; plucks die within their duration and pads swell out.
    /// </summary>
    public static float[] Render(Instrument instrument, float frequency, float duration) => instrument switch
    {
        Instrument.Mallet => RingingOut(frequency, duration, Xylophone, strike: 0.2f, decayScale: BarRing(frequency)),
        Instrument.Piano => Piano(frequency, duration),
        Instrument.Bell => RingingOut(frequency, duration, Bell, strike: 0.03f),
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

    // Higher bars are shorter and stop sooner.
    private static float BarRing(float frequency) => Math.Clamp(MathF.Sqrt(523f / frequency), 0.6f, 1.5f);

    private static float[] RingingOut(float frequency, float duration, Partial[] partials, float strike, float decayScale = 1f)
    {
        var scaled = new Partial[partials.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = partials[i] with { Decay = partials[i].Decay * decayScale };
        return Struck(frequency, MathF.Max(duration, Dsp.RingOut(scaled)), scaled, strike);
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

    // A piano note: a felt hammer's thump, then a dozen slightly sharp harmonics (the one the hammer strikes near a node
    // of, the seventh, left weak). Each harmonic comes from three strings a little out of tune with each other: together
    // they fall fast at first and then ring on softly (the piano's double decay), beating gently as they go. Low
    // notes ring longer, high harmonics die sooner.
    private static float[] Piano(float frequency, float duration)
    {
        const float stiffness = 0.0004f;
        const int harmonics = 12;
        float ring = Math.Clamp(0.55f * MathF.Sqrt(261.6f / frequency), 0.22f, 1.2f);
        var partials = new List<Partial>(harmonics * 3);
        for (int n = 1; n <= harmonics; n++)
        {
            float ratio = n * MathF.Sqrt(1f + stiffness * n * n);
            float gain = (n == 7 ? 0.25f : 1f) / MathF.Pow(n, 0.9f);
            float decay = ring / (1f + 0.35f * (n - 1));
            partials.Add(new Partial(ratio, 0.6f * gain, decay * 0.4f));
            // The two slower strings, a cent or so either side, keep the note in tune as they beat.
            partials.Add(new Partial(ratio * 1.0007f, 0.2f * gain, decay));
            partials.Add(new Partial(ratio / 1.0007f, 0.2f * gain, decay));
        }
        var spectrum = partials.ToArray();
        var samples = Dsp.Buffer(MathF.Max(duration, Dsp.RingOut(spectrum)));
        Dsp.AddPartials(samples, 0, frequency, spectrum, attack: 0.0015f);
        // The hammer: a short low knock of felt on string, brighter for higher notes.
        Dsp.AddNoiseBurst(samples, 0, StrikeSeed + 1, MathF.Min(frequency * 5f, 6000f), 0.006f, 0.25f);
        Dsp.AddNoiseBurst(samples, 0, StrikeSeed + 2, 400f, 0.015f, 0.1f);
        return Shaped(samples, 0.001f, MathF.Min(0.08f, duration * 0.25f));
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
