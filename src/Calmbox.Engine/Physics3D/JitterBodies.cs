/*
 * Gives colliders and rigidbodies their Jitter bodies and shapes, and keeps the map that leads
 * from a library shape back to its collider. BuildShapes enters each shape in both that map and
 * the collider's own list, and ClearShapes empties both, so contacts and queries resolve only
 * shapes still attached.
 */
using Jitter2;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Calmbox.Engine;

/// <summary>The 3D bodies as Jitter bodies and shapes; a collider's own body starts static.</summary>
internal sealed class JitterBodies : BodyRegistry<Collider, Rigidbody, BodyLink3D>
{
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _owners = new();

    public JitterBodies(World world) => _world = world;

    /// <summary>The collider a shape belongs to, by the shape's id.</summary>
    public Collider OwnerOf(ulong shapeId) => _owners.GetValueOrDefault(shapeId);

    protected override Attachment<BodyLink3D> AttachmentOf(Collider collider) => collider.Attachment;
    protected override BodyLink3D LinkOf(Rigidbody rigidbody) => rigidbody.Link;
    /// <summary>
    /// Only a mesh collider can go stale, when its mesh or triangles change; moved vertices alone
    /// do not count.
    /// </summary>
    protected override bool IsStale(Collider collider) => collider is MeshCollider { ContactShapesStale: true };

    protected override BodyLink3D NewLink(Transform transform, Rigidbody rigidbody)
    {
        JRigidBody body = _world.CreateRigidBody();
        // The pose goes first, then the shapes.
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        return new BodyLink3D(body, transform, rigidbody);
    }

    protected override void DeleteLink(BodyLink3D link)
    {
        // Ids are dropped first, while the body still lists its shapes.
        foreach (var s in link.Body.Shapes) _owners.Remove(s.ShapeId);
        if (link.Body.IsValid) _world.Remove(link.Body);
    }

    protected override void BuildShapes(Collider collider, BodyLink3D link)
    {
        // The last argument is true under a Rigidbody, which makes a mesh collider add no
        // triangles, so the loop below may add nothing.
        var builder = new ShapeBuilder3D(collider.Transform, link.Transform, link.Rigidbody != null);
        collider.BuildShapes(builder);
        foreach (var shape in builder.Shapes)
        {
            link.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _owners[shape.ShapeId] = collider;
            collider.Shapes.Add(shape);
        }
        // Preserve leaves mass alone for each shape added, so it is refreshed once here, after the
        // last.
        link.Rigidbody?.RefreshMass();
    }

    protected override void ClearShapes(Collider collider, BodyLink3D link, bool bodyGone)
    {
        foreach (var s in collider.Shapes)
        {
            _owners.Remove(s.ShapeId);
            // With the body gone, only the bookkeeping is cleared.
            if (!bodyGone && link.Body.IsValid) link.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        collider.Shapes.Clear();
        if (!bodyGone) link.Rigidbody?.RefreshMass();
    }
}
