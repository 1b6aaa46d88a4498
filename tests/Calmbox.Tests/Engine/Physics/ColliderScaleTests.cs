/*
 * Checks that 2D colliders follow changes of their object's scale while the game runs. Each test
 * lets the physics build shapes at the first scale, changes LocalScale, runs on and then looks at
 * contacts, point queries, mass or allocations. The wait before the change matters, because it is
 * the refitting of existing shapes that is being tested.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

/// <summary>A collider whose object is scaled keeps its shapes and fits them to the new size.</summary>
public class ColliderScaleTests
{
    /// <summary>Breathes its object's scale on every frame, as a scale tween does.</summary>
    private sealed class Breather : Component
    {
        private int _frame;

        /// <summary>
        /// The scale swings between 0.5 and 1.5, so it never reaches zero or flips sign. At 0.1
        /// radians per frame, one cycle takes about 63 frames.
        /// </summary>
        protected internal override void Update() =>
            Transform.LocalScale = new Vector3(1f + 0.5f * MathF.Sin(_frame++ * 0.1f));
    }

    [Theory]
    [InlineData(false, "enter:Grower")]
    [InlineData(true, "trigger-enter:Grower")]
    public void AStaticCircleScaledUpTouchesTheBallItNowReaches(bool trigger, string expected)
    {
        Rigidbody2D ball = null;
        CircleCollider2D grower = null;
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            grower = s.Create("Grower").At(0, 0).AddComponent<CircleCollider2D>();
            grower.GameObject.Tag = "Grower";
            grower.IsTrigger = trigger;
            ball = Build2D.Ball(s, "Ball", 1.5f, 0f);
        });
        var probe = ball.Probe();
        // The circle's edge is at 0.5 and the ball's near edge at 1.5 - 0.25 = 1.25, so nothing
        // may be reported yet.
        t.Frames(30);
        Assert.Empty(probe.Events);

        grower.Transform.LocalScale = new Vector3(3f); // radius 1.5 now overlaps the ball at 1.5
        t.Frames(10);

        Assert.Contains(expected, probe.Events);
        // Clear of each other, the centres are 1.5 + 0.25 = 1.75 apart; 1.7 leaves room for slight
        // overlap. A trigger reports the touch but does not push.
        if (!trigger) Assert.True(ball.Transform.Position.X > 1.7f, $"the ball was pushed out to {ball.Transform.Position.X}");
        Assert.Equal(1.5f, grower.Bounds.Max.X, 2);
    }

    [Fact]
    public void AScaledBoxAnswersQueriesAtItsNewSizeAndAScaledBodyWeighsMore()
    {
        BoxCollider2D box = null;
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            box = Build2D.Box(s, "Box", 0, 0, 1, 1);
            ball = Build2D.Ball(s, "Ball", 5f, 0f, 0.5f);
            ball.UseAutoMass = true;
        });
        t.Frames(5);
        float mass = ball.Mass;
        var world = t.Scene.Physics2D();
        // The unit box reaches only 0.5 from its centre. Scaled by 3 it reaches 1.5, which takes
        // in 1.2 but not 1.6.
        Assert.Null(world.OverlapPoint(new Vector2(1.2f, 1.2f)));

        box.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        ball.Transform.LocalScale = new Vector3(2f);
        t.Frames(2);

        Assert.Same(box, world.OverlapPoint(new Vector2(1.2f, 1.2f)));
        Assert.Null(world.OverlapPoint(new Vector2(1.6f, 0f)));
        // Automatic mass follows area, and doubling the radius makes the area four times as large.
        Assert.Equal(mass * 4f, ball.Mass, 3);
    }

    [Fact]
    public void AMirroredBoxStillCollides()
    {
        BoxCollider2D box = null;
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            box = Build2D.Box(s, "Box", 0, 0, 2, 1);
            ball = Build2D.Ball(s, "Ball", 0f, 3f);
        });
        t.Frames(2);
        // A negative scale reverses the order of the corners, yet the box must stay solid.
        box.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        t.Seconds(2f);
        // Resting height is the box's half height 0.5 plus the ball's radius 0.25.
        Assert.Equal(0.75f, ball.Transform.Position.Y, 1);
    }

    public static TheoryData<string> Shapes => new() { "circle", "box", "polygon" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ScalingAColliderEveryFrameAllocatesNothing(string shape)
    {
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            for (int i = 0; i < 5; i++)
            {
                var o = s.Create(shape).At(i * 4f, 0);
                switch (shape)
                {
                    case "circle": o.AddComponent<CircleCollider2D>(); break;
                    case "box": o.AddComponent<BoxCollider2D>(); break;
                    default: o.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(0, 0.6f), new Vector2(-0.5f, -0.4f), new Vector2(0.5f, -0.4f) }; break;
                }
                // Objects 0, 2 and 4 get a body and the others stay static, so both kinds are
                // rescaled in one run.
                if (i % 2 == 0) o.AddComponent<Rigidbody2D>();
                o.AddComponent<Breather>();
            }
        });
        // Warms up for nearly a whole breathing cycle, so that first-use allocations fall outside
        // the measurement.
        t.Frames(60);
        long bytes = Allocations.Measure(() => t.Frames(60));
        Assert.Equal(0, bytes);
        // Object 0 sits at the origin; finding it shows that its shape is still there after all
        // the rescaling.
        Assert.NotNull(t.Scene.Physics2D().OverlapPoint(Vector2.Zero));
    }
}
