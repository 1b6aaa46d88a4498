using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Plays a clip from its object: Play restarts the main clip, PlayOneShot layers extra clips over it.</summary>
public sealed class AudioSource : Component
{
    private Voice _main;
    private float _volume = 1f, _pitch = 1f;
    private readonly List<Voice> _oneShots = new();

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
    public bool IsPlaying => _main != null && !_main.Finished && !_main.Paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => _main?.Position ?? 0f;

    private AudioOutput Output => Game.Audio;

    /// <summary>Play On Awake sounds whenever the source comes on, so showing an effect object again replays it.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnCloned()
    {
        _main = null;
        _oneShots.Clear();
    }

    public void Play()
    {
        if (Clip == null || Game == null) return;
        Output.Stop(_main);
        _main = Output.Play(Clip, Mute ? 0 : _volume, _pitch, Loop, this);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || Game == null) return;
        _oneShots.RemoveAll(v => v.Finished);
        _oneShots.Add(Output.Play(clip, Mute ? 0 : _volume * volumeScale, _pitch, false, this));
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
        Output.Stop(_main);
        _main = null;
    }

    public void Pause()
    {
        if (_main == null) return;
        _main.Paused = true;
        Output.Changed(_main);
    }

    public void UnPause()
    {
        if (_main == null) return;
        _main.Paused = false;
        Output.Changed(_main);
    }

    private void Refresh()
    {
        if (_main == null || Game == null) return;
        _main.Volume = Mute ? 0 : _volume;
        _main.Pitch = _pitch;
        _main.Loop = Loop;
        Output.Changed(_main);
    }

    protected internal override void OnDisable()
    {
        if (Game == null) return;
        Output.Stop(_main);
        foreach (var v in _oneShots) Output.Stop(v);
        _oneShots.Clear();
        _main = null;
    }

    /// <summary>Plays a clip once at a world point, independent of any object (it plays on across scene loads).</summary>
    public static void PlayClipAtPoint(Game game, AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (clip != null) game.Audio.Play(clip, volume, 1f, false, null);
    }
}
