namespace Calmbox.Engine;

/// <summary>
/// Everything that is playing, across scenes. Advances voices on the game clock so playing state is
/// the same with or without a device, and mixes the latest output for the music visualiser.
/// </summary>
public sealed class AudioOutput
{
    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _spare = new(); // finished voices, reused so starting a sound allocates nothing
    private bool _muted, _away;

    private IAudioBackend _backend;

    /// <summary>
    /// The device backend; null plays silently. A new backend starts with the current mute state and plays
    /// the voices already sounding (a scene built before the device opened may have started some).
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            if (value == _backend) return;
            _backend = value;
            if (value == null) return;
            if (_muted || _away || _listenerVolume < 1f) value.MasterVolume = _muted || _away ? 0f : _listenerVolume;
            foreach (var v in _voices)
                if (!v.Finished) value.Start(v);
        }
    }

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>How many sounds have started so far: a control tells by it whether its press was heard.</summary>
    public int StartedCount { get; private set; }

    /// <summary>Told of every voice as it starts and as it stops (ended, stopped or its scene left), for a trace of the run.</summary>
    public IVoiceWatcher Watcher { get; set; }

    private float _listenerVolume = 1f;

    /// <summary>The listener's volume, 0 to 1: scales everything the game outputs (a muted game outputs nothing).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _listenerVolume;
            ApplyVolume();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolume();
        }
    }

    /// <summary>Silences the output while the player is in another window, leaving the game's own switch (<see cref="Muted"/>) alone.</summary>
    public bool Away
    {
        get => _away;
        set
        {
            if (_away == value) return;
            _away = value;
            ApplyVolume();
        }
    }

    private void ApplyVolume()
    {
        if (Backend != null) Backend.MasterVolume = _muted || _away ? 0f : _listenerVolume;
    }

    /// <summary>Starts a sound. The voice is reused once the sound ends: keep it as a <see cref="VoiceHandle"/>.</summary>
    internal Voice Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        Voice v;
        if (_spare.Count > 0)
        {
            v = _spare.Pop();
            v.Reuse(clip, volume, pitch, loop, source);
        }
        else v = new Voice(clip, volume, pitch, loop, source);
        _voices.Add(v);
        StartedCount++;
        Backend?.Start(v);
        Watcher?.Started(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        if (v == null || v.Finished) return;
        v.Finished = true;
        _voices.Remove(v);
        Backend?.Stop(v);
        Watcher?.Stopped(v);
        v.Forget();
        _spare.Push(v);
    }

    internal void Changed(Voice v)
    {
        if (!v.Finished) Backend?.Changed(v);
    }

    /// <summary>Stops every voice started by a source of that scene (one-shots at a point play on).</summary>
    internal void StopScene(Scene scene)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var src = _voices[i].Source;
            if (src != null && (src.IsDestroyed || src.GameObject.Scene == scene)) Stop(_voices[i]);
        }
    }

    internal void Advance(float dt)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused) continue;
            v.Position += dt * v.Pitch;
            float len = v.Clip.Length;
            // A negative pitch runs backwards out of the clip's start.
            if (v.Position >= 0f && v.Position < len) continue;
            if (v.Loop && len > 0) v.Position = MathUtil.Repeat(v.Position, len);
            else Stop(v);
        }
    }

    /// <summary>
    /// Fills the buffer with the mix of the most recent output samples (newest last), as a visualiser reads it.
    /// </summary>
    public void GetOutputData(Span<float> buffer)
    {
        buffer.Clear();
        if (_muted) return;
        for (int i = 0; i < _voices.Count; i++) AddLatest(_voices[i], buffer, _listenerVolume);
    }

    /// <summary>
    /// Fills the buffer with the most recent samples one source is playing (its main clip and one-shots, at its
    /// volume, before the listener's volume), newest last; silence when it plays nothing.
    /// </summary>
    public void GetSourceOutput(AudioSource source, Span<float> buffer)
    {
        buffer.Clear();
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) AddLatest(_voices[i], buffer, 1f);
    }

    private static void AddLatest(Voice v, Span<float> buffer, float gain)
    {
        if (v.Paused) return;
        var s = v.Clip.Samples;
        if (s.Length == 0) return;
        float step = v.Pitch * v.Clip.SampleRate / 44100f;
        float end = v.Position * v.Clip.SampleRate;
        float volume = v.Volume * gain;
        for (int i = 0; i < buffer.Length; i++)
        {
            float at = end - (buffer.Length - 1 - i) * step;
            if (v.Loop) at = ((at % s.Length) + s.Length) % s.Length;
            int idx = (int)at;
            if (idx >= 0 && idx < s.Length) buffer[i] += s[idx] * volume;
        }
    }
}
