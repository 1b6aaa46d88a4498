using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A squishy shape generated on the surface of a box of integer grid points. The points are walked as
/// horizontal rings from the bottom layer to the top, then the inner points of the top and bottom caps;
/// quads between neighbours become triangles in three submeshes: faces looking along z, along x and along y.
/// Subclasses decide where each grid point lands and which colliders cover the result.
/// The mesh is built once, when the object is created, so a deformer starting later sees it.
/// </summary>
public abstract class SquishyGridShape : Component
{
    public Mesh mesh;
    public Vector3[] vertices;
    public Vector3[] normals;
    /// <summary>Each vertex's integer grid coordinates (x, y, z, 0).</summary>
    public Color32[] cubeUV;

    protected abstract string MeshName { get; }
    protected abstract int GridX { get; }
    protected abstract int GridY { get; }
    protected abstract int GridZ { get; }

    /// <summary>Places vertex i for grid point (x, y, z) and stores its normal and grid colour.</summary>
    protected abstract void SetVertex(int i, int x, int y, int z);

    protected abstract void CreateColliders();

    protected override void Awake() => Generate();

    private void Generate()
    {
        mesh = new Mesh { Name = MeshName };
        (GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>()).Mesh = mesh;
        CreateVertices();
        CreateTriangles();
        CreateColliders();
    }

    /// <summary>Vertex count of the grid surface: corners, edge points and face points.</summary>
    public static int VertexCount(int x, int y, int z) =>
        4 * (x + y + z) - 4 + 2 * ((y - 1) * (z - 1) + (x - 1) * (y + z - 2));

    private void CreateVertices()
    {
        int sx = GridX, sy = GridY, sz = GridZ;
        int n = VertexCount(sx, sy, sz);
        vertices = new Vector3[n];
        normals = new Vector3[n];
        cubeUV = new Color32[n];

        int v = 0;
        for (int y = 0; y <= sy; y++)
        {
            for (int x = 0; x <= sx; x++) SetVertex(v++, x, y, 0);
            for (int z = 1; z <= sz; z++) SetVertex(v++, sx, y, z);
            for (int x = sx - 1; x >= 0; x--) SetVertex(v++, x, y, sz);
            for (int z = sz - 1; z > 0; z--) SetVertex(v++, 0, y, z);
        }
        for (int z = 1; z < sz; z++)
            for (int x = 1; x < sx; x++) SetVertex(v++, x, sy, z);
        for (int z = 1; z < sz; z++)
            for (int x = 1; x < sx; x++) SetVertex(v++, x, 0, z);

        // The mesh takes copies: the component keeps its own arrays as generated.
        mesh.SetVertices((Vector3[])vertices.Clone());
        mesh.Normals = (Vector3[])normals.Clone();
    }

    private void CreateTriangles()
    {
        int sx = GridX, sy = GridY, sz = GridZ;
        var trianglesZ = new int[sx * sy * 12];
        var trianglesX = new int[sy * sz * 12];
        var trianglesY = new int[sx * sz * 12];
        int ring = 2 * (sx + sz);
        int tZ = 0, tX = 0, tY = 0, v = 0;

        for (int y = 0; y < sy; y++)
        {
            for (int q = 0; q < sx; q++, v++) tZ = SetQuad(trianglesZ, tZ, v, v + 1, v + ring, v + ring + 1);
            for (int q = 0; q < sz; q++, v++) tX = SetQuad(trianglesX, tX, v, v + 1, v + ring, v + ring + 1);
            for (int q = 0; q < sx; q++, v++) tZ = SetQuad(trianglesZ, tZ, v, v + 1, v + ring, v + ring + 1);
            for (int q = 0; q < sz - 1; q++, v++) tX = SetQuad(trianglesX, tX, v, v + 1, v + ring, v + ring + 1);
            tX = SetQuad(trianglesX, tX, v, v - ring + 1, v + ring, v + 1);
            v++;
        }

        tY = CreateTopFace(trianglesY, tY, ring);
        CreateBottomFace(trianglesY, tY, ring);

        mesh.SetSubMeshCount(3);
        mesh.SetTriangles(trianglesZ, 0);
        mesh.SetTriangles(trianglesX, 1);
        mesh.SetTriangles(trianglesY, 2);
    }

    private int CreateTopFace(int[] triangles, int t, int ring)
    {
        int sx = GridX, sy = GridY, sz = GridZ;
        int v = ring * sy;
        for (int x = 0; x < sx - 1; x++, v++) t = SetQuad(triangles, t, v, v + 1, v + ring - 1, v + ring);
        t = SetQuad(triangles, t, v, v + 1, v + ring - 1, v + 2);

        int west = ring * (sy + 1) - 1, inside = west + 1, east = v + 2;
        for (int z = 1; z < sz - 1; z++, west--, inside++, east++)
        {
            t = SetQuad(triangles, t, west, inside, west - 1, inside + sx - 1);
            for (int x = 1; x < sx - 1; x++, inside++) t = SetQuad(triangles, t, inside, inside + 1, inside + sx - 1, inside + sx);
            t = SetQuad(triangles, t, inside, east, inside + sx - 1, east + 1);
        }

        int north = west - 2;
        t = SetQuad(triangles, t, west, inside, north + 1, north);
        for (int x = 1; x < sx - 1; x++, north--, inside++) t = SetQuad(triangles, t, inside, inside + 1, north, north - 1);
        return SetQuad(triangles, t, inside, north - 2, north, north - 1);
    }

    private int CreateBottomFace(int[] triangles, int t, int ring)
    {
        int sx = GridX, sz = GridZ;
        int v = 1;
        int inside = vertices.Length - (sx - 1) * (sz - 1);
        t = SetQuad(triangles, t, ring - 1, inside, 0, 1);
        for (int x = 1; x < sx - 1; x++, v++, inside++) t = SetQuad(triangles, t, inside, inside + 1, v, v + 1);
        t = SetQuad(triangles, t, inside, v + 2, v, v + 1);

        int west = ring - 2;
        inside -= sx - 2;
        int east = v + 2;
        for (int z = 1; z < sz - 1; z++, west--, inside++, east++)
        {
            t = SetQuad(triangles, t, west, inside + sx - 1, west + 1, inside);
            for (int x = 1; x < sx - 1; x++, inside++) t = SetQuad(triangles, t, inside + sx - 1, inside + sx, inside, inside + 1);
            t = SetQuad(triangles, t, inside + sx - 1, east + 1, inside, east);
        }

        int north = west - 1;
        t = SetQuad(triangles, t, north + 1, north, north + 2, inside);
        for (int x = 1; x < sx - 1; x++, north--, inside++) t = SetQuad(triangles, t, north, north - 1, inside, inside + 1);
        return SetQuad(triangles, t, north, north - 1, inside, north - 2);
    }

    /// <summary>Writes the quad's two triangles (v00, v01, v10) and (v10, v01, v11) at i; returns the next write position.</summary>
    private static int SetQuad(int[] triangles, int i, int v00, int v10, int v01, int v11)
    {
        triangles[i] = v00;
        triangles[i + 1] = triangles[i + 4] = v01;
        triangles[i + 2] = triangles[i + 3] = v10;
        triangles[i + 5] = v11;
        return i + 6;
    }

    protected static Color32 GridColor(int x, int y, int z) => new((byte)x, (byte)y, (byte)z, 0);
}
