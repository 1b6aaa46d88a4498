namespace Calmbox.Engine;

// The cutting toys' sounds: sand, blades, fruit, razors, sponges and graters.
public static partial class Synth
{
    /// <summary>Soft sand giving under a blade held in it: a low, grainy hiss (a loop while the finger is down).</summary>
    public static AudioClip SandHiss() => Loop("sand-hiss", ClipRole.Touch, () => Dsp.SeamlessNoise(1.5f, s =>
    {
        var grains = new Noise(81);
        Dsp.AddSweptNoise(s, 80, t => 1400f + 500f * MathF.Sin(2f * MathF.PI * t / 1.5f), _ => 0.6f, 0.8f);
        for (int at = 0; at < s.Length - 2000; at += Dsp.Samples(grains.Range(0.01f, 0.04f)))
            Dsp.AddNoiseBurst(s, at, 82u + (uint)at, grains.Range(2500f, 5000f), 0.004f, grains.Range(0.1f, 0.3f));
    }));

    /// <summary>A blade drawn through soft sand: a rising-and-falling swish that crumbles at its end.</summary>
    public static AudioClip SandSwish() => OneShot("sand-swish", () =>
    {
        var s = Dsp.Buffer(0.55f);
        Dsp.AddSweptNoise(s, 83, t => 900f + 2200f * Dsp.Hann(t, 0.4f), t => Dsp.Hann(MathF.Pow(t / 0.45f, 0.6f), 1f), 1.1f);
        var crumbs = new Noise(84);
        for (int i = 0; i < 9; i++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(0.2f + i * 0.03f + crumbs.Range(0f, 0.015f)), 85u + (uint)i, 3200f, 0.006f, 0.25f / (1f + 0.3f * i));
        return s;
    });

    /// <summary>A quick blade through the air: a short bright whoosh.</summary>
    public static AudioClip BladeWhoosh() => OneShot("blade-whoosh", () =>
    {
        var s = Dsp.Buffer(0.3f);
        Dsp.AddSweptNoise(s, 86, t => 1800f + 3800f * Dsp.Hann(t, 0.26f), t => Dsp.Hann(MathF.Pow(t / 0.28f, 0.55f), 1f), 1.6f);
        return s;
    });

    /// <summary>A fruit split in two: a crisp snap of skin, then a wet squelch of juice.</summary>
    public static AudioClip FruitSplit() => OneShot("fruit-split", () =>
    {
        var s = Dsp.Buffer(0.5f);
        Dsp.AddNoiseBurst(s, 0, 87, 7000f, 0.008f, 0.9f);
        Dsp.AddNoiseBurst(s, Dsp.Samples(0.006f), 88, 2600f, 0.02f, 0.5f);
        var wet = Dsp.Buffer(0.42f);
        Dsp.AddSweptNoise(wet, 89,
            t => 500f + 900f * MathF.Sin(MathF.PI * MathF.Min(t / 0.35f, 1f)),
            t => Dsp.Rise(t, 0.02f) * Dsp.Decay(t, 0.1f) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 22f * t)),
            2.2f);
        Dsp.Mix(s, wet, Dsp.Samples(0.02f), 0.9f);
        var drops = new Noise(90);
        for (int i = 0; i < 3; i++) AddDroplet(s, Dsp.Samples(drops.Range(0.12f, 0.35f)), drops.Range(900f, 1600f), 0.18f);
        return s;
    });

    /// <summary>An electric razor: a warm buzz with a rattle of blades (a loop).</summary>
    public static AudioClip RazorBuzz() => Loop("razor-buzz", ClipRole.Touch, () =>
    {
        // The rattle is noise (seamed on its own); the motor's tones make whole cycles in the second.
        var s = Dsp.SeamlessNoise(1f, into =>
        {
            var noise = new Noise(91);
            var filter = new LowPass(3000f);
            for (int i = 0; i < into.Length; i++)
                into[i] = 0.25f * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 60f * Dsp.Time(i))) * filter.Next(noise.Next());
        });
        var hum = new SineOscillator(120f);
        var second = new SineOscillator(240f);
        var third = new SineOscillator(360f);
        for (int i = 0; i < s.Length; i++) s[i] += 0.5f * hum.Next() + 0.3f * second.Next() + 0.15f * third.Next();
        return s;
    });

    /// <summary>A wet sponge on glass: a rubbery squeak sliding up and back (a loop while wiping).</summary>
    public static AudioClip Squeak() => Loop("squeak", ClipRole.Touch, () =>
    {
        const float length = 1.2f;
        var s = Dsp.SeamlessNoise(length, into => Dsp.AddSweptNoise(into, 92, _ => 2400f, _ => 0.3f, 1.2f));
        // The slide and the rubber's grip (its pulses are half cycles) both come round a whole number of times, and
        // the tone ends its last cycle where the first began.
        float gripHz = MathF.Round(9f * 2f * length) / (2f * length);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)s.Length * length;
            double hz = 900 + 350 * Math.Sin(2 * Math.PI * t / length);
            float grip = 0.5f + 0.5f * MathF.Abs(MathF.Sin(2f * MathF.PI * gripHz * (float)t));
            s[i] += 0.25f * grip * (float)(Math.Sin(phase) + 0.4 * Math.Sin(2 * phase));
            phase += 2 * Math.PI * hz / Dsp.Rate;
        }
        return s;
    });

    /// <summary>A vegetable rubbed on a grater: rough scraping bursts (a loop while it is rubbed).</summary>
    public static AudioClip Grate() => Loop("grate", ClipRole.Touch, () => Dsp.SeamlessNoise(0.8f, s =>
    {
        var teeth = new Noise(93);
        for (int at = 0; at < s.Length - 1500; at += Dsp.Samples(teeth.Range(0.008f, 0.02f)))
            Dsp.AddNoiseBurst(s, at, 94u + (uint)at, teeth.Range(3000f, 6500f), 0.005f, teeth.Range(0.3f, 0.6f));
        Dsp.AddSweptNoise(s, 95, _ => 1800f, t => 0.4f + 0.3f * MathF.Sin(2f * MathF.PI * 2.5f * t), 0.9f);
    }));

    /// <summary>A beard strand tugged: a short soft pluck, a little lower each time the pitch asks.</summary>
    public static AudioClip Tug(float pitch = 1f) => OneShot("tug", () =>
    {
        var s = Dsp.Buffer(0.18f);
        Dsp.AddGlide(s, 0, 520f * pitch, 300f * pitch, 0.03f, 0.05f, 0.7f);
        Dsp.AddNoiseBurst(s, 0, 96, 4000f, 0.01f, 0.4f);
        return s;
    }, pitch);

    /// <summary>Still water: a slow, low wash with a soft drop now and then (a loop).</summary>
    public static AudioClip StillWater() => Loop("still-water", () =>
    {
        var s = Dsp.SeamlessNoise(6f, into =>
            Dsp.AddSweptNoise(into, 97, t => 380f + 120f * MathF.Sin(2f * MathF.PI * t / 6f), t => 0.5f + 0.2f * MathF.Sin(2f * MathF.PI * t / 3f), 0.7f));
        AddDroplet(s, Dsp.Samples(1.1f), 760f, 0.35f);
        AddDroplet(s, Dsp.Samples(3.7f), 620f, 0.3f);
        return s;
    });
}
