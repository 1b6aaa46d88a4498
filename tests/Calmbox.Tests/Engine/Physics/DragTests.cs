/*
 * Runs one body at speed 10 for a second, in 2D or 3D, and holds both to the same drag formula.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class DragTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    [InlineData(false, 5f)]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(true, 5f)]
    public void DragSlowsABodyByTheSameRulePerSecondIn2DAnd3D(bool threeD, float drag)
    {
        // Reads the speed from whichever kind of body was built, so the check below is shared.
        Func<float> speed = null;
        var t = TestGame.With(s =>
        {
            if (threeD)
            {
                var ball = Build3D.Ball(s, "Ball", Vector3.Zero);
                // Gravity is off in both branches, leaving drag as the only influence.
                ball.UseGravity = false;
                ball.Drag = drag;
                ball.Velocity = new Vector3(10, 0, 0);
                speed = () => ball.Velocity.X;
            }
            else
            {
                var ball = Build2D.Ball(s, "Ball", 0, 0);
                ball.GravityScale = 0;
                ball.Drag = drag;
                ball.Velocity = new Vector2(10, 0);
                speed = () => ball.Velocity.X;
            }
        });
        // One second is 50 fixed steps, hence the exponent: drag 1 leaves 10 / 1.02^50 = 3.7, drag
        // 5 about 0.09, and drag 0 the full 10.
        t.Seconds(1);
        // Each 0.02 s step keeps 1 / (1 + 0.02 drag) of the speed.
        Assert.Equal(10 * MathF.Pow(1 / (1 + GameTime.FixedStep * drag), 50), speed(), 0.15f);
    }
}
