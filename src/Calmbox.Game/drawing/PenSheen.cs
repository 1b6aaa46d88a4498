using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A soft gleam that slides along the pen's barrel every few seconds, so the pen never lies dead still.</summary>
public sealed class PenSheen : Component
{
    public const float Sweep = 1.1f, Rest = 3.2f;
    /// <summary>Half the barrel's length, in the barrel's own units: the gleam runs from end to end.</summary>
    public float HalfLength = 1.6f;

    private float _clock;

    protected override void Update()
    {
        _clock = (_clock + Time.DeltaTime) % (Sweep + Rest);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        float t = _clock / Sweep;
        bool sweeping = t < 1f;
        Transform.LocalPosition = new Vector3(sweeping ? -HalfLength + 2f * HalfLength * t : -HalfLength, 0.04f, -0.01f);
        sprite.Color = sprite.Color.WithAlpha(sweeping ? 0.8f * MathF.Sin(t * MathF.PI) : 0f);
    }
}
