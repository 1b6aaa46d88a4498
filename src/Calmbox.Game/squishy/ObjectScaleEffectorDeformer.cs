/*
 * Supplies the scale side of an effector deformer: it records each child's local scale per axis,
 * then computes new scales from that record and a factor c, so results do not compound.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Rescales each direct child by its rest distance from the effector: grass cut short, pins standing up.</summary>
public sealed class ObjectScaleEffectorDeformer : EffectorDeformer
{
    public float ScaleX;
    public float ScaleY = 1f;
    public float ScaleZ;
    public float[] oriScaleX, oriScaleY, oriScaleZ;
    public bool UseAsMultiplier;

    /// <summary>
    /// Needs originalObjects to hold at least count entries already; Deformed and Rest use the same
    /// indices.
    /// </summary>
    protected override void TakeRest(int count)
    {
        oriScaleX = new float[count];
        oriScaleY = new float[count];
        oriScaleZ = new float[count];
        for (int i = 0; i < count; i++)
            (oriScaleX[i], oriScaleY[i], oriScaleZ[i]) = (originalObjects[i].LocalScale.X, originalObjects[i].LocalScale.Y, originalObjects[i].LocalScale.Z);
    }

    /// <summary>
    /// With rest Y 2, ScaleY 1 and c 0.5, multiplying gives 1 and adding gives 2.5. At c 0,
    /// multiplying collapses the scale to zero, while adding leaves it at rest.
    /// </summary>
    protected override Vector3 Deformed(int i, float c) => UseAsMultiplier
        ? new Vector3(oriScaleX[i] * ScaleX * c, oriScaleY[i] * ScaleY * c, oriScaleZ[i] * ScaleZ * c)
        : new Vector3(oriScaleX[i] + ScaleX * c, oriScaleY[i] + ScaleY * c, oriScaleZ[i] + ScaleZ * c);

    protected override Vector3 Rest(int i) => new(oriScaleX[i], oriScaleY[i], oriScaleZ[i]);

    protected override Vector3 Current(Transform child) => child.LocalScale;

    protected override void SetCurrent(Transform child, Vector3 value) => child.LocalScale = value;
}
