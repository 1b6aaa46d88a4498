/*
 * Checks the synthesised sounds in three ways: the catalogue of named clips is tested for length,
 * loudness and clean edges, the looping clips for a seamless join, and direct calls to Synth for
 * their parameter handling. Clips come back from a cache that outlives a single test, so identity
 * and sample equality are asserted separately, and one test empties the cache to force a second
 * synthesis. Rms, the root mean square, is the loudness measure behind the loop test.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

// Clearing the cache here must not race the identity checks, so every cache-sensitive case lives in this one class.
public class SynthClipTests
{
    /// <summary>
    /// Eight samples at 44100 Hz are about 0.18 ms, enough to catch a jump from or to silence.
    /// </summary>
    private const int Edge = 8;

    [Theory]
    [MemberData(nameof(SynthCatalogue.Names), MemberType = typeof(SynthCatalogue))]
    public void EveryClipIsAWellFormedSound(string name)
    {
        var (make, minLength, maxLength) = SynthCatalogue.Clips[name];
        // The stored factory is called here, while its two neighbours give the length range in
        // seconds, widened by a millisecond for rounding.
        var clip = make();

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minLength - 0.001f, maxLength + 0.001f);
        Assert.DoesNotContain(clip.Samples, s => !float.IsFinite(s));
        // The lower bound rejects a silent clip; the upper one keeps the peak under full scale,
        // which is 1.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.02f, 0.86f);
        if (!clip.LoopFriendly)
        {
            // One-shots start and end at silence, or they click.
            Assert.All(clip.Samples[..Edge], s => Assert.InRange(s, -0.02f, 0.02f));
            Assert.All(clip.Samples[^Edge..], s => Assert.InRange(s, -0.02f, 0.02f));
        }
    }

    [Theory]
    [MemberData(nameof(SynthCatalogue.Names), MemberType = typeof(SynthCatalogue))]
    public void ClipsAreCachedAndResynthesiseIdentically(string name)
    {
        var first = SynthCatalogue.Make(name);
        Assert.Same(first, SynthCatalogue.Make(name));

        Synth.ClearCache();
        var fresh = SynthCatalogue.Make(name);

        Assert.NotSame(first, fresh);
        Assert.Equal(first.Name, fresh.Name);
        // Compares sample by sample, so a synthesis that drew on an unseeded random source would
        // fail here.
        Assert.Equal(first.Samples, fresh.Samples);
    }

    [Fact]
    public void DifferentParametersGiveDifferentClips()
    {
        Assert.NotEqual(Synth.Pop(1f).Samples, Synth.Pop(1.5f).Samples);
        Assert.NotSame(Synth.Note(440f, Instrument.Mallet, 1f), Synth.Note(440f, Instrument.Bell, 1f));
        Assert.Equal(0.5f, Synth.Note(440f, Instrument.Pluck, 0.5f).Length, 3);
        // A struck note asked to be short still rings out.
        Assert.InRange(Synth.Note(440f, Instrument.Mallet, 0.1f).Length, 0.7f, 1.4f);
    }

    [Theory]
    [MemberData(nameof(SynthCatalogue.LoopNames), MemberType = typeof(SynthCatalogue))]
    public void LoopsJoinEndToStartWithoutAClickOrAGap(string name)
    {
        var clip = SynthCatalogue.Make(name);
        float[] s = clip.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The steps are sorted upwards, so this is the 99th percentile: of 44099 steps, index
        // 43658. The jump from last sample to first may be at most 1.5 times that.
        float typicalLargeStep = steps[(int)(steps.Length * 0.99)];

        Assert.True(clip.LoopFriendly);
        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, 1.5f * typicalLargeStep);

        // A loop faded out and in would pass the step check but leave a hole in the sound at the seam.
        int window = Math.Min(s.Length / 4, 2205);
        // The clip's end is joined to its start, as looped playback does. 2205 samples are 50 ms,
        // and a short clip gives a quarter of its length instead.
        float seam = Rms(s[^window..].Concat(s[..window]));
        Assert.True(seam > 0.25f * Rms(s), $"seam RMS {seam} against {Rms(s)}");
    }

    [Fact]
    public void InvalidParametersAreRejected()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Pop(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Chime(-440f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Note(440f, Instrument.Piano, 0f));
        // Comparisons with NaN are false, so a plain "not above zero" check would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Note(float.NaN, Instrument.Piano, 1f));
        // C# does not range-check a cast to an enum, so Note has to refuse the value itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Note(440f, (Instrument)99, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Song(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Hum(float.PositiveInfinity));
    }

    private static float Rms(IEnumerable<float> samples) => MathF.Sqrt(samples.Average(x => x * x));
}
