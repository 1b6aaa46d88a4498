namespace Calmbox.Engine;

/// <summary>The few envelope, oscillator, noise and mixing steps that every synthesised sound is built from.</summary>
internal static class Dsp
{
    public const int Rate = AudioClip.DefaultSampleRate;
    // Under the mixer limiter's threshold, so a single sound passes it untouched.
    public const float Peak = 0.85f;

    // Long enough to round off a click, short enough not to soften a pop's attack.
    private const float EdgeIn = 0.003f;
    private const float EdgeOut = 0.012f;

    /// <summary>The first sample after a one-shot's fade-in: where an attack that must stay sharp begins.</summary>
    public static readonly int Onset = Samples(EdgeIn);

    // An exponential tail is inaudible after about nine time constants (-80 dB).
    private const float TailConstants = 9.2f;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static float Time(int sample) => sample / (float)Rate;

    /// <summary>Raised-cosine rise from 0 to 1 over the given time: no corner, so no click.</summary>
    public static float Rise(float t, float seconds) =>
        t >= seconds ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * t / seconds);

    public static float Decay(float t, float seconds) => MathF.Exp(-t / seconds);

    /// <summary>A window that rises and falls as sin² over the given span (overlapping halves sum to one).</summary>
    public static float Hann(float t, float span) => t <= 0f || t >= span ? 0f : Square(MathF.Sin(MathF.PI * t / span));

    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Adds decaying sines (a struck bar, bell or string) starting at a sample.</summary>
    public static void AddPartials(float[] into, int start, float frequency, ReadOnlySpan<Partial> partials,
        float gain = 1f, float attack = 0.002f)
    {
        foreach (var partial in partials)
        {
            float hz = frequency * partial.Ratio;
            // Above Nyquist a partial would fold back as a harsh unrelated tone.
            if (hz >= Rate * 0.45f) continue;
            var sine = new SineOscillator(hz);
            int end = TailEnd(into, start, partial.Decay);
            for (int i = start; i < end; i++)
            {
                float t = Time(i - start);
                into[i] += gain * partial.Gain * Rise(t, attack) * Decay(t, partial.Decay) * sine.Next();
            }
        }
    }

    /// <summary>Adds a sine blip whose pitch slides exponentially from one frequency toward another (pops, drips).</summary>
    public static void AddGlide(float[] into, int start, float fromHz, float toHz, float glideTime, float decayTime, float gain)
    {
        var sine = new SineOscillator(fromHz);
        int end = TailEnd(into, start, decayTime);
        for (int i = start; i < end; i++)
        {
            float t = Time(i - start);
            float hz = toHz + (fromHz - toHz) * Decay(t, glideTime);
            into[i] += gain * Rise(t, 0.001f) * Decay(t, decayTime) * sine.Next(hz);
        }
    }

    /// <summary>Adds a short burst of low-passed noise: the strike of a mallet, the snap of a pop, a crackle.</summary>
    public static void AddNoiseBurst(float[] into, int start, uint seed, float cutoff, float decayTime, float gain)
    {
        var noise = new Noise(seed);
        var filter = new LowPass(cutoff);
        int end = TailEnd(into, start, decayTime);
        for (int i = start; i < end; i++)
        {
            float t = Time(i - start);
            into[i] += gain * Rise(t, 0.0005f) * Decay(t, decayTime) * filter.Next(noise.Next());
        }
    }

    /// <summary>Adds band-passed noise over the whole buffer, with centre and level given as functions of time.</summary>
    public static void AddSweptNoise(float[] into, uint seed, Func<float, float> centre, Func<float, float> envelope,
        float q, float gain = 1f)
    {
        var noise = new Noise(seed);
        // Two stages in series: one alone lets too much hiss through its skirts.
        var first = new BandPass();
        var second = new BandPass();
        for (int i = 0; i < into.Length; i++)
        {
            float t = Time(i);
            float hz = centre(t);
            into[i] += gain * envelope(t) * second.Next(first.Next(noise.Next(), hz, q), hz, q);
        }
    }

    /// <summary>Adds a source at an offset; whatever runs past the end is dropped.</summary>
    public static void Mix(float[] into, float[] source, int offset, float gain = 1f)
    {
        int count = Math.Min(source.Length, into.Length - offset);
        for (int i = 0; i < count; i++) into[offset + i] += gain * source[i];
    }

    /// <summary>Adds a source at an offset, wrapping past the end to the start: a loop's last notes ring on into its beginning.</summary>
    public static void MixWrapped(float[] loop, float[] source, int offset, float gain = 1f)
    {
        for (int i = 0; i < source.Length; i++) loop[(offset + i) % loop.Length] += gain * source[i];
    }

    /// <summary>
    /// A loop of noise that joins end to start by itself: the recipe fills a buffer a little longer than the loop, and
    /// the part past the loop's end is laid over its start, fading out while the start fades in (at equal power, as
    /// the two are unrelated noise). The last sample is so followed by the very sample that followed it in the render.
    /// </summary>
    public static float[] SeamlessNoise(float seconds, Action<float[]> fill)
    {
        int length = Samples(seconds);
        int overlap = Math.Max(1, Math.Min(length / 4, Samples(0.25f)));
        var rendered = new float[length + overlap];
        fill(rendered);
        var loop = rendered[..length];
        for (int i = 0; i < overlap; i++)
        {
            double angle = 0.5 * Math.PI * i / overlap;
            loop[i] = (float)(rendered[i] * Math.Sin(angle) + rendered[length + i] * Math.Cos(angle));
        }
        return loop;
    }

    /// <summary>
    /// A loop's level over time made of swells at irregular times (each a sin² window of random length and strength)
    /// over a steady floor; the swells wrap past the end onto the start, so the envelope is itself a loop.
    /// </summary>
    public static float[] Swells(int length, uint seed, float floor, (float Min, float Max) gap, (float Min, float Max) span, (float Min, float Max) strength)
    {
        var envelope = new float[length];
        Array.Fill(envelope, floor);
        var pick = new Noise(seed);
        var starts = new List<float>();
        float total = 0f;
        while (total < Time(length) || starts.Count < 2)
        {
            starts.Add(total);
            total += pick.Range(gap.Min, gap.Max);
        }
        // Spread the gaps to fill the loop exactly, so the last swell's gap into the first is as irregular as the rest.
        float fit = Time(length) / total;
        foreach (float start in starts)
        {
            int at = Samples(start * fit);
            int width = Samples(pick.Range(span.Min, span.Max));
            float height = pick.Range(strength.Min, strength.Max);
            for (int i = 0; i < width; i++) envelope[(at + i) % length] += height * Hann(i, width);
        }
        return envelope;
    }

    /// <summary>Seconds until a set of decaying partials, struck together, has died 66 dB below its start.</summary>
    public static float RingOut(ReadOnlySpan<Partial> partials, float decayScale = 1f)
    {
        float start = 0f, longest = 0f;
        foreach (var p in partials)
        {
            start += p.Gain;
            longest = MathF.Max(longest, p.Decay * decayScale);
        }
        float t = 0f;
        for (; t < longest * TailConstants; t += 0.01f)
        {
            float left = 0f;
            foreach (var p in partials) left += p.Gain * Decay(t, p.Decay * decayScale);
            if (left <= 0.0005f * start) break;
        }
        // Past -60 dB (strike noise and beating can hold a sound up a little), so the one-shot's trim ends the sound
        // on its own decay rather than the buffer's end.
        return t;
    }

    /// <summary>Scales so the loudest sample sits at the given peak (silence stays silent).</summary>
    public static void Normalise(float[] samples, float peak = Peak)
    {
        float loudest = 0f;
        foreach (float s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest < 1e-9f) return;
        float scale = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Raised-cosine fade in and out (each at most half the clip); the first and last samples become zero.</summary>
    public static void FadeEdges(float[] samples, float fadeIn, float fadeOut)
    {
        int half = samples.Length / 2;
        int fadeInSamples = Math.Min(half, Samples(fadeIn));
        int fadeOutSamples = Math.Min(half, Samples(fadeOut));
        for (int i = 0; i < fadeInSamples; i++) samples[i] *= Rise(i, fadeInSamples);
        for (int i = 0; i < fadeOutSamples; i++) samples[samples.Length - 1 - i] *= Rise(i, fadeOutSamples);
    }

    /// <summary>Finishes a one-shot: no offset, no silent tail, click-free edges, levelled to a loudness.</summary>
    public static float[] FinishOneShot(float[] samples, float loudness)
    {
        RemoveDc(samples);
        samples = TrimTail(samples);
        FadeEdges(samples, EdgeIn, EdgeOut);
        Level(samples, loudness);
        return samples;
    }

    /// <summary>
    /// Cuts the tail once the sound has died 60 dB below its peak (and stays there), so a clip does not carry silence
    /// and keep a voice busy for nothing. The fade-out that follows then works on an inaudible remainder.
    /// </summary>
    public static float[] TrimTail(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        float floor = peak * 0.001f;
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) <= floor) last--;
        int keep = Math.Min(samples.Length, last + 1 + Samples(EdgeOut));
        return keep >= samples.Length - Samples(0.01f) ? samples : samples[..keep];
    }

    /// <summary>
    /// Scales to the given loudness (LUFS-M over the loudest 400 ms), but never past <see cref="Peak"/>, so one sound on
    /// its own never reaches the mixer's limiter.
    /// </summary>
    public static void Level(float[] samples, float loudness)
    {
        float measured = Loudness.MomentaryMax(samples, Rate);
        if (measured <= Loudness.Silence) return;
        float scale = MathF.Pow(10f, (loudness - measured) / 20f);
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        scale = MathF.Min(scale, Peak / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    // A 20 Hz high-pass: a filtered-noise offset would otherwise thump at the start and end.
    private static void RemoveDc(float[] samples)
    {
        const float pole = 1f - 2f * MathF.PI * 20f / Rate;
        float lastIn = 0f, lastOut = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            lastOut = x - lastIn + pole * lastOut;
            lastIn = x;
            samples[i] = lastOut;
        }
    }

    private static int TailEnd(float[] into, int start, float decayTime) =>
        (int)Math.Min(into.Length, start + (long)(decayTime * TailConstants * Rate));

    private static float Square(float x) => x * x;
}
