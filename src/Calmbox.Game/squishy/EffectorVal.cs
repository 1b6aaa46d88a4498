using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The settings an effector carries; the deformers read them afresh on every physics step.</summary>
public sealed class EffectorVal : Component
{
    public float EffectorDistance = 3f;
    public float EffectorRecoverySpeed = 10f;
    public bool Inverted;
    public AnimationCurve FallOffCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
}
