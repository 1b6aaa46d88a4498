using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps a palette alive: until a colour is chosen a slow wave runs along the swatches, bobbing each in turn as
/// an invitation; once one is chosen, the ring round it breathes instead.
/// </summary>
public sealed class PaletteWave : Component
{
    public const float Lift = 6f, Speed = 2.4f, Spacing = 0.55f;

    public RectTransform[] Swatches = [];
    public RectTransform Ring;

    private float _clock;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        bool chosen = Ring != null && Ring.GameObject.ActiveSelf;
        for (int i = 0; i < Swatches.Length; i++)
        {
            var at = Swatches[i].AnchoredPosition;
            float y = chosen ? 0f : Lift * MathF.Max(0f, MathF.Sin(_clock * Speed - i * Spacing));
            if (at.Y != y) Swatches[i].AnchoredPosition = new Vector2(at.X, y);
        }
        if (chosen) Ring.Transform.LocalScale = new Vector3(1f + 0.06f * (0.5f + 0.5f * MathF.Sin(_clock * 3f)));
    }
}
