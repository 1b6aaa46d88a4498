using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A rectangle of <see cref="Size"/> (full width and height, local units) around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private readonly Vector2[] _corners = new Vector2[4]; // scratch: a scaled box is reshaped every frame

    internal override void BuildShapes(ShapeBuilder2D builder)
    {
        var h = _size / 2;
        _corners[0] = new Vector2(-h.X, -h.Y);
        _corners[1] = new Vector2(h.X, -h.Y);
        _corners[2] = h;
        _corners[3] = new Vector2(-h.X, h.Y);
        builder.AddPolygon(_corners, Offset);
    }
}
