using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// A collider made of a mesh's triangles: <see cref="Mesh"/>, or the object's <see cref="MeshFilter"/>
/// mesh while none is set. Ray casts test the mesh's current vertices, so a deforming mesh is hit
/// exactly where it is drawn, on either face. Solid contacts exist only for meshes without a
/// rigidbody (static scenery); they are rebuilt when the mesh is replaced or its triangles change,
/// not when vertices merely move. Overlap and sphere queries see only those contact triangles.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh _mesh;
    private Mesh _builtMesh;
    private int _builtTopology;

    public Mesh Mesh
    {
        get => _mesh ?? GetComponent<MeshFilter>()?.Mesh;
        set { _mesh = value; ShapeChanged(); }
    }

    /// <summary>True when the contact triangles were built from another mesh or other triangles.</summary>
    internal bool ContactShapesStale
    {
        get
        {
            var mesh = Mesh;
            return mesh != _builtMesh || (mesh != null && mesh.TopologyVersion != _builtTopology);
        }
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null || mesh.VertexCount == 0) return (Vector3.Zero, Vector3.Zero);
            var m = Transform.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                var w = Vector3.Transform(v, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    internal override void BuildShapes(ShapeBuilder3D builder)
    {
        var mesh = Mesh;
        _builtMesh = mesh;
        _builtTopology = mesh?.TopologyVersion ?? 0;
        if (mesh != null && !builder.BodyIsRigidbody) builder.AddTriangles(mesh.Vertices, mesh.Triangles);
    }

    /// <summary>The nearest triangle along a ray (unit direction) within a distance, front or back face.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = Mesh;
        if (mesh == null) return false;
        var toLocal = Transform.WorldToLocalMatrix;
        // The local ray keeps the world parameter: a point at t locally maps to origin + t * direction.
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        float best = maxDistance;
        int bestTriangle = -1;
        Vector3 bestNormal = default;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = v[tris[i]];
            var e1 = v[tris[i + 1]] - a;
            var e2 = v[tris[i + 2]] - a;
            var p = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            float inv = 1f / det;
            var s = o - a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            float w = Vector3.Dot(d, q) * inv;
            if (w < 0 || u + w > 1) continue;
            float t = Vector3.Dot(e2, q) * inv;
            if (t <= 1e-6f || t >= best) continue;
            best = t;
            bestTriangle = i / 3;
            bestNormal = Vector3.Cross(e1, e2);
        }
        if (bestTriangle < 0) return false;
        var normal = Vector3.Normalize(Vector3.TransformNormal(bestNormal, Matrix4x4.Transpose(toLocal)));
        if (Vector3.Dot(normal, direction) > 0) normal = -normal; // face the ray
        hit = new RaycastHit(this, origin + direction * best, normal, best, bestTriangle);
        return true;
    }
}
