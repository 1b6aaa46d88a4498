using System.Numerics;
using Calmbox.Engine;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Calmbox.Desktop;

/// <summary>
/// One mesh renderer's copy of its mesh on the GPU. Each submesh gets its own copy of the vertices it
/// uses, so one vertex colour buffer can carry every submesh's colour and its lighting. Positions and
/// colours are rewritten in place when the mesh, its transform, the camera or the colours change;
/// a change of triangles builds everything again. Triangles are wound the other way on the way in:
/// the engine's front faces turn clockwise on screen, GL's counter-clockwise.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private RlMesh _mesh;
    private int[] _source = Array.Empty<int>();  // engine vertex behind each GPU vertex
    private int[] _submesh = Array.Empty<int>(); // submesh of each GPU vertex
    private Mesh _built;
    private int _topology = -1, _version = -1, _transformVersion = -1, _cameraVersion = -1, _colourHash;

    public int LastDrawnFrame;

    public RlMesh Mesh => _mesh;

    /// <summary>Brings the GPU copy up to date for this frame.</summary>
    public void Refresh(Mesh mesh, MeshRenderer renderer, in ViewBasis view, int cameraVersion)
    {
        bool rebuilt = false;
        if (mesh != _built || mesh.TopologyVersion != _topology)
        {
            Build(mesh);
            rebuilt = true;
        }
        int colours = ColourHash(renderer);
        int transform = renderer.Transform.Version;
        if (!rebuilt && mesh.Version == _version && transform == _transformVersion && colours == _colourHash
            && (cameraVersion == _cameraVersion || !renderer.Lit)) return;

        Fill(mesh, renderer, view);
        UpdateMeshBuffer(_mesh, 0, _mesh.VerticesAs<Vector3>(), 0);
        UpdateMeshBuffer(_mesh, 3, _mesh.ColorsAs<RlColor>(), 0);
        _version = mesh.Version;
        _transformVersion = transform;
        _cameraVersion = cameraVersion;
        _colourHash = colours;
    }

    private void Build(Mesh mesh)
    {
        Release();
        var source = new List<int>();
        var submeshOf = new List<int>();
        var indices = new List<int>();
        var remap = new int[mesh.VertexCount];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            Array.Fill(remap, -1);
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                // a, c, b: the reversed winding.
                indices.Add(Remap(tris[i]));
                indices.Add(Remap(tris[i + 2]));
                indices.Add(Remap(tris[i + 1]));
            }

            int Remap(int v)
            {
                if (remap[v] < 0)
                {
                    remap[v] = source.Count;
                    source.Add(v);
                    submeshOf.Add(s);
                }
                return remap[v];
            }
        }

        // 16-bit indices reach 65,535 vertices; beyond that every triangle corner gets its own vertex.
        bool indexed = source.Count <= ushort.MaxValue;
        if (!indexed)
        {
            var flatSource = new int[indices.Count];
            var flatSub = new int[indices.Count];
            for (int i = 0; i < indices.Count; i++)
            {
                flatSource[i] = source[indices[i]];
                flatSub[i] = submeshOf[indices[i]];
            }
            _source = flatSource;
            _submesh = flatSub;
        }
        else
        {
            _source = source.ToArray();
            _submesh = submeshOf.ToArray();
        }

        _mesh = new RlMesh(_source.Length, indices.Count / 3);
        _mesh.AllocVertices();
        _mesh.AllocColors();
        if (indexed)
        {
            _mesh.AllocIndices();
            var gpuIndices = _mesh.IndicesAs<ushort>();
            for (int i = 0; i < indices.Count; i++) gpuIndices[i] = (ushort)indices[i];
        }
        UploadMesh(ref _mesh, true);
        _built = mesh;
        _topology = mesh.TopologyVersion;
        _version = -1;
    }

    private void Fill(Mesh mesh, MeshRenderer renderer, in ViewBasis view)
    {
        var positions = _mesh.VerticesAs<Vector3>();
        var colours = _mesh.ColorsAs<RlColor>();
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var lighting = new MeshLighting(view, renderer.Gloss);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var vertexColours = mesh.Colors;
        bool hasNormals = normals.Length == vertices.Length;
        bool hasColours = vertexColours != null && vertexColours.Length == vertices.Length;
        var emission = renderer.Emission;
        bool emits = emission.R > 0f || emission.G > 0f || emission.B > 0f;

        for (int i = 0; i < _source.Length; i++)
        {
            int v = _source[i];
            positions[i] = vertices[v];
            var colour = renderer.ColorOf(_submesh[i]);
            if (hasColours) colour *= vertexColours[v];
            if (renderer.Lit)
            {
                var world = Vector3.Transform(vertices[v], toWorld);
                var toEye = view.ToEye(world);
                var n = hasNormals ? Vector3.TransformNormal(normals[v], normalMatrix) : Vector3.Zero;
                float len = n.Length();
                // Normals never computed: treat the point as facing the viewer.
                n = len > 1e-8f ? n / len : toEye;
                colour = lighting.Shade(colour, n, toEye);
            }
            if (emits) colour = new Color(MathF.Min(colour.R + emission.R, 1f), MathF.Min(colour.G + emission.G, 1f), MathF.Min(colour.B + emission.B, 1f), colour.A);
            colours[i] = colour.ToRaylib();
        }
    }

    private static int ColourHash(MeshRenderer r)
    {
        var h = new HashCode();
        h.Add(r.Lit);
        h.Add(r.Gloss);
        h.Add(r.Emission);
        if (r.SubmeshColors != null)
            foreach (var c in r.SubmeshColors) h.Add(c);
        return h.ToHashCode();
    }

    private void Release()
    {
        if (_built != null) UnloadMesh(_mesh);
        _built = null;
        _mesh = default;
    }

    public void Dispose() => Release();
}
