using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class PluckTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(36)] // C2
    [InlineData(48)]
    [InlineData(55)]
    [InlineData(60)] // the fail jingle's C4
    [InlineData(68)] // G#4
    public void AttackHasNoStepOncePerPeriod(int midi)
    {
        float hz = Synth.NoteFrequency(midi);
        var s = Synth.Note(hz, Instrument.Pluck, 1f).Samples;
        double period = Rate / hz;

        // Over the first dozen periods, the steps where a period starts are no larger than those elsewhere in it.
        for (int k = 1; k <= 12; k++)
        {
            int from = (int)Math.Round((k - 1) * period) + 4, boundary = (int)Math.Round(k * period);
            float atBoundary = MaxStep(s, boundary - 3, boundary + 3);
            float inside = MaxStep(s, from, boundary - 4);
            Assert.True(atBoundary <= 1.5f * inside, $"period {k}: step {atBoundary} at its start against {inside} inside");
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(96)] // C7: rings 0.52 s
    public void RingsForItsRingTime(int midi)
    {
        float hz = Synth.NoteFrequency(midi);
        var clip = Synth.Note(hz, Instrument.Pluck, 1.5f);
        float ring = Math.Clamp(1.6f * MathF.Sqrt(220f / hz), 0.4f, 3f);

        // Between 50 ms and 250 ms the level falls by its share of 60 dB per ring time.
        float fall = Db(Rms(clip.Samples, 0.05f)) - Db(Rms(clip.Samples, 0.25f));
        Assert.InRange(fall, 60f * 0.2f / ring * 0.85f, 60f * 0.2f / ring * 1.15f);
    }

    [Fact]
    public void AShortRingingNoteEndsWhereItHasDiedAway()
    {
        var high = Synth.Note(Synth.NoteFrequency(96), Instrument.Pluck, 2f);
        var low = Synth.Note(Synth.NoteFrequency(48), Instrument.Pluck, 1f);

        // C7 is 60 dB down after about half a second; no long silence is left after that.
        Assert.InRange(high.Length, 0.45f, 0.8f);
        Assert.Equal(1f, low.Length, 3);
    }

    private static float MaxStep(float[] s, int from, int to)
    {
        float largest = 0f;
        for (int i = Math.Max(1, from); i <= to; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        return largest;
    }

    private static float Rms(float[] s, float at)
    {
        int from = (int)(at * Rate), count = Rate / 50;
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / count);
    }

    private static float Db(float x) => 20f * MathF.Log10(x);
}
