using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Calmbox.Engine;

/// <summary>
/// Lets this body turn about its <see cref="Joint2D.Anchor"/> (a wheel on its axle, a crank, a swinging
/// chime), optionally driven by a motor that turns it at <see cref="MotorSpeed"/> with at most
/// <see cref="MaxMotorTorque"/>. Angles are in degrees, counter-clockwise positive.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useMotor;
    private float _motorSpeed, _maxMotorTorque = 10000f;
    private bool _useLimits;
    private float _lowerAngle, _upperAngle;

    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; Apply(); }
    }

    /// <summary>Degrees per second the motor aims for.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set { _motorSpeed = value; Apply(); }
    }

    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { _maxMotorTorque = value; Apply(); }
    }

    /// <summary>Keeps <see cref="JointAngle"/> between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Apply(); }
    }

    /// <summary>Degrees from the angle the joint was made at (counter-clockwise positive).</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set { _lowerAngle = value; Apply(); }
    }

    public float UpperAngle
    {
        get => _upperAngle;
        set { _upperAngle = value; Apply(); }
    }

    /// <summary>The joint's angle in degrees since it was made (0 before the first physics step).</summary>
    public float JointAngle => Live is RevoluteJoint j ? j.JointAngle * MathUtil.Rad2Deg : 0f;

    /// <summary>How fast the joint turns, degrees per second.</summary>
    public float JointSpeed => Live is RevoluteJoint j ? j.JointSpeed * MathUtil.Rad2Deg : 0f;

    private protected override AJoint Create(Body own, Body other, AVector2 worldAnchor)
    {
        var joint = new RevoluteJoint(other, own, worldAnchor, true);
        Configure(joint);
        return joint;
    }

    private void Apply()
    {
        if (Live is RevoluteJoint joint) Configure(joint);
    }

    // Body A is the other side, so a positive speed turns this body counter-clockwise.
    private void Configure(RevoluteJoint joint)
    {
        joint.MotorEnabled = _useMotor;
        joint.MotorSpeed = _motorSpeed * MathUtil.Deg2Rad;
        joint.MaxMotorTorque = _maxMotorTorque;
        if (_useMotor) joint.BodyB.Awake = true;
        joint.LimitEnabled = _useLimits;
        if (_useLimits) joint.SetLimits(MathF.Min(_lowerAngle, _upperAngle) * MathUtil.Deg2Rad, MathF.Max(_lowerAngle, _upperAngle) * MathUtil.Deg2Rad);
    }
}
