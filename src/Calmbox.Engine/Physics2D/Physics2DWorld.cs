using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Calmbox.Engine;

/// <summary>
/// A scene's 2D physics (Aether), created on first use by any 2D body or collider. Every 0.02 s step:
/// it takes <see cref="Game.Gravity2D"/> (waking sleeping bodies when it changed), carries bodies to
/// transforms that code or tweens moved, steps, writes moving bodies back to their transforms, then
/// delivers trigger and collision calls. No engine or toy code runs inside the library's step, so
/// handlers may add, move, disable or destroy bodies freely.
/// <para>Body rules: a collider with no <see cref="Rigidbody2D"/> gets a body of its own that starts
/// static and turns kinematic once its transform moves. The library makes no contacts between two
/// bodies that are not dynamic, so solid contacts need a dynamic side; triggers are found by overlap
/// tests instead and work for any pair in which at least one side has a Rigidbody2D (of any type),
/// so a kinematic knife meets a static or kinematic trigger.</para>
/// <para>Queries see the poses of the last step, hit triggers unless <see cref="QueriesHitTriggers"/>
/// is false, and take a layer mask (bit n = layer n). Results are ordered nearest first; overlap
/// results order by z (smallest, nearest a 2D camera, first), then newest collider first.</para>
/// </summary>
public sealed class Physics2DWorld : SceneModule, IPointerPicker
{
    private const float MaxRayLength = 10_000f;

    private readonly World _world = new(AVector2.Zero);
    private readonly AetherBodies _bodies;
    private readonly ContactTracker<Collider2D, ContactInfo2D, Collision2D> _collisions =
        new(static (_, other, info, selfIsA) => info.For(other, selfIsA), ContactInfo2D.Flip);
    private readonly ContactTracker<Collider2D, bool, Collider2D> _triggers = new(static (_, other, _, _) => other);

    // Queries run every frame in toys, so their working lists and library callbacks are made once.
    private readonly List<Fixture> _found = new();
    private readonly List<Collider2D> _overlaps = new();
    private readonly List<RaycastHit2D> _rayHits = new();
    private readonly HashSet<Collider2D> _seen = new();
    private readonly ShapeOverlap _overlap = new();
    private readonly QueryReportFixtureDelegate _collect;
    private readonly RayCastReportFixtureDelegate _reportRayHit;
    private readonly RayCastReportFixtureDelegate _reportEntry;
    private RayQuery _ray;
    private RaycastHit2D _entry;

    /// <summary>The ray cast in progress, read by <see cref="ReportRayHit"/>.</summary>
    private struct RayQuery
    {
        public int LayerMask;
        public bool IncludeTriggers;
        public float Distance;
    }

    public Physics2DWorld()
    {
        _bodies = new AetherBodies(_world, _overlap);
        // Triggers are found by this world's own overlap scan. The library's contacts for sensors would go
        // unused, and it updates each of them every step with an overlap test that allocates.
        _world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        _collect = f => { _found.Add(f); return true; };
        _reportRayHit = ReportRayHit;
        _reportEntry = ReportEntry;
    }

    /// <summary>Whether ray casts and overlap queries report triggers (pointer picking always does).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public bool IsScreenSpace => false;

    internal World World => _world;

    protected internal override void OnCreated() => _world.Gravity = Game.Gravity2D.ToAether();

    protected internal override void OnFixedStep(float dt)
    {
        FollowGravity();
        _bodies.RebuildChanged();
        var links = _bodies.Links;
        var gravity = _world.Gravity.ToNumerics();
        for (int i = 0; i < links.Count; i++)
        {
            links[i].BeforeStep(dt);
            links[i].Rigidbody?.ApplyScaledGravity(gravity);
        }
        _world.Step(dt);
        for (int i = 0; i < links.Count; i++) links[i].AfterStep();
        CollectTriggers();
        CollectCollisions();
        _triggers.Deliver<ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D>(
            static (h, o) => h.OnTriggerEnter2D(o), static (h, o) => h.OnTriggerStay2D(o), static (h, o) => h.OnTriggerExit2D(o));
        _collisions.Deliver<ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D>(
            static (h, c) => h.OnCollisionEnter2D(c), static (h, c) => h.OnCollisionStay2D(c), static (h, c) => h.OnCollisionExit2D(c));
    }

    protected internal override void OnUnload()
    {
        _world.Clear();
        _bodies.Clear();
        _collisions.Clear();
        _triggers.Clear();
    }

    // ---- Queries ----

