namespace Calmbox.Engine;

/// <summary>One clip playing on the output: where it is in the clip and how loud and fast it plays.</summary>
public sealed class Voice
{
    internal Voice(AudioClip clip, float volume, float pitch, bool loop, AudioSource source)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Source = source;
    }

    public AudioClip Clip { get; }
    /// <summary>The source that started it, or null for a one-shot at a point.</summary>
    public AudioSource Source { get; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    public bool Finished { get; internal set; }

    /// <summary>Backend handle (the desktop keeps its sound here).</summary>
    public object BackendHandle { get; set; }
}
