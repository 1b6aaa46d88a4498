namespace Calmbox.Engine;

/// <summary>
/// Mixes the playing voices into one stream of float samples, the way a device plays them: each voice at its volume
/// and pitch, loops wrapped at the exact sample, loops faded in and out, voices stopped early or paused faded out,
/// then the master volume and the master bus's <see cref="Limiter"/>, so no number of voices ever goes past full scale.
/// As an <see cref="IAudioBackend"/> it follows the game's voices; a device pulls blocks with <see cref="Render"/>,
/// which may run on the device's own thread and allocates nothing.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// More voices than this at once take the place of the quietest one-shot (the quietest loop if all loop), which
    /// fades out quickly rather than stopping dead.
    /// </summary>
    public const int Capacity = 64;

    // Room for voices fading out after being replaced; past it the quietest of them is cut.
    private const int FadingRoom = 16;

    // Long enough not to click, short enough to feel immediate.
    private const float LoopFadeSeconds = 0.02f;
    private const float StopFadeSeconds = 0.01f;
    private const float GainRampSeconds = 0.005f;
    private const float StealFadeSeconds = 0.005f;
    // How far ahead a voice's level is read when choosing the quietest.
    private const int LevelLookAhead = 512;
    private const int Block = 256;

    private readonly object _gate = new();
    private readonly MixerVoice[] _voices = new MixerVoice[Capacity + FadingRoom];
    private readonly float[] _bus = new float[Block];
    private readonly Limiter _limiter = new(SampleRate);
    private int _count, _stopping;
    private float _master = 1f, _masterTarget = 1f;

    /// <summary>Voices the mixer is still sounding (fading ones included).</summary>
    public int Playing
    {
        get { lock (_gate) return _count; }
    }

    /// <summary>Glides to the new volume; with nothing playing there is nothing to glide, so it is set at once.</summary>
    public float MasterVolume
    {
        set
        {
            lock (_gate)
            {
                _masterTarget = Math.Clamp(value, 0f, 1f);
                if (_count == 0) _master = _masterTarget;
            }
        }
    }

    public void Start(Voice voice)
    {
        if (voice.Clip.Samples.Length == 0) return;
        lock (_gate)
        {
            if (_count - _stopping >= Capacity) StealQuietest();
            int slot = _count < _voices.Length ? _count++ : Quietest(stopping: true);
            if (_voices[slot].Stopping) _stopping--;
            ref var v = ref _voices[slot];
            v = new MixerVoice { Voice = voice, Generation = voice.Generation, Samples = voice.Clip.Samples, Paused = voice.Silent };
            Copy(voice, ref v);
            v.Gain = v.TargetGain;
            // A loop may start anywhere in its sound, so it fades in, unless it starts from silence anyway.
            bool fadeIn = voice.Loop && MathF.Abs(voice.Clip.Samples[0]) > 1e-4f;
            v.Fade = fadeIn || voice.Silent ? 0f : 1f;
            v.FadeStep = fadeIn && !voice.Silent ? FadeStepOf(LoopFadeSeconds) : 0f;
        }
    }

    public void Stop(Voice voice)
    {
        lock (_gate)
        {
            int slot = Find(voice);
            if (slot < 0) return;
            ref var v = ref _voices[slot];
            // A one-shot that ran to its end on the game clock plays out its last samples here.
            if (!v.Loop && !v.Paused && voice.Position >= voice.Clip.Length) return;
            FadeOut(slot, v.Loop ? LoopFadeSeconds : StopFadeSeconds);
        }
    }

    private void FadeOut(int slot, float seconds)
    {
        ref var v = ref _voices[slot];
        if (v.Stopping) return;
        if (v.Fade <= 0f)
        {
            Remove(slot);
            return;
        }
        v.Stopping = true;
        _stopping++;
        v.FadeStep = -FadeStepOf(seconds);
    }

    public void Changed(Voice voice)
    {
        lock (_gate)
        {
            int slot = Find(voice);
            if (slot < 0 || _voices[slot].Stopping) return;
            ref var v = ref _voices[slot];
            Copy(voice, ref v);
            // Not heard yet: nothing to glide from (the same sound asked for again, louder, on its first frame).
            if (v.Cursor == 0) v.Gain = v.TargetGain;
        }
    }

    /// <summary>Fills the buffer with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        lock (_gate)
        {
            for (int done = 0; done < output.Length; done += Block)
            {
                var bus = _bus.AsSpan(0, Math.Min(Block, output.Length - done));
                bus.Clear();
                for (int i = _count - 1; i >= 0; i--)
                    if (!MixInto(bus, ref _voices[i])) Remove(i);
                ApplyMaster(bus);
                _limiter.Process(bus);
                bus.CopyTo(output[done..]);
            }
        }
    }

    // Adds one voice to the bus; false once it has finished. Stretches at a steady gain take a tight loop; gain
    // ramps, fades and the clip's last sample go one sample at a time.
    private static bool MixInto(Span<float> bus, ref MixerVoice v)
    {
        int length = v.Samples.Length;
        for (int i = 0; i < bus.Length;)
        {
            // A paused voice holds its place once it has faded out.
            if (v.Paused && v.Fade <= 0f) return true;
            if (v.Cursor >= length)
            {
                if (!v.Loop) return false;
                v.Cursor -= length * Math.Floor(v.Cursor / length);
            }
            if (v.Gain == v.TargetGain && v.FadeStep == 0f && v.Fade >= 1f)
            {
                int run = SteadyRun(bus.Length - i, v.Cursor, v.Step, length);
                if (run > 0)
                {
                    MixSteady(bus.Slice(i, run), ref v);
                    i += run;
                    continue;
                }
            }
            if (!MixOne(ref bus[i], ref v)) return false;
            i++;
        }
        return true;
    }

    // How many samples can be read before the one that needs the clip's first sample (or silence) after it.
    private static int SteadyRun(int wanted, double cursor, double step, int length)
    {
        double room = length - 1 - cursor;
        if (room <= 0) return 0;
        return step <= 0 ? wanted : (int)Math.Min(wanted, Math.Floor(room / step));
    }

    private static void MixSteady(Span<float> bus, ref MixerVoice v)
    {
        var s = v.Samples;
        float gain = v.Gain;
        double cursor = v.Cursor;
        if (v.Step == 1.0 && cursor == Math.Floor(cursor))
        {
            // The common case, a clip at its own pitch: a plain scaled add.
            var source = s.AsSpan((int)cursor, bus.Length);
            for (int k = 0; k < bus.Length; k++) bus[k] += source[k] * gain;
            v.Cursor = cursor + bus.Length;
            return;
        }
        double step = v.Step;
        for (int k = 0; k < bus.Length; k++)
        {
            int at = (int)cursor;
            float a = s[at];
            bus[k] += (a + (s[at + 1] - a) * (float)(cursor - at)) * gain;
            cursor += step;
        }
        v.Cursor = cursor;
    }

    // One sample with the gain ramp and fade applied; false when a fade-out has ended the voice.
    private static bool MixOne(ref float into, ref MixerVoice v)
    {
        var s = v.Samples;
        int length = s.Length;
        int at = (int)v.Cursor;
        float frac = (float)(v.Cursor - at);
        float sample = s[at];
        if (frac != 0f)
        {
            float next = at + 1 < length ? s[at + 1] : v.Loop ? s[0] : 0f;
            sample += (next - sample) * frac;
        }

        if (v.Gain != v.TargetGain)
        {
            float rampStep = 1f / (GainRampSeconds * SampleRate);
            v.Gain = v.Gain < v.TargetGain ? MathF.Min(v.TargetGain, v.Gain + rampStep) : MathF.Max(v.TargetGain, v.Gain - rampStep);
        }
        float gain = v.Gain;
        if (v.FadeStep != 0f)
        {
            v.Fade = Math.Clamp(v.Fade + v.FadeStep, 0f, 1f);
            if (v.Fade <= 0f)
            {
                v.FadeStep = 0f;
                // Paused: hold here. Stopping: done.
                return !v.Stopping;
            }
            if (v.Fade >= 1f) v.FadeStep = 0f;
            gain *= v.Fade * v.Fade * (3f - 2f * v.Fade);
        }
        into += sample * gain;
        v.Cursor += v.Step;
        return true;
    }

    private void ApplyMaster(Span<float> bus)
    {
        if (_master == 1f && _masterTarget == 1f) return;
        float step = 1f / (StopFadeSeconds * SampleRate);
        for (int i = 0; i < bus.Length; i++)
        {
            if (_master != _masterTarget)
                _master = _master < _masterTarget ? MathF.Min(_masterTarget, _master + step) : MathF.Max(_masterTarget, _master - step);
            bus[i] *= _master;
        }
    }

    private static void Copy(Voice voice, ref MixerVoice v)
    {
        v.TargetGain = Math.Max(0f, voice.Volume);
        v.Step = Math.Max(0f, voice.Pitch) * voice.Clip.SampleRate / SampleRate;
        v.Loop = voice.Loop;
        // Pausing and resuming (or a song held for another) fade too, or they would click.
        if (voice.Silent != v.Paused) v.FadeStep = (voice.Silent ? -1f : 1f) * FadeStepOf(StopFadeSeconds);
        v.Paused = voice.Silent;
    }

    private static float FadeStepOf(float seconds) => 1f / (seconds * SampleRate);

    private int Find(Voice voice)
    {
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(_voices[i].Voice, voice) && _voices[i].Generation == voice.Generation) return i;
        return -1;
    }

    private void StealQuietest() => FadeOut(Quietest(stopping: false), StealFadeSeconds);

    // Among the voices fading out or the others: the quietest one-shot, or the quietest loop if all loop.
    private int Quietest(bool stopping)
    {
        int best = -1;
        float bestLevel = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref var v = ref _voices[i];
            if (v.Stopping != stopping) continue;
            float level = LevelAhead(ref v);
            bool better = best < 0 || (v.Loop == _voices[best].Loop ? level < bestLevel : !v.Loop);
            if (better) (best, bestLevel) = (i, level);
        }
        return best;
    }

    // How loud a voice is about to be: its loudest sample in the next stretch, at its gain and fade.
    private static float LevelAhead(ref MixerVoice v)
    {
        if (v.Paused && v.Fade <= 0f) return 0f;
        var s = v.Samples;
        int at = (int)v.Cursor;
        float loudest = 0f;
        for (int k = 0; k < LevelLookAhead; k++, at++)
        {
            if (at >= s.Length)
            {
                if (!v.Loop) break;
                at = 0;
            }
            loudest = MathF.Max(loudest, MathF.Abs(s[at]));
        }
        return loudest * MathF.Max(v.Gain, v.TargetGain) * v.Fade;
    }

    private void Remove(int slot)
    {
        if (_voices[slot].Stopping) _stopping--;
        _voices[slot] = _voices[--_count];
        _voices[_count] = default;
    }
}
