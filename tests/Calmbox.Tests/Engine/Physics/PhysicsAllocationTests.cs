using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Xunit.Abstractions;

namespace Calmbox.Tests.Engine.Physics;

/// <summary>
/// Bytes a steady frame allocates in the physics layers, over 200 frames after the bodies have settled
/// and every path has been jitted. Each scene also checks that it really does what it measures.
/// </summary>
public class PhysicsAllocationTests
{
    private const int WarmFrames = 150, MeasuredFrames = 200, Count = 30;

    private readonly ITestOutputHelper _output;

    public PhysicsAllocationTests(ITestOutputHelper output) => _output = output;

    private sealed class StayCounter : Component, ICollisionEnter2D, ICollisionStay2D, ICollisionEnter, ICollisionStay,
        ITriggerStay2D
    {
        public int Enters, Stays;
        public void OnCollisionEnter2D(Collision2D c) => Enters++;
        public void OnCollisionStay2D(Collision2D c) => Stays++;
        public void OnCollisionEnter(Collision c) => Enters++;
        public void OnCollisionStay(Collision c) => Stays++;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    /// <summary>Keeps its body from falling asleep, so the solver works on every step.</summary>
    private sealed class Waker : Component
    {
        protected internal override void Update()
        {
            GetComponent<Rigidbody2D>()?.WakeUp();
            GetComponent<Rigidbody>()?.WakeUp();
        }
    }

    [Flags]
    private enum Extras { None = 0, Handlers = 1, KeptAwake = 2 }

    /// <summary>Casts a ray down onto the floor and tests a point inside it on every frame.</summary>
    private sealed class Prober : Component
    {
        public int Hits, Overlaps;

        protected internal override void Update()
        {
            var world = Scene.Physics2D();
            if (world.Raycast(new Vector2(0.1f, 3f), -Vector2.UnitY, 10f)) Hits++;
            if (world.OverlapPoint(new Vector2(2f, -0.5f)) != null) Overlaps++;
        }
    }

    private sealed class HoverCounter : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public int Enters;
        public void OnPointerEnter(PointerEventData e) => Enters++;
        public void OnPointerExit(PointerEventData e) { }
    }

    private sealed record Case(TestGame Game, Action<int> BeforeFrame, Action Check);

    /// <summary>
    /// Awake 2D bodies touching static ones cost what Aether's continuous collision allocates: on every
    /// step it builds two GJK distance proxies (arrays: 32 + 56 bytes for a circle on a box) for each
    /// such contact, and no setting avoids that short of turning the sweeping off. 30 contacts at 50
    /// steps a second come to about 2,200 bytes a frame (2,112 measured); none of it is ours. Asleep,
    /// they cost nothing.
    /// </summary>
    private const int AetherSweepBytesPerFrame = 2300;

    public static TheoryData<string, int> Scenes => new()
    {
        { "2D circles resting", 0 },
        { "2D circles resting, contact handlers", 0 },
        { "2D circles kept awake, contact handlers", AetherSweepBytesPerFrame },
        { "2D triggers over resting circles", 0 },
        { "2D trigger bodies awake inside moving bodies", 0 },
        { "3D boxes resting", 0 },
        { "3D boxes resting, contact handlers", 0 },
        { "3D boxes kept awake", 0 },
        { "2D ray cast and point overlap", 0 },
        { "pointer over 2D and 3D colliders", 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ASteadyPhysicsFrameStaysWithinItsAllocationBudget(string scene, int bytesPerFrame)
    {
        var c = Build(scene);
        for (int i = 0; i < WarmFrames; i++) Frame(c, i);

        int next = WarmFrames;
        long allocated = Allocations.Measure(() =>
        {
            for (int i = 0; i < MeasuredFrames; i++) Frame(c, next++);
        });

        c.Check();
        _output.WriteLine($"{scene}: {allocated} bytes in {MeasuredFrames} frames ({allocated / (double)MeasuredFrames:0.#} per frame)");
        // The slack absorbs one-off runtime allocations that belong to no frame.
        Assert.True(allocated <= bytesPerFrame * MeasuredFrames + 2048, $"{allocated} bytes in {MeasuredFrames} frames");
    }

    private static void Frame(Case c, int index)
    {
        c.BeforeFrame(index);
        c.Game.Step();
    }

    private static Case Build(string scene) => scene switch
    {
        "2D circles resting" => Circles(Extras.None),
        "2D circles resting, contact handlers" => Circles(Extras.Handlers),
        "2D circles kept awake, contact handlers" => Circles(Extras.Handlers | Extras.KeptAwake),
        "2D triggers over resting circles" => Triggers(),
        "2D trigger bodies awake inside moving bodies" => MovingTriggers(),
        "3D boxes resting" => Boxes(Extras.None),
        "3D boxes resting, contact handlers" => Boxes(Extras.Handlers),
        "3D boxes kept awake" => Boxes(Extras.KeptAwake),
        "2D ray cast and point overlap" => Queries(),
        "pointer over 2D and 3D colliders" => Pointer(),
        _ => throw new ArgumentException(scene),
    };

    private static Case Circles(Extras extras) => Resting(extras, s => Build2D.Floor(s),
        (s, i) => Build2D.Ball(s, "Ball", -14.5f + i, 0.3f), 0.2f, 0.3f, b => ((Rigidbody2D)b).IsSleeping);

    private static Case Boxes(Extras extras) => Resting(extras, s => Build3D.Floor(s),
        (s, i) => Build3D.Box(s, "Box", new Vector3(-15f + i % 10 * 3f, 0.6f, i / 10 * 3f), new Vector3(0.8f))
            .GameObject.AddComponent<Rigidbody>(),
        0.35f, 0.45f, b => ((Rigidbody)b).IsSleeping);

    /// <summary>Thirty bodies dropped a little onto a floor; the check sees them resting at their height.</summary>
    private static Case Resting(Extras extras, Action<Scene> floor, Func<Scene, int, Component> body,
        float minY, float maxY, Func<Component, bool> isSleeping)
    {
        var bodies = new List<Component>();
        var t = TestGame.With(s =>
        {
            floor(s);
            for (int i = 0; i < Count; i++)
            {
                var b = body(s, i);
                if (extras.HasFlag(Extras.Handlers)) b.GameObject.AddComponent<StayCounter>();
                if (extras.HasFlag(Extras.KeptAwake)) b.GameObject.AddComponent<Waker>();
                bodies.Add(b);
            }
        });
        return new Case(t, _ => { }, () =>
        {
            foreach (var b in bodies)
            {
                Assert.InRange(b.Transform.Position.Y, minY, maxY);
                Assert.Equal(!extras.HasFlag(Extras.KeptAwake), isSleeping(b));
                if (!extras.HasFlag(Extras.Handlers)) continue;
                var counter = b.GetComponent<StayCounter>();
                Assert.Equal(1, counter.Enters);
                Assert.True(counter.Stays > 200, $"{counter.Stays} stays");
            }
        });
    }

    /// <summary>Ten static trigger circles, each over a resting ball and reaching into the floor.</summary>
    private static Case Triggers()
    {
        var zones = new List<StayCounter>();
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            for (int i = 0; i < 10; i++)
            {
                Build2D.Ball(s, "Ball", -14.5f + i * 3, 0.3f);
                var zone = s.Create("Zone").At(-14.5f + i * 3, 0.5f).AddComponent<CircleCollider2D>();
                zone.Radius = 0.6f;
                zone.IsTrigger = true;
                zones.Add(zone.GameObject.AddComponent<StayCounter>());
            }
        });
        return new Case(t, _ => { }, () =>
        {
            foreach (var z in zones) Assert.True(z.Stays > 200, $"{z.Stays} trigger stays");
        });
    }

