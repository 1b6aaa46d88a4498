/*
 * Runs the whole knife scene to test the apple gift from the menu, through both the click on its
 * button and the stored moment of the next gift. Two clocks are involved: g.Now is the wall clock
 * that decides how long is left, while g.Seconds advances game time so that the menu refreshes its
 * label. A test that moves the wall clock must therefore run some game time before it reads the
 * label.
 */
using System.Globalization;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The menu's free apple gift: its button, its countdown label and what taking it does.</summary>
[Collection("Process statics")]
public sealed class GiftTests
{
    [Fact]
    public void A_fresh_install_offers_the_gift()
    {
        var g = KnifeGame.Start();
        var menu = KnifeMainMenu.intance;
        Assert.Equal("READY!", menu.giftLable.Value);
        Assert.True(menu.giftButton.Interactable);
    }

    [Fact]
    public void The_label_counts_down_to_ready()
    {
        var g = KnifeGame.Start();
        GameManagerKnife.NextGiftTime = g.Now.AddSeconds(1);
        // Game time runs but the wall clock stands still, so a full second is still left to show.
        g.Seconds(1f);
        var menu = KnifeMainMenu.intance;
        Assert.Equal("00:00:01", menu.giftLable.Value);
        Assert.False(menu.giftButton.Interactable);

        // The wall clock now equals the gift moment exactly, and a remainder of zero already
        // counts as ready.
        g.Now = g.Now.AddSeconds(1);
        g.Seconds(1f);
        Assert.Equal("READY!", menu.giftLable.Value);
        Assert.True(menu.giftButton.Interactable);
    }

    [Theory]
    [InlineData(7 * 3600 + 59 * 60 + 3, "07:59:03")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    public void The_countdown_writes_each_part_with_two_digits(int seconds, string label) =>
        Assert.Equal(label, KnifeMainMenu.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Taking_the_gift_pays_apples_and_starts_an_eight_hour_wait()
    {
        var g = KnifeGame.Start();
        g.ClickButton("Gift");
        int apples = GameManagerKnife.Apple;
        // Both ends are allowed: the gift pays 40 to 69 apples.
        Assert.InRange(apples, 40, 69);
        Assert.Equal("You got " + apples.ToString(CultureInfo.InvariantCulture) + " Apples", Toast.instance.ShowingMessage);
        Assert.Equal(g.Now.AddMinutes(480), GameManagerKnife.NextGiftTime);
        Assert.Equal("08:00:00", KnifeMainMenu.intance.giftLable.Value);
        Assert.False(KnifeMainMenu.intance.giftButton.Interactable);
        Assert.True(KnifeMainMenu.intance.giftBlackScreen.ActiveSelf);

        g.Seconds(2.1f);
        Assert.False(KnifeMainMenu.intance.giftBlackScreen.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_after_a_gift_waits_no_longer_than_the_gift_period()
    {
        var g = KnifeGame.Start();
        g.ClickButton("Gift");
        // Left alone, the stored moment would now be 72 + 8 = 80 hours away. The refresh pulls it
        // back to 480 minutes from the new clock and stores it.
        g.Now = g.Now.AddDays(-3);
        g.Seconds(1.1f);
        Assert.Equal("08:00:00", KnifeMainMenu.intance.giftLable.Value);
        Assert.Equal(g.Now.AddMinutes(480), GameManagerKnife.NextGiftTime);
    }

    [Fact]
    public void The_wait_survives_a_restart()
    {
        var g = KnifeGame.Start();
        g.ClickButton("Gift");
        var prefs = g.Prefs;
        // The second start resets the statics and shares only the preferences, so the remaining 8
        // - 5 = 3 hours must come from the stored moment.
        var later = KnifeGame.Start(prefs, now: g.Now.AddHours(5));
        Assert.Equal("03:00:00", KnifeMainMenu.intance.giftLable.Value);
        Assert.False(GameManagerKnife.GiftAvalible);
    }
}
