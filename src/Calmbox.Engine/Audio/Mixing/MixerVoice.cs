namespace Calmbox.Engine;

/// <summary>One voice's playing state inside the mixer, a copy of what the game last said about it.</summary>
internal struct MixerVoice
{
    public Voice Voice;
    /// <summary>The voice's generation when it started here: a reused voice is another sound.</summary>
    public int Generation;
    public float[] Samples;
    /// <summary>Read position in samples of the clip.</summary>
    public double Cursor;
    /// <summary>Clip samples per output sample.</summary>
    public double Step;
    public float Gain, TargetGain;
    /// <summary>Fade position 0..1 (shaped before use) and its change per sample; 0 change when settled.</summary>
    public float Fade, FadeStep;
    public bool Loop, Paused, Stopping;
}
