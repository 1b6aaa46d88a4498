namespace Calmbox.Engine;

// Sounds of the card, camera, stretch and small-scene toys.
public static partial class Synth
{
    /// <summary>A card turned over: a papery flick of noise sweeping up, with a faint snap.</summary>
    public static AudioClip CardFlip() => OneShot("cardflip", () =>
    {
        var s = Dsp.Buffer(0.16f);
        Dsp.AddSweptNoise(s, 61, t => 1800f + 9000f * t, t => Dsp.Rise(t, 0.012f) * Dsp.Decay(t, 0.035f), 1.2f);
        Dsp.AddNoiseBurst(s, Dsp.Samples(0.05f), 62, 4200f, 0.004f, 0.35f);
        return s;
    });

    /// <summary>A low rocket rumble that loops: filtered noise with a slow throb.</summary>
    public static AudioClip Rumble(float seconds) => Loop("rumble", ClipRole.Touch, () => Dsp.SeamlessNoise(seconds, s =>
        Dsp.AddSweptNoise(s, 63, t => 140f + 30f * MathF.Sin(MathF.Tau * 3f * t), t => 0.8f + 0.2f * MathF.Sin(MathF.Tau * 7f * t), 2.4f)),
        Positive(seconds, nameof(seconds)));

    /// <summary>A stretchy rubber creak: a slow upward glide under a soft squelch.</summary>
    public static AudioClip Stretch() => OneShot("stretch", () =>
    {
        var s = Dsp.Buffer(0.5f);
        Dsp.AddSweptNoise(s, 64, t => 300f + 900f * t, t => Dsp.Rise(t, 0.05f) * Dsp.Decay(t, 0.2f) * (0.7f + 0.3f * MathF.Sin(MathF.Tau * 22f * t)), 2f);
        Dsp.AddGlide(s, 0, 160f, 320f, 0.35f, 0.18f, 0.3f);
        return s;
    });

    /// <summary>The slime snapping: a wet crack and a falling slap.</summary>
    public static AudioClip Snap() => OneShot("snap", () =>
    {
        var s = Dsp.Buffer(0.5f);
        Dsp.AddNoiseBurst(s, 0, 65, 3800f, 0.012f, 0.9f);
        Dsp.AddGlide(s, 0, 520f, 110f, 0.12f, 0.1f, 0.8f);
        Dsp.AddSweptNoise(s, 66, t => 900f - 600f * MathF.Min(t / 0.3f, 1f), t => Dsp.Decay(t, 0.09f), 1.5f);
        return s;
    });

    /// <summary>A hydraulic hiss: bright noise that swells and fades.</summary>
    public static AudioClip Hiss() => OneShot("hiss", () =>
    {
        var s = Dsp.Buffer(0.45f);
        Dsp.AddSweptNoise(s, 67, t => 5200f, t => Dsp.Rise(t, 0.04f) * Dsp.Decay(t, 0.14f), 0.9f);
        return s;
    });

    /// <summary>A soft, far-off two-tone siren that loops: a gentle wail rather than an alarm.</summary>
    public static AudioClip Siren(float seconds) => Loop("siren", () =>
    {
        var s = Dsp.Buffer(seconds);
        // Whole wails and whole cycles of the tone in the loop, the phase summed in double precision so it comes
        // back exactly to where it started.
        int wails = 2 * Math.Max(1, (int)MathF.Round(seconds));
        double centre = Math.Max(1, Math.Round(620.0 * s.Length / Dsp.Rate)) * Dsp.Rate / s.Length;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double hz = centre + 160 * Math.Sin(2 * Math.PI * wails * i / s.Length);
            s[i] = (float)(0.5 * Math.Sin(phase) + 0.15 * Math.Sin(2 * phase));
            phase += 2 * Math.PI * hz / Dsp.Rate;
        }
        return s;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>A snail's tiny step: a soft, wet little blip.</summary>
    public static AudioClip Slide() => OneShot("slide", () =>
    {
        var s = Dsp.Buffer(0.18f);
        Dsp.AddGlide(s, 0, 300f, 520f, 0.08f, 0.05f, 0.6f);
        Dsp.AddSweptNoise(s, 68, t => 1400f, t => Dsp.Rise(t, 0.01f) * Dsp.Decay(t, 0.04f), 2f, 0.4f);
        return s;
    });

    /// <summary>A music box playing a short, gentle tune on bells (it rings out rather than stops).</summary>
    public static AudioClip MusicBox() => OneShot("musicbox", ClipRole.Jingle, () =>
        Phrase(6f, (76, 0f, Instrument.Bell), (76, 0.35f, Instrument.Bell), (76, 0.7f, Instrument.Bell), (76, 1.4f, Instrument.Bell),
            (76, 1.75f, Instrument.Bell), (76, 2.1f, Instrument.Bell), (76, 2.8f, Instrument.Bell), (79, 3.15f, Instrument.Bell),
            (72, 3.5f, Instrument.Bell), (74, 3.85f, Instrument.Bell), (76, 4.2f, Instrument.Bell)));
}
