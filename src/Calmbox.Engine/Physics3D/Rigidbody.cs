using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Calmbox.Engine;

/// <summary>
/// A 3D physics body: its object's colliders, and those of children without a body of their own,
/// move with it. Dynamic bodies fall and collide and write their pose to the transform after every
/// 0.02 s step; kinematic ones follow the transform, pushing what they meet. Angles are degrees.
/// The body exists while the component is enabled on an active object; values set before that are
/// applied when it appears.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private float _drag;
    private float _angularDrag = 0.05f;
    private CollisionDetectionMode _collisionDetection;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal BodyLink3D Link;

    private JRigidBody Body => Link?.Body;

    /// <summary>Mass in kg (default 1); the colliders' shapes give how it is spread.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); ApplySettings(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplySettings(); }
    }

    /// <summary>A kinematic body ignores forces and contacts and is moved by code or its velocity.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; ApplySettings(); }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; ApplySettings(); }
    }

    /// <summary>Linear damping: the velocity loses about this fraction per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); ApplySettings(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); ApplySettings(); }
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => _collisionDetection;
        set { _collisionDetection = value; ApplySettings(); }
    }

    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>World-space angular velocity in degrees per second (right-handed about each axis).</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToNumerics() * MathUtil.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = (value * MathUtil.Deg2Rad).ToJitter();
        }
    }

    public Vector3 Position
    {
        get => Body != null ? Body.Position.ToNumerics() : Transform.Position;
        set
        {
            if (Link != null) Link.SetPose(value, Body.Orientation.ToNumerics());
            else Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => Body != null ? Body.Orientation.ToNumerics() : Transform.Rotation;
        set
        {
            if (Link != null) Link.SetPose(Body.Position.ToNumerics(), value);
            else Transform.Rotation = value;
        }
    }

    public bool IsSleeping => Body != null && !Body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>
    /// Pushes the body. A force acts as if spread over one 0.02 s step, but is applied at once, so
    /// the velocity shows it straight away (the library would otherwise lag a step).
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var impulse = ImpulseFor(force, mode);
        if (Body == null)
        {
            if (!_isKinematic) _velocity += impulse / _mass;
            return;
        }
        if (Body.MotionType != MotionType.Dynamic) return;
        var j = impulse.ToJitter();
        Body.ApplyImpulse(in j, true);
    }

    /// <summary>A force or impulse at a world point; off the centre it also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || Body.MotionType != MotionType.Dynamic)
        {
            AddForce(force, mode);
            return;
        }
        var j = ImpulseFor(force, mode).ToJitter();
        var p = position.ToJitter();
        Body.ApplyImpulse(in j, in p, true);
    }

    /// <summary>Torque in newton-metres about world axes, applied at once like <see cref="AddForce"/>; a velocity change is in degrees per second.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || Body.MotionType != MotionType.Dynamic) return;
        JVector change;
        if (mode == ForceMode.VelocityChange) change = (torque * MathUtil.Deg2Rad).ToJitter();
        else
        {
            var impulse = (mode == ForceMode.Force ? torque * GameTime.FixedStep : torque).ToJitter();
            change = JVector.Transform(impulse, Body.Data.InverseInertiaWorld);
        }
        Body.AngularVelocity += change;
        Body.SetActivationState(true);
    }

    /// <summary>Moves the body to a position over the next step, pushing what lies in the way.</summary>
    public void MovePosition(Vector3 position) => Link?.MoveTo(position, null);

    public void MoveRotation(Quaternion rotation) => Link?.MoveTo(null, rotation);

    protected internal override void OnEnable() => Scene.Physics3D().AddRigidbody(this);

    protected internal override void OnDisable() => Scene.TryGetModule<Physics3DWorld>()?.RemoveRigidbody(this);

    protected internal override void OnCloned() => Link = null;

    private Vector3 ImpulseFor(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * GameTime.FixedStep,
        ForceMode.Impulse => force,
        _ => force * _mass,
    };

    internal void OnBodyCreated()
    {
        ApplySettings();
        if (Body.MotionType == MotionType.Static) return;
        Body.Velocity = _velocity.ToJitter();
        Body.AngularVelocity = (_angularVelocity * MathUtil.Deg2Rad).ToJitter();
    }

    internal void OnBodyRemoving()
    {
        _velocity = Body.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics() * MathUtil.Rad2Deg;
    }

    /// <summary>Re-applies the mass once the colliders changed.</summary>
    internal void RefreshMass()
    {
        var body = Body;
        if (body == null || body.MotionType != MotionType.Dynamic) return;
        body.SetMassInertia(_mass);
    }

    private void ApplySettings()
    {
        var body = Body;
        if (body == null) return;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = _freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        body.EnableCcd = _collisionDetection == CollisionDetectionMode.Continuous;
        body.Damping = (PerStep(_drag), PerStep(_angularDrag));
        RefreshMass();
    }

    // Drag is per second; the library damps by a fraction per step.
    private static float PerStep(float drag) => Math.Clamp(1f - 1f / (1f + drag * GameTime.FixedStep), 0f, 1f);
}
