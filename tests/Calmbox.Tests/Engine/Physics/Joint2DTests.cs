/*
 * Checks the hinge and distance joints by letting a body move under them and reading where it ends
 * up. The joints here have no connected body, so they tie their body to a fixed point in the
 * world. Each test builds its scene, runs simulated time and compares positions, angles or speeds;
 * angles are in degrees, counter-clockwise positive.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Joint2DTests
{
    [Fact]
    public void AWheelOnAHingeSpinsOnAfterATorqueAndSlowsWithItsAngularDragWithoutFalling()
    {
        Rigidbody2D wheel = null;
        var t = TestGame.With(s =>
        {
            wheel = Build2D.Ball(s, "Wheel", 1f, 2f, 0.8f);
            wheel.AngularDrag = 0.5f;
            // Gravity stays on for this wheel, so the hinge alone keeps it at (1, 2).
            wheel.GameObject.AddComponent<HingeJoint2D>();
        });
        t.Seconds(0.2f);
        wheel.AddTorque(-200f, ForceMode2D.Impulse);
        t.Seconds(0.5f);
        float early = wheel.AngularVelocity;
        t.Seconds(2f);

        Assert.True(early < -100f, $"spinning clockwise, {early}");
        // Both speeds are negative, so slowing means a value between the early one and zero.
        Assert.True(wheel.AngularVelocity < 0f && wheel.AngularVelocity > early, $"slowing, {wheel.AngularVelocity}");
        Assert.Equal(1f, wheel.Transform.Position.X, 2);
        Assert.Equal(2f, wheel.Transform.Position.Y, 2);
    }

    [Fact]
    public void AHingeMotorTurnsItsBodyAtTheSetSpeedAroundAnOffCentreAnchor()
    {
        Rigidbody2D crank = null;
        HingeJoint2D hinge = null;
        var t = TestGame.With(s =>
        {
            crank = Build2D.Ball(s, "Crank", 0f, 0f, 0.3f);
            crank.GravityScale = 0f;
            hinge = crank.GameObject.AddComponent<HingeJoint2D>();
            // The anchor is local to the body. With the crank at the origin it lies one unit to
            // the left, and that is the radius of the circle.
            hinge.Anchor = new Vector2(-1f, 0f);
            hinge.UseMotor = true;
            hinge.MotorSpeed = 90f;
        });
        t.Seconds(1f);

        Assert.Equal(90f, hinge.JointSpeed, 0);
        var p = crank.Transform.Position;
        Assert.Equal(1f, Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(-1f, 0f)), 2); // circling the anchor
        // A second at 90 degrees is a quarter turn, which takes the crank from (0, 0) to about
        // (-1, 1).
        Assert.True(p.Y > 0.5f, $"turned counter-clockwise, {p}");
    }

    [Theory]
    [InlineData(4f, 30f)]    // swung hard one way: stops at the upper limit
    [InlineData(-4f, -30f)]  // and the other way, at the lower one
    public void AHingesLimitsStopTheSwingBothWays(float push, float limit)
    {
        Rigidbody2D bob = null;
        HingeJoint2D hinge = null;
        var t = TestGame.With(s =>
        {
            bob = Build2D.Ball(s, "Bob", 0f, 0f, 0.3f);
            bob.GravityScale = 0f;
            hinge = bob.GameObject.AddComponent<HingeJoint2D>();
            // The anchor is one unit above the bob, so the bob swings like a pendulum of length 1.
            hinge.Anchor = new Vector2(0f, 1f);
            (hinge.UseLimits, hinge.LowerAngle, hinge.UpperAngle) = (true, -30f, 30f);
        });
        t.Step();
        // 4 units a second at radius 1 is about 229 degrees a second, so the bob meets the 30
        // degree limit early in the run.
        bob.Velocity = new Vector2(push, 0f);
        float furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            // Compares sizes but keeps the sign, so the same loop serves both directions.
            if (MathF.Abs(hinge.JointAngle) > MathF.Abs(furthest)) furthest = hinge.JointAngle;
        }
        // Allows five percent of overshoot. For -30 the product is -31.5, so Min and Max put the
        // bounds in order: -31.5 to -30.
        Assert.InRange(furthest, Math.Min(limit, limit * 1.05f), Math.Max(limit, limit * 1.05f));
    }

    [Fact]
    public void ADistanceJointHangsABodyFromAWorldPointAndGoesWhenDisabled()
    {
        Rigidbody2D chime = null;
        DistanceJoint2D rope = null;
        var t = TestGame.With(s =>
        {
            // Starts about 2.06 from the point (0, 4), so the joint has to draw it in to 1.5.
            chime = Build2D.Ball(s, "Chime", 0.5f, 2f);
            rope = chime.GameObject.AddComponent<DistanceJoint2D>();
            rope.ConnectedAnchor = new Vector2(0f, 4f);
            rope.Distance = 1.5f;
        });
        t.Seconds(3f);
        var p = chime.Transform.Position;
        Assert.Equal(1.5f, Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(0f, 4f)), 1);

        rope.Enabled = false;
        t.Seconds(1f);
        // On the rope it could hang no lower than 4 - 1.5 = 2.5, so a height below 1.5 means it
        // was let go.
        Assert.True(chime.Transform.Position.Y < 1.5f, "falls once the rope is gone");
    }
}
