using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Calmbox.Engine;

/// <summary>
/// A constraint between this object's <see cref="Rigidbody2D"/> and <see cref="ConnectedBody"/>, or a fixed
/// point of the world when that is null. The joint is made at the first physics step after both bodies
/// exist and made again if either body is rebuilt (a rigidbody disabled and enabled); it goes when the
/// component is disabled or destroyed.
/// </summary>
public abstract class Joint2D : Component
{
    /// <summary>The other body, or null to pin this one to the world.</summary>
    public Rigidbody2D ConnectedBody;
    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision;
    /// <summary>Where the joint holds this body, in the object's local space.</summary>
    public Vector2 Anchor;

    private AJoint _joint;
    private Body _own, _other, _ground;
    private World _world;

    /// <summary>The library's joint while it exists, for the subclasses' live readings and settings.</summary>
    private protected AJoint Live => _joint;

    /// <summary>Makes the library's joint from world-space points; <paramref name="other"/> is never null.</summary>
    private protected abstract AJoint Create(Body own, Body other, AVector2 worldAnchor);

    /// <summary>The world point the joint holds on the other side when there is no connected body.</summary>
    private protected virtual Vector2 WorldPinPoint(Vector2 worldAnchor) => worldAnchor;

    protected internal override void FixedUpdate() => EnsureJoint();

    protected internal override void OnDisable() => RemoveJoint();

    protected internal override void OnCloned()
    {
        _joint = null;
        _own = _other = _ground = null;
        _world = null;
    }

    /// <summary>The anchor in world space.</summary>
    public Vector2 WorldAnchor
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Anchor, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    private void EnsureJoint()
    {
        var own = GetComponent<Rigidbody2D>()?.Link?.Body;
        var other = ConnectedBody != null ? ConnectedBody.Link?.Body : null;
        if (own == null || (ConnectedBody != null && other == null)) { RemoveJoint(); return; }
        if (_joint != null && _joint.World != null && own == _own && (other == null ? _ground != null : other == _other)) return;

        RemoveJoint();
        _world = own.World;
        if (_world == null) return;
        var anchor = WorldAnchor;
        if (other == null)
        {
            _ground = _world.CreateBody(WorldPinPoint(anchor).ToAether(), 0f, BodyType.Static);
            other = _ground;
        }
        _own = own;
        _other = other;
        _joint = Create(own, other, anchor.ToAether());
        _joint.CollideConnected = EnableCollision;
        _world.Add(_joint);
        own.Awake = true;
    }

    private void RemoveJoint()
    {
        if (_joint != null && _joint.World != null) _world.Remove(_joint);
        if (_ground != null && _ground.World != null) _world.Remove(_ground);
        _joint = null;
        _own = _other = _ground = null;
    }
}
