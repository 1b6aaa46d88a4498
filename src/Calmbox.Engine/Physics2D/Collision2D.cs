using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A 2D contact as one side sees it: the other collider, its object and body, where they touch, the
/// surface normal pointing from the other toward this side, and the other's velocity relative to this
/// side's, both taken before the step that made the contact.
/// Instances never change, so while a contact stays exactly as it was (bodies at rest) each stay
/// call gets the same one again rather than a new one.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider2D Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D OtherRigidbody => Collider.AttachedRigidbody;
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }
}
