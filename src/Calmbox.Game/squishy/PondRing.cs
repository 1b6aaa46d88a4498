using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A ring on the water: each copy of the template spreads from small to wide while it fades, then goes.
/// The template itself (the scene's "circle", far out of view) never spreads.
/// </summary>
public sealed class PondRing : Component
{
    public const float Seconds = 1.6f, StartSize = 0.15f, EndSize = 1.5f;

    private bool _copy;
    private float _age;
    private SpriteRenderer _sprite;
    private Color _colour;

    protected override void OnCloned() => _copy = true;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _colour = _sprite.Color;
        Spread();
    }

    protected override void Update()
    {
        if (!_copy) return;
        _age += Time.DeltaTime;
        Spread();
        if (_age >= Seconds) Destroy(GameObject);
    }

    private void Spread()
    {
        float t = MathF.Min(1f, _age / Seconds);
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(StartSize + (EndSize - StartSize) * eased);
        _sprite.Color = _colour.WithAlpha(_colour.A * (1f - t) * (1f - t * 0.3f));
    }
}
