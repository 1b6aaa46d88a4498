/*
 * Plays the eating scene through a FoodFixture and checks what a tap on the food does. Bites are
 * counted as children of the food object, holes are probed as points in the draw list, and crumbs
 * are found by their name prefix. Further cases cover the limits of the bite area, a missing mask
 * template and the switch to another food.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class BiteToyTests
{
    private static SpriteRenderer Food(FoodFixture f) => f.Find(EatScriptE.FoodName).GetComponent<SpriteRenderer>();

    [Fact]
    public void ABiteLeavesAHoleExactlyWhereTappedAndTheNextBiteDoesNotFillIt()
    {
        var f = new FoodFixture(EatingScene.Name);
        var first = new Vector2(0.6f, 0.5f);
        var second = new Vector2(-0.9f, -0.7f);
        Assert.True(f.DrawList().ShowsAt(Food(f), first));

        f.Tap(first);
        f.Game.Seconds(0.5f); // the wobble has settled
        var list = f.DrawList();
        Assert.False(list.ShowsAt(Food(f), first));
        // A point 0.9 to the right of the bite is still drawn, so the hole is local and the food
        // has not simply vanished.
        Assert.True(list.ShowsAt(Food(f), first + new Vector2(0.9f, 0f)));

        f.Tap(second);
        f.Game.Seconds(2f); // both rims have faded; the holes stay
        list = f.DrawList();
        Assert.False(list.ShowsAt(Food(f), first));
        Assert.False(list.ShowsAt(Food(f), second));
        Assert.True(list.ShowsAt(Food(f), Vector2.Zero + new Vector2(0f, -1.6f)));
        Assert.Equal(2, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        // The bite objects' own renderers end at alpha 0 while the holes are still open, so a hole
        // must not depend on that alpha.
        Assert.All(f.Find(EatScriptE.FoodName).Transform.Children, b => Assert.Equal(0f, b.GameObject.GetComponent<SpriteRenderer>().Alpha, 3));
    }

    [Fact]
    public void QuickTapsMakeABiteAndACrumbBurstEachWhileTheChewPlaysOnceThrough()
    {
        var f = new FoodFixture(EatingScene.Name);
        var sound = f.Sound(BiteTaker.SoundName);
        f.Tap(new Vector2(0f, 0f));
        float started = sound.PlaybackTime;
        // The four extra taps fall at x = -0.3, 0, 0.3 and 0.6, which with the first one makes
        // five bites.
        for (int i = 1; i < 5; i++) f.Tap(new Vector2(0.3f * i - 0.6f, 0.4f));

        Assert.Equal(5, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        Assert.Equal(5, f.Scene.FindObjectsOfType<ParticleSystem>().Count(p => p.Name.StartsWith(BiteTaker.CrumbsName) && p.IsPlaying));
        // A restart on a later tap would put the playback time back to about the value read after
        // the first.
        Assert.True(sound.PlaybackTime > started, "the chew was not restarted");
        f.Game.Seconds(1.5f);
        Assert.Equal(1, f.Scene.FindObjectsOfType<ParticleSystem>().Count(p => p.Name.StartsWith(BiteTaker.CrumbsName))); // only the template is left
    }

    [Theory]
    [InlineData(12f, 0f, false)]
    [InlineData(0f, -12f, false)]
    [InlineData(11.99f, -11.99f, true)]
    public void BitesAreTakenOnlyInsideTheOpenSquare(float x, float y, bool bitten)
    {
        // AddMask is called directly, so the limit is tested without needing a tap to hit the food
        // there: 12 is already outside, 11.99 still inside.
        var f = new FoodFixture(EatingScene.Name);
        f.Find(EatScriptE.FoodName).GetComponent<EatScriptE>().AddMask(x, y);
        Assert.Equal(bitten ? 1 : 0, f.Find(EatScriptE.FoodName).Transform.ChildCount);
    }

    [Fact]
    public void WithoutTheMaskTemplateABiteIsOnlyLogged()
    {
        var f = new FoodFixture(EatingScene.Name);
        f.Scene.DestroyImmediate(f.Find(BiteTaker.MaskName));
        f.Tap(Vector2.Zero);
        Assert.Equal(0, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        Assert.True(f.Game.Game.Log.Contains(BiteTaker.MissingMask));
    }

    [Fact]
    public void ChoosingAnotherFoodClearsTheBitesAndSwapsPictureAndChewingSound()
    {
        var f = new FoodFixture(EatingScene.Name);
        f.Tap(new Vector2(0.5f, 0.5f));
        f.Tap(new Vector2(-0.5f, 0.5f));
        var pizza = f.Find("Food 2").GetComponent<ChangeEat>();
        f.Tap(new Vector2(pizza.Transform.Position.X, pizza.Transform.Position.Y));
        f.Game.Seconds(0.5f);

        Assert.Equal(0, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        Assert.Same(pizza.Change[0], Food(f).Sprite);
        Assert.Same(pizza.New, f.Sound(BiteTaker.SoundName).Clip);
        Assert.Equal(ChangeEat.Rest, f.Find(EatScriptE.FoodName).Transform.LocalPosition);
        // The place of the first bite is drawn again, so the hole went away together with its
        // child object.
        Assert.True(f.DrawList().ShowsAt(Food(f), new Vector2(0.5f, 0.5f)));
    }
}
