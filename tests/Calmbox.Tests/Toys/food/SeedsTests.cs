/*
 * Checks the seed pods: passing the pointer over seeds takes them, a pod is replaced after its
 * eleventh, and choosing another kind changes seeds and sound. Tests pick the one active
 * BeanScript pod, move the pointer over its children a frame at a time, and look the pod up again
 * after a change because the old one is destroyed.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class SeedsTests
{
    [Fact]
    public void PassingOverSeedsTakesThemAndAPodRefillsOnlyAfterItsEleventh()
    {
        var f = new FoodFixture(SeedsScene.Name);
        var pod = f.Scene.FindObjectsOfType<BeanScript>().Single(p => p.GameObject.ActiveInHierarchy);
        // Copied to a list up front, so index 10 still means the eleventh seed after ten have been
        // taken.
        var seeds = pod.Transform.Children.Select(c => c.GameObject).ToList();
        foreach (var seed in seeds.Take(10))
        {
            f.Game.PointerAt(f.Game.ScreenOf(seed.Transform.Position), false); // no press needed
            f.Game.Step();
        }
        Assert.Equal(10, pod.hitcount1);
        f.Game.Seconds(0.6f);
        Assert.False(pod.IsDestroyed); // ten are not enough

        f.Game.PointerAt(f.Game.ScreenOf(seeds[10].Transform.Position), false);
        f.Game.Step();
        // The pointer is moved to the corner before the new pod arrives, or it could take a seed
        // there and spoil the zero count checked below.
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Game.Seconds(0.6f);
        Assert.True(pod.IsDestroyed);
        var fresh = f.Scene.FindObjectsOfType<BeanScript>().Single(p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(0, fresh.hitcount1);
        // A full pod holds twelve, so the refill comes with one seed still left in the old one.
        Assert.Equal(12, fresh.Transform.ChildCount);
        Assert.Equal(1.89f, fresh.Transform.Position.X, 3);
    }

    [Fact]
    public void ChoosingAKindLaysItsPodsWithTheirOwnSeedsAndPopAndTheirRefillsStayThatKind()
    {
        var f = new FoodFixture(SeedsScene.Name);
        var choice = f.Scene.FindObjectOfType<PodChoice>();
        Assert.Equal(0, choice.Kind);
        Sprite SeedOf(BeanPod pod) => pod.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Sprite;
        // Looks up the pod afresh on each call and skips destroyed ones; Single fails if two were
        // live at once.
        BeanScript Right() => f.Scene.FindObjectsOfType<BeanScript>().Single(p => p.GameObject.ActiveInHierarchy && !p.GameObject.IsDestroyed);
        var peas = SeedOf(Right());

        choice.Buttons[1].OnClick.Invoke();
        f.Game.Step();
        var pop = f.Sound(BeanPod.SoundName);
        Assert.True(pop.IsPlaying);
        f.Game.Seconds(0.5f);
        Assert.Single(f.Scene.FindObjectsOfType<BeanScript1>(), p => p.GameObject.ActiveInHierarchy);
        var beans = Right();
        // The texture key is kept as a string, since this pod is destroyed before its refill is
        // compared with it.
        string beanKey = SeedOf(beans).TextureKey;
        Assert.NotEqual(peas.TextureKey, beanKey);
        Assert.Equal(1.89f, beans.Transform.Position.X, 3);
        Assert.Same(choice.Pops[1], pop.Clip);
        Assert.NotSame(choice.Pops[0], choice.Pops[1]);

        foreach (var seed in beans.Transform.Children.Select(c => c.GameObject).Take(11).ToList())
        {
            f.Game.PointerAt(f.Game.ScreenOf(seed.Transform.Position), false);
            f.Game.Step();
        }
        // As in the test above, the pointer leaves first so that the refill's seeds stay untouched
        // and its first child can be read.
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Game.Seconds(0.6f);
        Assert.True(beans.IsDestroyed);
        Assert.Equal(beanKey, SeedOf(Right()).TextureKey);
    }
}
