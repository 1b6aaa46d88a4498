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
    private int _frame; // counts the game's steps, to tell sounds started on the same frame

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

    /// <summary>
    /// How many sounds have started so far (one asked for again on the frame it started counts again, as it is heard):
    /// a control tells by it whether its press was heard.
    /// </summary>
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

    /// <summary>
    /// Starts a sound. The voice is reused once the sound ends: keep it as a <see cref="VoiceHandle"/>. A one-shot
    /// already started on this frame is not started again (three pieces landing at once make one knock, not a knock
    /// three times as loud): the voice that plays it is returned, at the louder of the two volumes. A song holds
    /// the song that was playing until it ends (<see cref="ClipRole.Music"/>).
    /// </summary>
    internal Voice Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        if (!loop && StartedThisFrame(clip) is { } twin)
        {
            StartedCount++; // asked for and sounding: a press that asked for it was heard
            if (volume > twin.Volume)
            {
                twin.Volume = volume;
                Changed(twin);
            }
            return twin;
        }
        Voice v;
        if (_spare.Count > 0)
        {
            v = _spare.Pop();
            v.Reuse(clip, volume, pitch, loop, source);
        }
        else v = new Voice(clip, volume, pitch, loop, source);
        v.StartFrame = _frame;
        if (clip.Role == ClipRole.Music) HoldSongs();
        _voices.Add(v);
        StartedCount++;
        Backend?.Start(v);
        Watcher?.Started(v);
        return v;
    }

    /// <summary>
    /// Plays a clip from its start in place of a voice, which stops, unless that voice started the same clip on this
    /// frame: it is at its start already and plays on (a key pressed and slid onto at once sounds once).
    /// </summary>
    internal Voice Restart(Voice current, AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        if (current is { Finished: false } && current.Clip == clip && current.StartFrame == _frame)
        {
            StartedCount++;
            return current;
        }
        Stop(current);
        return Play(clip, volume, pitch, loop, source);
    }

    private Voice StartedThisFrame(AudioClip clip)
    {
        for (int i = _voices.Count - 1; i >= 0 && _voices[i].StartFrame == _frame; i--)
            if (_voices[i].Clip == clip && !_voices[i].Loop) return _voices[i];
        return null;
    }

    internal void Stop(Voice v)
    {
        if (v == null || v.Finished) return;
        bool song = v.Clip.Role == ClipRole.Music && !v.HeldBySong;
        v.Finished = true;
        _voices.Remove(v);
        Backend?.Stop(v);
        Watcher?.Stopped(v);
        v.Forget();
        _spare.Push(v);
        if (song) ResumeLastSong();
    }

    // One song at a time: the one playing waits, where it is, while a newer one plays.
    private void HoldSongs()
    {
        foreach (var other in _voices)
        {
            if (other.Clip.Role != ClipRole.Music || other.HeldBySong) continue;
            other.HeldBySong = true;
            Changed(other);
        }
    }

    private void ResumeLastSong()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Clip.Role != ClipRole.Music) continue;
            if (!v.HeldBySong) return; // another song is playing already
            v.HeldBySong = false;
            Changed(v);
            return;
        }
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
        _frame++;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Silent) continue;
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
        if (v.Silent) return;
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
