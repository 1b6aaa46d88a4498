using System.Numerics;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Calmbox.Engine;

/// <summary>
/// Keeps one Jitter body and the transform it stands for in step, as <see cref="BodyLink2D"/> does in
/// 2D: code moves of the transform carry the body (kinematic bodies by velocity, so they push),
/// and moving bodies of a <see cref="Rigidbody"/> write their pose back after each step.
/// </summary>
internal sealed class BodyLink3D
{
    private const float MaxDriveDistance = 1f;
    private const float MaxDriveAngle = MathF.PI / 2f;
    private const float SnapTolerance = 1e-3f;

    private int _syncedVersion;
    private bool _stepped;
    private bool _driven;
    private Vector3 _userVelocity, _userAngularVelocity;
    private Vector3 _drivePosition;
    private Quaternion _driveRotation;
    private Vector3? _moveTarget;
    private Quaternion? _moveRotation;
    private Vector3 _pulledPosition = new(float.NaN);
    private Quaternion _pulledRotation;

    public BodyLink3D(JRigidBody body, Transform transform, Rigidbody rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
        _syncedVersion = transform.Version;
    }

    public JRigidBody Body { get; }
    public Transform Transform { get; }

    /// <summary>The component this body belongs to, or null for the body of a collider with no Rigidbody.</summary>
    public Rigidbody Rigidbody { get; }

    public Vector3 PreStepVelocity { get; private set; }

    public void MoveTo(Vector3? position, Quaternion? rotation)
    {
        if (position != null) _moveTarget = position;
        if (rotation != null) _moveRotation = rotation;
    }

    /// <summary>Places body and transform at once (a teleport).</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Teleport(position, rotation);
        Transform.Position = position;
        Transform.Rotation = rotation;
        _syncedVersion = Transform.Version;
    }

    public void BeforeStep(float dt)
    {
        if (Transform.Version != _syncedVersion) FollowTransform(dt);
        if (_moveTarget != null || _moveRotation != null)
        {
            Drive(_moveTarget ?? Body.Position.ToNumerics(), _moveRotation ?? Body.Orientation.ToNumerics(), dt);
            _moveTarget = null;
            _moveRotation = null;
        }
        PreStepVelocity = Body.Velocity.ToNumerics();
    }

    public void AfterStep()
    {
        if (_driven)
        {
            _driven = false;
            Body.Velocity = _userVelocity.ToJitter();
            Body.AngularVelocity = _userAngularVelocity.ToJitter();
            bool dynamic = Body.MotionType == MotionType.Dynamic;
            bool off = Vector3.Distance(Body.Position.ToNumerics(), _drivePosition) > SnapTolerance ||
                       Rotations.Angle(Body.Orientation.ToNumerics(), _driveRotation) * MathUtil.Deg2Rad > SnapTolerance;
            if (off && !dynamic) Teleport(_drivePosition, _driveRotation);
            if (dynamic) Pull();
        }
        else if (Rigidbody != null && Body.MotionType != MotionType.Static && Body.IsActive)
        {
            Pull();
        }
        _syncedVersion = Transform.Version;
        _stepped = true;
    }

    private void FollowTransform(float dt)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        switch (Body.MotionType)
        {
            case MotionType.Kinematic:
                Drive(position, rotation, dt);
                break;
            case MotionType.Static when Rigidbody == null && _stepped:
                // A collider with no body starts static; once it moves it is kinematic, so it pushes.
                Body.MotionType = MotionType.Kinematic;
                Drive(position, rotation, dt);
                break;
            default:
                Teleport(position, rotation);
                break;
        }
    }

    private void Drive(Vector3 position, Quaternion rotation, float dt)
    {
        var from = Body.Position.ToNumerics();
        var turn = rotation * Quaternion.Conjugate(Body.Orientation.ToNumerics());
        if (turn.W < 0) turn = -turn; // the short way round
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (!_stepped || Vector3.Distance(from, position) > MaxDriveDistance || angle > MaxDriveAngle)
        {
            Teleport(position, rotation);
            return;
        }
        if (!_driven)
        {
            _userVelocity = Body.Velocity.ToNumerics();
            _userAngularVelocity = Body.AngularVelocity.ToNumerics();
            _driven = true;
        }
        _drivePosition = position;
        _driveRotation = rotation;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        Body.Velocity = ((position - from) / dt).ToJitter();
        Body.AngularVelocity = (sin > 1e-9f ? axis / sin * (angle / dt) : Vector3.Zero).ToJitter();
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        // Setting the pose of a static body wakes what rests on it; moving ones wake on the next step.
        Body.Position = position.ToJitter();
        Body.Orientation = Quaternion.Normalize(rotation).ToJitter();
        if (Body.MotionType != MotionType.Static) Body.SetActivationState(true);
    }

    private void Pull()
    {
        var position = Body.Position.ToNumerics();
        var rotation = Body.Orientation.ToNumerics();
        if (position == _pulledPosition && rotation == _pulledRotation) return; // resting: keep the version
        _pulledPosition = position;
        _pulledRotation = rotation;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
