using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A touching pair's contact from collider A's side: normal from A toward B, velocities before the step.</summary>
internal readonly record struct ContactInfo3D(Vector3 Point, Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB)
{
    public static readonly Func<ContactInfo3D, ContactInfo3D> Flip = i => new(i.Point, -i.Normal, i.VelocityB, i.VelocityA);

    public Collision For(Collider other, bool selfIsA) => selfIsA
        ? new Collision(other, Point, -Normal, VelocityB - VelocityA)
        : new Collision(other, Point, Normal, VelocityA - VelocityB);
}
