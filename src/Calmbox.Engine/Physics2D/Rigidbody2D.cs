using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Calmbox.Engine;

/// <summary>
/// A 2D physics body: its object's colliders, and those of children without a body of their own,
/// move with it. Dynamic bodies fall and collide and write their pose to the transform after every
/// 0.02 s step; kinematic and static ones follow the transform (see <see cref="Physics2DWorld"/>).
/// Angles are degrees; the body exists while the component is enabled on an active object, and
/// values set before that are applied when it appears.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private CollisionDetectionMode2D _collisionDetection;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private float _pendingTorque;

    internal BodyLink2D Link;

    private Body Body => Link?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { _bodyType = value; ApplySettings(); }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kg (default 1). With <see cref="UseAutoMass"/> it comes from the colliders' density and area.</summary>
    public float Mass
    {
        get => _useAutoMass && Body != null && _bodyType == RigidbodyType2D.Dynamic ? Body.Mass : _mass;
        set { _mass = MathF.Max(value, 1e-4f); ApplySettings(); }
    }

    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; ApplySettings(); }
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; ApplySettings(); }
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

    /// <summary>When false the body and its colliders leave the simulation and the queries, keeping their state.</summary>
    public bool Simulated
    {
        get => _simulated;
        set { _simulated = value; ApplySettings(); }
    }

    /// <summary>Continuous bodies are swept against other moving bodies too (fast knives, bullets).</summary>
    public CollisionDetectionMode2D CollisionDetection
    {
        get => _collisionDetection;
        set { _collisionDetection = value; ApplySettings(); }
    }

    /// <summary>Speeds above 100 units/s are capped by the physics library; keep toys in metres.</summary>
    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * MathUtil.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * MathUtil.Deg2Rad;
        }
    }

    public Vector2 Position
    {
        get
        {
            if (Body != null) return Body.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (Link != null) Link.SetPose(value, Body.Rotation);
            else Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    /// <summary>Angle about z in degrees, not wrapped (a body that turned twice reads 720).</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * MathUtil.Rad2Deg : BodyLink2D.AngleOf(Transform) * MathUtil.Rad2Deg;
        set
        {
            if (Link != null) Link.SetPose(Body.Position.ToNumerics(), value * MathUtil.Deg2Rad);
            else Transform.Rotation = Rotations.Z(value);
        }
    }

    public bool IsAwake => Body?.Awake ?? false;
    public bool IsSleeping => Body != null && !Body.Awake;

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null)
        {
            if (mode == ForceMode2D.Impulse) _velocity += force / _mass;
            else _pendingForce += force;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>A force or impulse applied at a world point; off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null)
        {
            AddForce(force, mode);
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else Body.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in newton-metres (counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null)
        {
            _pendingTorque += torque;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a position over the next step, pushing what lies in the way.</summary>
    public void MovePosition(Vector2 position) => Link?.MoveTo(position, null);

    /// <summary>Turns the body to an angle (degrees) over the next step.</summary>
    public void MoveRotation(float degrees) => Link?.MoveTo(null, degrees * MathUtil.Deg2Rad);

    protected internal override void OnEnable() => Scene.Physics2D().AddRigidbody(this);

    protected internal override void OnDisable() => Scene.TryGetModule<Physics2DWorld>()?.RemoveRigidbody(this);

    protected internal override void OnCloned()
    {
        Link = null;
        _pendingForce = Vector2.Zero;
        _pendingTorque = 0;
    }

    /// <summary>Called by the world once the body exists: copies every setting and what was asked before.</summary>
    internal void OnBodyCreated()
    {
        ApplySettings();
        Body.LinearVelocity = _velocity.ToAether();
        Body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        if (_pendingForce != Vector2.Zero) Body.ApplyForce(_pendingForce.ToAether());
        if (_pendingTorque != 0) Body.ApplyTorque(_pendingTorque);
        _pendingForce = Vector2.Zero;
        _pendingTorque = 0;
    }

    /// <summary>Remembers the velocities while the body is away, so re-enabling resumes the motion.</summary>
    internal void OnBodyRemoving()
    {
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * MathUtil.Rad2Deg;
    }

    /// <summary>Gravity scales other than 1 are a force per step, as the library has no per-body scale.</summary>
    internal void ApplyScaledGravity(Vector2 gravity)
    {
        var body = Body;
        if (body == null || body.BodyType != ABodyType.Dynamic || !body.Enabled) return;
        if (_gravityScale == 1f || _gravityScale == 0f || !body.Awake) return; // a sleeping body stays asleep
        body.ApplyForce((gravity * (body.Mass * _gravityScale)).ToAether());
    }

    /// <summary>Re-applies the mass after the colliders changed (the library recomputes it from them).</summary>
    internal void RefreshMass()
    {
        var body = Body;
        if (body == null || body.BodyType != ABodyType.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        float computed = body.Mass;
        float inertia = body.Inertia;
        body.Mass = _mass;
        // Keep the shape's mass distribution: the inertia scales with the mass.
        if (inertia > 0 && computed > 0) body.Inertia = inertia * (_mass / computed);
    }

    /// <summary>
    /// Whether a body of this type is left out of the library's swept (time-of-impact) tests. Otherwise the library
    /// sweeps every moving body against every static or kinematic one each step, which allocates while anything
    /// rolls on a floor; discrete bodies need no sweeps, and a continuous body still sweeps against these.
    /// </summary>
    internal static bool SkipsSweeps(ABodyType type) => type != ABodyType.Dynamic;

    private void ApplySettings()
    {
        var body = Body;
        if (body == null) return;
        body.BodyType = _bodyType switch
        {
            RigidbodyType2D.Kinematic => ABodyType.Kinematic,
            RigidbodyType2D.Static => ABodyType.Static,
            _ => ABodyType.Dynamic,
        };
        body.IsBullet = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.IgnoreCCD = SkipsSweeps(body.BodyType);
        body.FixedRotation = _freezeRotation;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.IgnoreGravity = _gravityScale != 1f;
        body.Enabled = _simulated;
        RefreshMass();
    }
}
