using System.Drawing;

namespace Calmbox.Engine;

/// <summary>
/// A local stand-in for the ads-mediation service. Consent is stored in the preferences; after
/// <see cref="Initialize"/> every network loads its ads for <see cref="LoadDelay"/> seconds of unscaled game
/// time (advanced by <see cref="Update"/>), and loads again after each one closes. Interstitials and rewarded
/// videos open a full-screen overlay that the host draws and that closes from its top-right close button;
/// a rewarded video counts as watched when it closes after <see cref="RewardDelay"/> seconds.
/// </summary>
public sealed class AdsStandIn : IAdsMediation, IOverlayService
{
    /// <summary>Preference key of the stored consent (1 accepted, 0 refused, absent = not asked yet).</summary>
    public const string ConsentKey = "ads.consent";

    public const float BannerHeight = 50f;
    public const float CloseButtonSize = 60f;

    private readonly Preferences _prefs;
    private readonly Log _log;
    private readonly AdNetworkStandIn[] _networks;
    private readonly PointerCapture _capture = new();
    private Action<bool> _overlayClosed;

    public AdsStandIn(Preferences prefs, Log log)
    {
        _prefs = prefs;
        _log = log;
        var admob = new AdNetworkStandIn("AdMob", this);
        var vidnet = new AdNetworkStandIn("Vidnet", this);
        var chartboost = new AdNetworkStandIn("Chartboost", this);
        _networks = [admob, vidnet, chartboost];
        BannerNetworks = [admob];
        InterstitialNetworks = [admob, vidnet, chartboost];
        RewardedNetworks = [admob, vidnet];
    }

    /// <summary>Seconds a network takes to load an ad.</summary>
    public float LoadDelay { get; set; } = 2f;

    /// <summary>Seconds a rewarded video must stay open to count as watched.</summary>
    public float RewardDelay { get; set; } = 3f;

    // ---- Consent and start-up ----

    public bool UserConsentWasSet => _prefs.HasKey(ConsentKey);
    public bool UserConsent => _prefs.GetInt(ConsentKey) == 1;

    public void SetUserConsent(bool accepted)
    {
        _prefs.SetInt(ConsentKey, accepted ? 1 : 0);
        Note(accepted ? "consent accepted" : "consent refused");
    }

