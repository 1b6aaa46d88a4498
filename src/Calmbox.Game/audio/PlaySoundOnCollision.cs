using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its object's source the clip <see cref="chimeSound"/> and plays it from the start whenever a 2D body starts touching the object.</summary>
public sealed class PlaySoundOnCollision : Component, ICollisionEnter2D
{
    public AudioClip chimeSound;
    /// <summary>Contacts slower than this (into the surface) stay silent, so a settling pile does not chatter; 0 sounds every one.</summary>
    public float MinBumpSpeed;
    /// <summary>A knock this soon after the one that started the sound lets it ring on rather than start over, so a tube
    /// bouncing straight back off its neighbour rings once, not in a stutter; 0 starts it over every time.</summary>
    public float RestrikeSeconds;

    private AudioSource _source;
    private float _playedAt = float.NegativeInfinity;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        if (_source != null) _source.Clip = chimeSound;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (MinBumpSpeed > 0f && MathF.Abs(System.Numerics.Vector2.Dot(collision.RelativeVelocity, collision.Normal)) < MinBumpSpeed) return;
        if (_source == null || (_source.IsPlaying && Time.Time - _playedAt < RestrikeSeconds)) return;
        _playedAt = Time.Time;
        _source.Play();
    }
}
