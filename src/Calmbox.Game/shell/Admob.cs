namespace Calmbox.Toys;

/// <summary>Ad unit identifiers per platform and format, carried for the advertising set-up.</summary>
[Serializable]
public sealed record Admob(
    string androidInterstitial = "",
    string iosInterstitial = "",
    string androidBanner = "",
    string iosBanner = "",
    string androidRewarded = "",
    string iosRewarded = "");
