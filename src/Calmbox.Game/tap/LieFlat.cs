using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A flat stone that has come to rest standing on its end (wedged between two others) gets a gentle turn
/// towards its nearer flat side, so it tips over and lies down as a real one would at the slightest touch.
/// </summary>
public sealed class LieFlat : Component
{
    /// <summary>Degrees from lying flat beyond which a resting stone is nudged over.</summary>
    public float MostTilt = 30f;
    public float Torque = 10f;
    public bool Held;

    private Rigidbody2D _body;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (_body == null || Held || _body.Velocity.LengthSquared() > 0.04f || MathF.Abs(_body.AngularVelocity) > 25f) return;
        // A stone looks the same turned half round, so measure the tilt from the nearer flat side.
        float tilt = MathUtil.WrapAngle(_body.Rotation);
        if (tilt > 90f) tilt -= 180f;
        else if (tilt < -90f) tilt += 180f;
        if (MathF.Abs(tilt) < MostTilt) return;
        _body.AddTorque(-MathF.Sign(tilt) * Torque * _body.Mass);
    }
}
