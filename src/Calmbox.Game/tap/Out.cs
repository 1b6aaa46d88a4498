using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps a physics toy in play: an object that leaves the screen drops back in near the top, at a whole-number x
/// from −2 to 1, at rest so it falls in rather than flying straight out again. A bump plays its own sound.
/// </summary>
public class Out : Component, ICollisionEnter2D
{
    public const float Bottom = -8f, Side = 3.7f, ReturnHeight = 4f;

    /// <summary>Contacts slower than this (world units per second, into the surface) make no sound; 0 sounds every contact.</summary>
    public float MinBumpSpeed;

    private AudioSource _sound;
    private Rigidbody2D _body;

    /// <summary>How high it may go before it is brought back.</summary>
    protected virtual float Top => 6f;

    protected override void Start()
    {
        _sound = GetComponent<AudioSource>();
        _body = GetComponent<Rigidbody2D>();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // A pile that shuffles keeps making and breaking contacts; only a real knock should be heard.
        if (MinBumpSpeed > 0f && MathF.Abs(Vector2.Dot(collision.RelativeVelocity, collision.Normal)) < MinBumpSpeed) return;
        _sound?.Play();
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.Y >= Bottom && p.Y <= Top && p.X >= -Side && p.X <= Side) return;
        Transform.Position = new Vector3(GameRandom.Range(-2, 2), ReturnHeight, 0f);
        if (_body == null) return;
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0f;
    }
}
