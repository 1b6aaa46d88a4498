namespace Calmbox.Engine;

/// <summary>
/// Everything that is playing, across scenes. Advances voices on the game clock so playing state is
/// the same with or without a device, and mixes the latest output for the music visualiser.
/// </summary>
public sealed class AudioOutput
{
    private readonly List<Voice> _voices = new();
    private bool _muted, _away;

    private IAudioBackend _backend;

    /// <summary>The device backend; null plays silently. A new backend starts with the current mute state.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            if (value != null && (_muted || _away)) value.MasterVolume = 0f;
        }
    }

    public IReadOnlyList<Voice> Voices => _voices;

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
        if (Backend != null) Backend.MasterVolume = _muted || _away ? 0f : 1f;
    }

    internal Voice Play(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        var v = new Voice(clip, volume, pitch, loop, source);
        _voices.Add(v);
        Backend?.Start(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        if (v == null || v.Finished) return;
        v.Finished = true;
        _voices.Remove(v);
        Backend?.Stop(v);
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
        foreach (var v in _voices)
        {
            if (v.Paused) continue;
            var s = v.Clip.Samples;
            if (s.Length == 0) continue;
            float step = v.Pitch * v.Clip.SampleRate / 44100f;
            float end = v.Position * v.Clip.SampleRate;
            for (int i = 0; i < buffer.Length; i++)
            {
                float at = end - (buffer.Length - 1 - i) * step;
                if (v.Loop) at = ((at % s.Length) + s.Length) % s.Length;
                int idx = (int)at;
                if (idx >= 0 && idx < s.Length) buffer[i] += s[idx] * v.Volume;
            }
        }
    }
}
