namespace Calmbox.Engine;

/// <summary>Where an ad network places its banner.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