    /// <summary>
    /// Ten dynamic trigger boxes, kept awake, each holding a dynamic box that tumbles inside it (a hammer
    /// head among ice shards). No gravity, so nothing meets anything static.
    /// </summary>
    private static Case MovingTriggers()
    {
        var zones = new List<StayCounter>();
        var t = TestGame.With(s =>
        {
            s.Game.Gravity2D = Vector2.Zero;
            for (int i = 0; i < 10; i++)
            {
                var zone = Build2D.Box(s, "Zone", i * 3f, 0, 1.5f, 1.5f);
                zone.IsTrigger = true;
                zone.GameObject.AddComponent<Rigidbody2D>();
                zone.GameObject.AddComponent<Waker>();
                zones.Add(zone.GameObject.AddComponent<StayCounter>());
                var shard = Build2D.Box(s, "Shard", i * 3f, 0, 0.4f, 0.4f).GameObject.AddComponent<Rigidbody2D>();
                shard.AngularVelocity = 90f;
                shard.AngularDrag = 0f;
                shard.GameObject.AddComponent<Waker>();
            }
        });
        return new Case(t, _ => { }, () =>
        {
            foreach (var z in zones) Assert.True(z.Stays > 200, $"{z.Stays} trigger stays");
        });
    }

    private static Case Queries()
    {
        Prober prober = null;
        var t = TestGame.With(s =>
        {
            Build2D.Floor(s);
            prober = s.Create("Prober").AddComponent<Prober>();
        });
        return new Case(t, _ => { }, () =>
        {
            // One of each on every frame, however often the measurement ran.
            Assert.True(t.Game.Time.FrameCount > WarmFrames + MeasuredFrames);
            Assert.Equal(t.Game.Time.FrameCount, prober.Hits);
            Assert.Equal(t.Game.Time.FrameCount, prober.Overlaps);
        });
    }

    /// <summary>The pointer sweeps back and forth over a 2D box on the left and a 3D box on the right.</summary>
    private static Case Pointer()
    {
        HoverCounter flat = null, solid = null;
        var t = TestGame.With(s =>
        {
            Build3D.Camera(s);
            flat = Build2D.Box(s, "Flat", -1.5f, 0, 1, 1).GameObject.AddComponent<HoverCounter>();
            solid = Build3D.Box(s, "Solid", new Vector3(1.5f, 0, 0), Vector3.One).GameObject.AddComponent<HoverCounter>();
        });
        var left = t.ScreenOf(new Vector3(-2.5f, 0, 0));
        var right = t.ScreenOf(new Vector3(2.5f, 0, 0));
        return new Case(t, i =>
        {
            float phase = i % 40 / 20f;
            t.PointerAt(Vector2.Lerp(left, right, phase <= 1 ? phase : 2 - phase), false);
        }, () =>
        {
            Assert.True(flat.Enters > 10, $"{flat.Enters} enters on the 2D box");
            Assert.True(solid.Enters > 10, $"{solid.Enters} enters on the 3D box");
        });
    }
}
