/*
 * Checks two costs of 2D physics in one scene: a ball rolling over a floor must step without
 * allocating, and a small body in continuous mode must not get through a thin wall.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class RollingAllocationTests
{
    [Fact]
    public void ABallRollingOnAFloorStepsWithoutAllocatingAndAFastContinuousBodyStillStopsAtAThinWall()
    {
        Rigidbody2D ball = null, bullet = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            ball = Build2D.Ball(s, "Ball", -2, 0.6f, 0.5f);
            Build2D.Box(s, "Wall", 10, 2, 0.05f, 2);
            bullet = Build2D.Ball(s, "Bullet", 5, 2, 0.05f);
            bullet.GravityScale = 0;
            bullet.CollisionDetection = CollisionDetectionMode2D.Continuous;
        });
        // The ball settles, then starts rolling, before Measure counts its steady frames.
        t.Seconds(1f);
        ball.Velocity = new Vector2(3, 0);
        t.Frames(3);

        Assert.Equal(0, Allocations.Measure(() => t.Frames(30)));
        Assert.True(ball.IsAwake);

        // 90 units a second is 1.8 a step: without a sweep it would pass the 0.05-wide wall.
        bullet.Velocity = new Vector2(90, 0);
        // Unhindered, 0.3 seconds would carry the bullet 27 units, well past the wall 5 units
        // away.
        t.Seconds(0.3f);
        Assert.True(bullet.Transform.Position.X < 10f);
    }
}
