namespace Calmbox.Engine;

// The tap toys' sounds: balloons, switches, glass, bulbs, leaves, ants and bricks.
public static partial class Synth
{
    private static readonly Partial[] Stone = [new(1f, 1f, 0.025f), new(2.1f, 0.6f, 0.014f), new(3.7f, 0.3f, 0.008f)];
    private static readonly Partial[] Plastic = [new(1f, 1f, 0.012f), new(2.4f, 0.45f, 0.006f), new(4.1f, 0.2f, 0.003f)];

    /// <summary>
    /// A rubbery squeak of a balloon being blown up; <paramref name="fullness"/> from 0 (limp) to 1 (about to
    /// burst) raises its pitch and tightens it.
    /// </summary>
    public static AudioClip BalloonStretch(float fullness) => OneShot("balloon-stretch", () =>
    {
        float f = Math.Clamp(fullness, 0f, 1f);
        const float length = 0.32f;
        var s = Dsp.Buffer(length);
        float baseHz = 330f + 520f * f;
        var sine = new SineOscillator(baseHz);
        var second = new SineOscillator(baseHz * 2f);
        var third = new SineOscillator(baseHz * 3f);
        var grip = new SineOscillator(38f + 30f * f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Dsp.Time(i);
            // Rubber sliding on rubber: it sticks and slips, so the tone comes in quick soft pulses that rise in pitch.
            float hz = baseHz * (1f + 0.22f * t / length);
            float slip = 0.55f + 0.45f * MathF.Abs(grip.Next());
            float env = Dsp.Rise(t, 0.04f) * Dsp.Hann(t, length * 1.02f + 0.001f);
            s[i] = env * slip * (sine.Next(hz) + 0.35f * second.Next(hz * 2f) + 0.12f * third.Next(hz * 3f));
        }
        return s;
    }, Math.Clamp(fullness, 0f, 1f));

    /// <summary>A balloon bursting: a sharp bang with a low thump and the flap of torn rubber.</summary>
    public static AudioClip BalloonBurst() => OneShot("balloon-burst", () =>
    {
        var s = Dsp.Buffer(0.55f);
        Dsp.AddNoiseBurst(s, 0, 61, 9000f, 0.012f, 1f);
        Dsp.AddNoiseBurst(s, 0, 62, 1800f, 0.05f, 0.7f);
        Dsp.AddGlide(s, 0, 190f, 55f, 0.04f, 0.09f, 0.9f);
        var scatter = new Noise(63);
        for (int i = 0; i < 5; i++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(0.03f + i * 0.028f + scatter.Range(0f, 0.01f)), 64u + (uint)i, 2400f, 0.006f, 0.3f / (1f + i));
        return s;
    });

    /// <summary>A light switch: a plastic snap and the rocker's clack just after.</summary>
    public static AudioClip SwitchClick() => OneShot("switch-click", () =>
    {
        var s = Strike(0.12f, 2600f, Plastic, 70, 7000f, 0.0015f, 0.8f);
        var clack = Strike(0.1f, 900f, Plastic, 71, 3000f, 0.003f, 0.5f);
        Dsp.Mix(s, clack, Dsp.Samples(0.018f), 0.8f);
        return s;
    });

    /// <summary>Glass on glass (ice in a tumbler, a bulb tapped): a bright ring and a softer second touch.</summary>
    public static AudioClip GlassClink() => OneShot("glass-clink", () =>
    {
        var s = Dsp.Buffer(0.9f);
        Dsp.AddPartials(s, 0, 1860f, Glass, 1f, 0.0005f);
        Dsp.AddPartials(s, 0, 2630f, Glass, 0.35f, 0.0005f);
        Dsp.AddNoiseBurst(s, 0, 72, 8000f, 0.0015f, 0.5f);
        int again = Dsp.Samples(0.07f);
        Dsp.AddPartials(s, again, 1905f, Glass, 0.35f, 0.0005f);
        Dsp.AddNoiseBurst(s, again, 73, 8000f, 0.001f, 0.2f);
        return s;
    });

