using System.Globalization;

namespace Calmbox.Engine;

/// <summary>
/// The toys' sounds, all synthesised: soft, deterministic (seeded noise) and levelled by loudness for their
/// <see cref="ClipRole"/> (<see cref="TargetLoudness"/>), never peaking past 0.85.
/// One-shot clips start and end at silence and end once they have died away; loops (<see cref="Hum"/>, <see cref="Song"/>,
/// <see cref="Ambient"/>, <see cref="Countdown"/>, ...) are <see cref="AudioClip.LoopFriendly"/> instead. Each clip is made once per kind and parameters and cached, so
/// repeated calls return the same instance (while anything holds it, see <see cref="ReleaseUnused"/>): treat clips as read-only. Clip names are the lower-case kind ("pop",
/// "chime", "mallet", ...). Non-positive pitches, frequencies and durations throw <see cref="ArgumentOutOfRangeException"/>.
/// </summary>
public static partial class Synth
{
    private static readonly ClipCache Cache = new();

    // Free-free bar (a wind-chime tube): overtones at 2.76x, 5.40x and 8.93x the fundamental.
    private static readonly Partial[] Tube = [new(1f, 1f, 0.65f), new(2.756f, 0.45f, 0.42f), new(5.404f, 0.18f, 0.25f), new(8.933f, 0.06f, 0.12f)];
    private static readonly Partial[] Wood = [new(1f, 1f, 0.05f), new(2.3f, 0.5f, 0.03f), new(3.9f, 0.28f, 0.018f), new(5.8f, 0.12f, 0.01f)];
    private static readonly Partial[] Metal = [new(1f, 1f, 0.3f), new(1.47f, 0.7f, 0.24f), new(2.09f, 0.45f, 0.17f), new(2.56f, 0.3f, 0.13f), new(3.18f, 0.15f, 0.08f)];
    private static readonly Partial[] Tiny = [new(1f, 1f, 0.009f), new(2.7f, 0.3f, 0.004f)];
    private static readonly Partial[] Glass = [new(1f, 1f, 0.16f), new(2f, 0.2f, 0.08f), new(3f, 0.06f, 0.05f)];

    /// <summary>Equal-tempered frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(int midiNote) => Dsp.NoteFrequency(midiNote);

    /// <summary>
    /// Bubble-wrap pop: the film's bright snap, a puff of air and a falling blip. Higher pitch is a smaller bubble.
    /// </summary>
    public static AudioClip Pop(float pitch = 1f) => OneShot("pop", () =>
    {
        var s = Dsp.Buffer(0.15f);
        // The snap is over in a couple of milliseconds and reaches the top of hearing: that is what makes it a pop.
        // It waits for the one-shot's fade-in, which would otherwise swallow it.
        int at = Dsp.Onset;
        Dsp.AddNoiseBurst(s, at, 11, 12000f, 0.002f, 1.8f);
        Dsp.AddNoiseBurst(s, at, 12, 3000f * pitch, 0.006f, 0.35f);
        Dsp.AddGlide(s, at, 1100f * pitch, 380f * pitch, 0.02f, 0.03f, 1f);
        return s;
    }, Positive(pitch, nameof(pitch)));

    /// <summary>A soft button click.</summary>
    public static AudioClip Click() => OneShot("click", () => Strike(0.06f, 1500f, Tiny, 12, 3500f, 0.003f, 0.5f));

    /// <summary>A small high wooden tick (ratchets, countdowns).</summary>
    public static AudioClip Tick() => OneShot("tick", () => Strike(0.05f, 2300f, Tiny, 13, 4000f, 0.002f, 0.25f));

    /// <summary>A wind-chime tube ringing at the given fundamental, with a slow shimmer and a long soft decay to silence.</summary>
    public static AudioClip Chime(float frequency) => OneShot("chime", ClipRole.Tonal, () =>
    {
        var s = Dsp.Buffer(Dsp.RingOut(Tube));
        Dsp.AddPartials(s, 0, frequency, Tube, attack: 0.003f);
        // A faint twin a few cents off beats slowly against the main tube.
        Dsp.AddPartials(s, 0, frequency * 1.0025f, Tube, 0.35f, 0.003f);
        Dsp.AddNoiseBurst(s, 0, 14, MathF.Min(frequency * 4f, 8000f), 0.003f, 0.08f);
        return s;
    }, Positive(frequency, nameof(frequency)));

