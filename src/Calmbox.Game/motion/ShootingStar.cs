/*
 * Alternates between two countdowns that never run together: Update spends each frame either on
 * the flight, moving the object along _velocity, or on the wait. Start draws the first wait and
 * hides the head. When the wait runs out, Launch picks a start around the camera's centre, and
 * flightSeconds later Update hides the head again.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Now and then a bright streak crosses the sky diagonally, its trail fading behind it; between
/// streaks it waits, hidden, <see cref="minWait"/> to <see cref="maxWait"/> seconds.
/// </summary>
public sealed class ShootingStar : Component
{
    public float minWait = 2f, maxWait = 6f;
    public float speed = 11f;
    public float flightSeconds = 0.9f;

    private float _wait, _flying;
    private Vector3 _velocity;
    private SpriteRenderer _head;
    private Trail _trail;

    public bool IsFlying => _flying > 0f;

    protected override void Start()
    {
        _head = GetComponent<SpriteRenderer>();
        _trail = GetComponent<Trail>();
        _wait = Next();
        if (_head != null) _head.Enabled = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_flying > 0f)
        {
            _flying -= dt;
            Transform.Position += _velocity * dt;
            if (_flying <= 0f && _head != null) _head.Enabled = false;
            return;
        }
        _wait -= dt;
        if (_wait <= 0f) Launch();
    }

    private void Launch()
    {
        // Drawn before the camera check, so a scene with no camera tries again after a fresh wait
        // rather than on every frame.
        _wait = Next();
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var centre = camera.Transform.Position;
        var half = camera.HalfExtents;
        bool fromLeft = GameRandom.Range(0, 2) == 0;
        float x = centre.X + (fromLeft ? -1f : 1f) * half.X * (0.2f + 0.7f * GameRandom.Value);
        float y = centre.Y + half.Y * (0.4f + 0.5f * GameRandom.Value);
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        _velocity = Vector3.Normalize(new Vector3(fromLeft ? 1f : -1f, -0.55f, 0f)) * speed;
        _flying = flightSeconds;
        // Cleared after the jump, or the trail could streak across from the last flight's end.
        _trail?.Clear();
        if (_head != null) _head.Enabled = true;
    }

    private float Next() => minWait + GameRandom.Value * (maxWait - minWait);
}
