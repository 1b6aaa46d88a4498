namespace Calmbox.Engine;

/// <summary>What the full-screen ad overlay is showing.</summary>
public enum AdOverlayKind
{
    None,
    Interstitial,
    Rewarded,
}