    /// <summary>
    /// One note of an instrument, <paramref name="duration"/> seconds long, or shorter when it dies away sooner; a
    /// struck note (mallet, piano, bell) rings on until it has died away.
    /// </summary>
    public static AudioClip Note(float frequency, Instrument instrument, float duration = 1f)
    {
        if (!Enum.IsDefined(instrument)) throw new ArgumentOutOfRangeException(nameof(instrument), instrument, "Unknown instrument.");
        return OneShot(instrument.ToString().ToLowerInvariant(), ClipRole.Tonal, () => Voices.Render(instrument, frequency, duration),
            Positive(frequency, nameof(frequency)), Positive(duration, nameof(duration)));
    }

    /// <summary>A soft squelch: band-passed noise that swells and wobbles, over a low rubbery bend.</summary>
    public static AudioClip Squish() => OneShot("squish", () =>
    {
        var s = Dsp.Buffer(0.4f);
        Dsp.AddSweptNoise(s, 15,
            t => 260f + 520f * MathF.Sin(MathF.PI * MathF.Min(t / 0.32f, 1f)),
            t => Dsp.Rise(t, 0.03f) * Dsp.Decay(t, 0.12f) * (0.65f + 0.35f * MathF.Sin(2f * MathF.PI * 16f * t)),
            2.5f);
        Dsp.AddGlide(s, 0, 120f, 230f, 0.08f, 0.09f, 0.35f);
        return s;
    });

    /// <summary>Water splash: a broad rush of noise falling in pitch, with a few droplets.</summary>
    public static AudioClip Splash() => OneShot("splash", () =>
    {
        var s = Dsp.Buffer(0.9f);
        Dsp.AddSweptNoise(s, 16, t => 600f + 2600f * Dsp.Decay(t, 0.18f), t => Dsp.Rise(t, 0.01f) * Dsp.Decay(t, 0.2f), 0.8f);
        var scatter = new Noise(17);
        for (int i = 0; i < 6; i++)
            AddDroplet(s, Dsp.Samples(scatter.Range(0.05f, 0.5f)), scatter.Range(700f, 1500f), 0.25f * scatter.Range(0.5f, 1f));
        return s;
    });

    /// <summary>A soft rush of air rising and falling.</summary>
    public static AudioClip Whoosh() => OneShot("whoosh", () =>
    {
        var s = Dsp.Buffer(0.6f);
        Dsp.AddSweptNoise(s, 18,
            t => 300f + 1100f * Dsp.Hann(t, 0.6f),
            t => Dsp.Hann(MathF.Pow(t / 0.6f, 0.7f), 1f),
            1.2f);
        return s;
    });

    /// <summary>Three soft crunchy bites.</summary>
    public static AudioClip Chew() => OneShot("chew", () =>
    {
        var s = Dsp.Buffer(0.55f);
        var grain = new Noise(19);
        for (int bite = 0; bite < 3; bite++)
        {
            int at = Dsp.Samples(bite * 0.17f);
            Dsp.AddNoiseBurst(s, at, 20u + (uint)bite, 1800f, 0.045f, 0.6f);
            Dsp.AddGlide(s, at, 140f, 80f, 0.03f, 0.035f, 0.5f);
            // Crackles scattered through each bite make it crunchy rather than a plain thud.
            for (int crackle = 0; crackle < 7; crackle++)
                Dsp.AddNoiseBurst(s, at + Dsp.Samples(grain.Range(0f, 0.09f)), 30u + (uint)(bite * 7 + crackle), 2500f, 0.003f, 0.35f);
        }
        return s;
    });

    /// <summary>Two quick bright notes, the second ringing.</summary>
    public static AudioClip Coin() => OneShot("coin", ClipRole.Jingle, () =>
    {
        var s = Dsp.Buffer(0.6f);
        // The first note is cut short by the second, as on a toy cash register.
        var first = Dsp.Buffer(0.1f);
        Dsp.AddPartials(first, 0, NoteFrequency(83), Glass, 0.6f);
        Dsp.FadeEdges(first, 0f, 0.03f);
        Dsp.Mix(s, first, 0);
        Dsp.AddPartials(s, Dsp.Samples(0.08f), NoteFrequency(88), Glass);
        return s;
    });

