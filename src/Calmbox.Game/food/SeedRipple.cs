using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A gleam that runs down a pod's seeds every few seconds, so a pod left alone still looks fresh. It lights
/// the seeds' pictures rather than swelling them: a seed's scale is its collider's, and resizing that every frame costs.
/// </summary>
public sealed class SeedRipple : Component
{
    public const float Period = 3.2f, Rest = 0.93f;
    private const float SeedDelay = 0.07f, GleamSeconds = 0.35f;
    private float _time;

    protected override void Start() => _time = Transform.Position.X * 0.4f; // the two pods out of step

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float cycle = ((_time % Period) + Period) % Period;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var seed = Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>();
            if (seed == null) continue;
            float t = (cycle - i * SeedDelay) / GleamSeconds;
            float light = Rest + (1f - Rest) * (t > 0f && t < 1f ? MathF.Sin(t * MathF.PI) : 0f);
            seed.Color = new Color(light, light, light, seed.Color.A);
        }
    }
}
