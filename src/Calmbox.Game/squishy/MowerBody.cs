using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The mower you see. It rides on the blade (the object that follows the finger) while the blade is on the lawn,
/// turning to face the way it goes and shuddering and puffing with its running motor, throwing clippings as it goes; when
/// the blade steps aside on release it rolls to its parking spot in view and stands there facing
/// <see cref="ParkHeading"/>.
/// </summary>
public sealed class MowerBody : Component
{
    public const float ParkSeconds = 0.6f, LawnHalfWidth = 4f;

    public Transform Blade;
    public Vector3 Park;
    /// <summary>The way it faces when parked, in degrees (0 faces up the lawn).</summary>
    public float ParkHeading;
    public ParticleSystem Clippings, Exhaust;
    private Vector3 _last, _base;
    private float _heading, _running;

    /// <summary>Which way the mower faces, in degrees from up the lawn, anticlockwise.</summary>
    public float Heading => _heading;

    /// <summary>How hard its motor shakes it, from 0 (stopped) to 1 (running).</summary>
    public float Running => _running;

    protected override void Start()
    {
        _base = _last = Transform.Position;
        _heading = ParkHeading;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool mowing = Blade != null && MathF.Abs(Blade.Position.X) < LawnHalfWidth;
        var target = mowing ? Blade.Position : Park;
        float step = MathF.Min(1f, dt * (mowing ? 25f : 3f / ParkSeconds));
        var position = Vector3.Lerp(_base, target, step) with { Z = Park.Z };
        var moved = new Vector2(position.X - _last.X, position.Y - _last.Y);
        float speed = moved.Length() / MathF.Max(dt, 1e-4f);
        _base = position;
        _last = position;

        // It turns to face where it goes (a push mower is pushed nose first), and settles to its parked heading.
        bool rolling = speed > 0.6f;
        float goal = rolling ? MathF.Atan2(-moved.X, moved.Y) * 180f / MathF.PI : mowing ? _heading : ParkHeading;
        float turn = ((goal - _heading) % 360f + 540f) % 360f - 180f;
        _heading += turn * MathF.Min(1f, dt * (rolling ? 9f : 4f));

        // The motor runs while it mows: a fast shudder and a little bounce, dying away once it is parked.
        _running += ((mowing ? 1f : 0f) - _running) * MathF.Min(1f, dt * 6f);
        float t = Time.Time;
        var shudder = new Vector3(MathF.Sin(t * 71f) * 0.018f, MathF.Sin(t * 53f + 1f) * 0.022f + MathF.Abs(MathF.Sin(t * 9f)) * 0.03f, 0f) * _running;
        Transform.Position = position + shudder;
        Transform.LocalRotation = Rotations.Z(_heading + MathF.Sin(t * 37f) * 1.6f * _running);
        float throb = 1f + MathF.Sin(t * 44f) * 0.012f * _running;
        Transform.LocalScale = new Vector3(throb, throb, 1f);

        if (Clippings != null) Clippings.EmissionRate = mowing && speed > 0.3f ? 70f : 0f;
        if (Exhaust != null) Exhaust.EmissionRate = _running > 0.5f ? 10f : 0f;
    }
}
