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

    internal override void BuildShapes(ShapeBuilder2D builder)
    {
        var h = _size / 2;
        var o = Offset;
        builder.AddPolygon(new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + h, o + new Vector2(-h.X, h.Y) });
    }
}
