using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps the mown trail: each tuft of the lawn keeps the shortest height the mower left it at and grows back from
/// there over <see cref="Seconds"/>, so a mown stripe stays to be seen long after the mower has passed. Runs after
/// the lawn's deformer, which heads the tufts back to full height at once. A tuft passed under the blades is
/// cut there and then, however fast the mower goes, so a quick stroke leaves a clean trail. A breeze runs over the
/// lawn, swaying the tufts in slow waves.
/// </summary>
public sealed class GrassRegrowth : Component
{
    public float Seconds = 40f;
    /// <summary>When set, the blades cut only while these stripes say the mower is mowing, not as it sweeps back in.</summary>
    public LawnStripes Stripes;

    private ObjectScaleEffectorDeformer _lawn;
    private EffectorVal _blade;
    /// <summary>The tint of a tuft standing on a dark stripe, so the lane reads in the grass as well as the ground.</summary>
    private static readonly Color ShadedTuft = new(0.7f, 0.8f, 0.7f);

    private Vector3[] _rest;
    private SpriteRenderer[] _sprites;
    private float[] _height;

    protected override void Start()
    {
        _lawn = GetComponent<ObjectScaleEffectorDeformer>();
        _blade = _lawn.Effector?.GetComponent<EffectorVal>();
        var tufts = _lawn.originalObjects;
        _rest = new Vector3[tufts.Length];
        _height = new float[tufts.Length];
        _sprites = new SpriteRenderer[tufts.Length];
        for (int i = 0; i < tufts.Length; i++)
        {
            _sprites[i] = tufts[i].GameObject.GetComponent<SpriteRenderer>();
            _rest[i] = tufts[i].LocalScale;
            _height[i] = 1f;
        }
    }

    /// <summary>The height the blades cut a tuft at this point to, or 1 beyond their reach.</summary>
    private float UnderBlades(Vector3 at)
    {
        if (_blade == null || _blade.FallOffCurve == null || (Stripes != null && !Stripes.Mowing)) return 1f;
        var blade = _blade.Transform.Position;
        float d = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(blade.X, blade.Y)) / _blade.EffectorDistance;
        return d >= 1f ? 1f : _blade.FallOffCurve.Evaluate(d);
    }

    /// <summary>How tall tuft <paramref name="i"/> stands, from 0 (mown to the ground) to 1 (full height).</summary>
    public float Height(int i) => _height[i];

    protected override void LateUpdate()
    {
        var tufts = _lawn.originalObjects;
        float grow = Time.DeltaTime / Seconds, now = Time.Time;
        for (int i = 0; i < tufts.Length; i++)
        {
            var tuft = tufts[i];
            if (tuft == null || tuft.GameObject.IsDestroyed) continue;
            float cut = MathF.Min(tuft.LocalScale.Y / _rest[i].Y, UnderBlades(tuft.Position));
            _height[i] = MathF.Min(MathF.Min(1f, _height[i] + grow), cut);
            tuft.LocalScale = _rest[i] * _height[i];
            var at = tuft.LocalPosition;
            tuft.LocalRotation = Rotations.Z(MathF.Sin(now * 1.3f - at.X * 0.7f + at.Y * 0.3f) * 4f * _height[i]);
            if (Stripes != null && _sprites[i] != null)
                _sprites[i].Color = Color.Lerp(Color.White, ShadedTuft, MathF.Max(0f, -Stripes.ToneAt(tuft.Position)));
        }
    }
}
