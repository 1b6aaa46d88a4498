using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its object's source the clip <see cref="chimeSound"/> and plays it from the start whenever a 2D body starts touching the object.</summary>
public sealed class PlaySoundOnCollision : Component, ICollisionEnter2D
{
    public AudioClip chimeSound;
    /// <summary>Contacts slower than this (into the surface) stay silent, so a settling pile does not chatter; 0 sounds every one.</summary>
    public float MinBumpSpeed;

    private AudioSource _source;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Clip = chimeSound;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (MinBumpSpeed > 0f && MathF.Abs(System.Numerics.Vector2.Dot(collision.RelativeVelocity, collision.Normal)) < MinBumpSpeed) return;
        _source?.Play();
    }
}
