using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>The tiny per-object behaviour of the sprite benchmarks: drifts around a small circle.</summary>
public sealed class Drifter : Component
{
    public float Phase;
    private Vector3 _centre;

    protected internal override void Start() => _centre = Transform.LocalPosition;

    protected internal override void Update()
    {
        float a = Time.Time * 1.3f + Phase;
        Transform.LocalPosition = _centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.2f;
    }
}
