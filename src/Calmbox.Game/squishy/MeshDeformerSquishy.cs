using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes its object's mesh soft: every vertex is an independent damped spring tied to its rest position,
/// pushed away from points handed to <see cref="AddDeformingForce"/>. Distances, pushes and velocities are
/// in world units, so a scaled shape dents by the same depth (the shape is taken as uniformly scaled by x).
/// The object gets its own copy of its mesh when the deformer starts, so shapes sharing a mesh stay apart.
/// A dent also shades itself: vertices pushed in are darkened through the mesh's vertex colours, easing in
/// with depth to the deepest at the bottom, so a press reads on screen even where the light falls flat on it.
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

    /// <summary>World depth of a dent at which its floor is shaded fully: several grid cells, for a smooth shade.</summary>
    public const float FullShadeDepth = 0.2f;
    /// <summary>How much darker a dent's floor is (0..1).</summary>
    public const float FloorShade = 0.42f;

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
        var colours = deformingMesh.Colors;
        for (int i = 0; i < colours.Length; i++)
        {
            float depth = Vector3.Dot(originalVertices[i] - displacedVertices[i], originalNormals[i]) * uniformScale;
            // Eased in and out over a depth of several grid cells, so neighbouring corners of the coarse grid
            // differ little and the dent darkens smoothly towards its floor instead of in blotches.
            float t = Math.Clamp(depth / FullShadeDepth, 0f, 1f);
            float shade = 1f - FloorShade * t * t * (3f - 2f * t);
            colours[i] = new Color(shade, shade, shade, 1f);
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
        var sound = Scene.Find(SoundObject)?.GetComponent<AudioSource>();
        if (sound != null && !sound.IsPlaying) sound.Play();
    }
}
