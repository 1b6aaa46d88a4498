using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Calmbox.Engine;

/// <summary>The 2D bodies as Aether bodies and fixtures; a collider's own body starts static.</summary>
internal sealed class AetherBodies : BodyRegistry<Collider2D, Rigidbody2D, BodyLink2D>
{
    private readonly World _world;
    private readonly ShapeOverlap _overlap;
    private readonly ShapeBuilder2D _builder = new();

    public AetherBodies(World world, ShapeOverlap overlap)
    {
        _world = world;
        _overlap = overlap;
    }

    protected override Attachment<BodyLink2D> AttachmentOf(Collider2D collider) => collider.Attachment;
    protected override BodyLink2D LinkOf(Rigidbody2D rigidbody) => rigidbody.Link;

    protected override BodyLink2D NewLink(Transform transform, Rigidbody2D rigidbody)
    {
        var p = transform.Position;
        var body = _world.CreateBody(new AVector2(p.X, p.Y), BodyLink2D.AngleOf(transform), BodyType.Static);
        body.IgnoreCCD = Rigidbody2D.SkipsSweeps(BodyType.Static);
        return new BodyLink2D(body, transform, rigidbody);
    }

    protected override void DeleteLink(BodyLink2D link)
    {
        if (link.Body.World != null) _world.Remove(link.Body);
    }

    protected override void BuildShapes(Collider2D collider, BodyLink2D link)
    {
        var builder = _builder;
        builder.Begin(collider.Transform, link.Transform, collider.Density);
        collider.BuildShapes(builder);
        builder.End();
        foreach (var shape in builder.Shapes)
        {
            var f = link.Body.CreateFixture(shape);
            f.IsSensor = collider.IsTrigger; // a new fixture has no pairs yet to look at again
            f.Tag = collider;
            collider.Fixtures.Add(f);
        }
        collider.ApplyMaterial();
        link.Rigidbody?.RefreshMass();
    }

    protected override bool ReshapeInPlace(Collider2D collider, BodyLink2D link)
    {
        if (collider.Fixtures.Count == 0) return false;
        _builder.Begin(collider.Transform, link.Transform, collider.Density, collider.Fixtures);
        collider.BuildShapes(_builder);
        _builder.End();
        // A failed attempt may have reshaped some fixtures already; the rebuild that follows replaces them all.
        if (!_builder.Reshaped) return false;
        foreach (var f in collider.Fixtures) _overlap.Forget(f.Shape);
        // Moving the body to where it is refits its fixtures' boxes in the broad phase (a resting or static
        // body's are otherwise left as they were), and waking it lets the solver push out what the shape now reaches.
        link.Body.SetTransform(link.Body.Position, link.Body.Rotation);
        link.Body.Awake = true;
        link.Rigidbody?.RefreshMass();
        return true;
    }

    protected override void ClearShapes(Collider2D collider, BodyLink2D link, bool bodyGone)
    {
        if (!bodyGone && link.Body.World != null)
            foreach (var f in collider.Fixtures) link.Body.Remove(f);
        collider.Fixtures.Clear();
        if (!bodyGone) link.Rigidbody?.RefreshMass();
    }
}
