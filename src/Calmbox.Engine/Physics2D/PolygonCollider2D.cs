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

    internal override void BuildShapes(ShapeBuilder2D builder) => builder.AddPolygon(_points, Offset);
}
