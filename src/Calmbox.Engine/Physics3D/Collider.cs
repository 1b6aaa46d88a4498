using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Calmbox.Engine;

/// <summary>
/// A 3D collision shape. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object or an
/// ancestor; with none it is a static collider that still follows its transform. Sizes are in the
/// object's local units, scaled by the object's world scale (rebuilt when that changes). A trigger
/// reports overlaps instead of colliding.
/// </summary>
public abstract class Collider : Component, IContactParty
{
    private bool _isTrigger;
    private Vector3 _center;

    internal Attachment<BodyLink3D> Attachment = new();
    internal List<RigidBodyShape> Shapes = new();

    internal BodyLink3D Link => Attachment.Link;
    internal long Serial => Attachment.Serial;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Rigidbody AttachedRigidbody => Link?.Rigidbody;

    long IContactParty.Serial => Serial;
    GameObject IContactParty.BodyObject => Link?.Rigidbody?.GameObject;

    /// <summary>World-space box around the shapes as last simulated; zero when not in the world.</summary>
    public virtual (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shapes.Count == 0) return (Vector3.Zero, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var s in Shapes)
            {
                var box = s.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToNumerics());
                max = Vector3.Max(max, box.Max.ToNumerics());
            }
            return (min, max);
        }
    }

    internal abstract void BuildShapes(ShapeBuilder3D builder);

    protected void ShapeChanged() => World?.Rebuild(this);

    protected internal override void OnEnable() => Scene.Physics3D().AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    protected internal override void OnCloned()
    {
        Attachment = new();
        Shapes = new List<RigidBodyShape>(); // the copy still lists the original's shapes
    }

    private Physics3DWorld World => Link == null ? null : Scene?.TryGetModule<Physics3DWorld>();
}
