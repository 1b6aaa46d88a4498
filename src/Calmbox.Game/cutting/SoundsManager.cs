using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The soap crunches; each cut plays one of them at random unless it is already playing.</summary>
public sealed class SoundsManager : Component
{
    public AudioSource[] soapSounds = Array.Empty<AudioSource>();

    public void PlaySoapSound()
    {
        if (soapSounds.Length == 0) return;
        var sound = soapSounds[GameRandom.Range(0, soapSounds.Length)];
        if (!sound.IsPlaying) sound.Play();
    }
}
