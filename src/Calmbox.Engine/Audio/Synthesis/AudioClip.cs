namespace Calmbox.Engine;

/// <summary>
/// A mono sound held as float samples in -1..1. A clip is built once (usually by <see cref="Synth"/>) and is
/// read-only by contract: the desktop turns it into 16-bit PCM for playback, the visualiser reads <see cref="Samples"/>.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>True when the last sample flows into the first, so the clip repeats with no click and no gap.</summary>
    public bool LoopFriendly { get; init; }

    /// <summary>What the sound does in the mix, which sets how loud it is made.</summary>
    public ClipRole Role { get; init; }

    /// <summary>The samples as signed 16-bit PCM; values beyond -1..1 are clamped.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
