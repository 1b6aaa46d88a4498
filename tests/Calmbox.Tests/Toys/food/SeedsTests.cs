/*
 * Moves an unpressed pointer over the seeds of the active pod and checks that the pod is replaced
 * after eleven seeds but not after ten, with the count in hitcount1 starting over on the fresh
 * one.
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
        // Moves the pointer away, so it cannot take a seed from the fresh pod.
        f.Game.PointerAt(new Vector2(2, 2), false);
        f.Game.Seconds(0.6f);
        Assert.True(pod.IsDestroyed);
        var fresh = f.Scene.FindObjectsOfType<BeanScript>().Single(p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(0, fresh.hitcount1);
        // Twelve children, so a pod refills with one still left.
        Assert.Equal(12, fresh.Transform.ChildCount);
        Assert.Equal(1.89f, fresh.Transform.Position.X, 3);
    }
}
