using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

[Collection("Process statics")]
public class FreeBallTests
{
    private static TestGame Open()
    {
        GameManager.ResetForTests();
        GameRandom.Seed(4);
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(FreeBallScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        return t;
    }

    private static void Drop(TestGame t, float settle)
    {
        t.Click(t.ScreenOf(t.Scene.Find(FreeBallScene.DispenserName).Transform.Position));
        t.Seconds(settle);
    }

    [Fact]
    public void APressSqueezesTheDispenserEveryTimeAndItsBallComesOutOfTheChuteAtOnce()
    {
        var t = Open();
        var dispenser = t.Scene.Find(FreeBallScene.DispenserName).Transform;
        var sprite = dispenser.GameObject.GetComponent<SpriteRenderer>();
        t.Press(t.ScreenOf(dispenser.Position));
        t.Frames(3);
        Assert.NotEqual(Vector3.One, dispenser.LocalScale); // squeezed
        t.Release();
        t.Frames(6); // a tenth of a second
        var ball = t.Scene.AllObjects.Single(o => o.Name.StartsWith("Ball ("));
        Span<Vector3> corners = stackalloc Vector3[4];
        sprite.GetWorldCorners(corners);
        float bottom = MathF.Min(corners[0].Y, corners[1].Y);
        Assert.True(ball.Transform.Position.Y < bottom, $"the ball at {ball.Transform.Position.Y} is still inside the dispenser (bottom {bottom})");

        t.Seconds(0.5f);
        Assert.Equal(Vector3.One, dispenser.LocalScale);
        t.Click(t.ScreenOf(dispenser.Position)); // while it refills: squeezed, but no second ball
        t.Frames(2);
        Assert.NotEqual(Vector3.One, dispenser.LocalScale);
        Assert.Single(t.Scene.AllObjects, o => o.Name.StartsWith("Ball ("));
    }

    [Fact]
    public void ADroppedBallCanBeGrabbedAndFlungAndOneThrownOffTheTopDropsBackIn()
    {
        var t = Open();
        Drop(t, 2.5f);
        var ball = t.Scene.AllObjects.Single(o => o.Name.StartsWith("Ball ("));
        var body = ball.GetComponent<Rigidbody2D>();
        var rest = ball.Transform.Position;
        Assert.True(rest.Y < -2f, $"the ball should have landed, at {rest}");

        // Grab a little off-centre, fling it up and to the left, let go mid-flick.
        var grab = rest + new Vector3(0.2f, 0.1f, 0);
        t.PointerAt(t.ScreenOf(grab), true); t.Step();
        for (int i = 1; i <= 8; i++) { t.PointerAt(t.ScreenOf(grab + new Vector3(-0.12f * i, 0.45f * i, 0)), true); t.Step(); }
        Assert.True(ball.GetComponent<Drag>().IsHeld);
        // It follows the finger, a physics step behind at this speed.
        Assert.InRange(ball.Transform.Position.Y, grab.Y + 3.5f - 0.6f, grab.Y + 3.5f + 0.1f);
        t.Release();
        Assert.True(body.Velocity.Y > 15f, $"thrown up at {body.Velocity}");

        // Up past the top: it comes back at height 4 at a whole x from -2 to 1, at rest, and falls onto the floor.
        bool cameBack = false;
        for (int i = 0; i < 90 && !cameBack; i++)
        {
            t.Step();
            var p = ball.Transform.Position;
            cameBack = p.Y > 3.9f && p.Y < 4.05f && body.Velocity.Y <= 0f && MathF.Abs(p.X - MathF.Round(p.X)) < 0.05f;
        }
        Assert.True(cameBack);
        t.Seconds(2f);
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.True(t.Game.Screen.CursorVisible);
    }

    [Fact]
    public void SteadyFramesWithBallsRollingAllocateNothing()
    {
        var t = Open();
        for (int i = 0; i < 4; i++) Drop(t, SquishyTubeScene.Cooldown + 0.1f);
        t.Seconds(3f);
        // Set the pile rolling gently, too slowly for a bump to sound (a sound starting allocates its voice).
        var balls = t.Scene.FindObjectsOfType<Rigidbody2D>();
        foreach (var ball in balls) ball.Velocity = new Vector2(0.8f, 0);
        t.Step();
        long bytes = Allocations.Measure(() => t.Frames(20));
        Assert.Equal(0, bytes);
        Assert.Contains(balls, b => b.IsAwake);
    }
}
