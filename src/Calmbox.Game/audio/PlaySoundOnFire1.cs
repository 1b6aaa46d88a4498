using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Plays its object's source each time the primary button goes down, anywhere on the screen.</summary>
public sealed class PlaySoundOnFire1 : Component
{
    private AudioSource _source;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (Input.GetButtonDown("Fire1")) _source?.Play();
    }
}
