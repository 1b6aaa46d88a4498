using System.Numerics;

namespace Calmbox.Engine;

/// <summary>An open line through <see cref="Points"/> (local units): walls and ground with no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    internal override void BuildShapes(ShapeBuilder2D builder) => builder.AddChain(_points, Offset);
}
