using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Calmbox.Engine;

/// <summary>
/// Makes Jitter shapes for a collider in its body's frame: the collider's place under its body's
/// object and the object's world scale are baked in.
/// </summary>
internal sealed class ShapeBuilder3D
{
    private const float MinSize = 1e-6f;

    private readonly Transform _collider;
    private readonly Vector3 _bodyPosition;
    private readonly Quaternion _toBody;
    private readonly Vector3 _scale;

    public ShapeBuilder3D(Transform collider, Transform body, bool bodyIsRigidbody)
    {
        _collider = collider;
        _bodyPosition = body.Position;
        _toBody = Quaternion.Conjugate(body.Rotation);
        var s = collider.LossyScale;
        _scale = new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        BodyIsRigidbody = bodyIsRigidbody;
    }

    /// <summary>True when the shapes go on a rigidbody's body (mesh contacts are only for static meshes).</summary>
    public bool BodyIsRigidbody { get; }

    public List<RigidBodyShape> Shapes { get; } = new();

    public void AddBox(Vector3 center, Vector3 size)
    {
        var s = size * _scale;
        if (s.X < MinSize || s.Y < MinSize || s.Z < MinSize) return;
        Add(new BoxShape(s.X, s.Y, s.Z), center, Quaternion.Identity);
    }

    public void AddSphere(Vector3 center, float radius)
    {
        float r = radius * MathF.Max(_scale.X, MathF.Max(_scale.Y, _scale.Z));
        if (r < MinSize) return;
        Add(new SphereShape(r), center, Quaternion.Identity);
    }

    /// <summary>A capsule along local x (0), y (1) or z (2); the height includes both caps.</summary>
    public void AddCapsule(Vector3 center, float radius, float height, int direction)
    {
        float along = direction switch { 0 => _scale.X, 2 => _scale.Z, _ => _scale.Y };
        float across = direction switch
        {
            0 => MathF.Max(_scale.Y, _scale.Z),
            2 => MathF.Max(_scale.X, _scale.Y),
            _ => MathF.Max(_scale.X, _scale.Z),
        };
        float r = radius * across;
        if (r < MinSize) return;
        float length = MathF.Max(0, height * along - 2 * r);
        // The library's capsule runs along y.
        var axis = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        Add(new CapsuleShape(r, length), center, axis);
    }

    /// <summary>One shape per triangle, in the body's frame; degenerate triangles are skipped.</summary>
    public void AddTriangles(Vector3[] vertices, int[] triangles)
    {
        if (vertices.Length == 0 || triangles.Length < 3) return;
        var m = _collider.LocalToWorldMatrix;
        var points = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) points[i] = ToBody(Vector3.Transform(vertices[i], m)).ToJitter();
        var mesh = new TriangleMesh(points, triangles, true);
        Shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    private void Add(RigidBodyShape shape, Vector3 localCenter, Quaternion localRotation)
    {
        var offset = ToBody(_collider.TransformPoint(localCenter));
        var rotation = Quaternion.Normalize(_toBody * _collider.Rotation * localRotation);
        bool placed = offset.LengthSquared() > 1e-12f || Rotations.Angle(rotation, Quaternion.Identity) > 1e-3f;
        Shapes.Add(placed ? new TransformedShape(shape, offset.ToJitter(), rotation.ToJitterMatrix()) : shape);
    }

    private Vector3 ToBody(Vector3 world) => Vector3.Transform(world - _bodyPosition, _toBody);
}
