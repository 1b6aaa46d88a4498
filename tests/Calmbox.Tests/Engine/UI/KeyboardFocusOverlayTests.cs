/*
 * Checks that keys go to an open ad or rating popup before the focused button under it.
 * FocusedButton sets up the button and gives it focus with Tab; the test then opens each overlay
 * in turn, works it by keyboard and checks that the click count hasn't moved.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class KeyboardFocusOverlayTests
{
    /// <summary>A scene with one focused button that counts its clicks.</summary>
    private static (TestGame Game, int[] Clicks) FocusedButton()
    {
        // An array, so the listener and the caller share one counter; an int in the returned tuple
        // would be a copy stuck at zero.
        var clicks = new int[1];
        var t = TestGame.With(scene =>
        {
            var canvas = Ui.CreateCanvas(scene).GameObject;
            var button = Ui.CreateButton(canvas, "Button", Color.White, "Go");
            button.RectTransform.SetRect(UiAnchor.Center, 0, 0, 300, 120);
            button.OnClick.AddListener(() => clicks[0]++);
        });
        t.TapKey(Key.Tab);
        return (t, clicks);
    }

    [Fact]
    public void TheKeysAnswerAnOpenAdOrRatePopupAndNotTheButtonBeneath()
    {
        var (t, clicks) = FocusedButton();
        var ads = (AdsStandIn)t.Game.Services.Ads;
        ads.Initialize();
        // The interstitial has to finish loading before it can be shown, so time runs a little
        // past the load delay.
        t.Seconds(ads.LoadDelay + 0.1f);
        ads.ShowInterstitial();
        t.Step();
        Assert.True(ads.IsOverlayOpen);
        t.TapKey(Key.Enter);
        t.Frames(3);
        Assert.False(ads.IsOverlayOpen);
        Assert.Equal(0, clicks[0]);

        var popup = (RatePopupStandIn)t.Game.Services.RatePopup;
        // With both thresholds at zero the popup is due at once.
        popup.SessionsNeeded = popup.EventsNeeded = 0;
        Assert.True(popup.ShowIfDue());
        Assert.Equal(RateChoice.Later, popup.FocusedChoice);
        // From Later, one step right reaches Never and the next wraps to Rate. Shift+Tab then
        // wraps the other way, back to Never.
        t.TapKey(Key.Right);
        t.TapKey(Key.Right);
        Assert.Equal(RateChoice.Rate, popup.FocusedChoice); // round from the last to the first
        t.Input.SetKey(Key.LeftShift, true);
        t.TapKey(Key.Tab);
        t.Input.SetKey(Key.LeftShift, false);
        Assert.Equal(RateChoice.Never, popup.FocusedChoice);
        t.TapKey(Key.Space);
        t.Frames(3);
        Assert.False(popup.IsOpen);
        Assert.True(popup.IsStopped);
        Assert.Equal(0, clicks[0]);

        // This also proves that the button kept its focus, so the zero counts above came from the
        // overlays taking the keys.
        t.TapKey(Key.Enter); // with nothing over it, the button answers again
        t.Frames(2);
        Assert.Equal(1, clicks[0]);
    }
}
