/*
 * Checks petal plucking: a click leaves a petal on, a short drag flicks it off, and the last petal
 * swaps the flower for a fresh one. Open resets GameManager and loads the scene, Flick performs
 * the drag, and the tests read the count from GameManager.Instance.Leaf. That instance is static,
 * so the class joins a named collection whose tests xUnit doesn't run in parallel with one
 * another.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

[Collection("Process statics")]
public class FlowerPluckingTests
{
    private static TestGame Open()
    {
        // The reset has to come before the build and load, or a count left by an earlier test
        // could carry into this one.
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(FlowerPluckingScene.Name);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        return t;
    }

    private static Vector2 PetalPoint(TestGame t, Transform petal) =>
        t.ScreenOf(petal.Position + petal.Right * 0.45f);

    private static void Flick(TestGame t, Transform petal)
    {
        // The point is fixed before the press, so the drag's 8 and 16 pixel offsets don't shift if
        // the petal moves under it.
        var at = PetalPoint(t, petal);
        t.PointerAt(at, true);
        t.Step();
        t.PointerAt(at + new Vector2(8, 4), true);
        t.Step();
        t.PointerAt(at + new Vector2(16, 8), false);
        t.Step();
    }

    [Fact]
    public void APressWithoutDraggingLeavesThePetalAndADragFlicksItOff()
    {
        var t = Open();
        var petals = t.Scene.Find("Petals").Transform;
        var petal = petals.GetChild(0);
        t.Click(PetalPoint(t, petal));
        t.Seconds(0.5f);
        Assert.Equal(0, GameManager.Instance.Leaf);
        Assert.True(petal.GameObject.GetComponent<Rigidbody2D>().IsKinematic);

        var start = petal.Position;
        Flick(t, petal);
        Assert.Equal(1, GameManager.Instance.Leaf);
        Assert.True(t.Scene.Find("whipwoosh").GetComponent<AudioSource>().IsPlaying);
        t.Seconds(0.5f);
        Assert.True(Vector3.Distance(start, petal.Position) > 1f, "the petal flies off");
        t.Seconds(3f);
        Assert.True(petal.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheEighteenthPetalSendsTheFlowerAwayAndBringsAFreshOne()
    {
        var t = Open();
        var flower = t.Scene.Find("Flower");
        var petals = flower.Transform.Find("Petals");
        // ToArray takes a copy first, because flicking changes the petals while the loop is still
        // running.
        foreach (var petal in petals.Children.ToArray()) Flick(t, petal);
        // The count starts over with the last petal instead of resting at 18, so the next flower
        // begins from zero.
        Assert.Equal(0, GameManager.Instance.Leaf);
        t.Seconds(1.1f);
        Assert.True(flower.Transform.Position.X < -1f, "the bare flower slides away");
        // The fresh one waits off to the right, not under the old, and slides in as the old one goes.
        var next = t.Scene.AllObjects.Single(o => o.Name.StartsWith("Flower") && o != flower && o.Transform.Parent == null);
        Assert.True(next.Transform.Position.X > 4f, $"the next flower starts at {next.Transform.Position.X}");
        t.Seconds(1.2f);
        Assert.True(flower.IsDestroyed);
        Assert.Equal(0f, next.Transform.Position.X, 2);
        var fresh = t.Scene.FindObjectsOfType<AddForeInFlowerPettle>().Where(p => !p.IsDestroyed).ToArray();
        Assert.Equal(18, fresh.Length);
        // Proves the new flower is live and not just drawn: its petal can be flicked and counts as
        // the first.
        Flick(t, fresh[3].Transform);
        Assert.Equal(1, GameManager.Instance.Leaf);
    }
}
