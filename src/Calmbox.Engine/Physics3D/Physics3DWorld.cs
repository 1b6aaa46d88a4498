using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Calmbox.Engine;

/// <summary>
/// A scene's 3D physics (Jitter2), created on first use by any 3D body or collider and disposed with
/// the scene. Every 0.02 s step (two substeps, single-threaded so runs repeat exactly): it takes
/// <see cref="Game.Gravity3D"/> (waking sleeping bodies when it changed), carries bodies to transforms
/// that code moved, steps, writes moving bodies back, then delivers trigger and collision calls.
/// No engine or toy code runs inside the library's step.
/// <para>Body rules as in <see cref="Physics2DWorld"/>: a collider with no <see cref="Rigidbody"/> has a
/// static body of its own that turns kinematic once its transform moves; solid contacts need a dynamic
/// side; triggers are found by overlap tests and work for any pair with a Rigidbody on at least one side.</para>
/// <para>Queries see the poses of the last step (mesh colliders: their mesh as it is now), hit triggers
/// unless <see cref="QueriesHitTriggers"/> is false, skip colliders a ray starts inside, and take a
/// layer mask (bit n = layer n).</para>
/// </summary>
public sealed class Physics3DWorld : SceneModule, IPointerPicker
{
    private readonly World _world = new();
    private readonly JitterBodies _bodies;
    private readonly ContactTracker<Collider, ContactInfo3D, Collision> _collisions =
        new(static (_, other, info, selfIsA) => info.For(other, selfIsA), ContactInfo3D.Flip);
    private readonly ContactTracker<Collider, bool, Collider> _triggers = new(static (_, other, _, _) => other);

    // Queries run every frame in toys, so their working lists and library callbacks are made once.
    private readonly List<IDynamicTreeProxy> _found = new();
    private readonly List<Collider> _overlaps = new();
    private readonly List<RaycastHit> _rayHits = new();
    private readonly HashSet<Collider> _seen = new();
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private RayQuery _ray;

    /// <summary>The cast in progress, read by the cached library callbacks.</summary>
    private struct RayQuery
    {
        public int LayerMask;
        public bool IncludeTriggers;
        public Vector3 Origin, Direction;
    }

    public Physics3DWorld()
    {
        _bodies = new JitterBodies(_world);
        _world.SubstepCount = 2; // steadier stacks at a 0.02 s step
        _world.BroadPhaseFilter = new TriggerPairFilter(_bodies);
        _rayPre = p => Accepts(p, _ray.LayerMask, _ray.IncludeTriggers, includeMeshes: false);
        _rayPost = ReportRayHit;
        _sweepPre = p => Accepts(p, _ray.LayerMask, _ray.IncludeTriggers, includeMeshes: true);
    }

    /// <summary>Whether ray casts and overlap queries report triggers (pointer picking always does).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public bool IsScreenSpace => false;

    internal bool IsDisposed => _world.IsDisposed;
    internal World World => _world;

    protected internal override void OnCreated() => _world.Gravity = Game.Gravity3D.ToJitter();

    protected internal override void OnFixedStep(float dt)
    {
        FollowGravity();
        _bodies.RebuildChanged();
        var links = _bodies.Links;
        for (int i = 0; i < links.Count; i++) links[i].BeforeStep(dt);
        _world.Step(dt, multiThread: false);
        for (int i = 0; i < links.Count; i++) links[i].AfterStep();
        CollectTriggers();
        CollectCollisions();
        _triggers.Deliver<ITriggerEnter, ITriggerStay, ITriggerExit>(
            static (h, o) => h.OnTriggerEnter(o), static (h, o) => h.OnTriggerStay(o), static (h, o) => h.OnTriggerExit(o));
        _collisions.Deliver<ICollisionEnter, ICollisionStay, ICollisionExit>(
            static (h, c) => h.OnCollisionEnter(c), static (h, c) => h.OnCollisionStay(c), static (h, c) => h.OnCollisionExit(c));
    }

    protected internal override void OnUnload()
    {
        _bodies.Clear();
        _collisions.Clear();
        _triggers.Clear();
        _world.Dispose();
    }

    // ---- Queries ----

    /// <summary>The nearest collider along a ray within a distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        Raycast(ray, out hit, maxDistance, layerMask, QueriesHitTriggers);

