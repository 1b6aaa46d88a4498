/*
 * Simulates one ad network with two independent slots, one per full-screen format, which
 * StartLoading sets loading and Advance brings to ready. A show call takes the ready ad out of its
 * slot and gives the shared AdsStandIn a callback, which runs when the overlay closes and starts
 * the next load before telling the caller. Banners use no slot and go straight to AdsStandIn.
 */
namespace Calmbox.Engine;

/// <summary>A pretend network: loads each format for the mediation's load delay and shows it on its overlay.</summary>
internal sealed class AdNetworkStandIn : IAdNetwork
{
    private readonly AdsStandIn _ads;
    private readonly AdSlot _interstitial = new(), _rewarded = new();

    public AdNetworkStandIn(string name, AdsStandIn ads)
    {
        Name = name;
        _ads = ads;
    }

    public string Name { get; }
    public bool IsInterstitialReady => _interstitial.IsReady;
    public bool IsRewardedReady => _rewarded.IsReady;

    public void StartLoading()
    {
        _interstitial.Load(_ads.LoadDelay);
        _rewarded.Load(_ads.LoadDelay);
    }

    public void Advance(float seconds)
    {
        _interstitial.Advance(seconds);
        _rewarded.Advance(seconds);
    }

    public void ShowBanner(BannerPosition position, BannerType type, Action shown = null)
    {
        if (_ads.PlaceBanner(Name, position, type)) shown?.Invoke();
    }

    public bool ShowInterstitial(Action<string> closed)
    {
        if (!CanOpen("interstitial", _interstitial)) return false;
        _ads.OpenOverlay(AdOverlayKind.Interstitial, Name, _ =>
        {
            // Loading restarts first, so the slot is already waiting again when the caller's
            // callback and then the shared event run.
            _interstitial.Load(_ads.LoadDelay);
            closed?.Invoke(Name);
            _ads.RaiseInterstitialClosed(Name);
        });
        return true;
    }

    public bool ShowRewarded(Action<bool, string> completed)
    {
        if (!CanOpen("rewarded video", _rewarded)) return false;
        _ads.OpenOverlay(AdOverlayKind.Rewarded, Name, watched =>
        {
            _rewarded.Load(_ads.LoadDelay);
            completed?.Invoke(watched, Name);
        });
        return true;
    }

    // A real SDK ignores a show request when nothing is loaded or another ad is on screen.
    private bool CanOpen(string format, AdSlot slot)
    {
        // The overlay test comes first: while one is open, Take is not reached and the loaded ad
        // stays ready.
        if (!_ads.IsOverlayOpen && slot.Take()) return true;
        _ads.Note($"{Name} has no {format} to show");
        return false;
    }
}
