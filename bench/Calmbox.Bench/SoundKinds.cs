using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>Every kind of synthesised clip, and mixes of the kind that happen in play, mixed as the game mixes them.</summary>
public static class SoundKinds
{
    public static readonly (string Name, Func<AudioClip> Make)[] Clips =
    [
        ("pop", () => Synth.Pop()),
        ("pop small", () => Synth.Pop(1.8f)),
        ("click", Synth.Click),
        ("tick", Synth.Tick),
        ("knock", Synth.Knock),
        ("clang", Synth.Clang),
        ("burst", Synth.Burst),
        ("squish", Synth.Squish),
        ("splash", Synth.Splash),
        ("whoosh", Synth.Whoosh),
        ("chew", Synth.Chew),
        ("drip", Synth.Drip),
        ("coin", Synth.Coin),
        ("success", Synth.Success),
        ("fail", Synth.Fail),
        ("chime C6", () => Synth.Chime(Synth.NoteFrequency(84))),
        ("mallet C5", () => Synth.Note(Synth.NoteFrequency(72), Instrument.Mallet, 0.8f)),
        ("piano C4", () => Synth.Note(Synth.NoteFrequency(60), Instrument.Piano, 1.2f)),
        ("bell E5", () => Synth.Note(Synth.NoteFrequency(76), Instrument.Bell, 2f)),
        ("pluck C2", () => Synth.Note(Synth.NoteFrequency(36), Instrument.Pluck, 1.5f)),
        ("pluck C4", () => Synth.Note(Synth.NoteFrequency(60), Instrument.Pluck, 1f)),
        ("pluck C7", () => Synth.Note(Synth.NoteFrequency(96), Instrument.Pluck, 1f)),
        ("pad C3", () => Synth.Note(Synth.NoteFrequency(48), Instrument.SoftPad, 1.5f)),
        ("hum", () => Synth.Hum(2f)),
        ("song", () => Synth.Song(32f)),
        ("ambient", () => Synth.Ambient(12f)),
    ];

    public static readonly (string Name, Func<float[]> Mix)[] Mixes = [];
}
