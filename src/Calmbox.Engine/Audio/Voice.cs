namespace Calmbox.Engine;

/// <summary>
/// One clip playing on the output: where it is in the clip and how loud and fast it plays. Voices are reused
/// once finished, each reuse with a new <see cref="Generation"/>, so a reference kept past the end of its
/// sound must be kept as a <see cref="VoiceHandle"/>.
/// </summary>
public sealed class Voice
{
    internal Voice(AudioClip clip, float volume, float pitch, bool loop, AudioSource source) =>
        Reset(clip, volume, pitch, loop, source);

    public AudioClip Clip { get; private set; }
    /// <summary>The source that started it, or null for a one-shot at a point.</summary>
    public AudioSource Source { get; private set; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }
    /// <summary>A song waiting, where it is, while a newer song plays.</summary>
    public bool HeldBySong { get; internal set; }
    /// <summary>Paused or held: the voice holds its place and makes no sound.</summary>
    public bool Silent => Paused || HeldBySong;
    internal int StartFrame { get; set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    public bool Finished { get; internal set; }

    /// <summary>Counts the sounds this voice has played; a backend tells one use from the next by it.</summary>
    public int Generation { get; private set; }

    /// <summary>Backend handle (the desktop keeps its sound here).</summary>
    public object BackendHandle { get; set; }

    /// <summary>Makes a finished voice a new sound.</summary>
    internal void Reuse(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        Generation++;
        Reset(clip, volume, pitch, loop, source);
    }

    /// <summary>A finished voice waiting for reuse lets go of its clip and source (and through it, of the source's scene).</summary>
    internal void Forget()
    {
        Clip = null;
        Source = null;
    }

    private void Reset(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Source = source;
        Paused = false;
        HeldBySong = false;
        Position = 0f;
        Finished = false;
        BackendHandle = null;
    }
}
