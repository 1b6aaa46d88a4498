using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Calmbox.Engine;

/// <summary>
/// Keeps one Aether body and the transform it stands for in step. Before a step, a transform that
/// code or a tween moved carries its body along: dynamic and static bodies jump there, kinematic
/// ones are given the velocity that lands them there at the end of the step, so they push what they
/// meet. After the step, moving bodies of a <see cref="Rigidbody2D"/> write their pose back.
/// </summary>
internal sealed class BodyLink2D
{
    // Longer moves per step are jumps (a reset, a re-parenting), not motion to sweep.
    private const float MaxDriveDistance = 1f;
    private const float MaxDriveAngle = MathF.PI / 2f;
    private const float SnapTolerance = 1e-4f;

    private int _syncedVersion;
    private float _refAngle;
    private Quaternion _refRotation;
    private bool _stepped;
    private bool _driven;
    private bool _movedByBody; // this step's drive came from MovePosition/MoveRotation, not from the transform
    private AVector2 _userVelocity;
    private float _userAngularVelocity;
    private AVector2 _driveTarget;
    private float _driveAngle;
    private Vector2? _moveTarget;
    private float? _moveAngle;
    private AVector2 _pulledPosition;
    private float _pulledAngle = float.NaN;

    public BodyLink2D(Body body, Transform transform, Rigidbody2D rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
        MarkSynced();
    }

    public Body Body { get; }
    public Transform Transform { get; }

    /// <summary>The component this body belongs to, or null for the body of a collider with no Rigidbody2D.</summary>
    public Rigidbody2D Rigidbody { get; }

    /// <summary>Linear velocity the body had going into the last step.</summary>
    public Vector2 PreStepVelocity { get; private set; }

    /// <summary>The 2D angle (radians) of a transform: the direction of its x axis in the xy plane.</summary>
    public static float AngleOf(Transform t)
    {
        var r = t.Right;
        return MathF.Atan2(r.Y, r.X);
    }

    public void MoveTo(Vector2? position, float? angleRadians)
    {
        if (position != null) _moveTarget = position;
        if (angleRadians != null) _moveAngle = angleRadians;
    }

    /// <summary>Places body and transform at once (a teleport).</summary>
    public void SetPose(Vector2 position, float angleRadians)
    {
        Body.SetTransform(position.ToAether(), angleRadians);
        Body.Awake = true;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(position, z);
        Transform.Rotation = RotationFor(angleRadians);
        _syncedVersion = Transform.Version;
    }

    public void BeforeStep(float dt)
    {
        if (Transform.Version != _syncedVersion) FollowTransform(dt);
        if (_moveTarget != null || _moveAngle != null)
        {
            Drive(_moveTarget ?? Body.Position.ToNumerics(), _moveAngle ?? Body.Rotation, dt);
            _movedByBody = true;
            _moveTarget = null;
            _moveAngle = null;
        }
        PreStepVelocity = Body.LinearVelocity.ToNumerics();
    }

    public void AfterStep()
    {
        if (_driven)
        {
            _driven = false;
            Body.LinearVelocity = _userVelocity;
            Body.AngularVelocity = _userAngularVelocity;
            bool off = (Body.Position - _driveTarget).Length() > SnapTolerance || MathF.Abs(Body.Rotation - _driveAngle) > SnapTolerance;
            if (off && Body.BodyType != BodyType.Dynamic) Body.SetTransform(_driveTarget, _driveAngle);
            if (Body.BodyType == BodyType.Dynamic || _movedByBody) Pull();
        }
        else if (Rigidbody != null && Body.BodyType != BodyType.Static && Body.Awake)
        {
            Pull();
        }
        _movedByBody = false;
        _syncedVersion = Transform.Version;
        _stepped = true;
    }

    private void FollowTransform(float dt)
    {
        var p = Transform.Position;
        var pos = new Vector2(p.X, p.Y);
        float angle = AngleOf(Transform);
        _refAngle = angle;
        _refRotation = Transform.Rotation;
        // Continue the body's unwrapped angle so a wheel turning past 180 degrees does not spin back.
        angle = Body.Rotation + MathUtil.WrapAngle((angle - Body.Rotation) * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
        switch (Body.BodyType)
        {
            case BodyType.Kinematic:
                Drive(pos, angle, dt);
                break;
            case BodyType.Static when Rigidbody == null && _stepped:
                // A collider with no body starts static (always swept against); once it moves it is kinematic.
                Body.BodyType = BodyType.Kinematic;
                Body.IgnoreCCD = Rigidbody2D.SkipsSweeps(BodyType.Kinematic);
                Drive(pos, angle, dt);
                break;
            default:
                Body.SetTransform(pos.ToAether(), angle);
                Body.Awake = true;
                break;
        }
    }

    private void Drive(Vector2 position, float angle, float dt)
    {
        var from = Body.Position.ToNumerics();
        float turn = angle - Body.Rotation;
        if (!_stepped || Vector2.Distance(from, position) > MaxDriveDistance || MathF.Abs(turn) > MaxDriveAngle)
        {
            Body.SetTransform(position.ToAether(), angle);
            Body.Awake = true;
            return;
        }
        if (!_driven)
        {
            _userVelocity = Body.LinearVelocity;
            _userAngularVelocity = Body.AngularVelocity;
            _driven = true;
        }
        _driveTarget = position.ToAether();
        _driveAngle = angle;
        Body.LinearVelocity = ((position - from) / dt).ToAether();
        Body.AngularVelocity = turn / dt;
    }

    private void Pull()
    {
        var pos = Body.Position;
        if (pos == _pulledPosition && Body.Rotation == _pulledAngle) return; // resting: leave the transform's version alone
        _pulledPosition = pos;
        _pulledAngle = Body.Rotation;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(pos.X, pos.Y, z);
        Transform.Rotation = RotationFor(Body.Rotation);
    }

    // Turning about z from the last pose code gave keeps any tilt or flip the object had about x and y.
    private Quaternion RotationFor(float angle) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - _refAngle) * _refRotation;

    private void MarkSynced()
    {
        _syncedVersion = Transform.Version;
        _refAngle = AngleOf(Transform);
        _refRotation = Transform.Rotation;
    }
}
