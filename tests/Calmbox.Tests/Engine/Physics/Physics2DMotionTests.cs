/*
 * Checks how 2D bodies move under gravity, impulses, contacts and moves made by code. Each test
 * builds a small scene in the callback given to TestGame.With and keeps the bodies it needs in
 * captured locals, which are filled by the time With returns. It then lets simulated time pass
 * with Seconds or Step and compares positions, velocities or contact events with values worked out
 * by hand. Time passes only through those calls, so the order of pushes, steps and checks is part
 * of each test.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics2DMotionTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(0f)]
    public void AFallingBodyCoversHalfGTSquaredTimesItsGravityScale(float scale)
    {
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            ball = Build2D.Ball(s, "Ball", 0, 20);
            ball.GravityScale = scale;
        });
        t.Seconds(1);
        float fallen = 20 - ball.Transform.Position.Y;
        float expected = 0.5f * 9.81f * scale;
        // At scale 1 the fall is 4.905, so 4.75 to 5.11 passes. The percentages allow for motion
        // computed in steps; the fixed 0.01 keeps the range open at scale 0, where they shrink to
        // nothing.
        Assert.InRange(fallen, expected * 0.97f - 0.01f, expected * 1.04f + 0.01f);
        Assert.InRange(-ball.Velocity.Y, 9.81f * scale * 0.97f - 0.01f, 9.81f * scale * 1.03f + 0.01f);
    }

    [Fact]
    public void ChangingTheGlobalGravityWakesABodyAtRest()
    {
        Rigidbody2D box = null;
        var t = TestGame.With(s =>
        {
            // Friction is taken off the floor and the box, so that sideways gravity alone can
            // slide the box later.
            Build2D.Floor(s).Friction = 0;
            var o = s.Create("Box").At(0, 0.5f);
            o.AddComponent<BoxCollider2D>().Friction = 0;
            box = o.AddComponent<Rigidbody2D>();
        });
        t.Seconds(3);
        Assert.True(box.IsSleeping);

        // The box is asleep here, so it moves only if the new gravity wakes it. Sliding freely at
        // 6 units/s² for 1 s covers 0.5 * 6 = 3, above the 2 asked for below.
        t.Game.Gravity2D = new Vector2(6, -9.81f);
        t.Seconds(1);
        Assert.True(box.Transform.Position.X > 2, $"x = {box.Transform.Position.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOffCentreImpulseTurnsTheBodyUnlessRotationIsFrozen(bool frozen)
    {
        Rigidbody2D box = null;
        var t = TestGame.With(s =>
        {
            var o = s.Create("Box");
            o.AddComponent<BoxCollider2D>();
            box = o.AddComponent<Rigidbody2D>();
            box.GravityScale = 0;
            box.FreezeRotation = frozen;
        });
        // The upward push acts 0.5 to the right of the centre, which gives it a lever arm and so a
        // turn. Gravity is off, leaving the impulse as the sole cause of motion.
        box.AddForceAtPosition(new Vector2(0, 2), new Vector2(0.5f, 0), ForceMode2D.Impulse);
        t.Seconds(0.5f);
        float turned = MathF.Abs(box.Rotation);
        if (frozen) Assert.Equal(0f, turned);
        else Assert.True(turned > 10, $"turned {turned} degrees");
        // The transform has to show the same turn as the body. Taking the absolute value on both
        // sides leaves the direction out of the comparison.
        Assert.Equal(frozen ? 0f : turned, MathF.Abs(MathUtil.WrapAngle(box.Transform.EulerAngles.Z)), 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.25f)]
    public void AnImpulseChangesTheVelocityByImpulseOverMass(float mass)
    {
        Rigidbody2D box = null;
        TestGame.With(s =>
        {
            var o = s.Create("Box");
            o.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.2f); // the shape must not set the mass
            box = o.AddComponent<Rigidbody2D>();
            box.Mass = mass;
        });
        // Setting the velocity here gives a known start, and no step follows, so gravity adds
        // nothing. For mass 0.25 the impulse (2, -1) adds (8, -4), which ends at (9, -4).
        box.Velocity = new Vector2(1, 0);
        box.AddForce(new Vector2(2, -1), ForceMode2D.Impulse);
        Assert.Equal(1 + 2 / mass, box.Velocity.X, 4);
        Assert.Equal(-1 / mass, box.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFastContinuousBodyDoesNotPassThroughAThinWall(bool wallIsDynamic)
    {
        Rigidbody2D bullet = null;
        BoxCollider2D wall = null;
        ContactProbe probe = null;
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            wall = Build2D.Box(s, "Wall", 5, 0, 0.05f, 4);
            if (wallIsDynamic) wall.GameObject.AddComponent<Rigidbody2D>().Mass = 50;
            bullet = Build2D.Ball(s, "Bullet", 0, 0, 0.05f);
            bullet.CollisionDetection = CollisionDetectionMode2D.Continuous;
            // In 0.3 s the bullet could fly 27 units, far past the wall at x = 5. Even a 0.01 s
            // step would carry it 0.9, which is 18 times the wall's thickness of 0.05, so testing
            // end positions alone would miss the wall.
            bullet.Velocity = new Vector2(90, 0);
            probe = bullet.Probe();
        });
        t.Seconds(0.3f);
        // A dynamic wall is knocked on; the bullet must stay on its near side.
        Assert.True(bullet.Transform.Position.X < wall.Transform.Position.X, $"bullet {bullet.Transform.Position.X}, wall {wall.Transform.Position.X}");
        // The position check would also pass for a bullet that never got there; the event proves
        // that it reached the wall.
        Assert.Contains("enter:Wall", probe.Events);
    }

    [Fact]
    public void ACollidersObjectMovedByCodePushesWhatItMeets()
    {
        BoxCollider2D paddle = null;
        Rigidbody2D box = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            paddle = Build2D.Box(s, "Paddle", -3, 0.5f, 0.5f, 1);
            box = Build2D.Box(s, "Box", 0, 0.5f, 1, 1).GameObject.AddComponent<Rigidbody2D>();
        });
        t.Seconds(0.5f);
        for (int i = 0; i < 90; i++) // 3 units to the right over 1.5 s
        {
            // The paddle has no Rigidbody2D. It ends at x = 0 with its right side at 0.25, so a
            // box 1 wide must be pushed to about 0.75; the limit of 0.6 leaves some slack.
            paddle.Transform.Position += new Vector3(3f / 90, 0, 0);
            t.Step();
        }
        t.Seconds(0.1f);
        Assert.True(box.Transform.Position.X > 0.6f, $"box x = {box.Transform.Position.X}");
        // The box started on this point, and the paddle's collider must now be found there
        // instead.
        Assert.Same(paddle, t.Scene.Physics2D().OverlapPoint(new Vector2(0, 0.5f)));
    }

    [Fact]
    public void DisablingTheBodyLeavesItsCollidersInPlaceAsStaticOnes()
    {
        Rigidbody2D ball = null;
        var t = TestGame.With(s => ball = Build2D.Ball(s, "Ball", 0, 10));
        t.Seconds(0.5f);
        ball.Enabled = false;
        float y = ball.Transform.Position.Y;
        t.Seconds(0.5f);
        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.NotNull(t.Scene.Physics2D().OverlapPoint(new Vector2(0, y)));

        ball.Enabled = true; // the body comes back with the velocity it had
        t.Seconds(0.2f);
        // After 0.5 s of falling the speed is about 4.9, so 0.2 s more covers about 1.18. A body
        // restarted from rest would fall only about 0.2 and fail.
        Assert.True(ball.Transform.Position.Y < y - 1);
    }

    [Fact]
    public void ClonesGetBodiesOfTheirOwn()
    {
        Rigidbody2D original = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            original = Build2D.Ball(s, "Ball", 0, 1);
            original.BodyType = RigidbodyType2D.Kinematic;
        });
        var clone = t.Scene.Instantiate(original.GameObject, new Vector3(3, 5, 0), Quaternion.Identity).GetComponent<Rigidbody2D>();
        // If the two shared a body, this change would make the original fall as well.
        clone.BodyType = RigidbodyType2D.Dynamic;
        // Falling from 5 to a rest height near 0.25 takes about 0.98 s, so the clone has only just
        // landed. A higher start needs a longer run.
        t.Seconds(1);
        Assert.Equal(new Vector3(0, 1, 0), original.Transform.Position);
        Assert.InRange(clone.Transform.Position.Y, 0.2f, 0.3f); // resting on the floor
        Assert.Equal(3f, clone.Transform.Position.X, 3);
    }

    [Fact]
    public void TwoIdenticalRunsEndInTheSameState()
    {
        static float[] Run()
        {
            var balls = new List<Rigidbody2D>();
            var t = TestGame.With(s =>
            {
                Build2D.Floor(s);
                for (int i = 0; i < 12; i++)
                {
                    var b = Build2D.Ball(s, "Ball", (i % 4) * 0.3f, 1 + i * 0.6f, 0.3f);
                    b.AngularVelocity = i * 30;
                    balls.Add(b);
                }
            });
            t.Seconds(3);
            return balls.SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Rotation }).ToArray();
        }
        // The floats are compared without a tolerance, so any difference between the runs fails.
        // The list keeps the balls in creation order, which lines up the values of both runs.
        Assert.Equal(Run(), Run());
    }
}
