using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Triangle mesh with optional per-vertex normals, colours and texture coordinates, and one triangle
/// list per submesh. Vertex positions may be rewritten every frame: write into <see cref="Vertices"/>
/// and call <see cref="MarkVerticesChanged"/>; <see cref="RecalculateNormals"/> allocates nothing once sized.
/// </summary>
public sealed class Mesh
{
    private readonly List<int[]> _submeshes = new();
    private int[] _allTriangles;

    public string Name = "Mesh";
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Color[] Colors;
    public Vector2[] UV;

    /// <summary>Bumped whenever vertices or triangles change, so renderers and colliders re-upload.</summary>
    public int Version { get; private set; }
    /// <summary>Bumped when the triangle lists change (topology), which needs a full re-upload.</summary>
    public int TopologyVersion { get; private set; }

    public int VertexCount => Vertices.Length;
    public int SubMeshCount => _submeshes.Count;

    /// <summary>Triangle count over all submeshes.</summary>
    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _submeshes) n += s.Length / 3;
            return n;
        }
    }

    public void SetVertices(Vector3[] vertices)
    {
        Vertices = vertices;
        if (Normals.Length != vertices.Length) Normals = new Vector3[vertices.Length];
        MarkVerticesChanged();
        TopologyVersion++;
    }

    public void SetSubMeshCount(int count)
    {
        while (_submeshes.Count < count) _submeshes.Add(Array.Empty<int>());
        while (_submeshes.Count > count) _submeshes.RemoveAt(_submeshes.Count - 1);
        TopologyChanged();
    }

    public void SetTriangles(int[] triangles, int submesh = 0)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle list length must be a multiple of 3.");
        foreach (var i in triangles)
            if ((uint)i >= (uint)Vertices.Length) throw new ArgumentException($"Triangle index {i} is outside the {Vertices.Length} vertices.");
        if (submesh >= _submeshes.Count) SetSubMeshCount(submesh + 1);
        _submeshes[submesh] = triangles;
        TopologyChanged();
    }

    public int[] GetTriangles(int submesh) => _submeshes[submesh];

    /// <summary>Every submesh's triangles, concatenated in submesh order.</summary>
    public int[] Triangles => _allTriangles ??= _submeshes.SelectMany(t => t).ToArray();

    public void MarkVerticesChanged() => Version++;

    private void TopologyChanged()
    {
        _allTriangles = null;
        Version++;
        TopologyVersion++;
    }

    /// <summary>Area-weighted smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length != Vertices.Length) Normals = new Vector3[Vertices.Length];
        Array.Clear(Normals);
        var v = Vertices;
        foreach (var tris in _submeshes)
        {
            for (int i = 0; i < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
                Normals[a] += n;
                Normals[b] += n;
                Normals[c] += n;
            }
        }
        for (int i = 0; i < Normals.Length; i++)
        {
            float len = Normals[i].Length();
            Normals[i] = len > 1e-12f ? Normals[i] / len : Vector3.UnitY;
        }
        Version++;
    }

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = Vertices[0], max = Vertices[0];
            foreach (var p in Vertices)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return (min, max);
        }
    }

    /// <summary>A deep copy, so one object can deform its mesh without touching others that share the original.</summary>
    public Mesh Clone()
    {
        var m = new Mesh
        {
            Name = Name,
            Vertices = (Vector3[])Vertices.Clone(),
            Normals = (Vector3[])Normals.Clone(),
            Colors = (Color[])Colors?.Clone(),
            UV = (Vector2[])UV?.Clone(),
        };
        foreach (var s in _submeshes) m._submeshes.Add((int[])s.Clone());
        m.Version = 1;
        m.TopologyVersion = 1;
        return m;
    }
}
