using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The soft background tune: it loops on its own audio source across scenes and follows the sound toggle.</summary>
public sealed class Music : Component
{
    /// <summary>The tune while a worker is still making it; it starts once ready, so the first frame need not wait for it.</summary>
    public Task<AudioClip> Coming;

    protected override void Start()
    {
        Game.Audio.Muted = SoundsButton.IsMuted(Prefs);
        StartWhenReady();
    }

    protected override void Update()
    {
        if (Coming != null) StartWhenReady();
    }

    private void StartWhenReady()
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        if (Coming != null)
        {
            if (!Coming.IsCompleted) return;
            source.Clip = Coming.GetAwaiter().GetResult(); // a failure shows here, as it would have while building
            Coming = null;
        }
        source.Loop = true;
        if (!source.IsPlaying) source.Play();
    }
}
