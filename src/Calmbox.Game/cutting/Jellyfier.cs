using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes its mesh soft: every vertex hangs on a damped spring to its rest place, so a press dents it and
/// it wobbles back. Presses come from <see cref="Raycaster"/>, or from a collision while <see cref="controllable"/>.
/// </summary>
public sealed class Jellyfier : Component, ICollisionEnter
{
    public float bounceSpeed = 60f;
    public float stiffness = 4f;
    public bool controllable;
    public MeshFilter filter;
    public Mesh mesh;
    public JellyVertex[] jellyVertices = Array.Empty<JellyVertex>();
    public Vector3[] currentMeshVertices = Array.Empty<Vector3>();
    public Camera mainCamera;
    public float initialZ;

    protected override void Awake()
    {
        initialZ = Transform.Position.Z;
        filter = GetComponent<MeshFilter>();
        if (filter?.Mesh == null) return;
        mesh = filter.Mesh = filter.Mesh.Clone();
        var vertices = mesh.Vertices;
        jellyVertices = new JellyVertex[vertices.Length];
        currentMeshVertices = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            jellyVertices[i] = new JellyVertex(i, vertices[i]);
            currentMeshVertices[i] = vertices[i];
        }
        mesh.SetVertices(currentMeshVertices);
    }

    protected override void Update()
    {
        if (mesh == null) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < jellyVertices.Length; i++)
        {
            jellyVertices[i].Shake(bounceSpeed, stiffness, dt);
            currentMeshVertices[i] = jellyVertices[i].currentVertexPosition;
        }
        mesh.RecalculateNormals();
    }

    /// <summary>Presses the jelly at a world point with the given press settings.</summary>
    public void ApplyPressureToPoint(Vector3 point, float pressure, float targetElevation, float follow, float maxFollow, float aoe, float sum)
    {
        var local = Transform.InverseTransformPoint(point);
        float dt = Time.DeltaTime;
        foreach (var vertex in jellyVertices)
            vertex.ApplyPressureToPoint(local, pressure, targetElevation, follow, maxFollow, aoe, sum, dt);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (controllable) ApplyPressureToPoint(collision.Point, 5f, 0.05f, 0f, 0f, 1f, 0.005f);
    }
}
