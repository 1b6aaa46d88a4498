namespace Calmbox.Engine;

/// <summary>
/// The loop-friendly music. Each render is exactly the asked length; notes that ring past the end are wrapped onto the
/// start and every oscillator completes whole cycles, so the last sample flows into the first.
/// </summary>
internal static class Loops
{
    // I-vi-IV-V7 in C, voiced around middle C: the V7 closing each phrase leads back to the I that opens the next,
    // which is also what makes the loop's seam feel like the music going on.
    private static readonly int[][] SongChords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 65]];
    private static readonly int[][] AmbientChords = [[48, 55, 64, 71], [45, 52, 60, 67], [41, 48, 57, 64], [43, 50, 59, 62]];

    // C major pentatonic from A4 to D6: any of these over any of the chords sounds consonant.
    private static readonly int[] Melody = [69, 72, 74, 76, 79, 81, 84, 86];

    // Eighth-note slots (of eight per bar) on which melody notes start; a phrase's last bar is always the plain one.
    private static readonly int[][] Rhythms = [[0, 3, 4, 6], [0, 2, 4, 6], [0, 3, 6], [0, 4, 5, 6]];
    private static readonly int[] Cadence = [0, 4];

    // The tune's soft marimba: overtones at 4x and ~10x, dying much faster than the fundamental.
    private static readonly Partial[] Marimba = [new(1f, 1f, 0.45f), new(4f, 0.28f, 0.09f), new(9.9f, 0.06f, 0.025f)];

    private static readonly Partial[] Bass = [new(1f, 1f, 0.7f), new(2f, 0.35f, 0.35f), new(3f, 0.1f, 0.2f)];

    // About 86 beats a minute: unhurried.
    private const float TargetBar = 2.8f;
    private const uint AmbientSeed = 0xA3B1u;

    public static float[] Song(float seconds)
    {
        var loop = Dsp.Buffer(seconds);
        int bars = 4 * Math.Max(1, (int)MathF.Round(seconds / (4f * TargetBar)));
        float bar = loop.Length / (float)bars;
        float barSeconds = bar / Dsp.Rate;

        var pad = Memo(m => Voices.Render(Instrument.SoftPad, Dsp.NoteFrequency(m), barSeconds * 1.15f));
        var bass = Memo(m => Voices.Struck(Dsp.NoteFrequency(m), barSeconds * 0.5f, Bass, strike: 0f, attack: 0.012f));
        var mallet = Memo(m => Voices.Struck(Dsp.NoteFrequency(m), 1.3f, Marimba, strike: 0.12f));

        for (int b = 0; b < bars; b++)
        {
            int[] chord = SongChords[b % 4];
            int start = (int)(b * bar);
            foreach (int note in chord) Dsp.MixWrapped(loop, pad(note), start, 0.16f);
            Dsp.MixWrapped(loop, bass(chord[0] - 12), start, 0.55f);
            Dsp.MixWrapped(loop, bass(chord[0] - 5), start + (int)(bar / 2), 0.45f);
        }
        foreach (var (slot, note) in Tune(bars))
            Dsp.MixWrapped(loop, mallet(note), (int)(slot * bar / 8f), 0.5f);
        return loop;
    }

    public static float[] Ambient(float seconds)
    {
        var loop = Dsp.Buffer(seconds);
        int sections = Math.Max(2, (int)MathF.Round(seconds / 6f));
        float section = loop.Length / (float)sections;
        float sectionSeconds = section / Dsp.Rate;
        var scatter = new Noise(AmbientSeed);
        // Each chord swells in over one section while the previous one swells out.
        var swell = Memo(m => Voices.Pad(Dsp.NoteFrequency(m), 2f * sectionSeconds, sectionSeconds, sectionSeconds));

        for (int s = 0; s < sections; s++)
        {
            int start = (int)(s * section);
            foreach (int note in AmbientChords[s % AmbientChords.Length]) Dsp.MixWrapped(loop, swell(note), start, 0.22f);
            int bell = Melody[scatter.Index(Melody.Length)] + 12;
            int at = start + (int)(scatter.Range(0.1f, 0.8f) * section);
            Dsp.MixWrapped(loop, Voices.Render(Instrument.Bell, Dsp.NoteFrequency(bell), 3f), at, 0.06f);
        }

        // Breeze: grains of low noise, each a sin² window overlapping the next by half, so together they hold steady.
        int grains = 2 * sections;
        for (int g = 0; g < grains; g++)
        {
            var grain = new float[(int)(2f * loop.Length / grains)];
            float span = Dsp.Time(grain.Length);
            float gust = scatter.Range(0.5f, 1f);
            Dsp.AddSweptNoise(grain, AmbientSeed + (uint)g, t => 380f + 180f * Dsp.Hann(t, span), t => gust * Dsp.Hann(t, span), 0.7f);
            Dsp.MixWrapped(loop, grain, g * loop.Length / grains, 0.5f);
        }
        return loop;
    }

    public static float[] Hum(float seconds)
    {
        const float low = 110f;
        // A twin just off the fundamental beats slowly, which keeps the drone alive.
        return Drone(seconds, 0.25f, 0.15f, (low, 1f), (2f * low, 0.3f), (3f * low, 0.08f), (low + 0.7f, 0.5f));
    }

    /// <summary>
    /// Steady sines with a slow swell in level, every frequency rounded to whole cycles of the loop so each comes
    /// back to exactly where it started.
    /// </summary>
    public static float[] Drone(float seconds, float swellHz, float swellDepth, params (float Hz, float Gain)[] tones)
    {
        var loop = Dsp.Buffer(seconds);
        float length = Dsp.Time(loop.Length);
        float Cycles(float hz) => MathF.Max(1f, MathF.Round(hz * length)) / length;
        var sines = tones.Select(t => new SineOscillator(Cycles(t.Hz))).ToArray();
        var swell = new SineOscillator(Cycles(swellHz));
        for (int i = 0; i < loop.Length; i++)
        {
            float sum = 0f;
            for (int p = 0; p < sines.Length; p++) sum += tones[p].Gain * sines[p].Next();
            loop[i] = sum * (1f - swellDepth + swellDepth * swell.Next());
        }
        return loop;
    }

    /// <summary>The melody as (eighth-note slot from the start, MIDI note), phrases alternating A and B.</summary>
    private static IEnumerable<(int Slot, int Note)> Tune(int bars)
    {
        for (int phrase = 0; phrase < bars / 4; phrase++)
        {
            var choice = new Noise(7919u * (uint)(phrase % 2 + 1));
            int degree = 3;
            for (int b = 0; b < 4; b++)
            {
                int[] rhythm = b == 3 ? Cadence : Rhythms[choice.Index(Rhythms.Length)];
                foreach (int slot in rhythm)
                {
                    // Land on a chord tone at each bar's start, wander by small steps between.
                    degree = slot == 0
                        ? NearestChordTone(degree, SongChords[b])
                        : Math.Clamp(degree + choice.Index(5) - 2, 0, Melody.Length - 1);
                    yield return ((phrase * 4 + b) * 8 + slot, Melody[degree]);
                }
            }
        }
    }

    private static int NearestChordTone(int degree, int[] chord)
    {
        int best = -1;
        for (int d = 0; d < Melody.Length; d++)
        {
            bool inChord = chord.Any(n => (n - Melody[d]) % 12 == 0);
            if (inChord && (best < 0 || Math.Abs(d - degree) < Math.Abs(best - degree))) best = d;
        }
        return best < 0 ? degree : best;
    }

    // The same note recurs many times in a loop; render each once.
    private static Func<int, float[]> Memo(Func<int, float[]> render)
    {
        var made = new Dictionary<int, float[]>();
        return note => made.TryGetValue(note, out var samples) ? samples : made[note] = render(note);
    }
}
