using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Sways its object back and forth along <see cref="axis"/> on a sine wave around where it started.</summary>
public sealed class SinMove : Component
{
    public Vector3 axis = Vector3.UnitX;
    public float amplitude = 0.2f;
    public float period = 3f;
    /// <summary>Where in the wave it starts, 0 to 1, so neighbours do not sway in step.</summary>
    public float phase;
    /// <summary>Swing its rotation (degrees about z) instead of its position.</summary>
    public bool rotate;

    private Vector3 _start;
    private Quaternion _startRotation;
    private float _time;

    protected override void Start()
    {
        _start = Transform.LocalPosition;
        _startRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float wave = MathF.Sin(MathF.Tau * (_time / MathF.Max(period, 0.01f) + phase)) * amplitude;
        if (rotate) Transform.LocalRotation = _startRotation * Rotations.Z(wave);
        else Transform.LocalPosition = _start + axis * wave;
    }
}
