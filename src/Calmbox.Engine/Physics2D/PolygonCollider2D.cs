using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A closed outline of <see cref="Points"/> (local units, either winding), shifted by the offset.
/// Concave outlines are split into convex parts. Assign a new array to change the shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    internal override void BuildShapes(ShapeBuilder2D builder) => builder.AddPolygon(Shifted(_points, Offset));

    internal static Vector2[] Shifted(Vector2[] points, Vector2 offset)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = points[i] + offset;
        return result;
    }
}
