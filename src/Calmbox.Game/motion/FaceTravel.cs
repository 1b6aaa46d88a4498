using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Turns its object (a picture whose nose points up) smoothly toward the way it is moving; at rest it keeps its
/// heading, so a steered ship always points where it is going.
/// </summary>
public sealed class FaceTravel : Component
{
    /// <summary>How quickly the heading catches up (per second), and the slowest drift that still counts as travel.</summary>
    public float TurnRate = 8f, MinSpeed = 0.15f;

    private Vector3 _last;
    private float _heading;

    public float Heading => _heading;

    protected override void Start() => _last = Transform.Position;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        var moved = new Vector2(p.X - _last.X, p.Y - _last.Y);
        _last = p;
        if (dt <= 0f || moved.Length() < MinSpeed * dt) return;
        float target = MathF.Atan2(moved.Y, moved.X) * 180f / MathF.PI - 90f;
        float turn = ((target - _heading) % 360f + 540f) % 360f - 180f; // the short way round
        _heading += turn * MathF.Min(1f, TurnRate * dt);
        Transform.Rotation = Rotations.Z(_heading);
    }
}
