using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One turn of a wheel: how long it lasts, how far it turns (degrees, positive counter-clockwise) and its easing.</summary>
public sealed class RotationVariation
{
    public float time;
    public float z;
    public AnimationCurve curve;

    public RotationVariation() { }

    public RotationVariation(float time, float z, AnimationCurve curve)
    {
        this.time = time;
        this.z = z;
        this.curve = curve;
    }
}
