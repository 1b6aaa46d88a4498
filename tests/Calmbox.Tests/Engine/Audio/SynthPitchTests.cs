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

    [Fact]
    public void ChimeRingsAtItsFundamental()
    {
        var clip = Synth.Chime(660f);

        Assert.InRange(Spectrum.DominantFrequency(clip.Samples.AsSpan(0, 16384), clip.SampleRate, 50f, 5000f), 653f, 667f);
    }
}
