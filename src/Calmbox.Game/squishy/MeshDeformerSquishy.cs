using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes its object's mesh soft: every vertex is an independent damped spring tied to its rest position,
/// pushed away from points handed to <see cref="AddDeformingForce"/>. Distances, pushes and velocities are
/// in world units, so a scaled shape dents by the same depth (the shape is taken as uniformly scaled by x).
/// The object gets its own copy of its mesh when the deformer starts, so shapes sharing a mesh stay apart.
/// A dent also shades itself: vertices pushed in are darkened through the mesh's vertex colours, smoothly
/// deeper toward its floor, so a press reads on screen even where the light falls flat on it. The depth is
/// softened outward over each vertex's mesh neighbours first, so the dent's edge is a soft gradient rather than
/// the blotches the springs' small differences would paint.
/// </summary>
public sealed class MeshDeformerSquishy : Component, IPointerDownHandler
{
    public const string TotalKey = "Total";
    public const string SoundObject = "squishsound";

    /// <summary>Velocity change per second per world unit of displacement from rest.</summary>
    public float springForce = 20f;
    /// <summary>Damping rate in the per-frame velocity factor (0.5 - damping × Δt).</summary>
    public float damping = 5f;

    internal Mesh deformingMesh;
    internal Vector3[] originalVertices;
    internal Vector3[] displacedVertices;
    internal Vector3[] vertexVelocities;
    internal float uniformScale = 1f;
    internal Vector3[] originalNormals;

    /// <summary>World depth of a dent at which its floor is shaded fully.</summary>
    public const float FullShadeDepth = 0.1f;
    /// <summary>How much darker a dent's floor is (0..1).</summary>
    public const float FloorShade = 0.55f;
    /// <summary>Rounds of neighbour averaging applied to the dent depth before shading (the first few widen it, the rest blur it).</summary>
    public const int SoftenPasses = 4, WideningPasses = 2;

    // Each vertex's neighbours along the mesh's edges, packed: those of vertex i are
    // _neighbours[_neighbourStart[i] .. _neighbourStart[i + 1]).
    private int[] _neighbourStart, _neighbours;
    private float[] _depth, _softened;

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        deformingMesh = filter.Mesh.Clone();
        filter.Mesh = deformingMesh;
        originalVertices = (Vector3[])deformingMesh.Vertices.Clone();
        displacedVertices = new Vector3[originalVertices.Length];
        for (int i = 0; i < originalVertices.Length; i++) displacedVertices[i] = originalVertices[i];
        vertexVelocities = new Vector3[originalVertices.Length];
        if (deformingMesh.Normals.Length != originalVertices.Length) deformingMesh.RecalculateNormals();
        originalNormals = (Vector3[])deformingMesh.Normals.Clone();
        deformingMesh.Colors = new Color[originalVertices.Length];
        Array.Fill(deformingMesh.Colors, Color.White);
        BuildNeighbours();
        _depth = new float[originalVertices.Length];
        _softened = new float[originalVertices.Length];
    }

    private void BuildNeighbours()
    {
        int n = originalVertices.Length;
        var sets = new HashSet<int>[n];
        for (int i = 0; i < n; i++) sets[i] = new HashSet<int>();
        for (int sub = 0; sub < deformingMesh.SubMeshCount; sub++)
        {
            var tris = deformingMesh.GetTriangles(sub);
            for (int t = 0; t + 2 < tris.Length; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    int a = tris[t + k], b = tris[t + (k + 1) % 3];
                    sets[a].Add(b);
                    sets[b].Add(a);
                }
        }
        _neighbourStart = new int[n + 1];
        for (int i = 0; i < n; i++) _neighbourStart[i + 1] = _neighbourStart[i] + sets[i].Count;
        _neighbours = new int[_neighbourStart[n]];
        for (int i = 0; i < n; i++) sets[i].CopyTo(_neighbours, _neighbourStart[i]);
    }

    protected override void Update()
    {
        uniformScale = Transform.LocalScale.X;
        for (int i = 0; i < displacedVertices.Length; i++) UpdateVertex(i);
        Array.Copy(displacedVertices, deformingMesh.Vertices, displacedVertices.Length);
        ShadeDents();
        deformingMesh.MarkVerticesChanged();
        deformingMesh.RecalculateNormals();
    }

    private void UpdateVertex(int i)
    {
        float dt = Time.DeltaTime;
        var velocity = vertexVelocities[i];
        var displacement = (displacedVertices[i] - originalVertices[i]) * uniformScale;
        velocity -= displacement * springForce * dt;
        // 0.5 rather than 1: every frame also halves the velocity, which overdamps the foam into a slow rise.
        velocity *= 0.5f - damping * dt;
        vertexVelocities[i] = velocity;
        displacedVertices[i] += velocity * (dt / uniformScale);
    }

    private void ShadeDents()
    {
        for (int i = 0; i < _depth.Length; i++)
            _depth[i] = MathF.Max(0f, Vector3.Dot(originalVertices[i] - displacedVertices[i], originalNormals[i]) * uniformScale);
        for (int pass = 0; pass < SoftenPasses; pass++)
        {
            Soften(_depth, _softened, keepPeaks: pass < WideningPasses);
            (_depth, _softened) = (_softened, _depth);
        }
        var colours = deformingMesh.Colors;
        for (int i = 0; i < colours.Length; i++)
        {
            float t = Math.Clamp(_depth[i] / FullShadeDepth, 0f, 1f);
            float shade = 1f - FloorShade * t * t * (3f - 2f * t); // smoothstep: no edge where the dent begins
            colours[i] = new Color(shade, shade, shade, 1f);
        }
    }

    /// <summary>
    /// Each vertex's value averaged with its neighbours' (itself counted twice), into <paramref name="to"/>. With
    /// <paramref name="keepPeaks"/> never below its own, so a dent only a vertex wide widens rather than fades.
    /// </summary>
    private void Soften(float[] from, float[] to, bool keepPeaks)
    {
        for (int i = 0; i < from.Length; i++)
        {
            int start = _neighbourStart[i], end = _neighbourStart[i + 1];
            float sum = 2f * from[i];
            for (int k = start; k < end; k++) sum += from[_neighbours[k]];
            float mean = sum / (2 + end - start);
            to[i] = keepPeaks ? MathF.Max(from[i], mean) : mean;
        }
    }

    /// <summary>Pushes every vertex straight away from a world point, weakening with the square of the distance.</summary>
    public void AddDeformingForce(Vector3 point, float force)
    {
        if (displacedVertices == null) return;
        var local = Transform.InverseTransformPoint(point);
        for (int i = 0; i < displacedVertices.Length; i++) AddForceToVertex(i, local, force);
    }

    private void AddForceToVertex(int i, Vector3 point, float force)
    {
        var toVertex = (displacedVertices[i] - point) * uniformScale;
        float attenuated = force / (1f + toVertex.LengthSquared());
        float velocityChange = attenuated * Time.DeltaTime;
        float length = toVertex.Length();
        if (length > 0.00001f) vertexVelocities[i] += toVertex / length * velocityChange;
    }

    /// <summary>Adds one coin to the player's stored total.</summary>
    public void CoinsIncement() => Prefs.SetInt(TotalKey, MathUtil.SaturatingAdd(Prefs.GetInt(TotalKey, 0, 0, int.MaxValue), 1));

    public void OnPointerDown(PointerEventData eventData)
    {
        ToyHint.Done(Scene); // a squeeze is the toy's first success
        var sound = Scene.Find(SoundObject)?.GetComponent<AudioSource>();
        if (sound != null && !sound.IsPlaying) sound.Play();
    }
}
