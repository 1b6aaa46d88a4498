/*
 * Plays the balloon pump scene by clicking its handle, and checks balloon size, gauge needle,
 * burst and arrow. A stroke is a click followed by a wait for the handle to come back up, since a
 * press during its travel does not pump. Pump and Current look the scene up on each read, so they
 * follow the switch to a fresh balloon.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters for state held in statics.
/// </summary>
[Collection("Process statics")]
public class BalloonPumpTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each begins with a newly opened
    /// scene.
    /// </summary>
    private readonly TapSceneFixture _f = new(BalloonPumpScene.Name);

    private BalloonScene Pump => _f.Scene.FindObjectOfType<BalloonScene>();
    private GameObject Current => Pump.Balloon[Pump.SelectBalloon];
    private float ArrowAlpha => _f.Scene.Find("arrow").GetComponent<SpriteRenderer>().Alpha;

    /// <summary>Clicks the handle's grip (its button sends the stroke on release).</summary>
    private void PressHandle() => _f.Click(Pump.Handle.Transform.Position + new Vector3(0f, 2.2f, 0f));

    private void Stroke()
    {
        PressHandle();
        _f.Game.Seconds(1.1f);
    }

    [Fact]
    public void StartsWithOneSmallBalloonAndTheArrowShowing()
    {
        Assert.True(Pump.pumping);
        Assert.Equal(0.1f, Pump.BalloonScale);
        Assert.Single(Pump.Balloon, b => b.ActiveSelf);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0f), Current.Transform.LocalScale);
        Assert.Equal(1f, ArrowAlpha);
    }

    [Fact]
    public void TheGaugeNeedleClimbsWithEveryStrokeAndDropsForAFreshBalloon()
    {
        var needle = _f.Scene.Find("Needle").Transform;
        // Angles above 180 are folded to negative ones, 350 becoming -10, so a needle turning down
        // through zero gives steadily falling readings.
        float Reading() => needle.LocalEulerAngles.Z > 180f ? needle.LocalEulerAngles.Z - 360f : needle.LocalEulerAngles.Z;
        Assert.Equal(PumpGauge.EmptyAngle, Reading(), 0);
        float last = Reading();
        for (int i = 0; i < 9; i++)
        {
            Stroke();
            Assert.True(Reading() < last - 5f, $"stroke {i + 1} moves the needle on");
            last = Reading();
        }
        Assert.InRange(last, PumpGauge.FullAngle - 1f, PumpGauge.FullAngle + 10f);
        Stroke(); // bursts: a fresh balloon reads empty again
        _f.Game.Seconds(2f);
        Assert.True(Reading() > PumpGauge.EmptyAngle - 15f);
    }

    [Fact]
    public void NineStrokesFillTheBalloonAndTheTenthBurstsItForAFreshOne()
    {
        for (int i = 1; i <= 9; i++)
        {
            var before = Pump.SelectBalloon;
            Stroke();
            Assert.Equal(before, Pump.SelectBalloon);
            // The scale is 0.2 after the first stroke and 1.0 after the ninth.
            Assert.Equal(0.1f + 0.1f * i, Current.Transform.LocalScale.X, 4);
        }
        // The scale equals 1.0 to four places yet must lie strictly above 1. Adding 0.1 ten times
        // in float gives about 1.0000001.
        Assert.True(Pump.BalloonScale > 1f);
        Assert.False(_f.Log.Contains("BrustBallon"));

        // Two frames instead of a full Stroke, because the splash is visible only briefly: it must
        // be gone 0.15 s later.
        PressHandle();
        _f.Game.Frames(2);
        Assert.Equal(1, _f.Log.Count("BrustBallon"));
        Assert.True(_f.Sound("balloon-pop").IsPlaying);
        Assert.True(_f.Scene.Find("ballon-splash-1").Transform.LocalScale.X > 0f);
        Assert.Equal(0.1f, Pump.BalloonScale);
        Assert.Single(Pump.Balloon, b => b.ActiveSelf);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0f), Current.Transform.LocalScale);
        // Hidden balloons must be back at the starting size too, so whichever is chosen next
        // begins small.
        Assert.All(Pump.Balloon.Where(b => !b.ActiveSelf), b => Assert.Equal(new Vector3(0.1f, 0.1f, 0f), b.Transform.LocalScale));

        _f.Game.Seconds(0.15f);
        Assert.Equal(Vector3.Zero, _f.Scene.Find("ballon-splash-1").Transform.LocalScale);
        // The bursting stroke leaves the pump ready; the next stroke inflates the new balloon.
        Assert.True(Pump.pumping);
        _f.Game.Seconds(1f);
        Stroke();
        Assert.Equal(0.2f, Pump.BalloonScale, 4);
    }

    [Fact]
    public void PressesWhileTheHandleMovesHideTheArrowButNeitherPumpNorMoveIt()
    {
        PressHandle();
        _f.Game.Seconds(0.3f);
        float handleY = Pump.Handle.Transform.LocalPosition.Y;
        Assert.True(handleY < BalloonScene.HandleUpY);

        // This press lands in mid-stroke. The scale must stay at 0.2, the 0.1 start plus one
        // stroke, even after the handle is back up, so the press is not saved for later either.
        PressHandle();
        _f.Game.Frames(2);
        Assert.Equal(0f, ArrowAlpha);
        Assert.Equal(0.2f, Pump.BalloonScale, 4);
        Assert.True(_f.Sound("air-pumping").IsPlaying);

        _f.Game.Seconds(1f);
        Assert.Equal(BalloonScene.HandleUpY, Pump.Handle.Transform.LocalPosition.Y, 4);
        Assert.Equal(1f, ArrowAlpha);
        Assert.Equal(0.2f, Pump.BalloonScale, 4);
    }
}
