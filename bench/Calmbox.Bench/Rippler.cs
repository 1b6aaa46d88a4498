using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>Rewrites every vertex of its mesh each frame and recalculates the normals, as the squishy toys do.</summary>
public sealed class Rippler : Component
{
    private Mesh _mesh;
    private Vector3[] _rest;

    protected internal override void Start()
    {
        _mesh = GetComponent<MeshFilter>().Mesh;
        _rest = (Vector3[])_mesh.Vertices.Clone();
    }

    protected internal override void Update()
    {
        float t = Time.Time;
        var v = _mesh.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var p = _rest[i];
            v[i] = p * (1f + 0.05f * MathF.Sin(t * 3f + p.X * 4f + p.Y * 2f));
        }
        _mesh.MarkVerticesChanged();
        _mesh.RecalculateNormals();
    }
}
