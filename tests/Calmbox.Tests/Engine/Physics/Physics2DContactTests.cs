/*
 * Checks the contact and trigger calls of the 2D physics: who is told, how often, and what the
 * contact data says. ContactProbe components record what reaches them as strings such as
 * "enter:Floor", which name the other side, and can run an action on entering. Each test builds a
 * small scene, runs simulated time and then compares the recorded events with the final positions.
 * Later tests change the scene during play, by switching triggers, disabling colliders, or
 * destroying and reparenting objects inside the calls themselves.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics2DContactTests
{
    [Fact]
    public void ALandingEntersOnceOnBothSidesAndLeavingExitsOnce()
    {
        Rigidbody2D ball = null;
        ContactProbe ballProbe = null, floorProbe = null;
        var t = TestGame.With(s =>
        {
            floorProbe = Build2D.Floor(s).Probe();
            ball = Build2D.Ball(s, "Ball", 0, 2);
            ballProbe = ball.Probe();
        });
        t.Seconds(1.5f);
        Assert.Equal(new[] { "enter:Floor" }, ballProbe.Events);
        Assert.Equal(new[] { "enter:Ball" }, floorProbe.Events);
        Assert.True(ballProbe.Stays > 10);

        var hit = ballProbe.Enters2D[0];
        Assert.Same(t.Scene.Find("Floor").GetComponent<BoxCollider2D>(), hit.Collider);
        // The floor is a collider without a body, so there is none to report.
        Assert.Null(hit.OtherRigidbody);
        Assert.Equal(0, hit.Normal.X, 3);
        Assert.Equal(1, hit.Normal.Y, 3); // from the floor toward the ball
        Assert.Equal(0, hit.Point.Y, 1);
        // The velocity is that of the other side as seen from the probe's own: the ball falls, so
        // the floor's is positive in Y.
        Assert.True(hit.RelativeVelocity.Y > 5, $"relative velocity {hit.RelativeVelocity}"); // the floor comes up at the ball
        Assert.Same(ball, floorProbe.Enters2D[0].OtherRigidbody);
        // The same contact seen from the floor has its normal turned round.
        Assert.Equal(-1, floorProbe.Enters2D[0].Normal.Y, 3);

        // Gravity and speed are removed before the ball is lifted, or it would fall back and enter
        // a second time.
        ball.GravityScale = 0;
        ball.Velocity = Vector2.Zero;
        ball.Transform.Position = new Vector3(0, 5, 0);
        t.Seconds(0.5f);
        // Events pile up over the whole test, so the first entry is still in the list.
        Assert.Equal(new[] { "enter:Floor", "exit:Floor" }, ballProbe.Events);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, floorProbe.Events);
    }

    [Fact]
    public void StaysDescribeTheContactAsItIsNowAndRepeatTheSameOneAtRest()
    {
        Rigidbody2D box = null;
        ContactProbe probe = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            // Half the crate's height is 0.25, so it starts 0.05 above the floor and settles
            // before the push.
            var crate = Build2D.Box(s, "Crate", 0, 0.3f, 0.5f, 0.5f);
            box = crate.GameObject.AddComponent<Rigidbody2D>();
            probe = crate.Probe();
        });
        t.Seconds(0.3f);
        box.Velocity = new Vector2(3, 0);
        t.Seconds(0.2f);
        var sliding = probe.LastStay2D;
        Assert.True(box.Position.X > 0.3f, $"crate at {box.Position}");
        // The contact point has moved along with the crate rather than staying where it landed.
        Assert.Equal(box.Position.X, sliding.Point.X, 1);
        Assert.True(sliding.RelativeVelocity.X < -1, $"relative velocity {sliding.RelativeVelocity}"); // the floor slips back under it
        t.Seconds(0.1f);
        // While the crate moves, a later stay brings a new collision object, so the one kept from
        // before still describes its own moment.
        Assert.NotSame(sliding, probe.LastStay2D);

        t.Seconds(3);
        // The rest of the test depends on the body being asleep: its contact no longer changes, so
        // the same object can be handed out again.
        Assert.True(box.IsSleeping);
        var resting = probe.LastStay2D;
        Assert.Equal(box.Position.X, resting.Point.X, 2);
        Assert.Equal(Vector2.Zero, resting.RelativeVelocity);
        t.Seconds(0.1f);
        Assert.Same(resting, probe.LastStay2D);
    }

    [Fact]
    public void AFloorTurnedTriggerLetsTheBallThroughAndTurnedBackCatchesIt()
    {
        BoxCollider2D floor = null;
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            floor = Build2D.Floor(s);
            ball = Build2D.Ball(s, "Ball", 0, 0.25f);
        });
        var probe = floor.Probe();
        t.Seconds(1f);
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);

        floor.IsTrigger = true;
        t.Seconds(0.35f);
        // The floor's surface is at 0 and the ball rested near 0.25, so a centre below 0 means it
        // has sunk in.
        Assert.True(ball.Position.Y < 0f, $"ball at {ball.Position}");
        Assert.Contains("trigger-enter:Ball", probe.Events);

        floor.IsTrigger = false; // the ball is inside it now: the solid floor pushes it out again
        t.Seconds(0.5f);
        // Being pushed out above or below both pass; the band from -1.2 to -0.5 counts as stuck.
        Assert.True(ball.Position.Y > -0.5f || ball.Position.Y < -1.2f, $"ball stuck at {ball.Position}");
        Assert.Contains("enter:Ball", probe.Events);
    }

    [Fact]
    public void ContactCallsReachTheBodysObjectForAChildCollider()
    {
        ContactProbe parentProbe = null, childProbe = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            var parent = s.Create("Parent").At(0, 2);
            parent.Tag = "Knife";
            // The body is on the parent and the collider on the child, so one contact has two
            // objects to tell.
            parent.AddComponent<Rigidbody2D>();
            parentProbe = parent.AddComponent<ContactProbe>();
            var child = parent.CreateChild("Blade").At(0, -0.5f);
            child.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.5f);
            childProbe = child.AddComponent<ContactProbe>();
        });
        t.Seconds(1.5f);
        Assert.Equal(new[] { "enter:Floor" }, parentProbe.Events);
        Assert.Equal(new[] { "enter:Floor" }, childProbe.Events);
        // The blade's centre is 0.5 below the parent and its half height is 0.25, so the parent
        // comes to rest at about 0.75.
        Assert.InRange(t.Scene.Find("Parent").Transform.Position.Y, 0.74f, 0.78f); // the blade rests on the floor
    }

    /// <summary>
    /// What moves through the zone and which side has a body. A trigger is reported when at least
    /// one of the two has one, so the last case stays silent.
    /// </summary>
    public enum Mover { Dynamic, Kinematic, ColliderMovedByCodeIntoKinematicZone, ColliderMovedByCodeIntoBareZone }

    [Theory]
    [InlineData(Mover.Dynamic, true)]
    [InlineData(Mover.Kinematic, true)]
    [InlineData(Mover.ColliderMovedByCodeIntoKinematicZone, true)]
    [InlineData(Mover.ColliderMovedByCodeIntoBareZone, false)] // neither side has a body
    public void PassingThroughATriggerEntersAndExitsOnceWithNoResponse(Mover kind, bool reported)
    {
        GameObject mover = null;
        ContactProbe moverProbe = null, zoneProbe = null;
        var t = TestGame.With(s =>
        {
            // Without gravity the dynamic mover keeps its speed and covers the same path as the
            // others.
            s.Game.Gravity2D = Vector2.Zero;
            var zone = Build2D.Box(s, "Zone", 0, 0, 2, 2);
            zone.IsTrigger = true;
            zoneProbe = zone.Probe();
            // Here the zone has the body, which is enough for a mover without one to be reported.
            if (kind == Mover.ColliderMovedByCodeIntoKinematicZone) zone.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
            var box = Build2D.Box(s, "Mover", 0, 3, 0.5f, 0.5f);
            mover = box.GameObject;
            moverProbe = box.Probe();
            if (kind is Mover.Dynamic or Mover.Kinematic)
            {
                var rb = mover.AddComponent<Rigidbody2D>();
                rb.IsKinematic = kind == Mover.Kinematic;
                rb.Velocity = new Vector2(0, -4);
            }
        });
        // 150 steps of 4/60 are 10 units, from 3 down to -7, right through the zone between 1 and
        // -1.
        for (int i = 0; i < 150; i++)
        {
            // A mover without a body has nothing to carry it, so the test shifts its transform by
            // the distance the others cover in a step.
            if (mover.GetComponent<Rigidbody2D>() == null) mover.Transform.Position += new Vector3(0, -4f / 60, 0);
            t.Step();
        }
        Assert.True(mover.Transform.Position.Y < -5, $"y = {mover.Transform.Position.Y}");
        var expected = reported ? new[] { "trigger-enter:Zone", "trigger-exit:Zone" } : Array.Empty<string>();
        Assert.Equal(expected, moverProbe.Events);
        // A probe names the other side, so the zone's list is the mover's with the name changed.
        Assert.Equal(expected.Select(e => e.Replace("Zone", "Mover")), zoneProbe.Events);
        // The two overlap for 2.5 units, about 37 steps at this speed, so 5 is a loose lower
        // bound.
        if (reported) Assert.True(moverProbe.Stays > 5);
    }

    /// <summary>Moves its kinematic body 3 units a second the way physics code does, once per fixed step.</summary>
    public sealed class SlideRight : Component
    {
        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>();
            // The target is one step ahead of where the body is now, so it must be set again in
            // each fixed step to keep the body moving.
            body.MovePosition(body.Position + new Vector2(3f * Time.FixedDeltaTime, 0));
        }
    }

    /// <summary>
    /// The ways the sweeper can be moved: by its body's velocity, by MovePosition, by writing the
    /// transform of an object with a kinematic body, or the same with no body at all.
    /// </summary>
    public enum SweptBy { Velocity, MovePosition, TransformByCode, BareColliderByCode }

    /// <summary>A moving trigger must see what it passes over, however it is moved.</summary>
    [Theory]
    [InlineData(SweptBy.Velocity)]
    [InlineData(SweptBy.MovePosition)]
    [InlineData(SweptBy.TransformByCode)]
    [InlineData(SweptBy.BareColliderByCode)]
    public void AMovingTriggerSweptOverTenBoxesEntersAndExitsEachOnce(SweptBy how)
    {
        ContactProbe probe = null;
        GameObject sweeper = null;
        Rigidbody2D body = null;
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            for (int i = 0; i < 10; i++)
            {
                // Boxes stand at 0, 2 and so on to 18. The gaps of 1.5 are wider than the
                // sweeper's 0.5, so it leaves one box before it reaches the next.
                var box = Build2D.Box(s, "Box", i * 2f, 0, 0.5f, 0.5f);
                // Static bodies give the boxes a side with a body, so the sweep by a bare collider
                // can be reported too.
                box.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            }
            var zone = Build2D.Box(s, "Sweeper", -3, 0, 0.5f, 2);
            zone.IsTrigger = true;
            sweeper = zone.GameObject;
            probe = zone.Probe();
            // Leaves the setup early, so this sweeper gets no body.
            if (how == SweptBy.BareColliderByCode) return;
            body = sweeper.AddComponent<Rigidbody2D>();
            body.IsKinematic = true;
            if (how == SweptBy.Velocity) body.Velocity = new Vector2(3, 0);
            if (how == SweptBy.MovePosition) sweeper.AddComponent<SlideRight>();
        });
        for (int i = 0; i < 480; i++) // 24 units to the right over 8 s
        {
            if (how is SweptBy.TransformByCode or SweptBy.BareColliderByCode) sweeper.Transform.Position += new Vector3(3f / 60, 0, 0);
            t.Step();
        }
        // It travels from -3 to about 21, clear of the last box, whose right edge is at 18.25; the
        // last exit has therefore happened.
        Assert.True(sweeper.Transform.Position.X > 20, $"x = {sweeper.Transform.Position.X}");
        // The boxes share one name, so the events are counted instead of being compared as a list.
        Assert.Equal(10, probe.Events.Count(e => e == "trigger-enter:Box"));
        Assert.Equal(10, probe.Events.Count(e => e == "trigger-exit:Box"));
    }

    [Fact]
    public void DisablingATouchingColliderExitsAndAnotherLandingStillWorks()
    {
        ContactProbe floorProbe = null;
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            floorProbe = Build2D.Floor(s).Probe();
            ball = Build2D.Ball(s, "Ball", 0, 1);
        });
        t.Seconds(1);
        // The body stays active and goes on falling; the collider alone is taken out of the
        // contact, and the floor must still hear an exit.
        ball.GetComponent<CircleCollider2D>().Enabled = false;
        t.Seconds(0.5f);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, floorProbe.Events);
        Assert.True(ball.Transform.Position.Y < 0); // nothing holds it up now
    }

    [Fact]
    public void DestroyingBodiesInsideContactCallsIsSafe()
    {
        ContactProbe floorProbe = null;
        var t = TestGame.With(s =>
        {
            floorProbe = Build2D.Floor(s).Probe();
            // The balls start at heights 1, 2 and 3, so they land at different times and each
            // destruction falls in a different contact call.
            for (int i = 0; i < 3; i++)
            {
                var probe = Build2D.Ball(s, "Ball", i, 1 + i).Probe();
                probe.OnEnter = p => p.Scene.DestroyImmediate(p.GameObject);
            }
            var late = Build2D.Ball(s, "Late", 6, 1).Probe();
            // Destroys through the component's own Destroy instead of DestroyImmediate, so both
            // ways are tried from inside a contact call.
            late.OnEnter = p => p.Destroy(p.GameObject);
        });
        // The newest recorded contact is the one being reported, so the last entry is the object
        // that has just landed.
        floorProbe.OnEnter = p => p.Scene.DestroyImmediate(p.Enters2D[^1].GameObject); // the other side may be gone already
        t.Seconds(1.5f);
        Assert.Empty(t.Scene.FindAllWithTag("Ball"));
        Assert.Null(t.Scene.Find("Late"));
        // Looks into the physics world itself: a destroyed object must take its body with it, not
        // just leave the scene.
        Assert.Single(t.Scene.Physics2D().World.BodyList); // only the floor's

        // With the action still set, the floor would destroy the next ball as well.
        floorProbe.OnEnter = null;
        var again = Build2D.Ball(t.Scene, "Again", 0, 1).Probe();
        t.Seconds(1);
        // A normal landing afterwards shows that the world still works after the removals.
        Assert.Equal(new[] { "enter:Floor" }, again.Events);
    }

    [Fact]
    public void AKnifeStuckIntoATurningWheelTurnsWithIt()
    {
        GameObject wheel = null;
        Rigidbody2D knife = null;
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            wheel = s.Create("Wheel").At(0, 3);
            wheel.Tag = "Wood";
            wheel.AddComponent<CircleCollider2D>().Radius = 1;
            var k = s.Create("Knife").At(0, -2);
            k.Tag = "Knife";
            k.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.6f);
            knife = k.AddComponent<Rigidbody2D>();
            // The impulse makes the knife fast; continuous detection stops it at the rim, where
            // separate steps could carry it into the wheel or past it.
            knife.CollisionDetection = CollisionDetectionMode2D.Continuous;
            knife.Probe().OnEnter = p =>
            {
                var rb = p.GetComponent<Rigidbody2D>();
                // Made kinematic first, so that forces no longer move it, then stopped, and then
                // hung under the wheel so that it follows the wheel's transform.
                rb.IsKinematic = true;
                rb.Velocity = Vector2.Zero;
                p.Transform.SetParent(p.Enters2D[^1].Transform);
            };
        });
        knife.AddForce(new Vector2(0, 30), ForceMode2D.Impulse);
        t.Seconds(0.5f);
        Assert.Same(wheel.Transform, knife.Transform.Parent);
        // The rim's lowest point is 3 - 1 = 2 and half the knife is 0.3, so its centre sits at
        // about 1.7.
        Assert.InRange(knife.Transform.Position.Y, 1.6f, 1.8f); // tip at the rim

        for (int i = 0; i < 90; i++) // a half turn over 1.5 s, as a tween would do it
        {
            // 90 steps of 2 degrees make 180.
            wheel.Transform.Rotate(new Vector3(0, 0, 2));
            t.Step();
        }
        t.Seconds(0.05f);
        var p = knife.Transform.Position;
        // The knife hung 1.3 below the wheel's centre at 3, so after half a turn it is 1.3 above,
        // at about 4.3.
        Assert.InRange(p.Y, 4.2f, 4.4f); // now above the wheel
        // The query asks the physics world, so it shows that the collider moved with the parent
        // and not just the transform.
        Assert.Same(knife.GetComponent<BoxCollider2D>(), t.Scene.Physics2D().OverlapPoint(new Vector2(p.X, p.Y)));
        Assert.Equal(new Vector2(p.X, p.Y), knife.Position, new Vector2Comparer(1e-3f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal but could hash differently, so one
        /// constant hash keeps equal values in agreement.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
