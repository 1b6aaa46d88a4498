using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class LoudnessTests
{
    private static float[] Sine(float hz, float seconds, float amplitude, int rate = 44100) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate)).ToArray();

    [Fact]
    public void KWeightingAt48kHzHasTheBroadcastCoefficients()
    {
        var shelf = KWeighting.Shelf(48000);
        var highPass = KWeighting.HighPass(48000);

        double[] expected = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585, -1.99004745483398, 0.99007225036621];
        double[] actual = [shelf.B0, shelf.B1, shelf.B2, shelf.A1, shelf.A2, highPass.A1, highPass.A2];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-8);
    }

    [Theory]
    [InlineData(997f, 1f, 1f, -3.01f)]      // the reference: a full-scale 997 Hz sine reads -3 LUFS
    [InlineData(997f, 0.1f, 1f, -23.01f)]   // 20 dB quieter
    [InlineData(997f, 1f, 0.2f, -6.02f)]    // half the window is silence: half the energy
    [InlineData(40f, 1f, 1f, -9.26f)]       // the ear's weak bass counts less
    [InlineData(4000f, 1f, 1f, 0.27f)]      // and the presence region more
    public void MomentaryLoudnessOfTones(float hz, float amplitude, float seconds, float lufs) =>
        Assert.Equal(lufs, Loudness.MomentaryMax(Sine(hz, seconds, amplitude)), 0.15f);

    [Fact]
    public void LoudestWindowWinsAndSilenceIsFloored()
    {
        var quietThenLoud = Sine(997f, 1f, 0.1f).Concat(Sine(997f, 1f, 1f)).ToArray();

        Assert.Equal(-3.01f, Loudness.MomentaryMax(quietThenLoud), 0.05f);
        Assert.Equal(Loudness.Silence, Loudness.MomentaryMax(new float[1000]));
        Assert.Equal(-6.02f, Loudness.PeakDb([0.1f, -0.5f, 0.2f]), 0.01f);
    }

    [Theory]
    [MemberData(nameof(SynthCatalogue.Names), MemberType = typeof(SynthCatalogue))]
    public void EveryClipSitsAtItsRolesLoudness(string name)
    {
        var clip = SynthCatalogue.Make(name);

        float target = Synth.TargetLoudness(clip.Role);
        Assert.InRange(Loudness.MomentaryMax(clip.Samples), target - 2f, target + 2f);
    }

    [Fact]
    public void EffectsStandClearlyAboveTheMusicBed()
    {
        // The bubble sheet pops at 0.9 over the song (which the title plays at 0.35): even with the song at full
        // volume the pop is heard well above it, and so are the buttons.
        float pop = Loudness.MomentaryMax(Synth.Pop().Samples) + 20f * MathF.Log10(0.9f);
        float click = Loudness.MomentaryMax(Synth.Click().Samples);
        float song = Loudness.MomentaryMax(Synth.Song(12f).Samples);

        Assert.True(pop - song >= 4f, $"pop {pop:0.0} LUFS against the song's {song:0.0}");
        Assert.True(click - song >= 3f, $"click {click:0.0} LUFS against the song's {song:0.0}");
        Assert.Equal(ClipRole.Tap, Synth.Click().Role);
        Assert.Equal(ClipRole.Jingle, Synth.Fail().Role);
        Assert.Equal(ClipRole.Bed, Synth.Ambient(10f).Role);
    }
}
