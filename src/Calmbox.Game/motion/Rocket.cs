using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A toy rocket on its pad: holding the pointer down ignites it (smoke, rumble, a shiver), letting go
/// launches it upward with growing speed and a flame; the camera follows more slowly, so the rocket
/// leaves the top of the view, and then a fresh rocket stands on the pad. It steers by tilt in flight.
/// </summary>
public sealed class Rocket : Component
{
    public enum Stage { Standing, Igniting, Flying, Returning }

    public float launchSpeed = 1.5f;
    public float thrust = 9f;
    public float cameraFollowSpeed = 6f;
    public ParticleSystem flame, smoke;
    public AudioSource rumble, whoosh;
    public AccelerationScript steering;
    public Trail trail;

    private Vector3 _pad;
    private float _speed, _charge, _stageTime;
    private Transform _camera;
    private Vector3 _cameraHome;

    /// <summary>Degrees the rocket leans into a turn for each unit per second it drifts sideways, and at most.</summary>
    public const float LeanPerSpeed = 7f, MaxLean = 20f;
    private float _lean, _lastX;

    public Stage Current { get; private set; }

    /// <summary>How far the rocket leans now, in degrees (positive to the left).</summary>
    public float Lean => _lean;
    public int Launches { get; private set; }

    protected override void Start()
    {
        _pad = Transform.Position;
        _camera = Scene.MainCamera?.Transform;
        _cameraHome = _camera?.Position ?? Vector3.Zero;
        SetSteering(false);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _stageTime += dt;
        switch (Current)
        {
            case Stage.Standing:
                if (Input.GetMouseButtonDown(0)) Ignite();
                break;
            case Stage.Igniting:
                // The charge is full after one second of holding; longer holds add nothing.
                _charge = MathF.Min(1f, _charge + dt);
                // A shiver that grows with the charge.
                float shake = 0.03f * _charge * MathF.Sin(_stageTime * 90f);
                // Offsets from the pad rather than from the current position, so the shiver cannot
                // drift.
                Transform.Position = _pad + new Vector3(shake, 0f, 0f);
                if (!Input.GetMouseButton(0)) Launch();
                break;
            case Stage.Flying:
                // Thrust scales from 60 percent with no charge to 100 percent at full charge, that
                // is from 5.4 to 9 units per second squared by default.
                _speed += thrust * (0.6f + 0.4f * _charge) * dt;
                // Changes only y, so sideways steering during the flight is kept.
                Transform.Position += new Vector3(0f, _speed * dt, 0f);
                FollowWithCamera(dt);
                if (OffTheTop()) Return();
                break;
            case Stage.Returning:
                // Waits longer than the camera's 1.2 second way home, so the new rocket appears
                // with the view back at the pad.
                if (_stageTime >= 1.4f) StandReady();
                break;
        }
    }

    /// <summary>In flight the rocket leans into its sideways drift, as the tilt steers it.</summary>
    protected override void LateUpdate()
    {
        float x = Transform.Position.X, dt = Time.DeltaTime;
        if (Current == Stage.Flying && dt > 0f)
        {
            float target = Math.Clamp(-(x - _lastX) / dt * LeanPerSpeed, -MaxLean, MaxLean);
            _lean += (target - _lean) * MathF.Min(1f, dt * 8f);
            Transform.Rotation = Rotations.Z(_lean);
        }
        _lastX = x;
    }

    private void Ignite()
    {
        Current = Stage.Igniting;
        _stageTime = 0f;
        _charge = 0f;
        smoke?.Play();
        if (rumble != null) { rumble.Volume = 0.6f; rumble.Play(); }
    }

    private void Launch()
    {
        Current = Stage.Flying;
        _stageTime = 0f;
        _speed = launchSpeed * (0.5f + _charge);
        Transform.Position = _pad;
        flame?.Play();
        smoke?.Stop();
        whoosh?.Play();
        if (rumble != null) rumble.Volume = 1f;
        SetSteering(true);
        Launches++;
        ToyHint.Done(Scene);
    }

    private void FollowWithCamera(float dt)
    {
        if (_camera == null) return;
        var at = _camera.Position;
        float wanted = MathF.Max(_cameraHome.Y, Transform.Position.Y - 1f);
        // The camera aims one unit below the rocket, never under its home height, and climbs at
        // most cameraFollowSpeed. At full charge the rocket passes 6 units per second after about
        // 0.42 seconds and pulls away.
        at.Y = MathF.Min(wanted, at.Y + cameraFollowSpeed * dt);
        _camera.Position = at;
    }

    private bool OffTheTop()
    {
        var camera = Scene.MainCamera;
        // Without a camera the flight ends at once; otherwise the rocket must be 2 units past the
        // top edge.
        return camera == null || Transform.Position.Y > camera.Transform.Position.Y + camera.HalfExtents.Y + 2f;
    }

    private void Return()
    {
        Current = Stage.Returning;
        _stageTime = 0f;
        flame?.Stop();
        rumble?.Stop();
        SetSteering(false);
        _lean = 0f;
        Transform.Rotation = Quaternion.Identity;
        _camera?.TweenPosition(_cameraHome, 1.2f).SetEase(Ease.InOutQuad);
    }

    private void StandReady()
    {
        Current = Stage.Standing;
        _stageTime = 0f;
        Transform.Position = _pad + new Vector3(0f, -1.5f, 0f);
        Transform.TweenPosition(_pad, 0.4f).SetEase(Ease.OutBack);
        // Cleared after the jump back to the pad, so the trail does not keep points from the
        // flight.
        trail?.Clear();
    }

    private void SetSteering(bool on)
    {
        if (steering != null) steering.Enabled = on;
    }
}
