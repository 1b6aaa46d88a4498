using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A swell that runs down a pod's seeds every few seconds, so a pod left alone still looks plump and fresh.</summary>
public sealed class SeedRipple : Component
{
    public const float Period = 3.2f, Swell = 0.07f;
    private const float SeedDelay = 0.07f, SwellSeconds = 0.35f;
    private float _time;

    protected override void Start() => _time = Transform.Position.X * 0.4f; // the two pods out of step

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float cycle = _time % Period;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var seed = Transform.GetChild(i);
            if (seed.GameObject.GetComponent<BoxCollider>() == null) continue; // popped: it slides away as it is
            float t = (cycle - i * SeedDelay) / SwellSeconds;
            float k = t > 0f && t < 1f ? MathF.Sin(t * MathF.PI) : 0f;
            seed.LocalScale = new Vector3(1f + Swell * k, 1f + Swell * k, 1f);
        }
    }
}
