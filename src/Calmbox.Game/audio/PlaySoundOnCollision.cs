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
    /// <summary>A knock this fast (into the surface) or faster plays at the source's own volume, a softer one more
    /// quietly, down to a third of it; 0 plays every knock alike.</summary>
    public float FullSpeed;

    private AudioSource _source;
    private float _volume;
    private float _playedAt = float.NegativeInfinity;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        if (_source == null) return;
        _source.Clip = chimeSound;
        _volume = _source.Volume;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        float speed = MathF.Abs(System.Numerics.Vector2.Dot(collision.RelativeVelocity, collision.Normal));
        if (MinBumpSpeed > 0f && speed < MinBumpSpeed) return;
        if (_source == null || (_source.IsPlaying && Time.Time - _playedAt < RestrikeSeconds)) return;
        _playedAt = Time.Time;
        if (FullSpeed > 0f) _source.Volume = _volume * (0.35f + 0.65f * MathF.Min(1f, speed / FullSpeed));
        _source.Play();
    }
}
