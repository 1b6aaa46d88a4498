using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Where a 3D ray met a collider. <see cref="TriangleIndex"/> is the triangle of a
/// <see cref="MeshCollider"/>'s mesh (over all submeshes in order), otherwise -1.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int TriangleIndex = -1)
{
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;
}
