/*
 * Checks the contact and trigger events that 3D bodies raise, and that objects can be destroyed
 * from inside those events. ContactProbe components sit on the objects and record events as text
 * in the order they arrive, which the tests compare with the expected sequence. The event lists
 * are compared whole where every contact is known, so an extra or repeated event fails as surely
 * as a missing one.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics3DContactTests
{
    [Fact]
    public void ALandingEntersOnceOnBothSidesAndLeavingExitsOnce()
    {
        Rigidbody ball = null;
        ContactProbe ballProbe = null, floorProbe = null;
        var t = TestGame.With(s =>
        {
            floorProbe = Build3D.Floor(s).GameObject.AddComponent<ContactProbe>();
            ball = Build3D.Ball(s, "Ball", new Vector3(0, 2, 0));
            ballProbe = ball.GameObject.AddComponent<ContactProbe>();
        });
        t.Seconds(1.5f);
        Assert.Equal(new[] { "enter:Floor" }, ballProbe.Events);
        Assert.Equal(new[] { "enter:Ball" }, floorProbe.Events);
        // Falling 1.5 units takes about 0.55 s, which leaves almost a second of lasting contact to
        // be reported.
        Assert.True(ballProbe.Stays > 10);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);

        var hit = ballProbe.Enters3D[0];
        Assert.Same(t.Scene.Find("Floor").GetComponent<BoxCollider>(), hit.Collider);
        // The floor has a collider but no body, so the ball's side sees null here, while the
        // floor's side sees the ball's body.
        Assert.Null(hit.Rigidbody);
        Assert.True(hit.Normal.Y > 0.99f, $"normal {hit.Normal}"); // from the floor toward the ball
        Assert.Equal(0, hit.Point.Y, 1);
        // The value is positive although the ball falls, so it is the other object's velocity
        // minus the receiver's own. A fall of 1.5 units lands at about 5.4.
        Assert.True(hit.RelativeVelocity.Y > 4, $"relative velocity {hit.RelativeVelocity}");
        Assert.Same(ball, floorProbe.Enters3D[0].Rigidbody);
        Assert.True(floorProbe.Enters3D[0].Normal.Y < -0.99f);

        // Without gravity and speed the ball hangs at y = 5 after the move, so no second landing
        // can add events.
        ball.UseGravity = false;
        ball.Velocity = Vector3.Zero;
        ball.Transform.Position = new Vector3(0, 5, 0);
        t.Seconds(0.5f);
        Assert.Equal(new[] { "enter:Floor", "exit:Floor" }, ballProbe.Events);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, floorProbe.Events);
    }

    [Fact]
    public void ABallFallsThroughATriggerOntoTheFloorReportingTheOverlap()
    {
        Rigidbody ball = null;
        ContactProbe ballProbe = null, zoneProbe = null;
        var t = TestGame.With(s =>
        {
            Build3D.Floor(s);
            var zone = Build3D.Box(s, "Zone", new Vector3(0, 3, 0), new Vector3(2, 1, 2));
            zone.IsTrigger = true;
            zoneProbe = zone.GameObject.AddComponent<ContactProbe>();
            ball = Build3D.Ball(s, "Ball", new Vector3(0, 6, 0));
            ballProbe = ball.GameObject.AddComponent<ContactProbe>();
        });
        t.Seconds(3);
        // The zone spans y = 2.5 to 3.5, right in the ball's path. A zone that blocked the ball
        // would report a plain enter and hold it up there.
        Assert.Equal(new[] { "trigger-enter:Zone", "trigger-exit:Zone", "enter:Floor" }, ballProbe.Events);
        Assert.Equal(new[] { "trigger-enter:Ball", "trigger-exit:Ball" }, zoneProbe.Events);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void AKinematicBodyMovedByCodeMeetsAStaticTriggerAndPushesABall()
    {
        Rigidbody pusher = null, ball = null;
        ContactProbe pusherProbe = null;
        var t = TestGame.With(s =>
        {
            Build3D.Floor(s);
            Build3D.Box(s, "Zone", new Vector3(0, 0.5f, 0), Vector3.One).IsTrigger = true;
            pusher = Build3D.Box(s, "Pusher", new Vector3(-3, 0.5f, 0), new Vector3(0.5f, 1, 2)).GameObject.AddComponent<Rigidbody>();
            pusher.IsKinematic = true;
            pusherProbe = pusher.GameObject.AddComponent<ContactProbe>();
            ball = Build3D.Ball(s, "Ball", new Vector3(2, 0.5f, 0));
        });
        // The pusher's half width is 0.25 and the zone spans -0.5 to 0.5, so it enters with its
        // centre near -0.75, leaves near 0.75 and meets the ball after that. This fixes the order
        // of the three events.
        for (int i = 0; i < 120; i++) // 6 units to the right over 2 s
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            t.Step();
        }
        // Later events are ignored, as the ball may roll ahead and be caught again. The pusher
        // also stands on the floor, yet a kinematic body touching a static collider must report no
        // event for it.
        Assert.Equal(new[] { "trigger-enter:Zone", "trigger-exit:Zone", "enter:Ball" }, pusherProbe.Events.Take(3));
        Assert.True(ball.Transform.Position.X > 3, $"ball x = {ball.Transform.Position.X}");
    }

    [Fact]
    public void DestroyingBodiesInsideContactCallsIsSafe()
    {
        var t = TestGame.With(s =>
        {
            var floorProbe = Build3D.Floor(s).GameObject.AddComponent<ContactProbe>();
            // Both sides of a landing try to destroy the same ball, the floor through its newest
            // contact and the ball by itself. Whichever handler comes first removes an object
            // whose contact is still being reported.
            floorProbe.OnEnter = p => p.Scene.DestroyImmediate(p.Enters3D[^1].GameObject);
            // The starting heights differ, so the balls land at different moments and the world
            // must go on stepping after each removal.
            for (int i = 0; i < 3; i++)
                Build3D.Ball(s, "Ball", new Vector3(i * 2, 1 + i, 0)).GameObject.AddComponent<ContactProbe>().OnEnter =
                    p => p.Scene.DestroyImmediate(p.GameObject);
        });
        t.Seconds(2);
        Assert.Empty(t.Scene.FindAllWithTag("Ball"));
        // Counting in the physics library's own world catches bodies that stay behind after their
        // objects are gone.
        Assert.Equal(2, t.Scene.Physics3D().World.RigidBodies.Count); // the floor's and the library's null body
    }
}
