/*
 * Checks the wheel in two settings. LoneWheel builds a bare scene with a single Circle for the
 * turn cycle and rim placement; the other tests start the knife game through KnifeGame.Start,
 * mostly with the first wheel template made still. A game test takes hold of the waiting knife,
 * throws it, then reads the wheel, the knife and the counters. Those counters are static fields of
 * GameManagerKnife, so the class joins the "Process statics" collection, whose tests xUnit runs
 * one at a time.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The wheel: its turn cycle, rim placement, and what knives and apples do to it.</summary>
[Collection("Process statics")]
public sealed class WheelTests
{
    /// <summary>
    /// Each pair becomes one turn of Z degrees in Time seconds, on a straight curve so the angle
    /// grows evenly. Passing no pairs gives the wheel an empty turn list.
    /// </summary>
    private static (TestGame Test, Circle Wheel) LoneWheel(params (float Time, float Z)[] turns)
    {
        KnifeGame.ResetStatics();
        Circle wheel = null;
        var t = TestGame.With(scene =>
        {
            var go = scene.Create("Wheel");
            go.AddComponent<CircleCollider2D>().Radius = 1.5f;
            wheel = go.AddComponent<Circle>();
            wheel.isBoss = true;
            wheel.RandomRotation = turns.Select(x => new RotationVariation(x.Time, x.Z, AnimationCurve.Linear(0, 0, 1, 1))).ToList();
        });
        return (t, wheel);
    }

    [Fact]
    public void A_thrown_knife_streaks_while_it_flies_and_the_streak_goes_as_it_sticks()
    {
        var g = KnifeGame.Start();
        Assert.True(g.WaitForKnife());
        var knife = g.Manager.currentKKnife;
        var line = knife.streak.GetComponent<LineRenderer>();
        Assert.False(knife.streak.Enabled);
        g.Tap();
        g.Frames(2);
        Assert.True(knife.streak.Enabled);
        Assert.True(line.PositionCount >= 2, "a streak behind the flying knife");
        g.WaitForLanding();
        Assert.True(knife.isHitted);
        Assert.False(knife.streak.Enabled);
        Assert.Equal(0, line.PositionCount);
    }

    [Fact]
    public void The_first_turn_played_is_entry_one_then_the_cycle_wraps()
    {
        // Play starts at index 1, so the angle reaches 20, then 20 + 40 = 60, then index 0 adds 10
        // for 70, then index 1 again for 90.
        var (t, wheel) = LoneWheel((1f, 10f), (1f, 20f), (1f, 40f));
        // Each turn starts on the frame after the last one ends, so allow a frame's worth of drift.
        foreach (float expected in new[] { 20f, 60f, 70f, 90f })
        {
            t.Seconds(1f);
            Assert.InRange(wheel.Transform.LocalEulerAngles.Z, expected - 1.5f, expected + 1.5f);
        }
    }

    [Fact]
    public void One_turn_repeats_and_no_turns_never_turn()
    {
        var (t, wheel) = LoneWheel((0.5f, 30f));
        t.Seconds(1.5f);
        // Three turns of 30 degrees make 90. The wheel moves about 1 degree a frame and each
        // restart may cost a frame, hence the wider room below.
        Assert.InRange(wheel.Transform.LocalEulerAngles.Z, 88f, 91.5f);

        var (still, stillWheel) = LoneWheel();
        still.Seconds(2f);
        Assert.Equal(0f, stillWheel.Transform.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0.28f, -90f, 1.78f, 0f, 270f)]
    [InlineData(90f, 0.28f, -90f, 0f, -1.78f, 180f)]
    [InlineData(90f, 0.12f, 90f, 0f, -1.62f, 0f)]
    [InlineData(0f, 0.12f, 90f, 1.62f, 0f, 90f)]
    public void Rim_placement_puts_angle_zero_right_and_ninety_at_the_bottom(float angle, float space, float offset, float x, float y, float z)
    {
        var (t, wheel) = LoneWheel();
        var child = t.Scene.Create("Child", wheel.GameObject).Transform;
        // The distance from the centre is the collider radius plus space: 1.5 + 0.28 = 1.78, or
        // 1.5 + 0.12 = 1.62. The child's own turn is offset minus angle, read back within 0 to
        // 360, so -90 - 90 = -180 reads as 180.
        Circle.setPosInCircle(wheel, child, angle, space, offset);
        Assert.Equal(x, child.LocalPosition.X, 3);
        Assert.Equal(y, child.LocalPosition.Y, 3);
        Assert.Equal(z, child.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Pre_stuck_knives_are_fired_hit_small_and_not_counted()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5, stuck: new[] { 0f, 180f }));
        var stuck = g.Wheel.GameObject.GetComponentsInChildren<KKnife>();
        Assert.Equal(2, stuck.Count);
        Assert.All(stuck, k =>
        {
            Assert.True(k.isFire && k.isHitted);
            Assert.Equal(0.65f, k.Transform.LocalScale.X, 3);
            Assert.All(k.GameObject.GetComponents<BoxCollider2D>(), box => Assert.True(box.Enabled));
        });
        // Pre-stuck knives are children of the wheel but stay out of hitedKnife, so they use up
        // none of the 5 hits it needs.
        Assert.Empty(g.Wheel.hitedKnife);
        Assert.Contains("Current Level0", g.Game.Log.Lines);
    }

    [Fact]
    public void A_knife_sticks_where_it_meets_the_wheel()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5));
        // Keep the knife before throwing, because a new one takes over currentKKnife after a
        // landing.
        var knife = g.Manager.currentKKnife ?? WaitedKnife(g);
        g.Throw();
        Assert.True(knife.isHitted);
        Assert.Same(g.Wheel.Transform, knife.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Kinematic, knife.rb.BodyType);
        Assert.Equal(new[] { knife }, g.Wheel.hitedKnife);
        Assert.Equal(1, GameManagerKnife.score);
        // The point sinks into the wood a little below the rim.
        float tip = knife.Transform.Position.Y + 0.5f;
        // The knife comes from below, so it meets the wheel's lowest point: the centre less the
        // drawn rim radius in world scale. A tip above that is inside the wood.
        float rimBottom = g.Wheel.Transform.Position.Y - WheelArt.RimRadius * g.Wheel.Transform.LossyScale.Y;
        Assert.InRange(tip - rimBottom, 0.1f, 0.35f);
    }

    [Fact]
    public void Pre_stuck_knives_look_like_thrown_ones_on_the_grown_wheel()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5, stuck: new[] { 0f, 180f }));
        g.Seconds(0.5f);
        g.Throw();
        g.Seconds(0.5f);
        var wheel = g.Wheel;
        float rim = wheel.GetComponent<CircleCollider2D>().Radius * wheel.Transform.LossyScale.X;
        var knives = wheel.GameObject.GetComponentsInChildren<KKnife>();
        Assert.Equal(3, knives.Count);
        // Lengths are compared in world units, sprite height times LossyScale, because a pre-stuck
        // knife has its own local scale of 0.65 beneath the wheel's.
        float thrownLength = g.Manager.KKnifeTemplate.GetComponent<SpriteRenderer>().Sprite.WorldSize.Y * g.Wheel.hitedKnife[0].Transform.LossyScale.Y;
        Assert.All(knives, k =>
        {
            float length = k.GetComponent<SpriteRenderer>().Sprite.WorldSize.Y * k.Transform.LossyScale.Y;
            Assert.InRange(length, thrownLength * 0.95f, thrownLength * 1.05f);
            // Each point sinks a little way into the wood, so as much of every blade shows.
            float tipDepth = rim - (Vector3.Distance(k.Transform.Position, wheel.Transform.Position) - length / 2f);
            // Centre distance less half the length is where the tip lies. With a rim at 1.5, a
            // knife centre at 1.8 and a length of 1, the tip is at 1.3 and the depth is 0.2.
            Assert.InRange(tipDepth, 0.1f, 0.35f);
        });
    }

    [Fact]
    public void A_knife_passing_an_apple_collects_it_and_still_sticks()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5, apples: new[] { 90f }));
        var apple = g.Wheel.GetComponentInChildren<Apple>();
        Assert.NotNull(apple);
        var knife = WaitedKnife(g);
        g.Throw();
        Assert.Equal(1, GameManagerKnife.Apple);
        Assert.Equal("1", GeneralFunction.intance.appleLbl.Value);
        Assert.True(knife.isHitted);
        Assert.Same(g.Wheel.Transform, knife.Transform.Parent);
        // A cut apple leaves the wheel and is hidden at once, but the object lives on for up to
        // about three seconds.
        Assert.Null(apple.Transform.Parent);
        Assert.False(apple.Sprite.Enabled);
        g.Seconds(3.1f);
        // The local variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(apple == null);
    }

    [Fact]
    public void An_apple_carried_round_by_the_turning_wheel_is_still_cut_where_it_arrives()
    {
        // The apple starts at the top; half a turn brings it down to where knives arrive, then the wheel holds.
        var g = KnifeGame.Start(customize: m =>
        {
            var wheel = m.circleTemplates[0];
            KnifeGame.StillWheel(wheel, 5, apples: new[] { 270f });
            // Set after StillWheel so that this list is the one in force. After the 1 s half turn
            // the cycle wraps to the first entry, which adds 0 degrees for 1000 s and so holds the
            // wheel.
            wheel.RandomRotation = new List<RotationVariation> { new(1000f, 0f, null), new(1f, 180f, null) }; // the wheel starts on the second
        });
        var apple = g.Wheel.GetComponentInChildren<Apple>();
        var start = apple.Transform.Position;
        g.Seconds(1.2f);
        Assert.True(apple.Transform.Position.Y < g.Wheel.Transform.Position.Y, $"apple at {apple.Transform.Position}, started at {start}");
        g.Throw();
        Assert.Equal(1, GameManagerKnife.Apple);
        Assert.Null(apple.Transform.Parent);
    }

    [Fact]
    public void A_knife_hitting_a_stuck_knife_ends_the_run_once()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5, stuck: new[] { 90f }));
        var knife = WaitedKnife(g);
        g.Throw();
        Assert.True(GameManagerKnife.isGameOver);
        Assert.True(knife.isHitted);
        Assert.NotSame(g.Wheel.Transform, knife.Transform.Parent);
        Assert.All(knife.GameObject.GetComponents<BoxCollider2D>(), box => Assert.False(box.Enabled));
        Assert.False(Panels.IsShown(g.Manager.gameOverView));

        g.Seconds(0.55f);
        Assert.True(Panels.IsShown(g.Manager.gameOverView));
        // A tap after the end must neither throw nor log a second game over. Three seconds later
        // the failed knife is destroyed and no replacement waits at the spawn point.
        g.Tap();
        g.Seconds(3f);
        Assert.Equal(1, g.Game.Log.Count("Game  Over from Knife"));
        Assert.Equal(0, GameManagerKnife.score);
        Assert.Empty(g.Wheel.hitedKnife);
        Assert.True(knife == null);
        Assert.Equal(0, g.Manager.KKnifeSpawnPoint.ChildCount);
    }

    [Fact]
    public void The_last_knife_bursts_the_wheel_and_moves_on()
    {
        // One hit finishes this wheel, so the first throw is also the last. The stuck knife at 30
        // and the apple at 0 are clear of the arrival point at 90.
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 1, stuck: new[] { 30f }, apples: new[] { 0f }));
        var wheel = g.Wheel;
        g.Throw();
        g.Frames(3);
        Assert.False(wheel.GetComponent<SpriteRenderer>().Enabled);
        Assert.False(wheel.GetComponent<CircleCollider2D>().Enabled);
        Assert.All(wheel.GameObject.GetComponentsInChildren<KKnife>(), k =>
        {
            Assert.Equal(RigidbodyType2D.Dynamic, k.rb.BodyType);
            Assert.All(k.GameObject.GetComponents<BoxCollider2D>(), box => Assert.False(box.Enabled));
        });
        var flung = wheel.GetComponentInChildren<Apple>();
        Assert.False(flung.GetComponent<CircleCollider2D>().Enabled);
        Assert.Equal(RigidbodyType2D.Dynamic, flung.rb.BodyType);

        g.Seconds(1.5f);
        Assert.Contains("Next Level", g.Game.Log.Lines);
        Assert.Equal(2, GameManagerKnife.Stage);
        Assert.True(wheel == null);
        g.Seconds(0.35f);
        Assert.NotNull(g.Wheel);
        // The burst flung the apple off without a knife cutting it, so it adds nothing to the
        // count.
        Assert.Equal(0, GameManagerKnife.Apple);
    }

    [Fact]
    public void A_last_hit_after_the_run_ended_counts_but_does_not_burst()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 1));
        var knife = WaitedKnife(g);
        GameManagerKnife.isGameOver = true;
        // Calling the hit directly skips the flight, so the flag is already set when the wheel
        // takes its one needed hit. The score still rises, but the burst and stage change don't
        // follow.
        g.Wheel.OnKnifeHit(knife);
        g.Seconds(2f);
        Assert.Equal(1, GameManagerKnife.score);
        Assert.True(g.Wheel.GetComponent<SpriteRenderer>().Enabled);
        Assert.DoesNotContain("Next Level", g.Game.Log.Lines);
    }

    [Fact]
    public void A_press_while_a_knife_flies_throws_nothing_more()
    {
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5));
        var first = WaitedKnife(g);
        g.Tap();
        // This tap comes while the first knife is in the air; if it threw, the spawn count below
        // would pass 2, the thrown knife plus its replacement.
        g.Tap();
        g.WaitForLanding();
        Assert.True(first.isHitted);
        Assert.Equal(1, GameManagerKnife.score);
        Assert.Equal(2, g.Manager.totalSpawnKKnife);
        Assert.False(g.Manager.currentKKnife.isFire);
    }

    private static KKnife WaitedKnife(KnifeGame g)
    {
        // Failing here points at the wait itself instead of at a null knife further on in the
        // test.
        Assert.True(g.WaitForKnife());
        return g.Manager.currentKKnife;
    }
}
