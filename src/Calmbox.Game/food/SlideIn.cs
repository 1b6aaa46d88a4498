using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A copy of a template that arrives rather than pops in: it starts off to the right of where it was put and
/// slides into place once what it replaces has slid out of the way.
/// </summary>
public sealed class SlideIn : Component
{
    public float From = 8f, Delay = 0.45f, Seconds = 0.9f;
    private bool _copy;

    protected override void OnCloned() => _copy = true;

    protected override void Start()
    {
        if (!_copy) return;
        float home = Transform.Position.X;
        Transform.Position += new Vector3(From, 0f, 0f);
        Transform.TweenPositionX(home, Seconds).SetDelay(Delay).SetEase(Ease.OutCubic);
    }
}
