using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The soap crunches; each cut plays one of them at random unless it is already playing. A cut through several
/// cubes on one frame is one crunch: the variants together would be one loud burst.
/// </summary>
public sealed class SoundsManager : Component
{
    public AudioSource[] soapSounds = Array.Empty<AudioSource>();

    private int _playedOnFrame = -1;

    public void PlaySoapSound()
    {
        if (soapSounds.Length == 0 || _playedOnFrame == Time.FrameCount) return;
        _playedOnFrame = Time.FrameCount;
        var sound = soapSounds[GameRandom.Range(0, soapSounds.Length)];
        if (sound.IsPlaying) return;
        sound.Pitch = GameRandom.Range(0.88f, 1.12f);
        sound.Play();
    }
}
