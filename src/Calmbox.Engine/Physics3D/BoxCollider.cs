using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A box of <see cref="Size"/> (full extents, local units) around the centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(ShapeBuilder3D builder) => builder.AddBox(Center, _size);
}
