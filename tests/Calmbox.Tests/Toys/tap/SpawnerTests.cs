/*
 * Checks the toys whose TapSpawner keeps making clones to tap: when and where clones appear, which
 * way they move, when they are removed, and how a tap scores. Open loads a scene through
 * TapSceneFixture and records each clone with its starting position from the Spawned event. The
 * timed checks count from the opening of the scene, so they allow for the three frames the fixture
 * has already run.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class SpawnerTests
{
    /// <summary>The scene, and each clone with the position it was made at.</summary>
    private static (TapSceneFixture F, List<(GameObject Clone, Vector3 Start)> Made) Open(string scene)
    {
        var f = new TapSceneFixture(scene);
        var made = new List<(GameObject, Vector3)>();
        // The position is stored at the moment of spawning because the clone moves afterwards. The
        // fixture's three frames take 0.05 s, less than the earliest first spawn of 0.1 s, so no
        // clone is missed.
        f.Scene.FindObjectOfType<TapSpawner>().Spawned += c => made.Add((c, c.Transform.Position));
        return (f, made);
    }

    [Fact]
    public void TheBalloonSkyIsNeverNearlyEmptyAndTheDriftersPopLikeTheRest()
    {
        var (f, _) = Open("BalloonsAir");
        // Counts balloons within 4.5 of the middle height, leaving out those still below or
        // already above the view.
        int InView() => f.Scene.FindObjectsOfType<Click>().Count(c => MathF.Abs(c.Transform.Position.Y) < 4.5f);
        for (int second = 0; second < 12; second++)
        {
            f.Game.Seconds(1f);
            Assert.True(InView() >= 3, $"{InView()} balloons in view after {second + 1} s");
        }
        int score = GameManager.Instance.Score;
        // The drifters are told apart by a scale below 1.
        var drifter = f.Scene.FindObjectsOfType<Click>().First(c => c.Transform.LocalScale.X < 1f && MathF.Abs(c.Transform.Position.Y) < 4f);
        f.Click(drifter.GameObject);
        Assert.Equal(score + 1, GameManager.Instance.Score);
    }

    [Theory]
    // scene, first spawn (s), interval (s), start ys, target y
    [InlineData("BalloonsAir", 1f, 1f, new[] { -6, -5 }, 6f)]
    [InlineData("20 BathTub", 0.1f, 0.4f, new[] { -2 }, 6f)]
    [InlineData("53 Brick", 1f, 1f, new[] { 5, 6 }, -6f)]
    [InlineData("56 Ants", 1f, 1f, new[] { 5, 6 }, -6f)]
    public void SpawnsOnItsCadenceInsideItsRangesAndClearsEachCloneAfterSixSeconds(string scene, float first, float interval, int[] startYs, float target)
    {
        var (f, made) = Open(scene);
        // Stops 0.01 s after the fourth spawn. For a first spawn and interval of 1 s that is 4.01
        // s after opening, of which the fixture has used 0.05.
        f.Game.Seconds(first + 3 * interval + 0.01f - 3 * (1f / 60f));
        Assert.Equal(4, made.Count);
        foreach (var (clone, start) in made)
        {
            Assert.InRange(start.X, -2.5f, 2.5f);
            Assert.Contains((int)start.Y, startYs);
            // The cast above drops any fraction, so -5.5 would pass as -5; this line demands a
            // whole number.
            Assert.Equal(start.Y, MathF.Round(start.Y));
            Assert.Equal(start.X, clone.Transform.Position.X);
            Assert.NotNull(clone.GetComponent<TapToPop>());
        }
        var firstClone = made[0].Clone;
        var second = made[1].Clone;
        // Comparing signs checks the direction of travel, towards the target height.
        Assert.Equal(MathF.Sign(target - made[0].Start.Y), MathF.Sign(firstClone.Transform.Position.Y - made[0].Start.Y));

        // Made at `first`: still there just before six seconds later, gone just after, wherever it got to.
        f.Game.Seconds(6f - 3 * interval - 0.05f);
        // The first clone is now about 5.96 s old. A further 0.1 s takes it past six, while the
        // second, at least 0.4 s younger, must remain.
        Assert.False(firstClone.IsDestroyed);
        f.Game.Seconds(0.1f);
        Assert.True(firstClone.IsDestroyed);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void OpeningASpawnerToyShowsZeroEvenAfterAnotherToyCounted()
    {
        var f = new TapSceneFixture("53 Brick");
        // Leaves a count behind in the shared GameManager, which the next scene has to clear when
        // it opens.
        GameManager.Instance.Score = 12;
        f.Game.Game.Scenes.Load("BalloonsAir");
        f.Game.Frames(3);
        Assert.Equal(0, GameManager.Instance.Score);
        Assert.Equal("0", f.Counter);
    }

    [Fact]
    public void TappingARisingBalloonPopsItCountsAndShowsTheCount()
    {
        var (f, made) = Open("BalloonsAir");
        f.Game.Seconds(3f);
        // Picks a balloon near enough to the middle height to be on screen, since the click goes
        // through the pointer.
        var balloon = made.Select(m => m.Clone).First(b => !b.IsDestroyed && MathF.Abs(b.Transform.Position.Y) < 4f);

        f.Click(balloon);
        Assert.Equal(1, GameManager.Instance.Score);
        Assert.Equal("1", f.Counter);
        Assert.True(f.Sound("Bal").IsPlaying);
        // The score and the sound answer at once; the balloon itself is given 0.1 s to disappear.
        f.Game.Seconds(0.1f);
        Assert.True(balloon.IsDestroyed);
    }
}
