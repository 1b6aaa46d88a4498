using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Cuts a mesh by a plane into two closed hulls. Each hull keeps the source's submeshes (with their triangles
/// clipped to its side) and gets one more submesh, the cross-section cap, so it can be drawn in a colour of its
/// own. The cap joins the cut's edge points in order around their centre, which closes the hull exactly for
/// convex solids (bars, cubes, balls: what gets diced here). Triangles are flat-shaded with their own corners.
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// Slices <paramref name="mesh"/> (in its own space) by the plane through <paramref name="point"/> with
    /// <paramref name="normal"/>. Returns false, with both hulls null, when the plane misses the mesh (every
    /// vertex on one side). <paramref name="upper"/> lies on the side the normal points to.
    /// </summary>
    public static bool Slice(Mesh mesh, Vector3 point, Vector3 normal, out Mesh upper, out Mesh lower)
    {
        upper = lower = null;
        if (mesh == null || mesh.VertexCount == 0 || normal.LengthSquared() < 1e-12f) return false;
        normal = Vector3.Normalize(normal);
        var v = mesh.Vertices;
        float d = Vector3.Dot(normal, point);
        const float eps = 1e-5f;
        bool above = false, below = false;
        foreach (var p in v)
        {
            float s = Vector3.Dot(normal, p) - d;
            above |= s > eps;
            below |= s < -eps;
        }
        if (!above || !below) return false;

        var up = new HullBuilder(mesh.SubMeshCount);
        var down = new HullBuilder(mesh.SubMeshCount);
        var cut = new List<Vector3>();
        Span<Vector3> corner = stackalloc Vector3[3];
        Span<float> side = stackalloc float[3];
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetTriangles(sub);
            for (int i = 0; i < tris.Length; i += 3)
            {
                for (int k = 0; k < 3; k++)
                {
                    corner[k] = v[tris[i + k]];
                    float s = Vector3.Dot(normal, corner[k]) - d;
                    side[k] = MathF.Abs(s) <= eps ? 0f : s;
                }
                ClipTriangle(corner, side, sub, up, down, cut);
            }
        }
        if (cut.Count < 3) return false;
        var ring = OrderedRing(cut, normal);
        // The cap winds the way the mesh's own faces do (either convention), so it is drawn from outside.
        float wind = Volume(mesh) < 0f ? -1f : 1f;
        up.AddCap(ring, -normal * wind);
        down.AddCap(ring, normal * wind);
        upper = up.ToMesh(mesh.Name + " upper");
        lower = down.ToMesh(mesh.Name + " lower");
        return true;
    }

    /// <summary>
    /// Slices a scene object's mesh by a world plane into two new objects beside it, each with the cut mesh,
    /// the source's colours plus <paramref name="crossSection"/> for the cut face, a box collider fitted to its
    /// mesh and a kinematic body of its own. Returns (null, null) when the plane misses.
    /// </summary>
    public static (GameObject Upper, GameObject Lower) SliceObject(GameObject source, Vector3 worldPoint, Vector3 worldNormal, Color crossSection)
    {
        var filter = source.GetComponent<MeshFilter>();
        if (filter?.Mesh == null) return (null, null);
        var t = source.Transform;
        var localPoint = t.InverseTransformPoint(worldPoint);
        // A normal goes to local space by the inverse transpose; for rotation and scale that is this.
        var localNormal = Vector3.TransformNormal(worldNormal, Matrix4x4.Transpose(t.LocalToWorldMatrix));
        if (!Slice(filter.Mesh, localPoint, localNormal, out var upper, out var lower)) return (null, null);
        return (Hull(source, upper, "Upper", crossSection), Hull(source, lower, "Lower", crossSection));
    }

    /// <summary>The enclosed volume of a closed mesh, by the divergence theorem (positive for outward-facing triangles).</summary>
    public static float Volume(Mesh mesh)
    {
        float sum = 0f;
        var v = mesh.Vertices;
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetTriangles(sub);
            for (int i = 0; i < tris.Length; i += 3)
                sum += Vector3.Dot(v[tris[i]], Vector3.Cross(v[tris[i + 1]], v[tris[i + 2]]));
        }
        return sum / 6f;
    }

    private static GameObject Hull(GameObject source, Mesh mesh, string suffix, Color crossSection)
    {
        var t = source.Transform;
        var hull = source.Scene.Create(source.Name + " " + suffix);
        hull.Layer = source.Layer;
        hull.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        hull.Transform.LocalScale = t.LossyScale;
        hull.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = hull.AddComponent<MeshRenderer>();
        if (source.GetComponent<MeshRenderer>() is { } look)
        {
            var colours = new Color[mesh.SubMeshCount];
            for (int i = 0; i < colours.Length - 1; i++) colours[i] = look.ColorOf(i);
            colours[^1] = crossSection;
            (renderer.SubmeshColors, renderer.Gloss, renderer.Lit, renderer.CastShadow) = (colours, look.Gloss, look.Lit, look.CastShadow);
        }
        var (min, max) = mesh.Bounds;
        var box = hull.AddComponent<BoxCollider>();
        box.Center = (min + max) / 2f;
        box.Size = Vector3.Max(max - min, new Vector3(1e-3f));
        hull.AddComponent<Rigidbody>().IsKinematic = true;
        return hull;
    }

    private static void ClipTriangle(Span<Vector3> p, Span<float> s, int sub, HullBuilder up, HullBuilder down, List<Vector3> cut)
    {
        bool anyUp = s[0] > 0 || s[1] > 0 || s[2] > 0;
        bool anyDown = s[0] < 0 || s[1] < 0 || s[2] < 0;
        if (!anyDown) { up.Add(sub, p[0], p[1], p[2]); CollectOnPlane(p, s, cut); return; }
        if (!anyUp) { down.Add(sub, p[0], p[1], p[2]); CollectOnPlane(p, s, cut); return; }

        // Walk the polygon's edges, sending each corner to its side and splitting edges that cross.
        Span<Vector3> upPoly = stackalloc Vector3[4];
        Span<Vector3> downPoly = stackalloc Vector3[4];
        int nu = 0, nd = 0;
        for (int k = 0; k < 3; k++)
        {
            int n = (k + 1) % 3;
            if (s[k] >= 0) upPoly[nu++] = p[k];
            if (s[k] <= 0) downPoly[nd++] = p[k];
            if (s[k] == 0) cut.Add(p[k]);
            if ((s[k] > 0 && s[n] < 0) || (s[k] < 0 && s[n] > 0))
            {
                var x = Vector3.Lerp(p[k], p[n], s[k] / (s[k] - s[n]));
                upPoly[nu++] = x;
                downPoly[nd++] = x;
                cut.Add(x);
            }
        }
        for (int k = 1; k + 1 < nu; k++) up.Add(sub, upPoly[0], upPoly[k], upPoly[k + 1]);
        for (int k = 1; k + 1 < nd; k++) down.Add(sub, downPoly[0], downPoly[k], downPoly[k + 1]);
    }

    private static void CollectOnPlane(Span<Vector3> p, Span<float> s, List<Vector3> cut)
    {
        for (int k = 0; k < 3; k++)
            if (s[k] == 0) cut.Add(p[k]);
    }

    /// <summary>The cut points without repeats, in order around their centre, as seen along the normal.</summary>
    private static List<Vector3> OrderedRing(List<Vector3> points, Vector3 normal)
    {
        var unique = new List<Vector3>();
        foreach (var p in points)
        {
            bool seen = false;
            foreach (var q in unique)
                if (Vector3.DistanceSquared(p, q) < 1e-10f) { seen = true; break; }
            if (!seen) unique.Add(p);
        }
        var centre = Vector3.Zero;
        foreach (var p in unique) centre += p;
        centre /= unique.Count;
        var axisU = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var axisV = Vector3.Cross(normal, axisU);
        unique.Sort((a, b) => Angle(a).CompareTo(Angle(b)));
        return unique;

        float Angle(Vector3 p)
        {
            var r = p - centre;
            return MathF.Atan2(Vector3.Dot(r, axisV), Vector3.Dot(r, axisU));
        }
    }

    /// <summary>Gathers one hull's flat-shaded triangles by submesh, plus the cap as the last submesh.</summary>
    private sealed class HullBuilder(int submeshes)
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<int>[] _triangles = Enumerable.Range(0, submeshes + 1).Select(_ => new List<int>()).ToArray();

        public void Add(int sub, Vector3 a, Vector3 b, Vector3 c)
        {
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-14f) return; // slivers from corners on the plane
            var list = _triangles[sub];
            list.Add(_vertices.Count); _vertices.Add(a);
            list.Add(_vertices.Count); _vertices.Add(b);
            list.Add(_vertices.Count); _vertices.Add(c);
        }

        /// <summary>Fans the ring into triangles facing <paramref name="outward"/>.</summary>
        public void AddCap(List<Vector3> ring, Vector3 outward)
        {
            var centre = Vector3.Zero;
            foreach (var p in ring) centre += p;
            centre /= ring.Count;
            for (int i = 0; i < ring.Count; i++)
            {
                var a = ring[i];
                var b = ring[(i + 1) % ring.Count];
                if (Vector3.Dot(Vector3.Cross(a - centre, b - centre), outward) >= 0f) Add(_triangles.Length - 1, centre, a, b);
                else Add(_triangles.Length - 1, centre, b, a);
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.SetVertices(_vertices.ToArray());
            mesh.SetSubMeshCount(_triangles.Length);
            for (int i = 0; i < _triangles.Length; i++) mesh.SetTriangles(_triangles[i].ToArray(), i);
            mesh.RecalculateNormals();
            return mesh;
        }
    }
}