    /// <summary>
    /// A soft low drone, exactly <paramref name="seconds"/> long and seamless when looped; under a scene it is a bed,
    /// as the whirr of something the finger spins it is a <see cref="ClipRole.Touch"/> loop.
    /// </summary>
    public static AudioClip Hum(float seconds, ClipRole role = ClipRole.Bed) =>
        Loop("hum", role, () => Loops.Hum(seconds), Positive(seconds, nameof(seconds)), (float)role);

    /// <summary>A water drop: a plink rising in pitch.</summary>
    public static AudioClip Drip() => OneShot("drip", () =>
    {
        var s = Dsp.Buffer(0.25f);
        AddDroplet(s, 0, 900f, 1f);
        return s;
    });

    /// <summary>A hollow wooden hit (a knife sticking into wood).</summary>
    public static AudioClip Knock() => OneShot("knock", () => Strike(0.25f, 190f, Wood, 40, 1800f, 0.012f, 0.6f));

    /// <summary>A bright metal ting (knife on knife).</summary>
    public static AudioClip Clang() => OneShot("clang", () => Strike(1.2f, 1050f, Metal, 41, 5000f, 0.004f, 0.4f));

    /// <summary>Wood shattering: a tumble of small knocks and splinter crackles.</summary>
    public static AudioClip Burst() => OneShot("burst", () =>
    {
        var s = Dsp.Buffer(0.6f);
        var scatter = new Noise(42);
        for (int i = 0; i < 7; i++)
        {
            int at = i == 0 ? 0 : Dsp.Samples(scatter.Range(0f, 0.2f));
            Dsp.AddPartials(s, at, scatter.Range(150f, 420f), Wood, 1f / (1f + 0.4f * i), 0.001f);
        }
        for (int i = 0; i < 25; i++)
            Dsp.AddNoiseBurst(s, Dsp.Samples(scatter.Range(0f, 0.35f)), 50u + (uint)i, 3000f, scatter.Range(0.002f, 0.006f), 0.6f);
        Dsp.AddNoiseBurst(s, 0, 49, 1500f, 0.04f, 0.8f);
        return s;
    });

    /// <summary>A short happy rising arpeggio (C E G C).</summary>
    public static AudioClip Success() => OneShot("success", ClipRole.Jingle, () =>
        Phrase(1.4f, (72, 0f, Instrument.Mallet), (76, 0.09f, Instrument.Mallet), (79, 0.18f, Instrument.Mallet),
            (84, 0.27f, Instrument.Mallet), (84, 0.27f, Instrument.Bell)));

    /// <summary>Two gentle falling plucks: a soft "aww" rather than a buzzer.</summary>
    public static AudioClip Fail() => OneShot("fail", ClipRole.Jingle, () =>
        Phrase(0.85f, (64, 0f, Instrument.Pluck), (60, 0.2f, Instrument.Pluck), (55, 0.2f, Instrument.SoftPad)));

    /// <summary>
    /// A calm tune with soft bass, chords and melody, exactly <paramref name="seconds"/> long; the tempo adapts so whole
    /// four-bar phrases fill it, and its end runs into its start without a click.
    /// </summary>
    public static AudioClip Song(float seconds) =>
        Loop("song", ClipRole.Music, () => Loops.Song(seconds), Positive(seconds, nameof(seconds)));

    /// <summary>A gentle bed of slow chord swells, breeze and far-off bells, exactly <paramref name="seconds"/> long and seamless.</summary>
    public static AudioClip Ambient(float seconds) =>
        Loop("ambient", () => Loops.Ambient(seconds), Positive(seconds, nameof(seconds)));

    /// <summary>Forgets every cached clip (the next calls synthesise afresh).</summary>
    internal static void ClearCache() => Cache.Clear();

    /// <summary>
    /// Lets go of the clips not asked for during the last few calls (see <see cref="ClipCache"/>); a host with one
    /// game calls it at each scene load, as it does for the texture cache.
    /// </summary>
    public static void ReleaseUnused() => Cache.ReleaseUnused();

