using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

/// <summary>What particular sounds must sound like, measured on their samples.</summary>
public class SoundCharacterTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(0.8f)]
    public void APopHasABroadbandSnapOnItsFront(float pitch)
    {
        var s = Synth.Pop(pitch).Samples;

        // Energy above 2 kHz within 15 dB of the whole (a plain falling sine blip is 32 dB under).
        float high = EnergyAbove(s, 2000f), total = s.Sum(x => x * x);
        Assert.True(10f * MathF.Log10(high / total) > -15f, $"{10f * MathF.Log10(high / total):0.0} dB above 2 kHz");
        // And the snap comes first: most of that energy is in the first 5 ms.
        Assert.True(EnergyAbove(s[..(Rate / 200)], 2000f) > 0.6f * high);
    }

    [Fact]
    public void TheCountdownTicksOncePerSecond()
    {
        var clip = Synth.Countdown();
        var s = clip.Samples;

        Assert.True(clip.LoopFriendly);
        Assert.Equal(1f, clip.Length, 3);
        // One tick at the start, then silence to the end of the second.
        Assert.True(s[..(Rate / 20)].Max(MathF.Abs) > 0.1f);
        Assert.All(s[(Rate / 10)..], x => Assert.Equal(0f, x));
        Assert.Equal(0f, s[^1]);
    }

    [Theory]
    [InlineData(72)]
    [InlineData(84)]
    public void AXylophoneBarIsBrightAndShort(int midi)
    {
        float f = Synth.NoteFrequency(midi);
        var s = Synth.Note(f, Instrument.Mallet, 1.4f).Samples;

        // A strong partial at the twelfth (3x), as a xylophone bar is tuned, and none at a marimba's 4x.
        Assert.True(Level(s, 3f * f) - Level(s, f) > -10f, $"3x at {Level(s, 3f * f) - Level(s, f):0.0} dB");
        Assert.True(Level(s, 4f * f) - Level(s, f) < -30f, $"4x at {Level(s, 4f * f) - Level(s, f):0.0} dB");
        Assert.InRange(s.Length / (float)Rate, 0.6f, 1.3f);
    }

    [Fact]
    public void APianoNoteHasAHammerAndARichSpectrum()
    {
        float f = Synth.NoteFrequency(60);
        var s = Synth.Note(f, Instrument.Piano, 1.6f).Samples;

        // Eight or more harmonics within 30 dB of the fundamental (a near-sine has two or three).
        // Measured over the first tenth of a second, so the bins are wide enough to take in each string's slight detune.
        var front = s[..(Rate / 10)];
        int strong = Enumerable.Range(2, 11).Count(n => Level(front, n * f * MathF.Sqrt(1f + 0.0004f * n * n)) - Level(front, f) > -30f);
        Assert.True(strong >= 7, $"{strong} strong harmonics above the fundamental");
        // The hammer: the first 10 ms are much brighter than the tone that follows.
        float attack = EnergyAbove(s[..(Rate / 100)], 2000f) / s[..(Rate / 100)].Sum(x => x * x);
        float body = EnergyAbove(s[(Rate / 5)..(Rate / 5 + Rate / 10)], 2000f) / s[(Rate / 5)..(Rate / 5 + Rate / 10)].Sum(x => x * x);
        Assert.True(attack > 3f * body, $"{attack:0.000} of the attack above 2 kHz, {body:0.000} of the body");
    }

    [Fact]
    public void WavesBreatheTenToFifteenDecibelsOverSeveralSeconds()
    {
        var levels = Levels(Synth.WavesBed(12f).Samples, 0.4f);
        float swing = levels.Max() - levels.Min();
        Assert.InRange(swing, 10f, 15f);
        // Whole seconds from trough to crest, not a flutter.
        Assert.True(Crests(levels, 5f).Count is >= 2 and <= 4, string.Join(" ", levels.Select(l => l.ToString("0"))));
    }

    [Fact]
    public void RainDropsStandOutOfTheHiss()
    {
        // Drops in 10 ms windows at least 8 dB over the hiss's typical window, several a second.
        foreach (var rain in new[] { Synth.Rain(12f), Synth.RainBed(12f) })
        {
            var levels = Levels(rain.Samples, 0.01f);
            float typical = levels.Order().ElementAt(levels.Count / 2);
            int drops = Crests(levels, 0f).Count(i => levels[i] > typical + 8f);
            Assert.True(drops >= 3 * 12, $"{rain.Name}: {drops} drops stand out in 12 s");
        }
    }

    [Fact]
    public void WindGustsComeEveryFewSecondsIrregularly()
    {
        var levels = Levels(Synth.WindBed(12f).Samples, 0.4f);
        var crests = Crests(levels, 3f);
        var gaps = crests.Zip(crests.Skip(1), (a, b) => (b - a) * 0.4f).ToList();

        Assert.InRange(crests.Count, 2, 6);
        Assert.All(gaps, g => Assert.InRange(g, 1.2f, 7f));
        Assert.True(gaps.Max() - gaps.Min() > 0.5f, $"gaps {string.Join(", ", gaps)}: too regular");
    }

    // Loudness (dB) of consecutive windows.
    private static List<float> Levels(float[] s, float seconds)
    {
        int n = (int)(seconds * Rate);
        var levels = new List<float>();
        for (int at = 0; at + n <= s.Length; at += n)
        {
            double sum = 0;
            for (int i = at; i < at + n; i++) sum += s[i] * s[i];
            levels.Add(10f * MathF.Log10((float)(sum / n) + 1e-12f));
        }
        return levels;
    }

    // Windows louder than both neighbours and standing the given dB over the lowest level on either side before a higher one.
    private static List<int> Crests(List<float> levels, float prominence)
    {
        var crests = new List<int>();
        for (int i = 1; i < levels.Count - 1; i++)
        {
            if (levels[i] <= levels[i - 1] || levels[i] < levels[i + 1]) continue;
            float left = levels[i], right = levels[i];
            for (int k = i - 1; k >= 0 && levels[k] <= levels[i]; k--) left = MathF.Min(left, levels[k]);
            for (int k = i + 1; k < levels.Count && levels[k] <= levels[i]; k++) right = MathF.Min(right, levels[k]);
            if (levels[i] - MathF.Max(left, right) >= prominence) crests.Add(i);
        }
        return crests;
    }

    // The level of one frequency over the whole sound, dB (Goertzel).
    private static float Level(float[] s, float hz)
    {
        double w = 2 * Math.PI * hz / Rate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (float x in s)
        {
            double s0 = x + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return 10f * MathF.Log10((float)(s1 * s1 + s2 * s2 - c * s1 * s2) + 1e-20f);
    }

    // A fourth-order 2 kHz high-pass (two Butterworth sections), then the energy.
    private static float EnergyAbove(float[] s, float hz)
    {
        double k = Math.Tan(Math.PI * hz / Rate), q = Math.Sqrt(0.5), norm = 1 / (1 + k / q + k * k);
        var first = new Biquad(norm, -2 * norm, norm, 2 * (k * k - 1) * norm, (1 - k / q + k * k) * norm);
        var second = first;
        double sum = 0;
        foreach (float x in s.Concat(new float[512]))
        {
            double y = second.Next(first.Next(x));
            sum += y * y;
        }
        return (float)sum;
    }
}