    /// <summary>A lit bulb's soft electric hum, exactly <paramref name="seconds"/> long and seamless when looped.</summary>
    public static AudioClip BulbHum(float seconds) => Loop("bulb-hum", () =>
        // Mains hum at twice the supply frequency with a few faint harmonics, glowing slowly in level.
        Loops.Drone(seconds, 0.5f, 0.1f, (100f, 1f), (200f, 0.35f), (300f, 0.12f), (500f, 0.05f)),
        Positive(seconds, nameof(seconds)));

    /// <summary>Dry leaves rustling: crisp hiss in soft crackling gusts.</summary>
    public static AudioClip Leaves() => OneShot("leaves", () =>
    {
        const float length = 0.7f;
        var s = Dsp.Buffer(length);
        Dsp.AddSweptNoise(s, 80, t => 3200f + 1400f * MathF.Sin(9f * t), t => 0.5f * Dsp.Hann(t, length), 0.9f);
        var scatter = new Noise(81);
        for (int i = 0; i < 40; i++)
        {
            float at = length * MathF.Sqrt(scatter.Unit()) * 0.85f;
            float gain = 0.5f * Dsp.Hann(at, length) * scatter.Range(0.4f, 1f);
            Dsp.AddNoiseBurst(s, Dsp.Samples(at), 82u + (uint)i, scatter.Range(3500f, 7000f), scatter.Range(0.002f, 0.006f), gain);
        }
        return s;
    });

    /// <summary>Tiny feet: a quick soft patter of ticks, as of ants scurrying.</summary>
    public static AudioClip Ants() => OneShot("ants", () =>
    {
        const float length = 0.45f;
        var s = Dsp.Buffer(length);
        var scatter = new Noise(130);
        float at = 0.005f;
        for (uint i = 0; at < length - 0.03f; i++)
        {
            float gain = scatter.Range(0.35f, 1f) * Dsp.Hann(at, length);
            Dsp.AddPartials(s, Dsp.Samples(at), scatter.Range(2600f, 3800f), Tiny, 0.4f * gain, 0.0003f);
            Dsp.AddNoiseBurst(s, Dsp.Samples(at), 131u + i, 7000f, 0.0012f, 0.5f * gain);
            at += scatter.Range(0.014f, 0.032f);
        }
        return s;
    });

    /// <summary>Bricks knocking together and settling: a solid knock and a short clatter.</summary>
    public static AudioClip Bricks() => OneShot("bricks", () =>
    {
        var s = Dsp.Buffer(0.5f);
        Dsp.AddPartials(s, 0, 310f, Stone, 1f, 0.0005f);
        Dsp.AddNoiseBurst(s, 0, 90, 2600f, 0.01f, 0.8f);
        var scatter = new Noise(91);
        float at = 0.06f;
        for (uint i = 0; i < 4; i++)
        {
            float gain = 0.55f / (1f + i);
            Dsp.AddPartials(s, Dsp.Samples(at), scatter.Range(380f, 620f), Stone, gain, 0.0005f);
            Dsp.AddNoiseBurst(s, Dsp.Samples(at), 92u + i, 3200f, 0.005f, gain);
            at += scatter.Range(0.04f, 0.08f);
        }
        return s;
    });

    /// <summary>A soft rubber ball landing: a round low thud with a little boing; higher pitch is a smaller, firmer ball.</summary>
    public static AudioClip SoftBump(float pitch = 1f) => OneShot("soft-bump", () =>
    {
        var s = Dsp.Buffer(0.3f);
        Dsp.AddGlide(s, 0, 260f * pitch, 120f * pitch, 0.035f, 0.07f, 1f);
        Dsp.AddGlide(s, 0, 520f * pitch, 300f * pitch, 0.02f, 0.03f, 0.25f);
        Dsp.AddNoiseBurst(s, 0, 140, 900f * pitch, 0.008f, 0.35f);
        return s;
    }, Positive(pitch, nameof(pitch)));
}
