using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A 3D contact as one side sees it: the other collider, its object and body, a contact point, the
/// normal pointing from the other toward this side, and the other's velocity relative to this side's
/// before the step that made the contact.
/// Instances never change, so while a contact stays exactly as it was (bodies at rest) each stay
/// call gets the same one again rather than a new one.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody Rigidbody => Collider.AttachedRigidbody;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
}
