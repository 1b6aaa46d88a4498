namespace Calmbox.Engine;

/// <summary>
/// Sounds of the soap, slime and lawn toys: soap crunches, a mower's purr, slime squelches and the
/// ambient beds of the slime hub's mixer (rain, waves, birds, fire, wind), each seamless when looped.
/// </summary>
public static partial class Synth
{
    /// <summary>A small cube of soap breaking off: a dry crumbly crunch with a soft body under it.</summary>
    public static AudioClip SoapCrunch(int variant = 0) => OneShot("soap-crunch", () =>
    {
        var s = Dsp.Buffer(0.22f);
        uint seed = 400u + (uint)variant * 13u;
        var grain = new Noise(seed);
        Dsp.AddNoiseBurst(s, 0, seed, 2600f + 300f * variant, 0.03f, 0.7f);
        for (int i = 0; i < 9; i++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(grain.Range(0f, 0.09f)), seed + 1u + (uint)i, grain.Range(3000f, 6000f), 0.004f, 0.45f);
        Dsp.AddGlide(s, 0, 220f + 20f * variant, 140f, 0.03f, 0.03f, 0.35f);
        return s;
    }, variant);

    /// <summary>A little mower's purr, exactly <paramref name="seconds"/> long and seamless when looped.</summary>
    public static AudioClip MowerHum(float seconds) => Loop("mower-hum", ClipRole.Touch, () =>
    {
        var loop = Loops.Drone(seconds, 9f, 0.35f, (72f, 1f), (144f, 0.5f), (216f, 0.25f), (288f, 0.12f));
        AddNoiseBed(loop, 500u, 900f, 0.35f, 0f, 0f);
        return loop;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>Rain: a steady hiss with drops scattered through it, each heard over the hiss.</summary>
    public static AudioClip RainBed(float seconds) => Loop("rain-bed", () =>
    {
        var loop = Dsp.Buffer(seconds);
        AddNoiseBed(loop, 510u, 2400f, 0.35f, 0.15f, 0.5f);
        AddRainDrops(loop, 511u, seconds * 14f, 0.25f, 0.6f);
        return loop;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>
    /// Waves: surf that breathes, each wave rolling in over a few seconds and drawing back to a low wash, at irregular
    /// times, its hiss brightening as it breaks.
    /// </summary>
    public static AudioClip WavesBed(float seconds) => Loop("waves-bed", () =>
    {
        var surf = Dsp.Swells(Dsp.Samples(seconds), 520u, 0.4f, (4.5f, 7f), (3f, 4.5f), (0.75f, 1f));
        return Dsp.SeamlessNoise(seconds, into =>
            Dsp.AddSweptNoise(into, 521u, t => 300f + 900f * Level(surf, t), t => Level(surf, t), 0.6f));
    }, Positive(seconds, nameof(seconds)));

    /// <summary>Birds: a light breeze with chirps and short whistled phrases here and there.</summary>
    public static AudioClip BirdsBed(float seconds) => Loop("birds-bed", () =>
    {
        var loop = Dsp.Buffer(seconds);
        AddNoiseBed(loop, 530u, 700f, 0.08f, 0f, 0f);
        var song = new Noise(531u);
        for (int i = 0, n = (int)(seconds * 1.6f); i < n; i++)
        {
            int at = song.Index(loop.Length);
            float pitch = song.Range(2600f, 4200f);
            int notes = 2 + song.Index(4);
            for (int k = 0; k < notes; k++)
            {
                var chirp = Dsp.Buffer(0.09f);
                Dsp.AddGlide(chirp, 0, pitch * song.Range(0.8f, 1f), pitch * song.Range(1.1f, 1.35f), 0.04f, 0.03f, 0.25f);
                Dsp.MixWrapped(loop, chirp, at + Dsp.Samples(k * 0.11f));
            }
        }
        return loop;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>A fire: a low roar with crackles and pops.</summary>
    public static AudioClip FireBed(float seconds) => Loop("fire-bed", () =>
    {
        var loop = Dsp.Buffer(seconds);
        AddNoiseBed(loop, 540u, 260f, 0.7f, 0.3f, 0.7f);
        var sparks = new Noise(541u);
        for (int i = 0, n = (int)(seconds * 9f); i < n; i++)
        {
            var crack = Dsp.Buffer(0.03f);
            Dsp.AddNoiseBurst(crack, 0, 542u + (uint)i, sparks.Range(2000f, 6000f), sparks.Range(0.002f, 0.008f), sparks.Range(0.1f, 0.5f));
            Dsp.MixWrapped(loop, crack, sparks.Index(loop.Length));
        }
        return loop;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>Wind: a breeze with gusts every few seconds, irregularly, each swelling and sighing, its pitch rising with its strength.</summary>
    public static AudioClip WindBed(float seconds) => Loop("wind-bed", () =>
    {
        var gusts = Dsp.Swells(Dsp.Samples(seconds), 550u, 0.25f, (2f, 5f), (1.5f, 3.5f), (0.4f, 1f));
        return Dsp.SeamlessNoise(seconds, into =>
            Dsp.AddSweptNoise(into, 551u, t => 420f * (0.8f + 0.7f * Level(gusts, t)), t => Level(gusts, t), 0.8f));
    }, Positive(seconds, nameof(seconds)));

    // A loop's envelope read at a time, past its end wrapping onto its start.
    private static float Level(float[] envelope, float t) => envelope[(int)(t * Dsp.Rate) % envelope.Length];

    /// <summary>A slime's squelch as it lets go: a wet smack and a rubbery rebound.</summary>
    public static AudioClip SlimeRelease() => OneShot("slime-release", () =>
    {
        var s = Dsp.Buffer(0.35f);
        Dsp.AddSweptNoise(s, 560u, t => 900f - 1800f * t, t => Dsp.Rise(t, 0.005f) * Dsp.Decay(t, 0.06f), 2f);
        Dsp.AddGlide(s, 0, 260f, 120f, 0.12f, 0.1f, 0.4f);
        return s;
    });

    /// <summary>Pressing into a slime, looped while the finger stays down: slow wet squelching.</summary>
    public static AudioClip SlimePress(float seconds) => Loop("slime-press", ClipRole.Touch, () =>
    {
        var loop = Dsp.Buffer(seconds);
        int squelches = Math.Max(2, (int)MathF.Round(seconds / 0.5f));
        int spacing = loop.Length / squelches;
        var wobble = new Noise(570u);
        for (int i = 0; i < squelches; i++)
        {
            var squelch = new float[spacing * 2];
            float span = Dsp.Time(squelch.Length);
            float centre = wobble.Range(250f, 450f);
            Dsp.AddSweptNoise(squelch, 571u + (uint)i, t => centre + 400f * Dsp.Hann(t, span), t => Dsp.Hann(t, span) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 11f * t)), 3f);
            Dsp.MixWrapped(loop, squelch, i * spacing);
        }
        return loop;
    }, Positive(seconds, nameof(seconds)));

    /// <summary>A knife or nail scraping soap, looped while it scrapes: a soft papery rasp.</summary>
    public static AudioClip SoapScrape(float seconds) => Loop("soap-scrape", ClipRole.Touch, () =>
    {
        var loop = Dsp.Buffer(seconds);
        AddNoiseBed(loop, 580u, 3200f, 0.8f, 0.5f, 1f);
        return loop;
    }, Positive(seconds, nameof(seconds)));

    // Drops scattered through a loop, wrapping past its end: a bright plink with a tiny tick of its landing.
    private static void AddRainDrops(float[] loop, uint seed, float count, float minGain, float maxGain)
    {
        var drops = new Noise(seed);
        for (int i = 0; i < (int)count; i++)
        {
            var drop = Dsp.Buffer(0.06f);
            float gain = drops.Range(minGain, maxGain);
            AddDroplet(drop, 0, drops.Range(1800f, 4200f), gain);
            Dsp.AddNoiseBurst(drop, 0, seed + 1u + (uint)i, 7000f, 0.0015f, 0.5f * gain);
            Dsp.MixWrapped(loop, drop, drops.Index(loop.Length));
        }
    }

    /// <summary>
    /// Filtered noise over the whole loop, laid as half-overlapping sin² grains (which sum to a steady level),
    /// each grain's strength drawn between <paramref name="gustMin"/> and <paramref name="gustMax"/> when they differ.
    /// </summary>
    private static void AddNoiseBed(float[] loop, uint seed, float centre, float gain, float gustMin, float gustMax)
    {
        int grains = Math.Max(4, 2 * (int)MathF.Round(Dsp.Time(loop.Length) / 1.5f));
        var gusts = new Noise(seed ^ 0x5A5Au);
        for (int g = 0; g < grains; g++)
        {
            var grain = new float[2 * loop.Length / grains];
            float span = Dsp.Time(grain.Length);
            float gust = gustMax > gustMin ? gusts.Range(gustMin, gustMax) : 1f;
            Dsp.AddSweptNoise(grain, seed + (uint)g, t => centre * (0.8f + 0.4f * gust * Dsp.Hann(t, span)), t => gust * Dsp.Hann(t, span), 0.7f);
            Dsp.MixWrapped(loop, grain, g * loop.Length / grains, gain);
        }
    }
}
