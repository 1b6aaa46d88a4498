/*
 * Plays the leaf tree from the first tap to a bare tree, then through the callout to a new round.
 * A tapped leaf moves from the tree to the fallen container, so the tree's child count is the
 * number of leaves still to tap, and reaching zero brings the callout.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class TreeLeavesTests
{
    [Fact]
    public void TappedLeavesSpinDownWithARustleAndTheCalloutComesOnceTheTreeIsBare()
    {
        var f = new FoodFixture(TreeLeavesScene.Name);
        var tree = f.Find("Tree").Transform;
        var leaf = tree.GetChild(0);
        float angle = Rotations.ZAngle(leaf.Rotation);
        f.Tap(new Vector2(leaf.Position.X, leaf.Position.Y));
        Assert.Same(f.Find(Drop.FallenName).Transform, leaf.Parent);
        Assert.True(f.Sound(Drop.RustleName).IsPlaying);
        Assert.True(f.Scene.FindObjectOfType<ToyHint>().IsDone, "the first leaf puts the hint away");
        f.Game.Seconds(1f);
        // Precision 0 compares whole degrees, so a tiny change of angle would not pass as
        // spinning.
        Assert.NotEqual(angle, Rotations.ZAngle(leaf.Rotation), 0);
        f.Game.Seconds(1.7f);
        Assert.Equal(-10f, leaf.Position.Y, 2);

        // Child 0 is a fresh leaf each time because a tapped one leaves the tree. The cap of 100
        // ends the loop if a tap fails to loosen its leaf.
        for (int taps = 0; tree.ChildCount > 0 && taps < 100; taps++)
        {
            var next = tree.GetChild(0);
            f.Tap(new Vector2(next.Position.X, next.Position.Y));
        }
        Assert.Equal(0, tree.ChildCount);
        f.Game.Seconds(0.3f);
        Assert.Equal(0f, f.Find("Callout").Transform.Position.X, 2);

        // Closing the callout still leaves a way to play again.
        Assert.Null(f.Find("Again"));
        f.Find("Callout").GetComponent<Replay>().Click1();
        f.Game.Seconds(0.5f);
        var again = f.Find("Again");
        Assert.NotNull(again);
        again.GetComponent<Button>().OnClick.Invoke();
        f.Game.Frames(2);
        Assert.True(f.Find("Tree").Transform.ChildCount > 0, "a full tree again");
    }
}
