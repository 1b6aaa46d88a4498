using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The freewheel's ticking while the let-go wheel spins on by itself: faster and louder the faster it turns,
/// fading to nothing as it slows down.
/// </summary>
public sealed class WheelCoast : Component
{
    public AudioSource Tick;
    /// <summary>Degrees a second below which the wheel is too slow to be heard.</summary>
    public float QuietBelow = 40f;

    private Rigidbody2D _wheel;

    protected override void Start() => _wheel = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (_wheel == null || Tick == null || _wheel.BodyType != RigidbodyType2D.Dynamic) return;
        float speed = MathF.Abs(_wheel.AngularVelocity);
        if (speed < QuietBelow || Tick.IsPlaying) return;
        Tick.Pitch = Math.Clamp(0.6f + speed / 720f, 0.6f, 1.7f);
        Tick.Volume = Math.Clamp(speed / 600f, 0.12f, 0.6f);
        Tick.Play();
    }
}
