using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Makes a banner spring in whenever it is shown.</summary>
public sealed class BannerPop : Component
{
    public float seconds = 0.35f;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.6f);
        Transform.TweenScale(1f, seconds).SetEase(Ease.OutBack);
    }
}
