namespace Calmbox.Engine;

// The drawing and music toys' sounds: a stylus scratching, a pen's click, jam spreading, a brush, cream
// from a can, a soft rain bed, and the colour toys' gentle pops.
public static partial class Synth
{
    /// <summary>A stylus scratching a waxy coat: dry, gritty hiss in fast little catches, about half a second.</summary>
    public static AudioClip Scratch() => OneShot("scratch", () =>
    {
        const float length = 0.5f;
        var s = Dsp.Buffer(length);
        var grit = new Noise(90);
        Dsp.AddSweptNoise(s, 91,
            t => 3200f + 900f * MathF.Sin(2f * MathF.PI * 7f * t),
            t => Dsp.Hann(t, length) * (0.6f + 0.4f * MathF.Abs(MathF.Sin(2f * MathF.PI * 23f * t))),
            1.4f);
        for (int i = 0; i < 14; i++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(grit.Range(0.02f, length - 0.05f)), 92u + (uint)i, 6000f, 0.004f, 0.25f);
        return s;
    });

    /// <summary>A ball pen's click: a bright plastic snap and the spring settling.</summary>
    public static AudioClip PenClick() => OneShot("pen-click", () =>
    {
        var s = Strike(0.14f, 3100f, Plastic, 93, 8000f, 0.0012f, 0.9f);
        Dsp.Mix(s, Strike(0.08f, 1700f, Tiny, 94, 5000f, 0.002f, 0.35f), Dsp.Samples(0.03f), 0.6f);
        return s;
    });

    /// <summary>A ballpoint on paper: a faint, soft, papery hiss.</summary>
    public static AudioClip Ink() => OneShot("ink", () =>
    {
        const float length = 0.45f;
        var s = Dsp.Buffer(length);
        Dsp.AddSweptNoise(s, 95, t => 1800f + 300f * MathF.Sin(2f * MathF.PI * 3f * t), t => Dsp.Hann(t, length), 2f);
        return s;
    });

    /// <summary>Jam or polish spread with a spoon or brush: a slow, wet, sticky smear.</summary>
    public static AudioClip Spread() => OneShot("spread", () =>
    {
        const float length = 0.6f;
        var s = Dsp.Buffer(length);
        Dsp.AddSweptNoise(s, 96,
            t => 420f + 260f * MathF.Sin(2f * MathF.PI * 2.5f * t),
            t => Dsp.Hann(t, length) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 11f * t)),
            3f);
        Dsp.AddGlide(s, Dsp.Samples(0.1f), 150f, 240f, 0.1f, 0.12f, 0.2f);
        return s;
    });

    /// <summary>Whipped cream from a can: a soft airy hiss with a creamy low body.</summary>
    public static AudioClip CreamHiss() => OneShot("cream-hiss", () =>
    {
        const float length = 0.7f;
        var s = Dsp.Buffer(length);
        // The can's valve closing: the spray dies over its last quarter second rather than stopping.
        float Closing(float t) => 1f - Dsp.Rise(MathF.Max(0f, t - (length - 0.25f)), 0.25f);
        Dsp.AddSweptNoise(s, 97, t => 5200f, t => Dsp.Rise(t, 0.05f) * Dsp.Hann(t, length * 2f - 0.1f) * Closing(t), 0.9f, 0.6f);
        Dsp.AddSweptNoise(s, 98, t => 350f, t => Dsp.Rise(t, 0.08f) * Dsp.Hann(t, length * 2f - 0.1f) * Closing(t), 2f, 0.5f);
        return s;
    });

    /// <summary>Soft steady rain with far drips, exactly <paramref name="seconds"/> long and seamless when looped.</summary>
    public static AudioClip Rain(float seconds) => Loop("rain", () =>
    {
        var s = Dsp.SeamlessNoise(seconds, into =>
        {
            Dsp.AddSweptNoise(into, 99, t => 2400f + 500f * MathF.Sin(2f * MathF.PI * t / seconds), t => 0.55f, 0.6f);
            Dsp.AddSweptNoise(into, 100, t => 600f, t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 2f * t / seconds), 1.2f, 0.4f);
        });
        AddRainDrops(s, 101, seconds * 9f, 0.25f, 0.65f);
        return s;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>A soft bubbly pop with a gentle tone of the given pitch, for the colour toys.</summary>
    public static AudioClip SoftPop(float frequency) => OneShot("soft-pop", ClipRole.Tonal, () =>
    {
        var s = Dsp.Buffer(MathF.Max(0.6f, Dsp.RingOut(Glass, 1f)));
        Dsp.AddGlide(s, 0, frequency * 0.7f, frequency, 0.015f, 0.05f, 0.6f);
        Dsp.AddPartials(s, 0, frequency, Glass, 0.5f, 0.002f);
        Dsp.AddNoiseBurst(s, 0, 102, 3000f, 0.004f, 0.25f);
        return s;
    }, Positive(frequency, nameof(frequency)));
}
