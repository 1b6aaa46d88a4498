using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The one door from scenes to the advertising services. Its operations are static, so any scene can
/// call them; each takes the calling game, whose services hold the ads mediation. The facade keeps no
/// state: consent, loaded ads and the banner belong to the mediation.
/// </summary>
public sealed class MorvaneAds : Component
{
    /// <summary>Where a banner goes.</summary>
    public enum BannerPositionX
    {
        TopSmart = 0,
        BottomSmart = 1,
    }

    public const string InterstitialClosedText = "Interstitial closed from:  -> Resume Game ";

    // Carried from the scene's set-up; no operation reads them.
    public bool TopBanner;
    public bool BottomBanner;
    public bool showDetails = true;

    protected override void Start()
    {
        Game.Scenes.KeepAcrossLoads(GameObject);
        XStart(Game);
    }

    /// <summary>Starts the networks when the player's consent is on record; otherwise notes that it must be asked.</summary>
    public static void XStart(Game game)
    {
        var ads = game.Services.Ads;
        if (ads.UserConsentWasSet) ads.Initialize();
        else game.Log.Write("request user consent");
    }

    /// <summary>Shows a smart banner through the first banner network; unknown positions only log.</summary>
    public static void ShowBanner(Game game, BannerPositionX pos)
    {
        switch (pos)
        {
            case BannerPositionX.BottomSmart:
                game.Services.Ads.BannerNetworks[0].ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
                break;
            case BannerPositionX.TopSmart:
                game.Services.Ads.BannerNetworks[0].ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
                break;
            default:
                game.Log.Write("Default Banner");
                break;
        }
    }

    public static void Hide_Banner(Game game) => game.Services.Ads.HideBanner();

    /// <summary>Shows an interstitial by the mediation's own choice of network, if one is ready.</summary>
    public static void Show_Interstatial(Game game)
    {
        var ads = game.Services.Ads;
        if (ads.IsInterstitialReady) ads.ShowInterstitial(name => InterstitialClosed(game, name));
    }

    /// <summary>Shows the video network's interstitial when it has one and ads may be shown.</summary>
    public static void Show_Vidnet_video_Ad(Game game)
    {
        var ads = game.Services.Ads;
        var vidnet = ads.InterstitialNetworks[1];
        if (vidnet.IsInterstitialReady && ads.CanShowAds) vidnet.ShowInterstitial(name => InterstitialClosed(game, name));
    }

    public static void AdmobInterstertial(Game game) => ShowNetworkInterstitial(game, 0);
    public static void VidnetInterstertial(Game game) => ShowNetworkInterstitial(game, 1);
    public static void Charboastintes(Game game) => ShowNetworkInterstitial(game, 2);
    public static void AdmobRewarded(Game game) => ShowNetworkRewarded(game, 0);
    public static void VidnetRewarded(Game game) => ShowNetworkRewarded(game, 1);

    /// <summary>Interstitial close callback: a debug note only; nothing waits for it.</summary>
    public static void InterstitialClosed(Game game, string advertiser)
    {
        // The network's name is deliberately not part of the line.
        WriteDebug(game, InterstitialClosedText);
    }

    /// <summary>Rewarded-video callback: a debug note only; no reward is granted anywhere.</summary>
    public static void CompleteMethod(Game game, bool completed, string advertiser) =>
        WriteDebug(game, "Closed rewarded from: " + advertiser + " -> Completed " + (completed ? "True" : "False"));

    private static void ShowNetworkInterstitial(Game game, int index) =>
        game.Services.Ads.InterstitialNetworks[index].ShowInterstitial(name => InterstitialClosed(game, name));

    private static void ShowNetworkRewarded(Game game, int index) =>
        game.Services.Ads.RewardedNetworks[index].ShowRewarded((done, name) => CompleteMethod(game, done, name));

    private static void WriteDebug(Game game, string line)
    {
        var ads = game.Services.Ads;
        if (!ads.DebugMode) return;
        game.Log.Write(line);
        ads.WriteDebug(line);
    }
}
