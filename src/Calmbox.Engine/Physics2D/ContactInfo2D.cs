using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A touching pair's contact from collider A's side: normal from A toward B, velocities before the step.</summary>
internal readonly record struct ContactInfo2D(Vector2 Point, Vector2 Normal, Vector2 VelocityA, Vector2 VelocityB)
{
    public static readonly Func<ContactInfo2D, ContactInfo2D> Flip = i => new(i.Point, -i.Normal, i.VelocityB, i.VelocityA);

    /// <summary>The event for one side; <paramref name="selfIsA"/> tells which side hears it.</summary>
    public Collision2D For(Collider2D other, bool selfIsA) => selfIsA
        ? new Collision2D(other, Point, -Normal, VelocityB - VelocityA)
        : new Collision2D(other, Point, Normal, VelocityA - VelocityB);
}