    public bool IsInitialized { get; private set; }
    public bool CanShowAds => IsInitialized;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        foreach (var n in _networks) n.StartLoading();
        Note("initialised");
    }

    public IReadOnlyList<IAdNetwork> BannerNetworks { get; }
    public IReadOnlyList<IAdNetwork> InterstitialNetworks { get; }
    public IReadOnlyList<IAdNetwork> RewardedNetworks { get; }

    // ---- Banner ----

    public bool IsBannerVisible { get; private set; }
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;
    public BannerType BannerType { get; private set; } = BannerType.SmartBanner;

    /// <summary>The network whose banner is showing, or null.</summary>
    public string BannerNetwork { get; private set; }

    public void ShowBanner(BannerPosition position) => BannerNetworks[0].ShowBanner(position, BannerType.SmartBanner);

    public void HideBanner()
    {
        if (!IsBannerVisible) return;
        IsBannerVisible = false;
        BannerNetwork = null;
        Note("banner hidden");
    }

    /// <summary>The banner strip in screen pixels (origin bottom-left), across the full width.</summary>
    public RectangleF BannerRect(Screen screen) => BannerPosition == BannerPosition.Top
        ? new RectangleF(0, screen.Height - BannerHeight, screen.Width, BannerHeight)
        : new RectangleF(0, 0, screen.Width, BannerHeight);

    internal bool PlaceBanner(string network, BannerPosition position, BannerType type)
    {
        if (!IsInitialized)
        {
            Note("banner not shown, not initialised");
            return false;
        }
        IsBannerVisible = true;
        BannerNetwork = network;
        BannerPosition = position;
        BannerType = type;
        Note($"{network} banner shown at {position}");
        return true;
    }

    // ---- Interstitial and rewarded, by the mediation rule: first loaded network in list order ----

    public bool IsInterstitialReady => InterstitialNetworks.Any(n => n.IsInterstitialReady);
    public bool IsRewardedReady => RewardedNetworks.Any(n => n.IsRewardedReady);

    public event Action<string> InterstitialClosed;

    public bool ShowInterstitial(Action<string> closed = null) =>
        InterstitialNetworks.FirstOrDefault(n => n.IsInterstitialReady)?.ShowInterstitial(closed) ?? false;

    public bool ShowRewarded(Action<bool> completed) =>
        RewardedNetworks.FirstOrDefault(n => n.IsRewardedReady)?.ShowRewarded((watched, _) => completed?.Invoke(watched)) ?? false;

    internal void RaiseInterstitialClosed(string network) => InterstitialClosed?.Invoke(network);

    // ---- Overlay ----

    public AdOverlayKind OverlayKind { get; private set; }
    public bool IsOverlayOpen => OverlayKind != AdOverlayKind.None;

    /// <summary>The network whose ad is on the overlay, or null.</summary>
    public string OverlayNetwork { get; private set; }

    /// <summary>Seconds the overlay has been open.</summary>
    public float OverlayTime { get; private set; }

    /// <summary>Seconds until a rewarded video counts as watched; 0 once it does, and for interstitials.</summary>
    public float RewardCountdown => OverlayKind == AdOverlayKind.Rewarded ? MathF.Max(0, RewardDelay - OverlayTime) : 0f;

    /// <summary>The close button: a square in the top-right corner, in screen pixels (origin bottom-left).</summary>
    public RectangleF CloseButtonRect(Screen screen) =>
        new(screen.Width - CloseButtonSize, screen.Height - CloseButtonSize, CloseButtonSize, CloseButtonSize);

    /// <summary>Closes the overlay, if open, and runs its callback once.</summary>
    public void CloseOverlay()
    {
        if (!IsOverlayOpen) return;
        bool watched = OverlayKind == AdOverlayKind.Rewarded && OverlayTime >= RewardDelay;
        var kind = OverlayKind;
        var closed = _overlayClosed;
        Note(kind == AdOverlayKind.Rewarded ? $"{OverlayNetwork} rewarded video closed, watched {watched}" : $"{OverlayNetwork} interstitial closed");
        OverlayKind = AdOverlayKind.None;
        OverlayNetwork = null;
        _overlayClosed = null;
        closed(watched);
    }

    internal void OpenOverlay(AdOverlayKind kind, string network, Action<bool> closed)
    {
        OverlayKind = kind;
        OverlayNetwork = network;
        OverlayTime = 0;
        _overlayClosed = closed;
        Note($"{network} {(kind == AdOverlayKind.Rewarded ? "rewarded video" : "interstitial")} shown");
    }

    // ---- Frame ----

    public bool BlocksInput { get; private set; }

    public void Update(GameTime time, Input input, Screen screen)
    {
        float dt = time.UnscaledDeltaTime;
        foreach (var n in _networks) n.Advance(dt);
        bool open = IsOverlayOpen;
        if (open)
        {
            OverlayTime += dt;
            var p = input.PointerPosition;
            if (input.GetMouseButtonDown(0) && CloseButtonRect(screen).Contains(p.X, p.Y)) CloseOverlay();
            else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) CloseOverlay(); // its one button, from the keyboard
        }
        BlocksInput = _capture.Blocks(open || IsOverlayOpen, input);
    }

    // ---- Debug ----

    public bool DebugMode { get; set; }
    public string DebugText { get; private set; } = "";
    public void WriteDebug(string text) => DebugText = text ?? "";

    /// <summary>A one-line status for the on-screen debug display.</summary>
    public string DebugLine =>
        "Ads: " + (IsInitialized ? "initialised" : "not initialised")
        + ", banner " + (IsBannerVisible ? "shown" : "hidden")
        + ", interstitial " + (IsInterstitialReady ? "ready" : "not ready")
        + ", rewarded " + (IsRewardedReady ? "ready" : "not ready");

    internal void Note(string text) => _log.Write("Ads: " + text);
}
