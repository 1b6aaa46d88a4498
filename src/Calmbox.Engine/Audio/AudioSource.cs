using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Plays a clip from its object: Play restarts the main clip, PlayOneShot layers extra clips over it.</summary>
public sealed class AudioSource : Component
{
    private VoiceHandle _main;
    private float _volume = 1f, _pitch = 1f;
    private readonly List<VoiceHandle> _oneShots = new();

    public AudioClip Clip;
    private bool _loop, _mute;

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Refresh(); }
    }
    public bool PlayOnAwake;
    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Refresh(); }
    }

    /// <summary>True while the main clip plays (one-shots don't count).</summary>
    public bool IsPlaying => _main.Voice is { Finished: false, Paused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => _main.Voice?.Position ?? 0f;

    private AudioOutput Output => Game.Audio;

    /// <summary>Play On Awake sounds whenever the source comes on, so showing an effect object again replays it.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnCloned()
    {
        _main = default;
        _oneShots.Clear();
    }

    /// <summary>Plays the clip from its start; asked again on the frame it started, it is already at its start and plays on.</summary>
    public void Play()
    {
        if (Clip == null || Game == null) return;
        _main = new VoiceHandle(Output.Restart(_main.Voice, Clip, Mute ? 0 : _volume, _pitch, Loop, this));
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || Game == null) return;
        _oneShots.RemoveAll(static h => !h.IsSounding);
        _oneShots.Add(new VoiceHandle(Output.Play(clip, Mute ? 0 : _volume * volumeScale, _pitch, false, this)));
    }

    /// <summary>The latest samples this source outputs (newest last), for visualisers; channel 0 is the only channel.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        if (samples == null) return;
        if (Game == null || channel != 0) { Array.Clear(samples); return; }
        Output.GetSourceOutput(this, samples);
    }

    public void Stop()
    {
        if (Game == null) return;
        Output.Stop(_main.Voice);
        _main = default;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        var main = _main.Voice;
        if (main == null) return;
        main.Paused = paused;
        Output.Changed(main);
    }

    private void Refresh()
    {
        var main = _main.Voice;
        if (main == null || Game == null) return;
        main.Volume = Mute ? 0 : _volume;
        main.Pitch = _pitch;
        main.Loop = Loop;
        Output.Changed(main);
    }

    protected internal override void OnDisable()
    {
        if (Game == null) return;
        Output.Stop(_main.Voice);
        foreach (var h in _oneShots) Output.Stop(h.Voice);
        _oneShots.Clear();
        _main = default;
    }

    /// <summary>Plays a clip once at a world point, independent of any object (it plays on across scene loads).</summary>
    public static void PlayClipAtPoint(Game game, AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (clip != null) game.Audio.Play(clip, volume, 1f, false, null);
    }
}
