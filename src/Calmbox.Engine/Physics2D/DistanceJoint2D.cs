using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Calmbox.Engine;

/// <summary>
/// Keeps this body's <see cref="Joint2D.Anchor"/> at a fixed distance from <see cref="ConnectedAnchor"/>:
/// a point of the connected body (its local space) or, with no connected body, a point of the world.
/// A <see cref="Distance"/> of 0 or less takes the distance the two points have when the joint is made.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    public Vector2 ConnectedAnchor;
    public float Distance;

    private protected override Vector2 WorldPinPoint(Vector2 worldAnchor) => ConnectedAnchor;

    private protected override AJoint Create(Body own, Body other, AVector2 worldAnchor)
    {
        var otherPoint = ConnectedBody != null
            ? ToVector2(ConnectedBody.Transform.TransformPoint(new Vector3(ConnectedAnchor, 0f)))
            : ConnectedAnchor;
        var joint = new DistanceJoint(own, other, worldAnchor, otherPoint.ToAether(), true);
        if (Distance > 0f) joint.Length = Distance;
        return joint;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