    /// <summary>Every collider along a ray, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        CastRay(ray, maxDistance, layerMask, QueriesHitTriggers);
        return _rayHits.ToArray();
    }

    /// <summary>Colliders overlapping a sphere, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var r = new Vector3(radius);
        return Overlapping(ref sphere, center, Quaternion.Identity, new JBoundingBox((center - r).ToJitter(), (center + r).ToJitter()), layerMask).ToArray();
    }

    /// <summary>Colliders overlapping a box of the given half extents and orientation, in creation order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        CollectBoxOverlaps(center, halfExtents, orientation, layerMask);
        return _overlaps.ToArray();
    }

    /// <summary>Like <see cref="OverlapBox(Vector3, Vector3, Quaternion, int)"/>, into a list the caller keeps, for queries made every frame.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        CollectBoxOverlaps(center, halfExtents, orientation, layerMask);
        results.Clear();
        results.AddRange(_overlaps);
        return results.Count;
    }

    private void CollectBoxOverlaps(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask)
    {
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var bounds = new JBoundingBox((-halfExtents).ToJitter(), halfExtents.ToJitter());
        var m = orientation.ToJitterMatrix();
        bounds = JBoundingBox.CreateTransformed(in bounds, in m);
        bounds = new JBoundingBox(bounds.Min + center.ToJitter(), bounds.Max + center.ToJitter());
        Overlapping(ref box, center, orientation, bounds, layerMask);
    }

    /// <summary>Sweeps a sphere along a ray; the hit's distance is how far its centre travelled. Mesh colliders count only where they have contact shapes.</summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        hit = default;
        var origin = ray.Origin.ToJitter();
        var direction = Vector3.Normalize(ray.Direction).ToJitter();
        _ray = new RayQuery { LayerMask = layerMask, IncludeTriggers = QueriesHitTriggers };
        bool found = _world.DynamicTree.SweepCastSphere(radius, in origin, in direction, MathF.Min(maxDistance, 1e6f), _sweepPre, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        if (!found || ShapeOwner(proxy) is not { } c) return false;
        hit = new RaycastHit(c, pointB.ToNumerics(), Vector3.Normalize(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>The nearest collider under a screen point of the main camera (triggers count).</summary>
    public bool TryPick(Vector2 screenPoint, out PointerHit hit)
    {
        hit = default;
        var camera = Scene.MainCamera;
        if (camera == null || !Raycast(camera.ScreenPointToRay(screenPoint), out var h, float.PositiveInfinity,
                PhysicsLayers.DefaultRaycastLayers, includeTriggers: true)) return false;
        hit = new PointerHit(h.GameObject, h.Distance, h.Point);
        return true;
    }

    // ---- Bodies and colliders (called by the components) ----

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Link != null) return;
        rb.Link = _bodies.CreateBody(rb);
        rb.OnBodyCreated();
        _bodies.Reattach();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.Link == null || _world.IsDisposed) return;
        rb.OnBodyRemoving();
        _bodies.RemoveBody(rb.Link);
        rb.Link = null;
        _bodies.Reattach();
    }

    internal void AddCollider(Collider c) => _bodies.AddCollider(c);

    internal void RemoveCollider(Collider c)
    {
        if (!_world.IsDisposed) _bodies.RemoveCollider(c);
    }

    internal void Rebuild(Collider c) => _bodies.Rebuild(c);

    // ---- Stepping ----

    private void FollowGravity()
    {
        var g = Game.Gravity3D.ToJitter();
        if (g == _world.Gravity) return;
        _world.Gravity = g;
        var links = _bodies.Links;
        for (int i = 0; i < links.Count; i++)
            if (links[i].Body.MotionType == MotionType.Dynamic) links[i].Body.SetActivationState(true);
    }

    private void CollectCollisions()
    {
        _collisions.BeginStep();
        foreach (ref var contact in _world.RawData.Contacts)
        {
            if ((contact.UsageMask & ContactData.MaskContactAll) == 0) continue;
            var a = _bodies.OwnerOf(contact.Key.Key1);
            var b = _bodies.OwnerOf(contact.Key.Key2);
            if (a?.Link == null || b?.Link == null) continue;
            // The library's normal points from body 1 toward body 2; it names its bodies by handle.
            bool aIsBody1 = contact.Body1 == a.Link.Body.Handle;
            var point = ContactPoint(ref contact);
            var normal = contact.Contact0.Normal.ToNumerics();
            if ((contact.UsageMask & ContactData.MaskContact0) == 0) normal = FirstNormal(ref contact);
            var info = new ContactInfo3D(point, aIsBody1 ? normal : -normal, a.Link.PreStepVelocity, b.Link.PreStepVelocity);
            _collisions.Touch(a, b, info);
        }
    }

    private static Vector3 ContactPoint(ref ContactData contact)
    {
        var origin = contact.Body1.Data.Position.ToNumerics();
        var sum = Vector3.Zero;
        int n = 0;
        if ((contact.UsageMask & ContactData.MaskContact0) != 0) { sum += contact.Contact0.RelativePosition1.ToNumerics(); n++; }
        if ((contact.UsageMask & ContactData.MaskContact1) != 0) { sum += contact.Contact1.RelativePosition1.ToNumerics(); n++; }
        if ((contact.UsageMask & ContactData.MaskContact2) != 0) { sum += contact.Contact2.RelativePosition1.ToNumerics(); n++; }
        if ((contact.UsageMask & ContactData.MaskContact3) != 0) { sum += contact.Contact3.RelativePosition1.ToNumerics(); n++; }
        return origin + sum / n;
    }

    private static Vector3 FirstNormal(ref ContactData contact) =>
        ((contact.UsageMask & ContactData.MaskContact1) != 0 ? contact.Contact1.Normal
            : (contact.UsageMask & ContactData.MaskContact2) != 0 ? contact.Contact2.Normal
            : contact.Contact3.Normal).ToNumerics();

    /// <summary>Overlap tests for triggers, which also see pairs of bodies the library never tests.</summary>
    private void CollectTriggers()
    {
        _triggers.BeginStep();
        var colliders = _bodies.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsTrigger || c.Shapes.Count == 0) continue;
            foreach (var shape in c.Shapes)
            {
                var body = shape.RigidBody;
                var box = shape.WorldBoundingBox;
                foreach (var proxy in Query(box))
                {
                    if (proxy is not RigidBodyShape other || other.RigidBody == body || ShapeOwner(other) is not { } o || o == c) continue;
                    if (c.AttachedRigidbody == null && o.AttachedRigidbody == null) continue;
                    var shapeA = shape;
                    if (Overlaps(ref shapeA, body.Position, body.Orientation, other)) _triggers.Touch(c, o, true);
                }
            }
        }
    }

    // ---- Query helpers ----

    /// <summary>Shapes whose boxes overlap; the list is reused by the next query.</summary>
    private List<IDynamicTreeProxy> Query(JBoundingBox box)
    {
        _found.Clear();
        _world.DynamicTree.Query(_found, in box);
        return _found;
    }

    private static bool Overlaps<T>(ref T query, JVector position, JQuaternion orientation, RigidBodyShape shape) where T : ISupportMappable
    {
        var body = shape.RigidBody;
        var pos = body.Position;
        var ori = body.Orientation;
        return NarrowPhase.Overlap(in query, in shape, in orientation, in ori, in position, in pos);
    }

    private List<Collider> Overlapping<T>(ref T query, Vector3 center, Quaternion orientation, JBoundingBox bounds, int layerMask)
        where T : ISupportMappable
    {
        var result = _overlaps;
        result.Clear();
        var position = center.ToJitter();
        var jo = orientation.ToJitter();
        foreach (var proxy in Query(bounds))
        {
            if (!Accepts(proxy, layerMask, QueriesHitTriggers, includeMeshes: true)) continue;
            var shape = (RigidBodyShape)proxy;
            var c = ShapeOwner(shape);
            if (!result.Contains(c) && Overlaps(ref query, position, jo, shape)) result.Add(c);
        }
        result.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return result;
    }

    private Collider ShapeOwner(IDynamicTreeProxy proxy) => proxy is RigidBodyShape s ? _bodies.OwnerOf(s.ShapeId) : null;

    private bool Accepts(IDynamicTreeProxy proxy, int layerMask, bool includeTriggers, bool includeMeshes) =>
        ShapeOwner(proxy) is { } c && Accepts(c, layerMask, includeTriggers) && (includeMeshes || c is not MeshCollider);

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        c.IsActiveAndEnabled && PhysicsLayers.Contains(layerMask, c.GameObject.Layer) && (includeTriggers || !c.IsTrigger);

    private bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        CastRay(ray, maxDistance, layerMask, includeTriggers);
        hit = _rayHits.Count > 0 ? _rayHits[0] : default;
        return _rayHits.Count > 0;
    }

    private void CastRay(Ray ray, float maxDistance, int layerMask, bool includeTriggers)
    {
        _rayHits.Clear();
        if (ray.Direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance <= 0) return;
        var direction = Vector3.Normalize(ray.Direction);
        var origin = ray.Origin;
        _ray = new RayQuery { LayerMask = layerMask, IncludeTriggers = includeTriggers, Origin = origin, Direction = direction };
        // Mesh colliders are tested against their mesh as it is now, not the library's copy.
        _world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), MathF.Min(maxDistance, 1e6f), _rayPre, _rayPost,
            out _, out _, out _);
        var colliders = _bodies.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] is MeshCollider mesh && Accepts(mesh, layerMask, includeTriggers) && mesh.Raycast(origin, direction, maxDistance, out var h))
                _rayHits.Add(h);
        _rayHits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Serial.CompareTo(b.Collider.Serial));
        HitLists.KeepFirstPerCollider(_rayHits, _seen, static h => h.Collider);
    }

    private bool ReportRayHit(DynamicTree.RayCastResult r)
    {
        // A ray that starts inside a shape reports it at 0 with no normal; skip it.
        if (r.Lambda > 0 || r.Normal.LengthSquared() > 0)
            _rayHits.Add(new RaycastHit(ShapeOwner(r.Entity), _ray.Origin + _ray.Direction * r.Lambda, r.Normal.ToNumerics(), r.Lambda));
        return false; // keep going: every hit is wanted
    }
}
