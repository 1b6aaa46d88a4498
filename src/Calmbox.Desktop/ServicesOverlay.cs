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
    /// <summary>
    /// The same 59, 47, 69 is written out again with lower alpha for edges, shadows and small text,
    /// so a new ink colour must be changed there too.
    /// </summary>
    private static readonly RlColor Ink = new(59, 47, 69, 255);
    private static readonly RlColor Paper = new(255, 253, 250, 255);

    private const string BannerLine = "Calmbox · 70 calm toys to try";

    /// <summary>
    /// Borrowed, not owned: this class disposes nothing, so the library must outlive it.
    /// </summary>
    private readonly FontLibrary _fonts;

    public ServicesOverlay(FontLibrary fonts) => _fonts = fonts;

    public void Draw(Game game, Letterbox picture)
    {
        var space = new PictureSpace(picture);
        // A null service or another implementation fails the type test and draws nothing.
        if (game.Services.Ads is AdsStandIn ads)
        {
            if (ads.IsBannerVisible) DrawBanner(ads, game.Screen, space);
            if (ads.IsOverlayOpen) DrawAd(ads, game.Screen, space);
        }
        if (game.Services.RatePopup is RatePopupStandIn rate && rate.IsOpen) DrawRateDialog(rate, game.Screen, space);
    }

    /// <summary>
    /// The banner: with no ad network on the desktop it carries the house's own promotion, a painted strip of
    /// soft bubbles and a line about the toys, marked "Ad" in its corner.
    /// </summary>
    private void DrawBanner(AdsStandIn ads, Screen screen, PictureSpace space)
    {
        var strip = space.ToWindow(ads.BannerRect(screen));
        // The gradient takes whole pixels: the position is cut down and the size rounded up, so a
        // strip 53.3 high is painted 54 high.
        DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)MathF.Ceiling(strip.Width), (int)MathF.Ceiling(strip.Height),
            new RlColor(255, 228, 240, 255), new RlColor(222, 232, 255, 255));
        // The hairline goes on the side facing the game: the top of a bottom banner, the bottom of
        // any other.
        float edgeY = ads.BannerPosition == BannerPosition.Bottom ? strip.Y : strip.Y + strip.Height - 1;
        DrawRectangleRec(new Rectangle(strip.X, edgeY, strip.Width, 1), new RlColor(59, 47, 69, 60));
        float h = strip.Height;
        var mid = strip.Y + h / 2f;
        DrawBubble(new Vector2(strip.X + h * 0.55f, mid), h * 0.3f, new RlColor(126, 196, 240, 255));
        DrawBubble(new Vector2(strip.X + h * 1.05f, mid - h * 0.12f), h * 0.2f, new RlColor(246, 150, 190, 255));
        DrawBubble(new Vector2(strip.X + h * 1.3f, mid + h * 0.2f), h * 0.14f, new RlColor(150, 214, 160, 255));
        // Sizes follow the strip's height h. The last bubble ends at 1.44h from the left and the
        // tag starts 0.62h from the right; this centre and width give the text the room from 1.55h
        // to 0.85h short of the right end, clear of both.
        var text = new Vector2(strip.X + strip.Width / 2f + h * 0.35f, mid);
        PictureSpace.CentredText(_fonts.Bold, BannerLine, text, h * 0.34f, Ink, strip.Width - h * 2.4f);
        // The corner tag keeps it honest: this strip is where an ad would be.
        var tag = new Rectangle(strip.X + strip.Width - h * 0.62f, strip.Y + h * 0.1f, h * 0.5f, h * 0.3f);
        DrawRectangleRounded(tag, 0.5f, 6, new RlColor(59, 47, 69, 200));
        PictureSpace.CentredText(_fonts.Bold, "Ad", PictureSpace.Centre(tag), tag.Height * 0.72f, RlColor.White, tag.Width);
    }

    private static void DrawBubble(Vector2 centre, float radius, RlColor colour)
    {
        // The shadow is drawn first and slightly lower, so the disc leaves only a crescent of it
        // showing.
        DrawCircleV(centre + new Vector2(0, radius * 0.12f), radius, new RlColor(59, 47, 69, 40));
        DrawCircleV(centre, radius, colour);
        DrawCircleLinesV(centre, radius, new RlColor(59, 47, 69, 120));
        DrawCircleV(centre - new Vector2(radius * 0.35f, radius * 0.35f), radius * 0.28f, new RlColor(255, 255, 255, 200));
    }

    private void DrawAd(AdsStandIn ads, Screen screen, PictureSpace space)
    {
        var whole = space.Whole;
        DrawRectangleGradientV((int)whole.X, (int)whole.Y, (int)whole.Width, (int)whole.Height, new RlColor(52, 64, 110, 255), new RlColor(120, 84, 140, 255));
        float s = space.Scale;
        var centre = PictureSpace.Centre(whole);
        bool rewarded = ads.OverlayKind == AdOverlayKind.Rewarded;
        PictureSpace.CentredText(_fonts.Bold, rewarded ? "Rewarded video" : "Advertisement", centre - new Vector2(0, 40 * s), 34 * s, RlColor.White, whole.Width - 40);
        PictureSpace.CentredText(_fonts.Regular, $"from {ads.OverlayNetwork}", centre + new Vector2(0, 4 * s), 20 * s, new RlColor(255, 255, 255, 230));
        // Rounding up keeps the count from reading 0 while time remains: 4.2 shows 5, and 0.3
        // still shows 1.
        string footer = !rewarded ? "Close it with × or Enter" : ads.RewardCountdown > 0 ? $"Reward in {MathF.Ceiling(ads.RewardCountdown):0} s" : "Reward earned: close it with × or Enter";
        PictureSpace.CentredText(_fonts.Regular, footer, centre + new Vector2(0, 48 * s), 18 * s, new RlColor(255, 255, 255, 230));

        var close = space.ToWindow(ads.CloseButtonRect(screen));
        var c = PictureSpace.Centre(close);
        float r = close.Width * 0.32f;
        DrawCircleV(c, r, new RlColor(0, 0, 0, 110));
        // The cross's tips lie about 0.64 of the radius from the centre, inside the disc.
        float arm = r * 0.45f;
        DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), 3f * s, RlColor.White);
        DrawLineEx(c - new Vector2(arm, -arm), c + new Vector2(arm, -arm), 3f * s, RlColor.White);
    }

    private void DrawRateDialog(RatePopupStandIn rate, Screen screen, PictureSpace space)
    {
        // Only partly opaque, so the game stays visible but dimmed behind the dialog.
        DrawRectangleRec(space.Whole, new RlColor(20, 16, 30, 120));
        var dialog = space.ToWindow(rate.DialogRect(screen));
        DrawRectangleRounded(new Rectangle(dialog.X, dialog.Y + 4, dialog.Width, dialog.Height), 0.18f, 12, new RlColor(0, 0, 0, 50));
        DrawRectangleRounded(dialog, 0.18f, 12, Paper);
        float s = space.Scale;
        var top = new Vector2(dialog.X + dialog.Width / 2, dialog.Y + 38 * s);
        PictureSpace.CentredText(_fonts.Bold, "Enjoying Calmbox?", top, 24 * s, Ink, dialog.Width - 30);
        PictureSpace.CentredText(_fonts.Regular, "Would you rate it?", top + new Vector2(0, 34 * s), 18 * s, new RlColor(59, 47, 69, 190), dialog.Width - 30);
        // Each enum member gets a button labelled with its own name, so adding or renaming one
        // changes what the player sees, and ButtonRect must have a place for it.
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
