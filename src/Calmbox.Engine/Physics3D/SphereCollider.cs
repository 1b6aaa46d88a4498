namespace Calmbox.Engine;

/// <summary>A sphere of <see cref="Radius"/> around the centre; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void BuildShapes(ShapeBuilder3D builder) => builder.AddSphere(Center, _radius);
}