    // Partials set ringing by a short snap of noise: the shape shared by clicks, ticks, knocks and clangs.
    private static float[] Strike(float seconds, float frequency, Partial[] partials, uint seed, float snapCutoff, float snapDecay, float snapGain)
    {
        var s = Dsp.Buffer(seconds);
        Dsp.AddPartials(s, 0, frequency, partials, attack: 0.0008f);
        Dsp.AddNoiseBurst(s, 0, seed, snapCutoff, snapDecay, snapGain);
        return s;
    }

    private static void AddDroplet(float[] into, int at, float frequency, float gain) =>
        Dsp.AddGlide(into, at, frequency * 0.6f, frequency * 1.6f, 0.02f, 0.045f, gain);

    private static float[] Phrase(float seconds, params (int Midi, float At, Instrument Voice)[] notes)
    {
        var s = Dsp.Buffer(seconds);
        foreach (var (midi, at, voice) in notes)
        {
            int start = Dsp.Samples(at);
            Dsp.Mix(s, Voices.Render(voice, NoteFrequency(midi), seconds - at), start, voice == Instrument.SoftPad ? 0.3f : 1f);
        }
        // The last notes would still be ringing at the end; let them fade away rather than stop.
        Dsp.FadeEdges(s, 0f, seconds * 0.4f);
        return s;
    }

    /// <summary>How loud a clip of each role is made (LUFS-M, loudest 400 ms); the music bed sits well under the effects.</summary>
    public static float TargetLoudness(ClipRole role) => role switch
    {
        ClipRole.Tap => -22f,
        ClipRole.Jingle => -19f,
        ClipRole.Tonal => -21f,
        ClipRole.Touch => -23f,
        _ => -27f,
    };

    // A one-shot is a tap or foley unless it says otherwise.
    private static AudioClip OneShot(string name, Func<float[]> render, params float[] parameters) =>
        OneShot(name, ClipRole.Tap, render, parameters);

    private static AudioClip OneShot(string name, ClipRole role, Func<float[]> render, params float[] parameters) =>
        Cached(name, parameters, () => new AudioClip(name, Dsp.FinishOneShot(render(), TargetLoudness(role))) { Role = role });

    // A loop plays underneath unless it says otherwise.
    private static AudioClip Loop(string name, Func<float[]> render, params float[] parameters) =>
        Loop(name, ClipRole.Bed, render, parameters);

    private static AudioClip Loop(string name, ClipRole role, Func<float[]> render, params float[] parameters) =>
        Cached(name, parameters, () =>
        {
            var samples = render();
            Dsp.Level(samples, TargetLoudness(role));
            return new AudioClip(name, samples) { LoopFriendly = true, Role = role };
        });

    private static AudioClip Cached(string name, float[] parameters, Func<AudioClip> make)
    {
        string key = name + "|" + string.Join("|", parameters.Select(p => p.ToString("R", CultureInfo.InvariantCulture)));
        // Synthesised outside the cache's lock (a long song takes a while); if another thread won the race, its clip is kept.
        var clip = Cache.Get(key) ?? Cache.Add(key, make());
        _listener?.Invoke(Setting(name, parameters), clip);
        return clip;
    }

    private static volatile Action<string, AudioClip> _listener;

    /// <summary>
    /// Until disposed, tells the listener of every clip asked for (on whichever thread asks) by its setting: the
    /// kind and its parameters, e.g. "pop 1.3". Gathering the clips a game plays is what it is for; one at a time.
    /// </summary>
    public static IDisposable Listen(Action<string, AudioClip> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (Interlocked.CompareExchange(ref _listener, listener, null) != null)
            throw new InvalidOperationException("Something is already listening to the synthesiser.");
        return new Unlisten(listener);
    }

    private sealed class Unlisten(Action<string, AudioClip> listener) : IDisposable
    {
        public void Dispose() => Interlocked.CompareExchange(ref _listener, null, listener);
    }

    private static string Setting(string name, float[] parameters) =>
        parameters.Length == 0 ? name : name + " " + string.Join(" ", parameters.Select(p => p.ToString("0.###", CultureInfo.InvariantCulture)));

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a positive number.");
}
