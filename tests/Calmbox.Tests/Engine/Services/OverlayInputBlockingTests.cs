/*
 * Runs a whole game with an open ad and counts the mouse presses and releases that reach a
 * component.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Services;

public class OverlayInputBlockingTests
{
    private sealed class Counter : Component { public int Downs, Ups; protected internal override void Update() { if (Input.GetMouseButtonDown(0)) Downs++; if (Input.GetMouseButtonUp(0)) Ups++; } }
    [Fact]
    public void PressesOnAnOpenAdNeverReachTheGame()
    {
        Counter c = null;
        var t = TestGame.With(s => c = s.Create("c").AddComponent<Counter>());
        var ads = (AdsStandIn)t.Game.Services.Ads;
        ads.Initialize();
        // Gives the ad time to load, so that it can be shown.
        t.Seconds(3);
        ads.ShowInterstitial();
        t.Click(new Vector2(100, 100));
        // This press closes the ad, yet holding and releasing it must stay hidden from the game.
        t.Press(new Vector2(450, 690));
        Assert.False(ads.IsOverlayOpen);
        t.Frames(3);
        t.Release();
        t.Frames(2);
        Assert.Equal(0, c.Downs); Assert.Equal(0, c.Ups);
        // With the overlay gone, an ordinary click arrives exactly once.
        t.Click(new Vector2(100, 100));
        Assert.Equal(1, c.Downs); Assert.Equal(1, c.Ups);
    }
}
