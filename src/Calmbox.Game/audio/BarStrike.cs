using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A xylophone bar you can see being struck: it squashes flat and flashes bright, then springs back. (It keeps
/// its place, so the spark and the next press find it where it rests.)
/// While nobody plays, a soft glint runs up the bars now and then, inviting a tap. The first strike puts the hint away.
/// </summary>
public sealed class BarStrike : Component
{
    public const float Seconds = 0.3f;

    public int Index;
    /// <summary>A white copy of the bar over it: its alpha is the flash.</summary>
    public SpriteRenderer Glow;
    private Vector3 _scale;
    private float _age = Seconds;

    protected override void Start()
    {
        _scale = Transform.LocalScale;
    }

    /// <summary>Called with the bar's press, beside its note and spark.</summary>
    public void Strike()
    {
        _age = 0f;
        ToyHint.Done(Scene);
    }

    public bool Striking => _age < Seconds;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        float t = MathF.Min(1f, _age / Seconds);
        // A quick squash and a damped spring back.
        float hit = (1f - t) * MathF.Cos(t * MathF.PI * 2.5f);
        Transform.LocalScale = new Vector3(_scale.X * (1f + 0.04f * hit), _scale.Y * (1f - 0.2f * hit), _scale.Z);
        float glint = MathF.Pow(MathF.Max(0f, MathF.Sin(Time.Time * 0.9f - Index * 0.45f)), 24f) * 0.35f;
        float flash = MathF.Max((1f - t) * 0.75f, glint);
        Glow.Color = Color.White.WithAlpha(flash);
    }
}
