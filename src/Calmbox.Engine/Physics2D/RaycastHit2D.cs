using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Where a 2D ray met a collider. A default value means no hit and converts to false, so
/// <c>if (world.Raycast(...))</c> reads naturally. Fraction is the distance over the ray's length.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
