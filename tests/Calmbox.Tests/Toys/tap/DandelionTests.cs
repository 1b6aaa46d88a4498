/*
 * Taps the seeds of the dandelion scene and follows their flight, the count in GameManager's Bean,
 * the regrowth after the last seed has gone, and the sound of blowing. xUnit builds a new instance
 * of the class for each test, so each one starts with a freshly opened scene and a reset
 * GameManager.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class DandelionTests
{
    private readonly TapSceneFixture _f = new(DandelionScene.Name);

    /// <summary>
    /// Searches the scene again at each use, so the list reflects the seeds present at that moment.
    /// </summary>
    private List<JumpOut> Seeds => _f.Scene.FindObjectsOfType<JumpOut>();

    /// <summary>Clicks the middle of a seed's parachute.</summary>
    private void Tap(JumpOut seed) =>
        _f.Click(seed.Transform.TransformPoint(new Vector3(0f, DandelionScene.SeedLength * 0.72f, 0f)));

    [Fact]
    public void ATappedSeedFliesOffToTheUpperRightOnceEvenIfTappedAgainInFlight()
    {
        var seed = Seeds[3];
        Tap(seed);
        Assert.True(_f.Sound("Sound").IsPlaying);
        _f.Game.Seconds(0.2f);
        var midFlight = seed.Transform.Position;
        Assert.True(midFlight.X > DandelionScene.HeadAt.X + 0.5f);
        // Aims at the parachute again, but from the position noted in flight and along the seed's
        // current direction, since the seed turns as it flies.
        _f.Click(midFlight + seed.Transform.TransformDirection(new Vector3(0f, DandelionScene.SeedLength * 0.72f, 0f)));
        _f.Game.Seconds(1f);

        Assert.Equal(JumpOut.Away, seed.Transform.Position);
        // The count is still 1, so the tap in flight was not counted.
        Assert.Equal(1, GameManager.Instance.Bean);
    }

    [Theory]
    [InlineData(1)]   // standing up and right from the head
    [InlineData(7)]   // hanging down and left: it must turn over
    public void ASeedFliesHangingFromItsParachuteWhicheverWayItStoodOut(int index)
    {
        var seed = Seeds[index];
        Tap(seed);
        _f.Game.Seconds(0.5f);
        var up = seed.Transform.TransformDirection(Vector3.UnitY);
        // Up is a unit vector, so Y above 0.85 keeps the parachute within about 32 degrees of
        // upright.
        Assert.True(up.Y > 0.85f, $"the parachute points {up}");
        Assert.True(up.X > 0.2f, "leaning with the wind to the right");
    }

    [Fact]
    public void WhenTheLastSeedHasGoneTheDandelionIsWholeAgainASecondLater()
    {
        foreach (var seed in Seeds.ToArray()) Tap(seed);
        Assert.Equal(DandelionScene.Seeds, GameManager.Instance.Bean);
        _f.Game.Seconds(0.8f);
        // At 0.8 s the seeds are still off the head; 0.4 s later, past the one-second mark, they
        // are back and the count is zero again.
        Assert.All(Seeds, s => Assert.NotEqual(DandelionScene.HeadAt.Y, s.Transform.Position.Y));

        _f.Game.Seconds(0.4f);
        Assert.Equal(DandelionScene.Seeds, Seeds.Count);
        Assert.All(Seeds, s => Assert.Equal(new Vector3(DandelionScene.HeadAt, 0f), s.Transform.Position));
        Assert.Equal(0, GameManager.Instance.Bean);
    }

    [Fact]
    public void HoldingTheButtonBlowsAndLettingGoStopsIt()
    {
        var breath = _f.Scene.Find("Blower").GetComponent<AudioSource>();
        _f.Game.Press(new Vector2(400, 600));
        Assert.True(breath.IsPlaying);
        _f.Game.Seconds(0.3f);
        _f.Game.Release();
        Assert.False(breath.IsPlaying);
    }
}
