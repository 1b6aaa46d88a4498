namespace Calmbox.Engine;

/// <summary>One configured ad network's adapter, as listed by <see cref="IAdsMediation"/>.</summary>
public interface IAdNetwork
{
    string Name { get; }

    /// <summary>Shows this network's banner; <paramref name="shown"/> runs once it is placed.</summary>
    void ShowBanner(BannerPosition position, BannerType type, Action shown = null);

    bool IsInterstitialReady { get; }

    /// <summary>
    /// Shows an interstitial if one is loaded and returns whether it did. <paramref name="closed"/> runs once,
    /// with this network's name, when the player closes it.
    /// </summary>
    bool ShowInterstitial(Action<string> closed);

    bool IsRewardedReady { get; }

    /// <summary>
    /// Shows a rewarded video if one is loaded and returns whether it did. <paramref name="completed"/> runs once
    /// when it closes: true if it was watched to the end, and this network's name.
    /// </summary>
    bool ShowRewarded(Action<bool, string> completed);
}
