using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shifts each direct child by its rest distance from the effector: filings jumping toward a magnet.</summary>
public sealed class ObjectTransformEffectorDeformer : EffectorDeformer
{
    public float TranslateX;
    public float TranslateY = 1f;
    public float TranslateZ;

    protected override Vector3 Deformed(int i, float c) =>
        new(OriginalX[i] + TranslateX * c, OriginalY[i] + TranslateY * c, OriginalZ[i] + TranslateZ * c);

    protected override Vector3 Rest(int i) => originalPositions[i];

    protected override Vector3 Current(Transform child) => child.Position;

    protected override void SetCurrent(Transform child, Vector3 value) => child.Position = value;
}
