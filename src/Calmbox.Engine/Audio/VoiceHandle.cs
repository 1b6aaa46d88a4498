namespace Calmbox.Engine;

/// <summary>
/// A voice as the code that started it knows it. Once the voice has been reused for another sound the
/// handle lets go, so stopping or pausing through it can never reach someone else's sound.
/// </summary>
internal readonly struct VoiceHandle
{
    private readonly Voice _voice;
    private readonly int _generation;

    public VoiceHandle(Voice voice)
    {
        _voice = voice;
        _generation = voice?.Generation ?? 0;
    }

    /// <summary>The voice while it still plays this sound (finished or not), otherwise null.</summary>
    public Voice Voice => _voice != null && _voice.Generation == _generation ? _voice : null;

    public bool IsSounding => Voice is { Finished: false };
}
