namespace Calmbox.Engine;

/// <summary>
/// The ads-mediation service: the stored user consent, start-up, and the banner, interstitial and rewarded
/// formats, each either through the mediation rule or through one listed network.
/// </summary>
public interface IAdsMediation
{
    /// <summary>True once consent has been given or refused; the answer is stored across launches.</summary>
    bool UserConsentWasSet { get; }

    /// <summary>The stored answer; false when none was given.</summary>
    bool UserConsent { get; }

    void SetUserConsent(bool accepted);

    bool IsInitialized { get; }

    /// <summary>Starts every configured network; nothing loads or shows before this. Calling it again does nothing.</summary>
    void Initialize();

    /// <summary>Whether ads may be shown at all.</summary>
    bool CanShowAds { get; }

    /// <summary>Banner networks; entry 0 serves every banner.</summary>
    IReadOnlyList<IAdNetwork> BannerNetworks { get; }

    /// <summary>Interstitial networks in order: AdMob, the video network ("Vidnet"), Chartboost.</summary>
    IReadOnlyList<IAdNetwork> InterstitialNetworks { get; }

    /// <summary>Rewarded networks in order: AdMob, the video network ("Vidnet").</summary>
    IReadOnlyList<IAdNetwork> RewardedNetworks { get; }

    /// <summary>Shows a smart banner through banner network 0.</summary>
    void ShowBanner(BannerPosition position);

    void HideBanner();

    bool IsBannerVisible { get; }

    /// <summary>True when any interstitial network has one loaded.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>Shows an interstitial from the first network in list order that has one; false when none has.</summary>
    bool ShowInterstitial(Action<string> closed = null);

    /// <summary>Raised with the network's name whenever an interstitial closes, after its own callback.</summary>
    event Action<string> InterstitialClosed;

    bool IsRewardedReady { get; }

    /// <summary>Shows a rewarded video from the first rewarded network that has one; false when none has.</summary>
    bool ShowRewarded(Action<bool> completed);

    /// <summary>When set, callers write their diagnostics to <see cref="WriteDebug"/> too.</summary>
    bool DebugMode { get; set; }

    /// <summary>The on-screen debug writer: shows one line of text.</summary>
    void WriteDebug(string text);

    /// <summary>The last text given to <see cref="WriteDebug"/>.</summary>
    string DebugText { get; }
}
