namespace Calmbox.Engine;

// The dandelion's breath: soft blowing, a little different each time.
public static partial class Synth
{
    /// <summary>A long soft breath of air, like blowing on a dandelion clock; <paramref name="variant"/> 0..2 changes its colour and length.</summary>
    public static AudioClip Breath(int variant) => OneShot("breath", () =>
    {
        int v = Math.Clamp(variant, 0, 2);
        float length = 1.1f + 0.25f * v;
        var s = Dsp.Buffer(length);
        float low = 260f + 90f * v;
        // Air rushing through pursed lips: band-limited noise that swells, brightens a little and dies away.
        Dsp.AddSweptNoise(s, 80u + (uint)v,
            t => low + 520f * Dsp.Hann(t, length),
            t => Dsp.Rise(t, 0.18f) * Dsp.Hann(MathF.Pow(t / length, 0.8f), 1f),
            0.9f);
        Dsp.AddSweptNoise(s, 90u + (uint)v,
            t => 1800f + 600f * v,
            t => 0.12f * Dsp.Hann(t, length),
            0.5f);
        return s;
    }, Math.Clamp(variant, 0, 2));
}
