using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Hides the banner while its scene plays; the hub brings it back on the next visit.</summary>
public sealed class BannerHide : Component
{
    protected override void Start()
    {
        GameManager.Instance.BannerOnce1 = true;
        MorvaneAds.Hide_Banner(Game);
        Log.Write("One");
    }
}
