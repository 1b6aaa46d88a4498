using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Draws what the phone-service stand-ins put on screen, over the game: the banner strip, the
/// full-screen interstitial or rewarded ad with its close button, and the rate dialog.
/// </summary>
internal sealed class ServicesOverlay
{
    private static readonly RlColor Ink = new(59, 47, 69, 255);
    private static readonly RlColor Paper = new(255, 253, 250, 255);

    private readonly FontLibrary _fonts;
    // The banner's line, made again only when its network changes rather than every frame.
    private string _bannerNetwork;
    private string _bannerText;

    public ServicesOverlay(FontLibrary fonts) => _fonts = fonts;

    public void Draw(Game game, Letterbox picture)
    {
        var space = new PictureSpace(picture);
        if (game.Services.Ads is AdsStandIn ads)
        {
            // The ad's background is opaque and fills the picture, so it has to follow the banner
            // to hide it; the rate dialog comes last and lies over both.
            if (ads.IsBannerVisible) DrawBanner(ads, game.Screen, space);
            if (ads.IsOverlayOpen) DrawAd(ads, game.Screen, space);
        }
        if (game.Services.RatePopup is RatePopupStandIn rate && rate.IsOpen) DrawRateDialog(rate, game.Screen, space);
    }

    private void DrawBanner(AdsStandIn ads, Screen screen, PictureSpace space)
    {
        var strip = space.ToWindow(ads.BannerRect(screen));
        DrawRectangleRec(strip, new RlColor(246, 242, 236, 245));
        // The hairline goes on the side facing the game: the strip's top row for a bottom banner,
        // otherwise its last row. A strip at y 0 and 50 high gets it at y 49.
        float edgeY = ads.BannerPosition == BannerPosition.Bottom ? strip.Y : strip.Y + strip.Height - 1;
        DrawRectangleRec(new Rectangle(strip.X, edgeY, strip.Width, 1), new RlColor(59, 47, 69, 60));
        // The text is rebuilt together with the network it was made for, so the two fields must
        // change as a pair.
        if (ads.BannerNetwork != _bannerNetwork) (_bannerNetwork, _bannerText) = (ads.BannerNetwork, $"Ad · {ads.BannerNetwork} banner");
        // Text size follows the strip, 18 pixels for a height of 50, and shrinks further if needed
        // to leave 10 pixels free at each end.
        PictureSpace.CentredText(_fonts.Regular, _bannerText, PictureSpace.Centre(strip), strip.Height * 0.36f,
            new RlColor(59, 47, 69, 215), strip.Width - 20);
    }

    private void DrawAd(AdsStandIn ads, Screen screen, PictureSpace space)
    {
        var whole = space.Whole;
        DrawRectangleGradientV((int)whole.X, (int)whole.Y, (int)whole.Width, (int)whole.Height, new RlColor(52, 64, 110, 255), new RlColor(120, 84, 140, 255));
        float s = space.Scale;
        var centre = PictureSpace.Centre(whole);
        // Any kind other than Rewarded gets the plain advertisement title and footer.
        bool rewarded = ads.OverlayKind == AdOverlayKind.Rewarded;
        PictureSpace.CentredText(_fonts.Bold, rewarded ? "Rewarded video" : "Advertisement", centre - new Vector2(0, 40 * s), 34 * s, RlColor.White, whole.Width - 40);
        PictureSpace.CentredText(_fonts.Regular, $"from {ads.OverlayNetwork}", centre + new Vector2(0, 4 * s), 20 * s, new RlColor(255, 255, 255, 230));
        // Rounding up keeps the count from showing 0 while time remains: 4.2 reads as 5 s, 0.3 as
        // 1 s, and the earned text appears once the countdown is no longer above 0.
        string footer = !rewarded ? "Close it with × or Enter" : ads.RewardCountdown > 0 ? $"Reward in {MathF.Ceiling(ads.RewardCountdown):0} s" : "Reward earned: close it with × or Enter";
        PictureSpace.CentredText(_fonts.Regular, footer, centre + new Vector2(0, 48 * s), 18 * s, new RlColor(255, 255, 255, 230));

        var close = space.ToWindow(ads.CloseButtonRect(screen));
        var c = PictureSpace.Centre(close);
        // The disc is narrower than the button's rectangle: a width of 100 gives radius 32 and arm
        // 14.4, so the cross's tips lie about 20 from the centre, inside the disc.
        float r = close.Width * 0.32f;
        DrawCircleV(c, r, new RlColor(0, 0, 0, 110));
        float arm = r * 0.45f;
        DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), 3f * s, RlColor.White);
        DrawLineEx(c - new Vector2(arm, -arm), c + new Vector2(arm, -arm), 3f * s, RlColor.White);
    }

    private void DrawRateDialog(RatePopupStandIn rate, Screen screen, PictureSpace space)
    {
        // A translucent veil dims the whole picture first; the shadow, 4 pixels lower than the
        // dialog, must also precede the paper to show only below it.
        DrawRectangleRec(space.Whole, new RlColor(20, 16, 30, 120));
        var dialog = space.ToWindow(rate.DialogRect(screen));
        DrawRectangleRounded(new Rectangle(dialog.X, dialog.Y + 4, dialog.Width, dialog.Height), 0.18f, 12, new RlColor(0, 0, 0, 50));
        DrawRectangleRounded(dialog, 0.18f, 12, Paper);
        float s = space.Scale;
        // ToWindow returns the top edge as Y, so adding moves down: the title is centred 38 scaled
        // pixels below the edge and the question 72.
        var top = new Vector2(dialog.X + dialog.Width / 2, dialog.Y + 38 * s);
        PictureSpace.CentredText(_fonts.Bold, "Enjoying Calmbox?", top, 24 * s, Ink, dialog.Width - 30);
        PictureSpace.CentredText(_fonts.Regular, "Would you rate it?", top + new Vector2(0, 34 * s), 18 * s, new RlColor(59, 47, 69, 190), dialog.Width - 30);
        // Each RateChoice value gets a button labelled with its enum name, so renaming or adding a
        // value changes the dialog, and ButtonRect is asked for every one.
        foreach (var choice in Enum.GetValues<RateChoice>())
        {
            var button = space.ToWindow(rate.ButtonRect(choice, screen));
            var fill = choice == RateChoice.Rate ? new RlColor(184, 80, 16, 255) : new RlColor(236, 230, 242, 255);
            DrawRectangleRounded(button, 0.45f, 10, fill);
            PictureSpace.CentredText(_fonts.Bold, choice.ToString(), PictureSpace.Centre(button), button.Height * 0.42f,
                choice == RateChoice.Rate ? RlColor.White : Ink, button.Width - 8);
            if (choice == rate.FocusedChoice) FocusRingDrawer.DrawAround(button, space); // what Enter would press
        }
    }
}
