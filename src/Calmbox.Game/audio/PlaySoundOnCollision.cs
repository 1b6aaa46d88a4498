using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its object's source the clip <see cref="chimeSound"/> and plays it from the start whenever a 2D body starts touching the object.</summary>
public sealed class PlaySoundOnCollision : Component, ICollisionEnter2D
{
    public AudioClip chimeSound;

    private AudioSource _source;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Clip = chimeSound;
    }

    public void OnCollisionEnter2D(Collision2D collision) => _source?.Play();
}
