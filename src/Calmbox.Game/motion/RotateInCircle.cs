using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Turns its object about its own z axis at 50 degrees per second.</summary>
public sealed class RotateInCircle : Component
{
    public const float DegreesPerSecond = 50f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerSecond * Time.DeltaTime));
}
