/*
 * Checks when the rating popup opens, what each choice stores and how its dialog takes the
 * pointer. Sessions and events are counted in preferences shared by all popups of one test, so
 * building another popup plays the part of another launch. Opened addresses go into a list instead
 * of a browser.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public class RatePopupStandInTests
{
    private readonly Preferences _prefs = Preferences.InMemory();
    private readonly Log _log = new();
    private readonly List<string> _opened = new();

    /// <summary>A popup after the given number of launches (this one included) and counted events.</summary>
    private RatePopupStandIn AfterLaunches(int launches, int events)
    {
        RatePopupStandIn popup = null;
        // Each construction counts one session, and only the last popup is kept to count the
        // events.
        for (int i = 0; i < launches; i++) popup = new RatePopupStandIn(_prefs, _log, url => { _opened.Add(url); return true; });
        for (int i = 0; i < events; i++) popup.CountEvent();
        return popup;
    }

    /// <summary>
    /// Both limits must be met: 9 events do not make up for a missing third session, nor 3 sessions
    /// for a missing fifth event.
    /// </summary>
    [Theory]
    [InlineData(2, 9, false)]
    [InlineData(3, 4, false)]
    [InlineData(3, 5, true)]
    public void OpensOnceEnoughSessionsAndEventsAreCounted(int launches, int events, bool opens)
    {
        var popup = AfterLaunches(launches, events);
        int done = 0;
        Assert.Equal(opens, popup.ShowIfDue(() => done++));
        Assert.Equal(opens, popup.IsOpen);
        Assert.Equal(opens ? 0 : 1, done); // a popup that does not open is done at once
    }

    [Fact]
    public void ChoosingClosesAndRunsTheCompletionOnce()
    {
        var popup = AfterLaunches(3, 5);
        int done = 0;
        popup.ShowIfDue(() => done++);
        popup.Choose(RateChoice.Later);
        // The dialog is closed by now, so choosing again must not run the completion twice.
        popup.Choose(RateChoice.Later);
        Assert.False(popup.IsOpen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void LaterStartsTheCountsAgain()
    {
        var popup = AfterLaunches(3, 5);
        popup.ShowIfDue();
        popup.Choose(RateChoice.Later);
        Assert.False(popup.ShowIfDue());

        // Three more launches and five more events on the same preferences make it due again.
        popup = AfterLaunches(3, 5);
        Assert.True(popup.ShowIfDue());
    }

    [Theory]
    [InlineData(RateChoice.Never)]
    [InlineData(RateChoice.Rate)]
    public void NeverAndRateStopItForGood(RateChoice choice)
    {
        var popup = AfterLaunches(3, 5);
        popup.ShowIfDue();
        popup.Choose(choice);

        // Well past both limits, so only the stored choice can hold the popup back.
        popup = AfterLaunches(10, 10);
        Assert.False(popup.ShowIfDue());
    }

    [Fact]
    public void RateOpensTheStorePage()
    {
        var popup = AfterLaunches(3, 5);
        popup.StorePage = "https://play.google.com/store/apps/details?id=com.example.calmbox";
        popup.ShowIfDue();
        popup.Choose(RateChoice.Rate);
        Assert.Equal([popup.StorePage], _opened);
    }

    [Fact]
    public void PressingAButtonChoosesItAndTheDialogTakesThePointer()
    {
        var popup = AfterLaunches(3, 5);
        var frames = new OverlayDriver(popup.Update);
        popup.ShowIfDue();

        // Y grows upwards, so this lands 60 above the dialog's centre.
        frames.Click(OverlayDriver.Centre(popup.DialogRect(frames.Screen)) + new System.Numerics.Vector2(0, 60));
        Assert.True(popup.IsOpen); // the title area is no button
        Assert.True(popup.BlocksInput);

        frames.Press(OverlayDriver.Centre(popup.ButtonRect(RateChoice.Never, frames.Screen)));
        Assert.False(popup.IsOpen);
        Assert.True(popup.IsStopped);
        // The press closed the dialog, but the pointer is given back only on the frame after the
        // release.
        frames.Release();
        frames.Step();
        Assert.False(popup.BlocksInput);
    }
}
