using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The soft background tune: it loops on its own audio source across scenes and follows the sound toggle.</summary>
public sealed class Music : Component
{
    protected override void Start()
    {
        Game.Audio.Muted = SoundsButton.IsMuted(Prefs);
        if (GetComponent<AudioSource>() is not { } source) return;
        source.Loop = true;
        if (!source.IsPlaying) source.Play();
    }
}