    /// <summary>The nearest collider along a ray; one the ray starts inside is hit at distance 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask);
        return _rayHits.Count > 0 ? _rayHits[0] : default;
    }

    /// <summary>Every collider along a ray, nearest first, each once.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask);
        return _rayHits.ToArray();
    }

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>
    /// The first solid collider the segment enters from outside: triggers, and colliders the segment starts
    /// inside, are passed through. Cheap enough to run for every moving particle.
    /// </summary>
    public RaycastHit2D LinecastEntering(Vector2 start, Vector2 end, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        _entry = default;
        float distance = Vector2.Distance(start, end);
        if (!(distance > 1e-6f)) return default;
        _ray = new RayQuery { LayerMask = layerMask, IncludeTriggers = false, Distance = distance };
        _world.RayCast(_reportEntry, start.ToAether(), end.ToAether());
        return _entry;
    }

    public Collider2D OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        First(CollidersAt(point, layerMask, QueriesHitTriggers));

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        CollidersAt(point, layerMask, QueriesHitTriggers).ToArray();

    /// <summary>Colliders overlapping a box of full size <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D OverlapBox(Vector2 center, Vector2 size, float angle = 0, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        First(CollidersInBox(center, size, angle, layerMask));

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        CollidersInBox(center, size, angle, layerMask).ToArray();

    public Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        First(CollidersInCircle(center, radius, layerMask));

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = PhysicsLayers.DefaultRaycastLayers) =>
        CollidersInCircle(center, radius, layerMask).ToArray();

    /// <summary>
    /// The collider under a screen point of the main camera, at the point where the pointer's ray meets
    /// z = 0: of several, the nearest to the camera along the ray (by the collider object's z), then
    /// the newest. Triggers count. The distance is along the ray to the collider's z.
    /// </summary>
    public bool TryPick(Vector2 screenPoint, out PointerHit hit)
    {
        hit = default;
        var camera = Scene.MainCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return false;
        var p = ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);
        var point = new Vector2(p.X, p.Y);
        bool found = false;
        foreach (var c in CollidersAt(point, PhysicsLayers.DefaultRaycastLayers, includeTriggers: true))
        {
            float z = c.Transform.Position.Z;
            float distance = (z - ray.Origin.Z) / ray.Direction.Z;
            if (distance < 0 || (found && distance >= hit.Distance)) continue;
            hit = new PointerHit(c.GameObject, distance, new Vector3(point, z));
            found = true;
        }
        return found;
    }

    // ---- Bodies and colliders (called by the components) ----

    internal void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.Link != null) return;
        rb.Link = _bodies.CreateBody(rb);
        rb.OnBodyCreated();
        _bodies.Reattach();
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        if (rb.Link == null) return;
        rb.OnBodyRemoving();
        _bodies.RemoveBody(rb.Link);
        rb.Link = null;
        _bodies.Reattach();
    }

    internal void AddCollider(Collider2D c) => _bodies.AddCollider(c);
    internal void RemoveCollider(Collider2D c) => _bodies.RemoveCollider(c);
    internal void Rebuild(Collider2D c) => _bodies.Rebuild(c);

    // ---- Stepping ----

    private void FollowGravity()
    {
        var g = Game.Gravity2D.ToAether();
        if (g == _world.Gravity) return;
        _world.Gravity = g;
        // Sleeping bodies ignore a new gravity until woken.
        var links = _bodies.Links;
        for (int i = 0; i < links.Count; i++)
            if (links[i].Body.BodyType == BodyType.Dynamic) links[i].Body.Awake = true;
    }

    private void CollectCollisions()
    {
        _collisions.BeginStep();
        // Walked by hand: the library's contact enumerator is a boxed struct.
        var list = _world.ContactList;
        for (var contact = list.Next; contact != list; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor || fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
            var info = new ContactInfo2D(point.ToNumerics(), normal.ToNumerics(), a.Link.PreStepVelocity, b.Link.PreStepVelocity);
            _collisions.Touch(a, b, info);
        }
    }

    /// <summary>Overlap tests for triggers, which also see pairs of bodies the library never lets touch.</summary>
    private void CollectTriggers()
    {
        _triggers.BeginStep();
        var colliders = _bodies.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsTrigger || c.Fixtures.Count == 0 || !c.Link.Body.Enabled) continue;
            foreach (var f in c.Fixtures)
            {
                f.Body.GetTransform(out ATransform xfA);
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    // The fixture's own box (GetAABB) stays where the body was made: measure it where it is now.
                    f.Shape.ComputeAABB(out AABB box, ref xfA, child);
                    var proxy = _overlap.ProxyOf(f.Shape, child);
                    foreach (var g in Query(box))
                    {
                        if (g.Body == f.Body || g.Tag is not Collider2D other || other == c) continue;
                        if (c.AttachedRigidbody == null && other.AttachedRigidbody == null) continue;
                        if (_overlap.Touches(proxy, xfA, g)) _triggers.Touch(c, other, true);
                    }
                }
            }
        }
    }

    // ---- Query helpers ----

    /// <summary>Fixtures whose fattened boxes overlap; the list is reused by the next query.</summary>
    private List<Fixture> Query(AABB box)
    {
        _found.Clear();
        _world.QueryAABB(_collect, ref box);
        return _found;
    }

    private static bool Accepts(Collider2D c, int layerMask, bool includeTriggers) =>
        c.IsActiveAndEnabled && PhysicsLayers.Contains(layerMask, c.GameObject.Layer) && (includeTriggers || !c.IsTrigger);

    /// <summary>The colliders containing a point, in overlap order; the list is reused by the next overlap query.</summary>
    private List<Collider2D> CollidersAt(Vector2 point, int layerMask, bool includeTriggers)
    {
        var p = point.ToAether();
        var result = _overlaps;
        result.Clear();
        foreach (var f in Query(new AABB(p - new AVector2(1e-4f), p + new AVector2(1e-4f))))
            if (f.Tag is Collider2D c && !result.Contains(c) && Accepts(c, layerMask, includeTriggers) && f.TestPoint(ref p))
                result.Add(c);
        result.Sort(OverlapOrder);
        return result;
    }

    private List<Collider2D> CollidersInBox(Vector2 center, Vector2 size, float angle, int layerMask)
    {
        var box = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1f);
        return Overlapping(box, new ATransform(center.ToAether(), angle * MathUtil.Deg2Rad), layerMask);
    }

    private List<Collider2D> CollidersInCircle(Vector2 center, float radius, int layerMask) =>
        Overlapping(new CircleShape(radius, 1f), new ATransform(center.ToAether(), 0f), layerMask);

    /// <summary>The colliders touching a shape, in overlap order; the list is reused by the next overlap query.</summary>
    private List<Collider2D> Overlapping(AShape query, ATransform xf, int layerMask)
    {
        query.ComputeAABB(out var box, ref xf, 0);
        var proxy = new DistanceProxy(query, 0); // the query shape is new each call: nothing to keep
        var result = _overlaps;
        result.Clear();
        foreach (var f in Query(box))
            if (f.Tag is Collider2D c && !result.Contains(c) && Accepts(c, layerMask, QueriesHitTriggers) && _overlap.Touches(proxy, xf, f))
                result.Add(c);
        result.Sort(OverlapOrder);
        return result;
    }

    private static int OverlapOrder(Collider2D a, Collider2D b)
    {
        int byZ = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
        return byZ != 0 ? byZ : b.Serial.CompareTo(a.Serial);
    }

    private static Collider2D First(List<Collider2D> list) => list.Count > 0 ? list[0] : null;

    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        _rayHits.Clear();
        float length = direction.Length();
        var dir = length > 1e-12f ? direction / length : Vector2.Zero;
        distance = float.IsNaN(distance) ? 0 : Math.Clamp(distance, 0, MaxRayLength);
        foreach (var c in CollidersAt(origin, layerMask, QueriesHitTriggers))
            _rayHits.Add(new RaycastHit2D(c, origin, -dir, 0, 0));
        if (dir != Vector2.Zero && distance > 0)
        {
            var end = origin + dir * distance;
            _ray = new RayQuery { LayerMask = layerMask, IncludeTriggers = QueriesHitTriggers, Distance = distance };
            _world.RayCast(_reportRayHit, origin.ToAether(), end.ToAether());
        }
        _rayHits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : b.Collider.Serial.CompareTo(a.Collider.Serial));
        HitLists.KeepFirstPerCollider(_rayHits, _seen, static h => h.Collider);
    }

    // Returning the fraction clips the ray there, so the library ends with the nearest entry.
    private float ReportEntry(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (f.Tag is not Collider2D c || !Accepts(c, _ray.LayerMask, false)) return -1;
        _entry = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * _ray.Distance, fraction);
        return fraction;
    }

    private float ReportRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (f.Tag is not Collider2D c || !Accepts(c, _ray.LayerMask, _ray.IncludeTriggers)) return -1;
        _rayHits.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * _ray.Distance, fraction));
        return 1;
    }
}
