/*
 * Bends a mesh by shifting each vertex along one axis, by an amount read from a curve at the
 * vertex's relative height. Start prepares a private mesh, the rest positions and the height
 * range, and CurveUP depends on all three. FixedUpdate then reapplies the curve on each physics
 * step unless isStatic is set, so changes to the curve, axis or multiplier show up while running.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

public enum DeformAxis { X = 0, Y = 1, Z = 2 }

/// <summary>
/// Offsets its mesh's vertices along one axis by a curve of their height (a lily pad's rim curling up).
/// Every application starts from the rest vertices, so repeating it never accumulates.
/// </summary>
public sealed class CurveShapeDeformer : Component
{
    public DeformAxis DeformAxis = DeformAxis.Y;
    public AnimationCurve Refinecurve;
    public float Multiplier = 1f;
    public bool RecalculateNormals;
    public bool isStatic;
    public Mesh deformingMesh;
    public Vector3[] originalVertices;
    public Vector3[] displacedVertices;
    public float smallestY;
    public float largestY;

    protected override void Start()
    {
        if (Refinecurve == null || Refinecurve.Length == 0)
            Refinecurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0.5f));
        var filter = GetComponent<MeshFilter>();
        if (filter?.Mesh == null) return;
        // The filter is given its own copy, so other objects using the same mesh keep their shape.
        deformingMesh = filter.Mesh = filter.Mesh.Clone();
        originalVertices = (Vector3[])deformingMesh.Vertices.Clone();
        displacedVertices = (Vector3[])deformingMesh.Vertices.Clone();
        foreach (var v in originalVertices)
        {
            smallestY = MathF.Min(smallestY, v.Y);
            largestY = MathF.Max(largestY, v.Y);
        }
        deformingMesh.SetVertices(displacedVertices);
        CurveUP();
    }

    protected override void FixedUpdate()
    {
        if (!isStatic && deformingMesh != null) CurveUP();
    }

    /// <summary>Applies the curve to the mesh once.</summary>
    public void CurveUP()
    {
        if (deformingMesh == null) return;
        float span = largestY - smallestY;
        for (int i = 0; i < originalVertices.Length; i++)
        {
            var v = originalVertices[i];
            // With heights from 0 to 2, the fallback curve and a Multiplier of 1, a vertex at
            // height 2 evaluates at 1 and moves by 0.5.
            float e = Refinecurve.Evaluate((v.Y - smallestY) / span) * Multiplier;
            switch (DeformAxis)
            {
                case DeformAxis.X: v.X += e; break;
                case DeformAxis.Z: v.Z += e; break;
                default: v.Y += e; break;
            }
            displacedVertices[i] = v;
        }
        deformingMesh.MarkVerticesChanged();
        if (RecalculateNormals) deformingMesh.RecalculateNormals();
    }
}
