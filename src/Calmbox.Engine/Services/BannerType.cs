namespace Calmbox.Engine;

/// <summary>The banner sizes an ad network offers.</summary>
public enum BannerType
{
    Banner,
    SmartBanner,
    Adaptive,
}
