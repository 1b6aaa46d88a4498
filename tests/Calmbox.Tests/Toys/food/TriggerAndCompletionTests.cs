/*
 * Covers toys whose rules hang on physics contacts: counting zones, balloons hit by darts, a thief
 * and a trap, water with sinking and floating bodies, and a fridge shelf that scrolls by itself.
 * Most tests build a small scene in code, move or throw bodies into it, let game time run and then
 * read positions, counters or log lines. The tank tests load the game's own water scene instead.
 * GameManager keeps its counters in a static instance, so the tests that count or win reset it
 * before building their scene.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the shared GameManager instance
/// needs: two tests at once would add to the same counters.
/// </summary>
[Collection("Process statics")]
public class TriggerAndCompletionTests
{
    /// <summary>Receives the completion message by name and counts it.</summary>
    private sealed class NextStep : Component
    {
        public int Calls;
        public void Finish() => Calls++;
    }

    /// <summary>
    /// Carries what Build made out to the test. Items keeps creation order, so MoveIn's index is
    /// the number in the item's name.
    /// </summary>
    private sealed class Zone
    {
        public TestGame Game;
        public NextStep Next;
        public List<Transform> Items = new();
    }

    /// <summary>A counting zone at the origin, a goal container of <paramref name="children"/> children, and kinematic boxes to move in.</summary>
    private static Zone Build<T>(int children, int items) where T : CountingZone, new()
    {
        GameManager.ResetForTests();
        var z = new Zone();
        z.Game = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var container = s.Create("Goal");
            // The zone works out how many arrivals it needs from this child count, so children and
            // items have to be chosen together for each zone type.
            for (int i = 0; i < children; i++) container.CreateChild($"Slot {i}");
            var zoneObject = s.Create("Zone");
            var box = zoneObject.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 2);
            box.IsTrigger = true;
            var check = zoneObject.AddComponent<T>();
            check.completeCheckGO = container;
            z.Next = s.Create("Next").AddComponent<NextStep>();
            check.nextObj = z.Next.GameObject;
            // The zone calls the method by its name as text; nameof keeps that text right when the
            // method is renamed.
            check.nextEvent = nameof(NextStep.Finish);
            for (int i = 0; i < items; i++)
            {
                // The zone reaches from -1 to 1, and the items wait at x = 5, 7, 9 and so on, so
                // none touches it before MoveIn.
                var item = s.Create($"Item {i}").At(5 + i * 2, 0);
                item.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.4f);
                // Kinematic bodies do not fall, so an item stays where the test puts it.
                item.AddComponent<Rigidbody2D>().IsKinematic = true;
                z.Items.Add(item.Transform);
            }
        });
        return z;
    }

    /// <summary>
    /// Puts an item inside the zone and lets physics notice it. Item 0 goes to x = -0.5 and item 4
    /// to x = 0.3, all within the zone's half width of 1. The 0.1 seconds are needed because the
    /// entry is only reported once the simulation runs.
    /// </summary>
    private static void MoveIn(Zone z, int index)
    {
        z.Items[index].Position = new Vector3(0.2f * index - 0.5f, 0, 0);
        z.Game.Seconds(0.1f);
    }

    [Fact]
    public void AZoneCompletesOnceWhenTheLastArrivalEntersAndCountsEachObjectOnce()
    {
        // With eleven children the third arrival completes the zone, so CompleteCheck leaves eight
        // of them out of its count: 11 - 8 = 3.
        var z = Build<CompleteCheck>(children: 8 + 3, items: 3);
        MoveIn(z, 0);
        MoveIn(z, 1);
        Assert.Equal(0, z.Next.Calls);

        // The second arrival leaves and comes back: its box went off on entry, so it is not counted again.
        z.Items[1].Position = new Vector3(9, 0, 0);
        z.Game.Seconds(0.1f);
        MoveIn(z, 1);
        Assert.Equal(0, z.Next.Calls);
        Assert.False(z.Items[1].GameObject.GetComponent<BoxCollider2D>().Enabled);

        MoveIn(z, 2);
        Assert.Equal(1, z.Next.Calls);
        // Completing also sets the arrival counter back to zero.
        Assert.Equal(0, z.Game.Scene.FindObjectOfType<CompleteCheck>().triggeredObjs);
        // The items still lie in the zone during this wait, so staying inside must not send the
        // message again.
        z.Game.Seconds(0.5f);
        Assert.Equal(1, z.Next.Calls);
    }

    [Fact]
    public void WithOneUncountedChildTheFifthOfSixCompletes()
    {
        var z = Build<CompleteCheck1>(children: 6, items: 5);
        for (int i = 0; i < 4; i++) MoveIn(z, i);
        Assert.Equal(0, z.Next.Calls);
        MoveIn(z, 4);
        Assert.Equal(1, z.Next.Calls);
        Assert.False(GameManager.Instance.complete_check1);
    }

    private sealed class Balloons
    {
        public TestGame Game;
        public List<GameObject> All = new();
        public GameObject End;
        public Sprite Splash = new("splash", Vector2.One);
    }

    /// <summary>
    /// Builds a row of balloons at y = 2, 1.2 apart from x = -3. With a radius of 0.4 each, a gap
    /// of 0.4 stays between neighbours, so a dart of radius 0.15 thrown up the middle of one
    /// balloon does not touch the next.
    /// </summary>
    private static Balloons BalloonRow(int count)
    {
        GameManager.ResetForTests();
        var b = new Balloons();
        b.Game = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            s.Create("balloon-pop").AddComponent<AudioSource>().Clip = Synth.Pop();
            var final = s.Create("FinalP");
            b.End = final.CreateChild("Well done");
            // Starts hidden, so finding it active later proves that the bursts showed it.
            b.End.SetActive(false);
            for (int i = 0; i < count; i++)
            {
                var balloon = s.Create($"Balloon {i}").At(-3 + i * 1.2f, 2);
                balloon.Tag = "Player";
                balloon.AddComponent<SpriteRenderer>().Sprite = new Sprite("balloon", Vector2.One);
                balloon.AddComponent<CircleCollider2D>().Radius = 0.4f;
                balloon.AddComponent<Rigidbody2D>().IsKinematic = true;
                balloon.AddComponent<CollisionScript>().Splaash = b.Splash;
                b.All.Add(balloon);
            }
        });
        return b;
    }

    /// <summary>Throws the dart "Circle" up into a balloon.</summary>
    private static void Hit(Balloons b, int index)
    {
        var dart = b.Game.Scene.Create("Circle").At(b.All[index].Transform.Position.X, 0.5f);
        dart.AddComponent<CircleCollider2D>().Radius = 0.15f;
        var body = dart.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Velocity = new Vector2(0, 12);
        // Six frames are enough for contact: the dart's top starts at 0.65 and the balloon's lower
        // edge is at 1.6, so 0.95 units at speed 12 take about 0.08 seconds, or five frames at 60
        // a second.
        b.Game.Frames(6);
        // The dart goes before the next throw, so it cannot fly on and touch something else.
        b.Game.Scene.Destroy(dart);
        b.Game.Step();
    }

    [Fact]
    public void ABalloonCountsAtOnceChangesPictureThenGoesAndOnlyTheFifthBurstEndsTheGame()
    {
        // Six balloons, one more than the game needs, leave one to burst after the end.
        var b = BalloonRow(6);
        Hit(b, 0);
        Assert.Equal(1, GameManager.Instance.TriggerCount);
        Assert.Contains("_Circle", b.Game.Game.Log.Lines);
        Assert.Contains("Trigger1", b.Game.Game.Log.Lines);
        // Read in the middle of the burst: the picture has already changed but the object is still
        // there. Half a second later it must be gone.
        b.Game.Seconds(0.15f);
        Assert.Same(b.Splash, b.All[0].GetComponent<SpriteRenderer>().Sprite);
        Assert.False(b.All[0].IsDestroyed);
        b.Game.Seconds(0.5f);
        Assert.True(b.All[0].IsDestroyed);

        // Together with the first hit these three make four bursts, one short of the end.
        for (int i = 1; i < 4; i++) Hit(b, i);
        b.Game.Seconds(0.3f);
        Assert.False(b.End.ActiveSelf);
        Hit(b, 4);
        b.Game.Seconds(0.3f);
        Assert.Equal(5, GameManager.Instance.TriggerCount);
        Assert.True(b.End.ActiveSelf);

        // Hidden again by hand, so the sixth burst would be seen if it showed the ending a second
        // time. The end therefore depends on a count of exactly five, not five or more.
        b.End.SetActive(false);
        Hit(b, 5);
        b.Game.Seconds(0.3f);
        Assert.Equal(6, GameManager.Instance.TriggerCount);
        Assert.False(b.End.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheThiefCaughtByContactOrLeavingTheTrapWinsAndOnlyContactHidesTheButtons(bool byContact)
    {
        GameManager.ResetForTests();
        GameObject thief = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var canvas = s.Create("Canvas");
            s.Create("PanelWON").Transform.LocalScale = Vector3.Zero;
            var confetti = s.Create("SetofParticles");
            confetti.CreateChild("Burst").SetActive(false);
            var police = s.Create("Police").At(0, 0);
            var box = police.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1, 1);
            // A solid box gives a collision when the thief runs into it; a trigger lets him
            // through and reports when he leaves. One flag thus chooses which way of winning is
            // tested.
            box.IsTrigger = !byContact;
            police.AddComponent<Rigidbody2D>().IsKinematic = true;
            police.AddComponent<CollisionScript>();
            // For contact he starts at x = 3 and runs left at speed 6, touching at x = 0.8 after
            // about 0.37 seconds. For the trap he starts inside at 0.2 and runs right at speed 8,
            // and is clear of it after about 0.08. Both fit in the one second run below.
            thief = s.Create("thief").At(byContact ? 3 : 0.2f, 0);
            thief.Tag = "Bean";
            thief.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var body = thief.AddComponent<Rigidbody2D>();
            body.GravityScale = 0;
            body.Velocity = new Vector2(byContact ? -6 : 8, 0);
        });
        t.Seconds(1f);
        Assert.Contains("BEAN", t.Game.Log.Lines);
        Assert.Equal(Vector3.One, t.Scene.Find("PanelWON").Transform.LocalScale);
        Assert.True(t.Scene.Find("SetofParticles").Transform.GetChild(0).GameObject.ActiveSelf);
        // Panels are shown and hidden through their scale here, so a hidden canvas has scale zero
        // while its object stays active.
        Assert.Equal(byContact ? Vector3.Zero : Vector3.One, t.Scene.Find("Canvas").Transform.LocalScale);
    }

    [Fact]
    public void WaterSinksStonesAndFloatsDucksWhileTheyAreInside()
    {
        Transform stone = null, duck = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var water = s.Create("Water").At(0, 0);
            var volume = water.AddComponent<BoxCollider>();
            // The water reaches from y = -2 to 2, which are the floor and surface the ranges below
            // refer to. A body of radius 0.2 is wholly outside once its middle passes 2.2 either
            // way, so it stops near there.
            volume.Size = new Vector3(6, 4, 2);
            volume.IsTrigger = true;
            water.AddComponent<CollisionCheck>();
            stone = Body(s, "Stone", "Tag1", -1);
            duck = Body(s, "Duck", "Tag2", 1);
        });
        t.Seconds(2f);
        Assert.InRange(stone.Position.Y, -2.3f, -2f);  // sank to the floor of the water and stopped
        Assert.InRange(duck.Position.Y, 2f, 2.3f);     // rose to the surface and stopped
        // Body places the stone at z = 0.5, so a z of exactly 0 shows that the water also moved it
        // in depth.
        Assert.Equal(0f, stone.Position.Z);
        Assert.Contains("TaggggTag1", t.Game.Log.Lines);
    }

    [Fact]
    public void InTheTankStonesSinkToTheFloorAndDucksBobAtTheSurface()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(WaterTankScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Seconds(4f);
        foreach (var stone in t.Scene.FindAllWithTag("Tag1"))
            Assert.InRange(stone.Transform.Position.Y, WaterTankScene.Floor, WaterTankScene.Floor + 0.8f);
        // A floater rides in the water, its middle at about the surface, not on top of it.
        foreach (var floater in t.Scene.FindAllWithTag("Tag2"))
            Assert.InRange(floater.Transform.Position.Y, WaterTankScene.Surface - 0.3f, WaterTankScene.Surface + 0.05f);
        // Measured after the four seconds of settling, so allocations made while the scene starts
        // do not count. Thirty frames of the settled tank must allocate nothing.
        Assert.Equal(0, Allocations.Measure(() => t.Frames(30)));
    }

    [Fact]
    public void TheTapsDripsEndAtTheSurfaceWithAPlinkAndARing()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(WaterTankScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Step();
        Assert.Null(t.Scene.Find("Rock"));
        var drips = t.Scene.Find("Drips");
        var plinks = drips.GetComponent<ParticleSound>().collisionSounds;
        var rings = t.Scene.Find("SurfaceRings").GetComponent<RippleEffect>();
        bool plinked = false, ringed = false;
        // Allows 240 steps, four seconds at 60 a second. Both flags keep their value once set,
        // because the sound and the ring need not show in the same frame, and the loop ends early
        // when both have been seen.
        for (int i = 0; i < 4 * 60 && !(plinked && ringed); i++)
        {
            t.Step();
            plinked |= plinks.Any(p => p.IsPlaying);
            ringed |= rings.ActiveRings > 0;
            // A drip past its lifetime is let off, since it may still be in the list; a living one
            // may be at most 0.2 below the surface.
            foreach (var drip in drips.GetComponent<ParticleSystem>().Particles)
                Assert.True(drip.Age >= drip.Lifetime || drip.Position.Y > WaterTankScene.Surface - 0.2f, "no drip sinks through the water");
        }
        Assert.True(plinked && ringed);
    }

    /// <summary>
    /// The body is kinematic, so gravity does not move it, and rising or sinking comes from the
    /// water alone.
    /// </summary>
    private static Transform Body(Scene s, string name, string tag, float x)
    {
        var go = s.Create(name).At(x, 0, 0.5f);
        go.Tag = tag;
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.Transform;
    }

    [Fact]
    public void AToyInTheTankCanBePickedUpAndAnswersWithASound()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(WaterTankScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Seconds(4f); // settled: the stones on the floor, the floaters at the surface
        var toys = t.Scene.FindAllWithTag("Tag2").Concat(t.Scene.FindAllWithTag("Tag1")).ToList();
        // A toy without a PickUp child gives null here, and the assertion below then fails before
        // any toy is pressed.
        var pickUps = toys.Select(toy => toy.Transform.Find("PickUp")?.GameObject.GetComponent<AudioSource>()).ToList();
        Assert.All(pickUps, Assert.NotNull);
        foreach (var toy in toys)
        {
            // Toys resting together on the floor may overlap: whichever is on top is the one picked up.
            t.Press(t.ScreenOf(toy.Transform.Position));
            t.Step();
            Assert.True(toys.Any(x => x.GetComponent<Drag>().IsHeld), toy.Name);
            Assert.True(pickUps.Any(p => p.IsPlaying), toy.Name);
            t.Release();
            t.Frames(20);
        }
    }

    [Fact]
    public void TheFridgeShelfScrollsOnceFromEndToEnd()
    {
        ScrollRect scroll = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var canvas = Ui.CreateCanvas(s).GameObject;
            var panel = Ui.CreateRect(canvas, "Panel1");
            panel.SetRect(UiAnchor.Center, 0, 0, 400, 100);
            var content = Ui.CreateRect(panel.GameObject, "Content");
            // The content is 1600 wide in a panel of 400, so 1200 are out of sight, and the
            // normalized position runs from 0 to 1 over that distance.
            content.SetRect(UiAnchor.TopLeft, 0, 0, 1600, 300);
            scroll = panel.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            s.Create("Fridge").AddComponent<Fridge>();
        });
        // The checks fall at 0.4, 1.5 and 2.7 seconds in all: still at the start, about halfway,
        // and at the end.
        t.Seconds(0.4f);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
        t.Seconds(1.1f);
        Assert.InRange(scroll.NormalizedPosition.X, 0.4f, 0.6f);
        t.Seconds(1.2f);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        scroll.HorizontalNormalizedPosition = 0.3f; // once through, it lets the shelf be
        t.Seconds(0.5f);
        Assert.Equal(0.3f, scroll.HorizontalNormalizedPosition, 3);
    }
}
