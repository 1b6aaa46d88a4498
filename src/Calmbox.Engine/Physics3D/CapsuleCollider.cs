namespace Calmbox.Engine;

/// <summary>
/// A capsule around the centre along local x (<see cref="Direction"/> 0), y (1, the default) or z (2);
/// <see cref="Height"/> is the full length including both rounded ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); }
    }

    internal override void BuildShapes(ShapeBuilder3D builder) => builder.AddCapsule(Center, _radius, _height, _direction);
}
