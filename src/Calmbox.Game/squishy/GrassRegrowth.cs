using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps the mown trail: each tuft of the lawn keeps the shortest height the mower left it at and grows back from
/// there over <see cref="Seconds"/>, so a mown stripe stays to be seen long after the mower has passed. Runs after
/// the lawn's deformer, which heads the tufts back to full height at once. A breeze runs over the lawn, swaying
/// the tufts in slow waves.
/// </summary>
public sealed class GrassRegrowth : Component
{
    public float Seconds = 40f;

    private ObjectScaleEffectorDeformer _lawn;
    private Vector3[] _rest;
    private float[] _height;

    protected override void Start()
    {
        _lawn = GetComponent<ObjectScaleEffectorDeformer>();
        var tufts = _lawn.originalObjects;
        _rest = new Vector3[tufts.Length];
        _height = new float[tufts.Length];
        for (int i = 0; i < tufts.Length; i++)
        {
            _rest[i] = tufts[i].LocalScale;
            _height[i] = 1f;
        }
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
            float cut = tuft.LocalScale.Y / _rest[i].Y;
            _height[i] = MathF.Min(MathF.Min(1f, _height[i] + grow), cut);
            tuft.LocalScale = _rest[i] * _height[i];
            var at = tuft.LocalPosition;
            tuft.LocalRotation = Rotations.Z(MathF.Sin(now * 1.3f - at.X * 0.7f + at.Y * 0.3f) * 4f * _height[i]);
        }
    }
}
