using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Morphs its object's mesh toward the shape of another object's mesh by <see cref="Weight"/>: 0 keeps its own
/// shape, 1 gives the target's, values outside extrapolate. Every frame, or once at start when static.
/// Vertices pair by index, so the target needs at least as many, in the same order.
/// </summary>
public sealed class SimpleBlendShape : Component
{
    public bool isStatic;
    public GameObject targetMeshObject;
    public float Weight;

    public Mesh deformingMesh;
    public Mesh targetsMesh;
    public float new_x, new_y, new_z, newnorx, newnory, newnorz, distx, disty, distz, norx, nory, norz;
    public Vector3[] originalVertices, displacedVertices, originalnormals, diplacednormals, targetVetricies, targetNormals;
    public Vector3 newvertPos, newnorms;

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter?.Mesh == null) return;
        // A private copy, so other objects sharing the mesh keep their shape.
        deformingMesh = filter.Mesh = filter.Mesh.Clone();
        originalVertices = (Vector3[])deformingMesh.Vertices.Clone();
        originalnormals = (Vector3[])deformingMesh.Normals.Clone();
        displacedVertices = (Vector3[])originalVertices.Clone();
        diplacednormals = new Vector3[originalnormals.Length];
        targetsMesh = targetMeshObject?.GetComponent<MeshFilter>()?.Mesh;
        if (targetsMesh == null) return;
        targetVetricies = (Vector3[])targetsMesh.Vertices.Clone();
        targetNormals = (Vector3[])targetsMesh.Normals.Clone();
        if (isStatic) blendshapes();
    }

    protected override void Update()
    {
        if (!isStatic) blendshapes();
    }

    public void blendshapes()
    {
        if (deformingMesh == null || targetVetricies == null) return;
        int count = Math.Min(originalVertices.Length, targetVetricies.Length);
        for (int i = 0; i < count; i++)
        {
            var offset = (targetVetricies[i] - originalVertices[i]) * Weight;
            (distx, disty, distz) = (offset.X, offset.Y, offset.Z);
            newvertPos = originalVertices[i] + offset;
            (new_x, new_y, new_z) = (newvertPos.X, newvertPos.Y, newvertPos.Z);
            displacedVertices[i] = newvertPos;
            if (i < targetNormals.Length && i < originalnormals.Length)
            {
                newnorms = targetNormals[i] * Weight;
                (norx, nory, norz) = (newnorms.X, newnorms.Y, newnorms.Z);
                diplacednormals[i] = newnorms + originalnormals[i] * (1f - Weight);
                (newnorx, newnory, newnorz) = (diplacednormals[i].X, diplacednormals[i].Y, diplacednormals[i].Z);
            }
        }
        deformingMesh.Vertices = displacedVertices;
        deformingMesh.Normals = diplacednormals;
        deformingMesh.MarkVerticesChanged();
    }
}
