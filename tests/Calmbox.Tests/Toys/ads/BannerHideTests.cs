/*
 * Checks two small scene components: BannerHide, which hides a showing banner as its scene starts,
 * and CrossPromo, which passes store links to the game's opener.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Ads;

[Collection("Process statics")]
public class BannerHideTests
{
    /// <summary>
    /// GameManager's state is process-wide, and xUnit constructs the class anew for each test, so
    /// each one starts from a reset state.
    /// </summary>
    public BannerHideTests() => GameManager.ResetForTests();

    [Fact]
    public void HidesTheBannerMarksItForTheHubAndLogsOne()
    {
        var t = TestGame.With(_ => { });
        var ads = t.Game.Services.Ads;
        ads.Initialize();
        MorvaneAds.ShowBanner(t.Game, MorvaneAds.BannerPositionX.BottomSmart);

        // The banner is already up when this scene loads; the following frame lets BannerHide
        // start.
        t.Game.Scenes.LoadUnlisted("Toy without banner", s => s.Create("NoBanner").AddComponent<BannerHide>());
        t.Step();
        Assert.False(ads.IsBannerVisible);
        Assert.True(GameManager.Instance.BannerOnce1);
        Assert.Equal(1, t.Game.Log.Count("One"));
    }

    [Fact]
    public void CrossPromoOpensTheGivenAddressUnchanged()
    {
        var opener = new RecordingOpener();
        CrossPromo promo = null;
        var t = TestGame.With(s => promo = s.Create("Promo").AddComponent<CrossPromo>());
        // The recorder replaces the game's opener before the first StoreLink call, so the test
        // opens no real page.
        t.Game.Services.Opener = opener;
        promo.StoreLink("https://play.google.com/store/apps/details?id=com.other.app");
        promo.StoreLink("javascript:alert(1)");
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.other.app" }, opener.Opened);
    }
}
