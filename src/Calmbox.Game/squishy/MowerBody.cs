using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The mower you see. It rides on the blade (the object that follows the finger) while the blade is on the lawn,
/// throwing clippings as it goes, and when the blade steps aside on release it rolls to its parking spot in view.
/// </summary>
public sealed class MowerBody : Component
{
    public const float ParkSeconds = 0.6f, LawnHalfWidth = 4f;

    public Transform Blade;
    public Vector3 Park;
    public ParticleSystem Clippings;
    private Vector3 _last;

    protected override void Start() => _last = Transform.Position;

    protected override void Update()
    {
        bool mowing = Blade != null && MathF.Abs(Blade.Position.X) < LawnHalfWidth;
        var target = mowing ? Blade.Position : Park;
        float step = MathF.Min(1f, Time.DeltaTime * (mowing ? 25f : 3f / ParkSeconds));
        var position = Vector3.Lerp(Transform.Position, target, step) with { Z = Park.Z };
        Transform.Position = position;

        float speed = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(_last.X, _last.Y)) / MathF.Max(Time.DeltaTime, 1e-4f);
        if (Clippings != null) Clippings.EmissionRate = mowing && speed > 0.3f ? 70f : 0f;
        _last = position;
    }
}
