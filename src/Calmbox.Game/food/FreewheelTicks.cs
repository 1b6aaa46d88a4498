using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The rear wheel's freewheel while it coasts: a soft pawl tick every <see cref="DegreesPerTick"/> of turn,
/// quieter as the wheel slows, silent below <see cref="QuietSpeed"/> and while the crank holds it.
/// </summary>
public sealed class FreewheelTicks : Component
{
    public const string SoundName = "Freewheel tick";
    public const float DegreesPerTick = 30f, QuietSpeed = 25f, FullSpeed = 600f, FullVolume = 0.45f;

    public AudioSource tick;

    private Rigidbody2D _body;
    private float _turned;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (_body == null || tick == null) return;
        float speed = MathF.Abs(_body.AngularVelocity);
        if (_body.BodyType != RigidbodyType2D.Dynamic || speed < QuietSpeed) { _turned = 0f; return; }
        _turned += speed * Time.DeltaTime;
        if (_turned < DegreesPerTick) return;
        _turned -= DegreesPerTick * MathF.Floor(_turned / DegreesPerTick);
        float loud = Math.Clamp((speed - QuietSpeed) / (FullSpeed - QuietSpeed), 0f, 1f);
        tick.Volume = FullVolume * (0.25f + 0.75f * loud);
        tick.Pitch = 0.9f + 0.2f * loud;
        tick.Play();
    }
}
