using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class SynthPitchTests
{
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.6256f)]
    [InlineData(21, 27.5f)]
    public void NoteFrequencyIsEqualTempered(int midi, float hz) => Assert.Equal(hz, Synth.NoteFrequency(midi), 0.01f);

    [Theory]
    [InlineData(Instrument.Mallet, 440f)]
    [InlineData(Instrument.Mallet, 261.63f)]
    [InlineData(Instrument.Mallet, 1046.5f)]
    [InlineData(Instrument.Piano, 440f)]
    [InlineData(Instrument.Bell, 440f)]
    [InlineData(Instrument.Pluck, 440f)]
    [InlineData(Instrument.Pluck, 1318.5f)]
    [InlineData(Instrument.SoftPad, 440f)]
    public void NoteSoundsLoudestAtItsOwnPitch(Instrument instrument, float hz)
    {
        var clip = Synth.Note(hz, instrument, 1f);

        float dominant = Spectrum.DominantFrequency(clip.Samples.AsSpan(0, 16384), clip.SampleRate, 50f, 5000f);

        // One percent is about a sixth of a semitone.
        Assert.InRange(dominant, hz * 0.99f, hz * 1.01f);
    }

    // The pad is left out: its three voices a few cents either side of the note beat, so its phase does not turn
    // evenly enough for this measure; they are centred on the note by construction.
    public static IEnumerable<object[]> Notes()
    {
        foreach (var (instrument, low, high) in new[]
                 {
                     (Instrument.Pluck, 36, 96), (Instrument.Mallet, 48, 96), (Instrument.Piano, 36, 84),
                     (Instrument.Bell, 60, 88),
                 })
            for (int midi = low; midi <= high; midi += 7)
                yield return [instrument, midi];
    }

    [Theory]
    [MemberData(nameof(Notes))]
    public void EveryNoteIsWithinACentOfEqualTemperament(Instrument instrument, int midi)
    {
        double hz = 440.0 * Math.Pow(2, (midi - 69) / 12.0);
        var clip = Synth.Note((float)hz, instrument, 1f);

        double measured = Spectrum.PreciseFrequency(clip.Samples, clip.SampleRate, hz, start: 2205);

        double cents = 1200 * Math.Log2(measured / hz);
        Assert.InRange(cents, -1.0, 1.0);
    }

    [Fact]
    public void ChimeRingsAtItsFundamental()
    {
        var clip = Synth.Chime(660f);

        Assert.InRange(Spectrum.DominantFrequency(clip.Samples.AsSpan(0, 16384), clip.SampleRate, 50f, 5000f), 653f, 667f);
    }
}
