using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Plays the engine's voices through raylib. Each clip is uploaded once; overlapping plays of one
/// clip use sound aliases, reused once free. Raylib sounds don't loop, so looping voices are
/// restarted from <see cref="Update"/>.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Per clip: the uploaded sound first, then its aliases.
    private readonly Dictionary<AudioClip, List<Sound>> _instances = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Voice, Sound> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<nint> _busy = new();

    /// <summary>Opens the device; returns null (and says so once) when there is none.</summary>
    public static RaylibAudioBackend TryOpen()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        Console.WriteLine("Audio: no output device, running silently");
        return null;
    }

    public float MasterVolume { set => SetMasterVolume(value); }

    public void Start(Voice voice)
    {
        var list = InstancesOf(voice.Clip);
        if (!IsSoundValid(list[0])) return;
        Sound sound = default;
        bool found = false;
        foreach (var s in list)
            if (!_busy.Contains(Id(s)) && !IsSoundPlaying(s)) { sound = s; found = true; break; }
        if (!found)
        {
            sound = LoadSoundAlias(list[0]);
            list.Add(sound);
        }
        _playing[voice] = sound;
        _busy.Add(Id(sound));
        Apply(voice, sound);
        PlaySound(sound);
    }

    public void Stop(Voice voice)
    {
        if (!_playing.Remove(voice, out var sound)) return;
        StopSound(sound);
        _busy.Remove(Id(sound));
    }

    public void Changed(Voice voice)
    {
        if (!_playing.TryGetValue(voice, out var sound)) return;
        Apply(voice, sound);
        if (voice.Paused) PauseSound(sound);
        else ResumeSound(sound);
    }

    /// <summary>Restarts looping voices whose sound ran out. Call once per frame.</summary>
    public void Update()
    {
        foreach (var (voice, sound) in _playing)
            if (voice.Loop && !voice.Paused && !IsSoundPlaying(sound)) PlaySound(sound);
    }

    private static nint Id(Sound s) => (nint)s.Stream.Buffer;

    private static void Apply(Voice voice, Sound sound)
    {
        SetSoundVolume(sound, voice.Volume);
        SetSoundPitch(sound, MathF.Max(0.05f, voice.Pitch));
    }

    private List<Sound> InstancesOf(AudioClip clip)
    {
        if (_instances.TryGetValue(clip, out var list)) return list;
        var pcm = clip.ToPcm16();
        Sound s;
        fixed (short* p = pcm)
        {
            // SampleCount is the frame count; the data is copied, so the pinned array may go.
            s = LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            });
        }
        list = new List<Sound> { s };
        _instances[clip] = list;
        return list;
    }

    public void Dispose()
    {
        foreach (var list in _instances.Values)
        {
            for (int i = 1; i < list.Count; i++) UnloadSoundAlias(list[i]);
            UnloadSound(list[0]);
        }
        _instances.Clear();
        CloseAudioDevice();
    }
}
