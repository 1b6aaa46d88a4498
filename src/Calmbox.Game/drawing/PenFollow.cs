using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes the pen write: while a stroke is drawn, the pen is held at a slant with the end of its tip on the newest
/// ink, with the soft scratch of <see cref="writingSound"/>, and once the stroke ends it goes back to lie where it
/// was. A press on the pen itself (its cap) is a click, not writing: the pen stays put.
/// </summary>
public sealed class PenFollow : Component
{
    public LineBuilding ink;
    public Transform tip;
    /// <summary>How far left of the tip's middle its point is, in the pen's own units.</summary>
    public float pointReach = 0.3f;
    /// <summary>The slant the pen is held at while writing, degrees.</summary>
    public float writingTilt = 38f;
    public AudioSource writingSound;

    /// <summary>The slant the pen lies at when put down, degrees.</summary>
    public float restTilt;

    private Vector3 _restPosition;
    private bool _writing;
    private readonly Action<Vector3> _onPoint;

    public PenFollow() => _onPoint = OnPoint;

    protected override void Start()
    {
        _restPosition = Transform.Position;
        if (ink != null) ink.PointAdded += _onPoint;
    }

    private void OnPoint(Vector3 point)
    {
        var pressed = Scene.Pointer.Pressed;
        if (pressed != null && pressed.Transform.IsChildOf(Transform)) return;
        if (!_writing)
        {
            _writing = true;
            Transform.KillTweens();
            Transform.LocalRotation = Rotations.Z(writingTilt);
            writingSound?.Play();
        }
        // The pen moves so the point of its tip sits on the ink just laid.
        var local = tip.LocalPosition - new Vector3(pointReach, 0f, 0f);
        var nib = Transform.TransformPoint(local);
        Transform.Position += new Vector3(point.X - nib.X, point.Y - nib.Y, 0f);
    }

    protected override void Update()
    {
        if (!_writing || Input.GetMouseButton(0)) return;
        _writing = false;
        writingSound?.Stop();
        Transform.TweenPosition(_restPosition, 0.35f).SetEase(Ease.OutCubic);
        Transform.TweenRotation(new Vector3(0f, 0f, restTilt), 0.35f).SetEase(Ease.OutCubic);
    }

    protected override void OnDestroy()
    {
        if (ink != null) ink.PointAdded -= _onPoint;
    }
}
