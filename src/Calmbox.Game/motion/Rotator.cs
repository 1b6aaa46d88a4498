using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Spins its object about its own axes at <see cref="rotationSpeed"/> degrees per second.</summary>
public sealed class Rotator : Component
{
    public Vector3 rotationSpeed;

    protected override void Update() => Transform.Rotate(rotationSpeed * Time.DeltaTime);
}
