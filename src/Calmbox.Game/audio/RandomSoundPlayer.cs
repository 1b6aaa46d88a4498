using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A sound that lasts as long as the primary button is held (a motor, a blower): a press plays it from the start,
/// picking a new clip only when the source was idle; the release stops it at once.
/// </summary>
public sealed class RandomSoundPlayer : Component
{
    public AudioSource AudioCo;
    public AudioClip[] myClip;

    protected override void Update()
    {
        if (AudioCo == null) return;
        if (Input.GetButtonDown("Fire1"))
        {
            if (!AudioCo.IsPlaying && myClip is { Length: > 0 }) AudioCo.Clip = myClip[GameRandom.Range(0, myClip.Length)];
            AudioCo.Play();
        }
        if (Input.GetButtonUp("Fire1") && AudioCo.IsPlaying) AudioCo.Stop();
    }
}
