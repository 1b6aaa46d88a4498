using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Turns its object slowly about z, for glows and rays behind a prize.</summary>
public sealed class RaySpin : Component
{
    public float degreesPerSecond = 25f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, 0f, degreesPerSecond * Time.DeltaTime));
}
