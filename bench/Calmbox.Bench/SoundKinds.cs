using System.Reflection;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>Every recipe of synthesised clip, and mixes of the kind that happen in play, mixed as the game mixes them.</summary>
public static class SoundKinds
{
    /// <summary>Every public recipe of <see cref="Synth"/> (the families' files included) at its default or a typical setting.</summary>
    public static IEnumerable<(string Name, Func<AudioClip> Make)> Recipes =>
        typeof(Synth).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(AudioClip))
            .OrderBy(m => m.Name)
            .Select(m => (Words(m.Name), (Func<AudioClip>)(() => (AudioClip)m.Invoke(null, m.GetParameters().Select(Typical).ToArray()))));

    // A parameter's default, or a value that suits its name and type.
    private static object Typical(ParameterInfo p) =>
        p.HasDefaultValue ? p.DefaultValue
        : p.ParameterType == typeof(int) ? 0
        : p.ParameterType == typeof(Instrument) ? Instrument.Mallet
        : p.ParameterType != typeof(float) ? throw new NotSupportedException($"no typical value for {p.Name}")
        : p.Name switch
        {
            "frequency" => Synth.NoteFrequency(69),
            "seconds" or "duration" => 2f,
            _ => 1f,
        };

    private static string Words(string name) => string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>Mixes as they happen in play: each gives the mixer's output and the plain sum of the same voices.</summary>
    public static readonly (string Name, Func<(float[] Mixed, float[] PlainSum)> Mix)[] Mixes =
    [
        // The last bubble of the sheet: its pop and the completion chime on one frame, the title song underneath.
        ("mix last bubble", () => Mix(4f, (0f, Synth.Song(32f), 0.35f, true), (1f, Synth.Pop(), 0.9f, false),
            (1f, Synth.Chime(Synth.NoteFrequency(84)), 0.7f, false))),
        // A finger dragged across the sheet: twenty pops in half a second.
        ("mix bubble run", () => Mix(2f, [(0f, Synth.Song(32f), 0.35f, true),
            .. Enumerable.Range(0, 20).Select(i => (0.3f + i * 0.025f, Synth.Pop(0.9f + 0.02f * i), 0.9f, false))])),
        // The knife game: the countdown, throws sticking in, one hitting a knife, the wheel bursting and the jingle.
        ("mix knife stage", () => Mix(4f, (0f, Synth.Countdown(), 1f, true),
            (0.2f, Synth.Whoosh(), 1f, false), (0.35f, Synth.Knock(), 1f, false),
            (0.8f, Synth.Whoosh(), 1f, false), (0.95f, Synth.Knock(), 1f, false),
            (1.4f, Synth.Whoosh(), 1f, false), (1.55f, Synth.Clang(), 1f, false),
            (2.2f, Synth.Burst(), 1f, false), (2.3f, Synth.Success(), 1f, false))),
        // "21 Drag the stone": the stone dropped among five others, each knocking on the same frame.
        ("mix five knocks at once", () => Mix(1f, [.. Enumerable.Range(0, 5).Select(_ => (0.1f, Synth.Knock(), 1f, false))])),
        // A crowd past the voice limit: 64 chimes ringing, then one more takes the quietest one's place.
        ("mix voice past the limit", () => Mix(2f, [.. Enumerable.Range(0, 65).Select(i => (i < 64 ? 0f : 1f, Synth.Chime(300f + 7f * i), 0.05f, false))])),
    ];

    /// <summary>
    /// Plays the events as the game does: started on the game's output a frame at a time (so what it does with sounds
    /// started together applies), mixed by an <see cref="AudioMixer"/> pulled a frame's worth at a time.
    /// </summary>
    public static (float[] Mixed, float[] PlainSum) Mix(float seconds, params (float At, AudioClip Clip, float Volume, bool Loop)[] events)
    {
        int rate = AudioMixer.SampleRate, block = rate / 60;
        var mixed = new float[(int)(seconds * rate)];
        var plain = new float[mixed.Length];
        var mixer = new AudioMixer();
        var output = new AudioOutput { Backend = mixer };
        var pending = events.OrderBy(e => e.At).ToList();
        for (int at = 0; at < mixed.Length; at += block)
        {
            while (pending.Count > 0 && pending[0].At * rate <= at)
            {
                var e = pending[0];
                pending.RemoveAt(0);
                output.Play(e.Clip, e.Volume, 1f, e.Loop, null);
                var s = e.Clip.Samples;
                int end = e.Loop ? plain.Length : Math.Min(plain.Length, at + s.Length);
                for (int i = at; i < end; i++) plain[i] += e.Volume * s[(i - at) % s.Length];
            }
            mixer.Render(mixed.AsSpan(at, Math.Min(block, mixed.Length - at)));
            output.Advance(block / (float)rate);
        }
        return (mixed, plain);
    }
}
