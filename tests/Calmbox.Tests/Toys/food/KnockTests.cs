/*
 * Checks three toys in which a held pointer acts on what lies under it: corn kernels, ice cubes
 * and a pond that leaves rings. The corn and ice tests open real scenes, list the tagged pieces
 * with Beans and pass over them with Sweep, then follow the counter, the raycastNow switch and the
 * replacement of the spent object. The pond test builds its own small scene, so the ring count
 * depends on nothing else.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class KnockTests
{
    /// <summary>
    /// Reads the knocker's current myObj1, so it must be called again after a replacement. The list
    /// is a copy: pieces stay in it after their tag changes, which lets a test examine them once
    /// knocked.
    /// </summary>
    private static List<GameObject> Beans(FoodFixture f, BeanKnocker knocker) =>
        knocker.myObj1.GetComponentsInChildren<BoxCollider>().Select(c => c.GameObject).Where(o => o.Tag == BeanKnocker.BeanTag).ToList();

    /// <summary>
    /// Keeps the pointer pressed from one piece to the next, a frame on each, and doesn't release
    /// it at the end. Each position is read just before it is pointed at.
    /// </summary>
    private static void Sweep(FoodFixture f, IEnumerable<GameObject> beans)
    {
        foreach (var bean in beans)
        {
            f.Game.PointerAt(f.Game.ScreenOf(bean.Transform.Position), true);
            f.Game.Step();
        }
    }

    [Fact]
    public void EveryKernelSitsOnTheCobNoneBesideItInTheAir()
    {
        var f = new FoodFixture(CornScene.Name);
        var corn = f.Scene.FindObjectOfType<HBXXXRaycastCheck1>();
        var core = corn.myObj1.Transform.Find("Core").GameObject.GetComponent<SpriteRenderer>();
        Span<Vector3> c = stackalloc Vector3[4];
        core.GetWorldCorners(c);
        // Corners 0 and 2 lie diagonally opposite, so their mean X is the middle of the picture
        // and their difference its full width.
        float middle = (c[0].X + c[2].X) / 2f;
        float half = MathF.Abs(c[2].X - c[0].X) / 2f * 106f / 160f; // the painted cob's width in its picture
        foreach (var kernel in Beans(f, corn))
        {
            var box = kernel.GetComponent<SpriteRenderer>().Sprite.WorldSize;
            // The kernel's distance from the middle plus half its own width gives its outer edge,
            // which may pass the painted cob by no more than 0.02.
            Assert.True(MathF.Abs(kernel.Transform.Position.X - middle) + box.X / 2f <= half + 0.02f, $"{kernel.Name} hangs beside the cob");
        }
    }

    [Fact]
    public void KernelsUnderTheHeldPointerFlyUpOnceEachAndTheCobChangesOnTheHundredTwentieth()
    {
        var f = new FoodFixture(CornScene.Name);
        var corn = f.Scene.FindObjectOfType<HBXXXRaycastCheck1>();
        // Held on to now, because the knocker points myObj1 at the new cob once this one is bare.
        var first = corn.myObj1;
        var beans = Beans(f, corn);
        Assert.Equal(120, beans.Count);

        f.Game.PointerAt(f.Game.ScreenOf(beans[0].Transform.Position), false);
        f.Game.Frames(2);
        Assert.Equal(0, corn.hitcouter); // passing over without pressing knocks nothing

        float restY = beans[0].Transform.Position.Y;
        Sweep(f, beans.Take(1));
        f.Game.Frames(8);
        Assert.Equal(1, corn.hitcouter);
        Assert.Equal(BeanKnocker.KnockedTag, beans[0].Tag);
        Assert.True(beans[0].Transform.Position.Y > restY + 0.3f, $"flew up from {restY} to {beans[0].Transform.Position.Y}");

        // One kernel is already down, so 118 more make 119, the last count before the change.
        Sweep(f, beans.Skip(1).Take(118));
        Assert.Equal(119, corn.hitcouter);
        Sweep(f, beans.Skip(119));
        // Knocking is switched off while the new cob comes in from below, and is on again once it
        // has reached RestY.
        Assert.False(corn.raycastNow);
        Assert.Equal(0, corn.hitcouter);
        Assert.NotSame(first, corn.myObj1);
        f.Game.Frames(3);
        Assert.True(first.IsDestroyed);
        Assert.True(corn.myObj1.Transform.Position.Y < BeanKnocker.RestY);

        f.Game.Seconds(1.1f);
        Assert.True(corn.raycastNow);
        Assert.Equal(BeanKnocker.RestY, corn.myObj1.Transform.Position.Y, 3);
        f.Game.Release();
    }

    [Fact]
    public void TheHammerWhacksEachCubeToCrushedIceAndANewTrayComesAfterNine()
    {
        var f = new FoodFixture(IceCubScene.Name);
        var ice = f.Scene.FindObjectOfType<HBXXXRaycastCheck2>();
        var cubes = Beans(f, ice);
        Assert.Equal(9, cubes.Count);
        var hint = f.Find("Hint");
        f.Game.Seconds(1f);
        Assert.True(f.Find("Mist").GetComponent<ParticleSystem>().ParticleCount > 0, "cold air drifts off the tray while idle");

        Sweep(f, cubes.Take(1));
        Assert.Same(ice.New, cubes[0].GetComponent<SpriteRenderer>().Sprite);
        var hammer = f.Find(HBXXXRaycastCheck2.HammerName).Transform;
        Assert.Same(ice.Transform, hammer.Parent);
        Assert.Equal(cubes[0].Transform.Position.X + HBXXXRaycastCheck2.HammerAt.X, hammer.Position.X, 2);
        Assert.True(f.Find(HBXXXRaycastCheck2.ChipsName).GetComponent<ParticleSystem>().IsPlaying);
        // Two waits of 0.3 seconds look at the cube halfway through its fade and again after its
        // end.
        f.Game.Seconds(0.3f);
        Assert.True(cubes[0].GetComponent<SpriteRenderer>().Alpha < 0.6f, "the crushed ice fades as it goes");
        f.Game.Seconds(0.3f);
        Assert.True(cubes[0].IsDestroyed);
        Assert.Equal(HBXXXRaycastCheck2.HammerAway, hammer.Position);
        Assert.False(hint.ActiveSelf, "the hint went at the first whack");

        // With the first cube gone, seven more make eight, which must not end the tray; only the
        // ninth does.
        Sweep(f, cubes.Skip(1).Take(7));
        Assert.True(ice.raycastNow);
        Sweep(f, cubes.Skip(8));
        Assert.False(ice.raycastNow);
        Assert.True(f.Sound(HBXXXRaycastCheck2.DoneSoundName).IsPlaying, "a cleared tray chimes");
        var spent = f.Find("Spent tray");
        float y = spent.Transform.Position.Y;
        f.Game.Seconds(0.5f); // after a little lift
        Assert.True(spent.Transform.Position.Y < y - 1f, "the cleared tray drops away");
        f.Game.Seconds(0.2f);
        Assert.True(spent.IsDestroyed);
    }

    [Fact]
    public void HoldingOverThePondLeavesARingAtThePointerEachFrameAndNothingOffItOrUnpressed()
    {
        var t = TestGame.With(s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>().GameObject.Tag = "MainCamera";
            s.Create("Pond").AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.2f);
            // This ring is the one already present in the scene. It stands far off at (9, 9) and
            // carries the tag too, hence the subtraction in Rings and the X filter further down.
            s.Create(HBXXXRaycastCheck.RingName).At(9, 9).Tag = "Ring";
            s.Create("Trail").AddComponent<HBXXXRaycastCheck>();
        });
        int Rings() => t.Scene.FindAllWithTag("Ring").Count - 1;
        t.PointerAt(t.ScreenOf(new Vector3(1f, -0.5f, 0f)), false);
        t.Frames(2);
        Assert.Equal(0, Rings());
        t.PointerAt(t.ScreenOf(new Vector3(1f, -0.5f, 0f)), true);
        t.Frames(3);
        Assert.Equal(3, Rings());
        var ring = t.Scene.FindAllWithTag("Ring").Select(o => o.Transform).First(o => o.Position.X < 5f);
        Assert.Equal(1f, ring.Position.X, 3);
        Assert.Equal(-0.5f, ring.Position.Y, 3);
        // The pond is 0.2 deep, so its near face is at Z -0.1, yet the ring has to lie on the Z 0
        // plane.
        Assert.Equal(0f, ring.Position.Z, 3);
        Assert.True(t.Game.Log.Contains("Pond Untagged " + HBXXXRaycastCheck.HitLine));
        // The pond spans 2 units either side of its centre, so (3, 3) misses it while the pointer
        // is still pressed.
        t.PointerAt(t.ScreenOf(new Vector3(3f, 3f, 0f)), true);
        t.Frames(2);
        Assert.Equal(3, Rings()); // off the pond: no ring
    }
}
