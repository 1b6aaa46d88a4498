namespace Calmbox.Engine;

/// <summary>Sounds of the food, stamp and drag toys.</summary>
public static partial class Synth
{
    /// <summary>One crisp bite: a snap of bright crackles over a short low thud, like biting a cookie.</summary>
    public static AudioClip Crunch() => OneShot("crunch", () =>
    {
        var s = Dsp.Buffer(0.32f);
        Dsp.AddGlide(s, 0, 160f, 90f, 0.03f, 0.04f, 0.55f);
        Dsp.AddNoiseBurst(s, 0, 61, 2200f, 0.05f, 0.55f);
        var grain = new Noise(62);
        for (int crackle = 0; crackle < 12; crackle++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(grain.Range(0f, 0.16f)), 63u + (uint)crackle, grain.Range(2600f, 5200f), 0.004f, grain.Range(0.2f, 0.45f));
        return s;
    });

    /// <summary>A soft, wet munch of lettuce or carrot in a rabbit's mouth: two muffled bites.</summary>
    public static AudioClip Munch() => OneShot("munch", () =>
    {
        var s = Dsp.Buffer(0.5f);
        for (int bite = 0; bite < 2; bite++)
        {
            int at = Dsp.Samples(bite * 0.21f);
            Dsp.AddGlide(s, at, 120f, 75f, 0.04f, 0.05f, 0.45f);
            Dsp.AddNoiseBurst(s, at, 81u + (uint)bite, 1200f, 0.06f, 0.5f);
            Dsp.AddNoiseBurst(s, at + Dsp.Samples(0.03f), 85u + (uint)bite, 3000f, 0.01f, 0.25f);
        }
        return s;
    });

    /// <summary>A sticker pressed on paper: a soft slap and a papery flick.</summary>
    public static AudioClip Stamp() => OneShot("stamp", () =>
    {
        var s = Dsp.Buffer(0.22f);
        Dsp.AddGlide(s, 0, 260f, 140f, 0.02f, 0.03f, 0.5f);
        Dsp.AddNoiseBurst(s, 0, 91, 3800f, 0.018f, 0.55f);
        Dsp.AddNoiseBurst(s, Dsp.Samples(0.035f), 92, 6000f, 0.006f, 0.25f);
        return s;
    });

    /// <summary>A stone set on a wall: a dull low knock with a gritty scrape.</summary>
    public static AudioClip StonePlace() => OneShot("stoneplace", () =>
    {
        var s = Dsp.Buffer(0.3f);
        Dsp.AddGlide(s, 0, 110f, 70f, 0.02f, 0.05f, 0.7f);
        Dsp.AddNoiseBurst(s, 0, 101, 900f, 0.05f, 0.5f);
        Dsp.AddSweptNoise(s, 102, t => 2400f, t => Dsp.Rise(t, 0.01f) * Dsp.Decay(t, 0.04f), 0.25f);
        return s;
    });

    /// <summary>Ice crushed by a hammer: a hard crack and a shower of tinkling chips.</summary>
    public static AudioClip IceCrack() => OneShot("icecrack", () =>
    {
        var s = Dsp.Buffer(0.6f);
        Dsp.AddNoiseBurst(s, 0, 111, 4500f, 0.03f, 0.7f);
        Dsp.AddGlide(s, 0, 220f, 120f, 0.02f, 0.03f, 0.4f);
        var chips = new Noise(112);
        for (int i = 0; i < 9; i++)
            Dsp.AddGlide(s, Dsp.Samples(chips.Range(0.03f, 0.4f)), chips.Range(2500f, 4200f), chips.Range(2600f, 4400f), 0.01f, 0.03f, chips.Range(0.08f, 0.18f));
        return s;
    });

    /// <summary>A dry leaf rustling as it spins away.</summary>
    public static AudioClip Rustle() => OneShot("rustle", () =>
    {
        var s = Dsp.Buffer(0.7f);
        Dsp.AddSweptNoise(s, 121,
            t => 2200f + 1500f * MathF.Sin(2f * MathF.PI * 7f * t),
            t => Dsp.Hann(t, 0.7f) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 23f * t)),
            0.9f);
        return s;
    });

    /// <summary>A bicycle's freewheel: a quick run of soft ratchet ticks.</summary>
    public static AudioClip Freewheel() => OneShot("freewheel", () =>
    {
        var s = Dsp.Buffer(0.5f);
        for (int i = 0; i < 7; i++)
        {
            int at = Dsp.Samples(i * 0.065f);
            Dsp.AddNoiseBurst(s, at, 131u + (uint)i, 5200f, 0.0025f, 0.5f);
            Dsp.AddGlide(s, at, 2600f, 2400f, 0.005f, 0.008f, 0.12f);
        }
        return s;
    });
}
