using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A soft detent click every <see cref="DegreesPerClick"/> the turntable turns, so a swipe that spins the shapes
/// is heard as well as seen.
/// </summary>
public sealed class TurntableClicks : Component
{
    public const float DegreesPerClick = 30f;

    public Transform turntable;
    public AudioSource click;

    private float _last, _turned;

    protected override void Start() => _last = Angle();

    private float Angle() => turntable != null ? turntable.LocalEulerAngles.Y : 0f;

    protected override void Update()
    {
        if (turntable == null || click == null) return;
        float angle = Angle();
        float step = MathF.Abs(Rotations.Wrap360(angle - _last + 180f) - 180f);
        _last = angle;
        _turned += step;
        if (_turned < DegreesPerClick) return;
        _turned %= DegreesPerClick;
        click.Play();
    }
}
