using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The pump's pressure needle: it swings from the left stop to the red mark as the balloon fills, and drops back when a fresh one comes.</summary>
public sealed class PumpGauge : Component
{
    public const float EmptyAngle = 70f, FullAngle = -72f;

    public BalloonScene Pump;

    private float _angle = EmptyAngle;

    protected override void Update()
    {
        if (Pump == null) return;
        float fullness = Math.Clamp((Pump.BalloonScale - BalloonScene.FreshScale) / (1f - BalloonScene.FreshScale), 0f, 1f);
        float target = EmptyAngle + (FullAngle - EmptyAngle) * fullness;
        // Eases toward its reading, as a real needle does.
        _angle += (target - _angle) * Math.Min(1f, Time.DeltaTime * 6f);
        Transform.LocalRotation = Rotations.Z(_angle);
    }
}
