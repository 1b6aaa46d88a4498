using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class BallShotTests
{
    private static GameObject Ball(TapSceneFixture f) => f.Scene.Find(PullAndRelease.BallName);

    /// <summary>Presses the ball, pulls it by <paramref name="pull"/> world units over a few frames and lets go.</summary>
    private static void Pull(TapSceneFixture f, Vector2 pull)
    {
        var from = Ball(f).Transform.Position;
        f.Game.Press(f.Game.ScreenOf(from));
        for (int i = 1; i <= 6; i++)
        {
            f.Game.PointerAt(f.Game.ScreenOf(from + new Vector3(pull * (i / 6f), 0)), true);
            f.Game.Step();
        }
        f.Game.Release();
    }

    [Theory]
    [InlineData(0f, -1f, 0f, 5f)]       // straight down: up, five units a second per unit of pull
    [InlineData(0.6f, -0.8f, -3f, 4f)]  // down-right: up-left
    [InlineData(0f, -10f, 0f, 16f)]     // a long pull is capped
    [InlineData(0.05f, 0f, 0f, 0f)]     // a tap throws nothing
    public void APullThrowsTheOtherWayFasterTheLongerItIsUpToACap(float x, float y, float vx, float vy)
    {
        var throwing = new PullAndRelease();
        var v = throwing.ThrowVelocity(new Vector2(x, y));
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    /// <summary>
    /// A whole game played with pulls that end inside the picture: the front balloons first, then the top row
    /// behind them, each aimed on a low arc through its rubber.
    /// </summary>
    [Fact]
    public void EveryBalloonIsReachedByAPullInsideThePicture()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        foreach (int index in new[] { 3, 4, 1, 0, 2 })
        {
            var balloon = f.Scene.Find($"Balloon ({index})");
            if (balloon == null || balloon.IsDestroyed) continue; // burst on an earlier ball's bounce
            var pull = PullForLowArc(balloon.Transform.Position + new Vector3(0f, 0.25f, 0f), speed: 13f);
            var end = new Vector2(BallShotScene.BallStart.X, BallShotScene.BallStart.Y) + pull;
            Assert.True(MathF.Abs(end.X) < ToyStage.HalfView.X && MathF.Abs(end.Y) < ToyStage.HalfView.Y, $"the pull ends at {end}, outside");
            Pull(f, pull);
            f.Game.Seconds(2.5f);
            Assert.True(balloon.IsDestroyed, $"balloon {index} missed by the pull {pull}");
        }
        Assert.True(f.Scene.FindIncludingInactive("AllPopped").ActiveSelf);
    }

    private static Vector2 PullForLowArc(Vector3 target, float speed)
    {
        var d = target - BallShotScene.BallStart;
        float g = 9.1f, v2 = speed * speed, x = MathF.Abs(d.X);
        float angle = x < 1e-3f ? MathF.PI / 2f
            : MathF.Atan((v2 - MathF.Sqrt(v2 * v2 - g * (g * x * x + 2f * d.Y * v2))) / (g * x));
        var launch = new Vector2(MathF.Sign(d.X) * MathF.Cos(angle), MathF.Sin(angle)) * speed;
        return -launch / BallShotScene.ThrowPerUnitOfPull;
    }

    [Fact]
    public void ThePlayersPullLaunchesTheWaitingBallAndTheLineShowsThePull()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        var ball = Ball(f);
        var body = ball.GetComponent<Rigidbody2D>();
        f.Game.Seconds(0.5f);
        Assert.Equal(BallShotScene.BallStart, ball.Transform.Position); // waits in the air under gravity

        var from = ball.Transform.Position;
        f.Game.Press(f.Game.ScreenOf(from));
        f.Game.PointerAt(f.Game.ScreenOf(from + new Vector3(0.5f, -1.2f, 0)), true);
        f.Game.Frames(2);
        var line = f.Scene.Find("AimLine").GetComponent<LineRenderer>();
        Assert.True(line.Enabled);
        Assert.Equal("Foreground", line.SortingLayer);
        Assert.True(Vector3.Distance(from + new Vector3(0.5f, -1.2f, 0), line.GetPosition(1)) < 0.05f);

        f.Game.Release();
        Assert.False(line.Enabled);
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.Y > 5f && body.Velocity.X < -1.5f, $"thrown at {body.Velocity}");
        Assert.True(f.Sound("throw").IsPlaying);

        // While it flies a new pull is refused.
        float speed = body.Velocity.Length();
        Pull(f, new Vector2(0, -2f));
        Assert.True(MathF.Abs(body.Velocity.Length() - speed) < 2f);
    }

    [Fact]
    public void ABallSwallowedByTheEdgeGrowsBackAtTheStartReadyToThrow()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        var first = Ball(f);
        Pull(f, new Vector2(3f, 0f)); // hard to the left, into the wall
        f.Game.Seconds(1.5f);

        Assert.True(first.IsDestroyed);
        var next = Ball(f);
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.Equal(BallShotScene.BallStart, next.Transform.Position);
        Assert.Equal(Vector3.One, next.Transform.LocalScale);
        Assert.False(next.GetComponent<PullAndRelease>().Thrown);

        // The new ball is thrown just like the first one.
        Pull(f, new Vector2(0f, -1f));
        Assert.True(next.GetComponent<Rigidbody2D>().Velocity.Y > 3f);
    }

    [Fact]
    public void FiveBurstsShowTheEndDisplayOnce()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        var balloons = f.Scene.FindObjectsOfType<CollisionScript>().Select(c => c.GameObject).ToList();
        Assert.Equal(5, balloons.Count);
        var card = f.Scene.FindIncludingInactive("AllPopped");
        // A ball that bounces off one balloon may burst another on its way down, so aim at whichever is left.
        for (int throws = 0; throws < 10 && balloons.Any(b => !b.IsDestroyed); throws++)
        {
            Assert.False(card.ActiveSelf);
            var target = balloons.First(b => !b.IsDestroyed);
            // Fly the waiting ball straight up into it.
            var ball = Ball(f).GetComponent<Rigidbody2D>();
            var at = target.Transform.Position;
            ball.IsKinematic = false;
            ball.Position = new Vector2(at.X, at.Y - 1.3f);
            ball.Velocity = new Vector2(0, 8f);
            f.Game.Seconds(0.3f);
            Assert.True(f.Sound("balloon-pop").IsPlaying);
            f.Game.Seconds(2.5f); // the burst clears, the ball falls out and grows back
            Assert.True(target.IsDestroyed);
        }
        Assert.All(balloons, b => Assert.True(b.IsDestroyed));
        Assert.True(card.ActiveSelf);
        Assert.Equal(1, f.Log.Lines.Count(l => l.Contains("Trigger5")));
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("Trigger6"));
        Assert.Equal("", UiTextContrast.Failures(f.Scene));
    }

    [Fact]
    public void TheHintReadsOnItsPill()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        var hint = f.Scene.Find("Hint").GetComponent<TextLabel>();
        Assert.True(Contrast.Ratio(hint.Color, ToyPaint.Darken(Color.White, 0.15f)) >= Contrast.Readable);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var f = new TapSceneFixture(BallShotScene.Name);
        f.Game.Seconds(1f);
        Assert.Equal(0, Allocations.Measure(() => f.Game.Frames(30)));
        // Held and pulled, with the aim line drawn.
        var from = Ball(f).Transform.Position;
        f.Game.Press(f.Game.ScreenOf(from));
        f.Game.PointerAt(f.Game.ScreenOf(from + new Vector3(0, -1f, 0)), true);
        f.Game.Frames(5);
        Assert.Equal(0, Allocations.Measure(() => f.Game.Frames(30)));
    }
}
