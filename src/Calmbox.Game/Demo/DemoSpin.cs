using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Turns its object about z and bobs it gently, so the demo shows sprites moving.</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond = 30f;
    public float BobHeight = 0.15f;

    private float _baseY;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.Rotate(new System.Numerics.Vector3(0, 0, DegreesPerSecond * Time.DeltaTime));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _baseY + BobHeight * MathF.Sin(Time.Time * 1.7f + p.X) };
    }
}
