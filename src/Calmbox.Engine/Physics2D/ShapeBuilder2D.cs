using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Calmbox.Engine;

/// <summary>
/// Makes Aether shapes for a collider in its body's frame: points given in the collider's local
/// space (offset included) go through the collider's world transform, so object scale and the
/// collider's place under its body's object are baked in.
/// <para>Started with the collider's fixtures, it reshapes them in place instead (a scale tween
/// would otherwise make new shapes every frame); <see cref="Reshaped"/> is false when some shape
/// could not be reshaped (a different count or kind), and the caller then rebuilds.</para>
/// </summary>
internal sealed class ShapeBuilder2D
{
    private const float MinArea = 1e-8f;

    private readonly Vertices _scratch = new(8);
    private Matrix4x4 _toWorld;
    private Vector2 _bodyPosition;
    private float _cos, _sin;
    private float _radiusScale;
    private float _density;
    private List<Fixture> _reshaping;
    private int _next;

    public List<AShape> Shapes { get; } = new();

    public bool Reshaped { get; private set; }

    /// <param name="reshape">The collider's fixtures to reshape in place, or null to make new shapes.</param>
    public void Begin(Transform collider, Transform body, float density, List<Fixture> reshape = null)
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
        Shapes.Clear();
        _reshaping = reshape;
        _next = 0;
        Reshaped = reshape != null;
    }

    /// <summary>Call after the collider added its shapes: every fixture must have been reshaped.</summary>
    public void End()
    {
        if (_reshaping != null && _next != _reshaping.Count) Reshaped = false;
        _reshaping = null;
    }

    public void AddCircle(Vector2 localCenter, float radius)
    {
        float r = radius * _radiusScale;
        if (r <= 0) { Reshaped = false; return; }
        var position = ToBody(localCenter).ToAether();
        if (_reshaping != null)
        {
            if (NextShape() is CircleShape circle && circle.Density == _density)
            {
                circle.Radius = r;
                circle.Position = position;
            }
            else Reshaped = false;
            return;
        }
        Shapes.Add(new CircleShape(r, _density) { Position = position });
    }

    /// <summary>A closed outline (shifted by <paramref name="offset"/>); a concave one is split into convex parts.</summary>
    public void AddPolygon(IReadOnlyList<Vector2> localPoints, Vector2 offset)
    {
        if (localPoints.Count < 3) { Reshaped = false; return; }
        var verts = ToBody(localPoints, offset, _scratch);
        if (MathF.Abs(verts.GetSignedArea()) < MinArea) { Reshaped = false; return; }
        verts.ForceCounterClockWise();
        if (_reshaping != null)
        {
            if (!verts.IsConvex() || NextShape() is not PolygonShape polygon || !Reshape(polygon, verts)) Reshaped = false;
            return;
        }
        if (verts.IsConvex())
        {
            Shapes.Add(new PolygonShape(verts, _density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea) Shapes.Add(new PolygonShape(part, _density));
    }

    /// <summary>An open chain of segments (a one-sided wall has no inside), shifted by <paramref name="offset"/>.</summary>
    public void AddChain(IReadOnlyList<Vector2> localPoints, Vector2 offset)
    {
        Reshaped = false; // chains are rare and rebuilt whole
        if (_reshaping != null || localPoints.Count < 2) return;
        Shapes.Add(new ChainShape(ToBody(localPoints, offset, new Vertices(localPoints.Count)), false));
    }

    private AShape NextShape() => _next < _reshaping.Count ? _reshaping[_next++].Shape : null;

    /// <summary>
    /// Moves a convex polygon's corners and edge normals to a new outline of as many corners. The library's
    /// own setter copies the outline into new lists, so the lists it already has are written instead.
    /// </summary>
    private bool Reshape(PolygonShape polygon, Vertices verts)
    {
        var corners = polygon.Vertices;
        var normals = polygon.Normals;
        if (corners.Count != verts.Count || normals.Count != verts.Count || polygon.Density != _density) return false;
        for (int i = 0; i < verts.Count; i++)
        {
            var edge = verts[i + 1 < verts.Count ? i + 1 : 0] - verts[i];
            if (edge.LengthSquared() < 1e-12f) return false;
        }
        for (int i = 0; i < verts.Count; i++)
        {
            corners[i] = verts[i];
            var edge = verts[i + 1 < verts.Count ? i + 1 : 0] - verts[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        polygon.Density = _density; // recomputes area, centroid and inertia from the new corners
        return true;
    }

    private Vertices ToBody(IReadOnlyList<Vector2> points, Vector2 offset, Vertices into)
    {
        into.Clear();
        for (int i = 0; i < points.Count; i++) into.Add(ToBody(points[i] + offset).ToAether());
        return into;
    }

    private Vector2 ToBody(Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0), _toWorld);
        var d = new Vector2(w.X, w.Y) - _bodyPosition;
        return new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
    }
}
