using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Calmbox.Engine;

/// <summary>
/// Makes Aether shapes for a collider in its body's frame: points given in the collider's local
/// space (offset included) go through the collider's world transform, so object scale and the
/// collider's place under its body's object are baked in.
/// </summary>
internal sealed class ShapeBuilder2D
{
    private const float MinArea = 1e-8f;

    private readonly Matrix4x4 _toWorld;
    private readonly Vector2 _bodyPosition;
    private readonly float _cos, _sin;
    private readonly float _radiusScale;
    private readonly float _density;

    public ShapeBuilder2D(Transform collider, Transform body, float density)
    {
        _toWorld = collider.LocalToWorldMatrix;
        var p = body.Position;
        _bodyPosition = new Vector2(p.X, p.Y);
        float angle = BodyLink2D.AngleOf(body);
        _cos = MathF.Cos(-angle);
        _sin = MathF.Sin(-angle);
        var s = collider.LossyScale;
        _radiusScale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        _density = density;
    }

    public List<AShape> Shapes { get; } = new();

    public void AddCircle(Vector2 localCenter, float radius)
    {
        float r = radius * _radiusScale;
        if (r <= 0) return;
        Shapes.Add(new CircleShape(r, _density) { Position = ToBody(localCenter).ToAether() });
    }

    /// <summary>A closed outline; a concave one is split into convex parts.</summary>
    public void AddPolygon(IReadOnlyList<Vector2> localPoints)
    {
        if (localPoints.Count < 3) return;
        var verts = ToBody(localPoints);
        if (MathF.Abs(verts.GetSignedArea()) < MinArea) return;
        verts.ForceCounterClockWise();
        if (verts.IsConvex())
        {
            Shapes.Add(new PolygonShape(verts, _density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea) Shapes.Add(new PolygonShape(part, _density));
    }

    /// <summary>An open chain of segments (a one-sided wall has no inside).</summary>
    public void AddChain(IReadOnlyList<Vector2> localPoints)
    {
        if (localPoints.Count < 2) return;
        Shapes.Add(new ChainShape(ToBody(localPoints), false));
    }

    private Vertices ToBody(IReadOnlyList<Vector2> points)
    {
        var verts = new Vertices(points.Count);
        foreach (var p in points) verts.Add(ToBody(p).ToAether());
        return verts;
    }

    private Vector2 ToBody(Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0), _toWorld);
        var d = new Vector2(w.X, w.Y) - _bodyPosition;
        return new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
    }
}
