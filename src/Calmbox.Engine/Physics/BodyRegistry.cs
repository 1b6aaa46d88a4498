namespace Calmbox.Engine;

/// <summary>
/// The bodies of one physics world and which colliders they hold. A collider belongs to the nearest
/// rigidbody (that has a body) on its object or above it; with none, it gets a body of its own. When
/// a rigidbody appears or goes, the colliders move to the body that now holds them. The library side
/// (making bodies and shapes) is left to the subclass.
/// </summary>
internal abstract class BodyRegistry<TCollider, TRigidbody, TLink>
    where TCollider : Component where TRigidbody : Component where TLink : class
{
    private readonly List<TLink> _links = new();
    private readonly List<TCollider> _colliders = new();
    private long _nextSerial;

    /// <summary>Every body, in creation order (stepping order, which keeps runs repeatable).</summary>
    public IReadOnlyList<TLink> Links => _links;
    public IReadOnlyList<TCollider> Colliders => _colliders;

    protected abstract Attachment<TLink> AttachmentOf(TCollider collider);
    protected abstract TLink LinkOf(TRigidbody rigidbody);
    protected abstract TLink NewLink(Transform transform, TRigidbody rigidbody);
    protected abstract void DeleteLink(TLink link);
    protected abstract void BuildShapes(TCollider collider, TLink link);

    /// <summary>Drops the collider's shapes; when <paramref name="bodyGone"/> they already left with their body.</summary>
    protected abstract void ClearShapes(TCollider collider, TLink link, bool bodyGone);

    /// <summary>Makes the body of a rigidbody; the caller stores it on the component, then calls <see cref="Reattach"/>.</summary>
    public TLink CreateBody(TRigidbody rigidbody) => CreateLink(rigidbody.Transform, rigidbody);

    /// <summary>Removes a rigidbody's body; its colliders are left unattached until <see cref="Reattach"/>.</summary>
    public void RemoveBody(TLink link)
    {
        foreach (var c in _colliders)
        {
            var a = AttachmentOf(c);
            if (a.Link != link) continue;
            ClearShapes(c, link, bodyGone: true);
            a.Link = null;
        }
        DestroyLink(link);
    }

    public void AddCollider(TCollider collider)
    {
        if (_colliders.Contains(collider)) return;
        var a = AttachmentOf(collider);
        if (a.Serial == 0) a.Serial = ++_nextSerial;
        _colliders.Add(collider);
        Attach(collider);
    }

    public void RemoveCollider(TCollider collider)
    {
        if (_colliders.Remove(collider)) Detach(collider);
    }

    /// <summary>Builds a collider's shapes again (a size, offset or trigger change).</summary>
    public void Rebuild(TCollider collider)
    {
        var link = AttachmentOf(collider).Link;
        if (link == null) return;
        ClearShapes(collider, link, bodyGone: false);
        Build(collider, link);
    }

    /// <summary>Rebuilds the colliders whose object's world scale, or whose source, changed since their shapes were made.</summary>
    public void RebuildChanged()
    {
        foreach (var c in _colliders)
        {
            if (IsStale(c)) Rebuild(c);
            else if (System.Numerics.Vector3.DistanceSquared(c.Transform.LossyScale, AttachmentOf(c).BuiltScale) > 1e-10f)
                Rescale(c);
        }
    }

    protected virtual bool IsStale(TCollider collider) => false;

    /// <summary>Fits the shapes to a new world scale, in place where the library allows.</summary>
    private void Rescale(TCollider c)
    {
        var a = AttachmentOf(c);
        if (a.Link == null) return;
        if (ReshapeInPlace(c, a.Link)) a.BuiltScale = c.Transform.LossyScale;
        else Rebuild(c);
    }

    /// <summary>Reshapes the collider's existing shapes to its current scale; false when they must be rebuilt.</summary>
    protected virtual bool ReshapeInPlace(TCollider collider, TLink link) => false;

    /// <summary>Moves every collider to the body that holds it now.</summary>
    public void Reattach()
    {
        foreach (var c in _colliders)
        {
            var link = AttachmentOf(c).Link;
            var rb = RigidbodyFor(c);
            if (link != null && link == (rb == null ? AttachmentOf(c).OwnLink : LinkOf(rb))) continue;
            Detach(c);
            Attach(c);
        }
    }

    public void Clear()
    {
        _links.Clear();
        _colliders.Clear();
    }

    private void Attach(TCollider c)
    {
        var a = AttachmentOf(c);
        var rb = RigidbodyFor(c);
        a.Link = rb != null ? LinkOf(rb) : a.OwnLink = CreateLink(c.Transform, null);
        Build(c, a.Link);
    }

    private void Build(TCollider c, TLink link)
    {
        BuildShapes(c, link);
        AttachmentOf(c).BuiltScale = c.Transform.LossyScale;
    }

    private void Detach(TCollider c)
    {
        var a = AttachmentOf(c);
        if (a.Link != null) ClearShapes(c, a.Link, bodyGone: false);
        if (a.OwnLink != null) DestroyLink(a.OwnLink);
        a.OwnLink = null;
        a.Link = null;
    }

    private TRigidbody RigidbodyFor(TCollider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<TRigidbody>();
            if (rb != null && LinkOf(rb) != null) return rb;
        }
        return null;
    }

    private TLink CreateLink(Transform t, TRigidbody rb)
    {
        var link = NewLink(t, rb);
        _links.Add(link);
        return link;
    }

    private void DestroyLink(TLink link)
    {
        _links.Remove(link);
        DeleteLink(link);
    }
}
