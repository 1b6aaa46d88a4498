using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Calmbox.Engine;

/// <summary>
/// A 2D collision shape. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object or
/// an ancestor; with none it is a static collider that still follows its transform. Sizes are in the
/// object's local units: the object's scale applies. The shape is rebuilt when a property changes, and
/// reshaped in place, without allocating, when only the scale does (circles and convex outlines). A trigger reports overlaps instead of colliding.
/// </summary>
public abstract class Collider2D : Component, IContactParty
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;
    private float _density = 1f;

    internal Attachment<BodyLink2D> Attachment = new();
    internal List<Fixture> Fixtures = new();

    /// <summary>The body the fixtures are on.</summary>
    internal BodyLink2D Link => Attachment.Link;
    internal long Serial => Attachment.Serial;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ApplyMaterial(); }
    }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = value; ApplyMaterial(); }
    }

    /// <summary>Restitution: 0 does not bounce, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; ApplyMaterial(); }
    }

    /// <summary>Used for the body's mass when it has <see cref="Rigidbody2D.UseAutoMass"/>.</summary>
    public float Density
    {
        get => _density;
        set { _density = value; ShapeChanged(); }
    }

    public Rigidbody2D AttachedRigidbody => Link?.Rigidbody;

    long IContactParty.Serial => Serial;
    GameObject IContactParty.BodyObject => Link?.Rigidbody?.GameObject;

    /// <summary>World-space box around the shape as last simulated; zero when it is not in the world.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (Fixtures.Count == 0) return (Vector2.Zero, Vector2.Zero);
            Link.Body.GetTransform(out ATransform xf);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
            {
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, i);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            }
            return (min, max);
        }
    }

    /// <summary>True when a world point lies inside this (enabled) collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the shape in local coordinates (the offset is the subclass's to apply).</summary>
    internal abstract void BuildShapes(ShapeBuilder2D builder);

    /// <summary>Subclasses call this when a size changes.</summary>
    protected void ShapeChanged() => World?.Rebuild(this);

    protected internal override void OnEnable() => Scene.Physics2D().AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    protected internal override void OnCloned()
    {
        Attachment = new();
        Fixtures = new List<Fixture>(); // the copy still lists the original's fixtures
    }

    internal void ApplyMaterial()
    {
        foreach (var f in Fixtures)
        {
            if (f.IsSensor != _isTrigger)
            {
                f.IsSensor = _isTrigger;
                Refilter(f);
            }
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
    }

    /// <summary>
    /// Has the library look at the fixture's pairs again: sensors get no library contacts, so a trigger
    /// turned solid must find what it already overlaps (and a solid turned trigger drop its contacts).
    /// Changing the collision group is the library's public way to ask for that. What rests on it is
    /// woken, or a floor turned trigger would hold up a sleeping ball.
    /// </summary>
    private static void Refilter(Fixture f)
    {
        for (var edge = f.Body.ContactList; edge != null; edge = edge.Next) edge.Other.Awake = true;
        short group = f.CollisionGroup;
        f.CollisionGroup = (short)(group == short.MaxValue ? group - 1 : group + 1);
        f.CollisionGroup = group;
    }

    private Physics2DWorld World => Link == null ? null : Scene?.TryGetModule<Physics2DWorld>();
}
