/*
 * Plays the mixing scene from its shelf: ingredients are pulled out by a swipe and dropped in the
 * bowl, in the cup or outside both. PullOut carries out the gesture, and the tests follow its
 * results in GameManager's recorded values, the shelf's entries, the MixingBowl and the sounds.
 * Later tests cover the restocking of an empty shelf and the idle swelling of its entries.
 * GameManager.Instance is static, so the class shares a collection with other tests that use it,
 * and they don't run in parallel.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

[Collection("Process statics")]
public class MakingTests
{
    private static Transform Shelf(FoodFixture f) => f.Find("Content").Transform;

    /// <summary>
    /// Entries live on the screen-space shelf, so the centre comes from the rectangle on screen and
    /// not from a world position through ScreenOf.
    /// </summary>
    private static Vector2 EntryOnScreen(Transform entry)
    {
        var r = entry.GameObject.GetComponent<RectTransform>().GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Presses an entry, swipes up out of the shelf and carries the pulled object to a world point.</summary>
    private static void PullOut(FoodFixture f, Transform entry, Vector2 to)
    {
        var t = f.Game;
        var start = EntryOnScreen(entry);
        t.PointerAt(start, true);
        t.Step();
        // The upward swipe gets a frame of its own before the carry. Only after it does the pulled
        // object exist to follow the pointer.
        t.PointerAt(start + new Vector2(0f, 20f), true);
        t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(to, 0f)), true);
        t.Frames(2);
        t.Release();
    }

    [Fact]
    public void AnIngredientDroppedInTheBowlIsRecordedAndItsEntryLeavesTheShelfWhileTheRestCloseUp()
    {
        var f = new FoodFixture(MakingScene.Name);
        GameManager.Instance.Part_Val = 0;
        var milk = Shelf(f).GetChild(0);
        var egg = Shelf(f).GetChild(1);
        // Saved before the pull, because the milk's entry is destroyed by it; the egg must end up
        // at this same spot.
        var milkAt = milk.GameObject.GetComponent<RectTransform>().AnchoredPosition;

        PullOut(f, milk, new Vector2(0f, -1.5f));
        f.Game.Frames(2);
        Assert.Equal(1, GameManager.Instance.Part_Val);
        Assert.True(milk.GameObject.IsDestroyed);
        Assert.Equal(5, Shelf(f).ChildCount);
        Assert.Equal(milkAt, egg.GameObject.GetComponent<RectTransform>().AnchoredPosition);
        // Looks both for the pulled copy by its full name and for a sprite whose name starts with
        // 01Milk, so no remnant may be left in the scene.
        Assert.Null(f.Scene.Find("01Milk(Clone)") ?? f.Scene.FindObjectsOfType<SpriteRenderer>().FirstOrDefault(s => s.Name.StartsWith("01Milk"))?.GameObject);
    }

    [Fact]
    public void PullingAnIngredientOutPopsAndDroppingItInPlops()
    {
        var f = new FoodFixture(MakingScene.Name);
        var t = f.Game;
        var start = EntryOnScreen(Shelf(f).GetChild(0));
        t.PointerAt(start, true);
        t.Step();
        t.PointerAt(start + new Vector2(0f, 20f), true);
        t.Step();
        Assert.True(f.Sound(HB_Drag_Item.PullSoundName).IsPlaying);
        t.PointerAt(t.ScreenOf(new Vector3(0f, -1.5f, 0f)), true);
        t.Frames(2);
        t.Release();
        t.Step();
        Assert.True(f.Sound(HB_Drag_Item.InSoundName).IsPlaying);
    }

    /// <summary>
    /// The first case is a near miss at the zone's upper edge, the second a drop well above it;
    /// both must count as outside.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.05f)] // just above the bowl's zone
    [InlineData(0f, 2.5f)]
    public void AnIngredientDroppedOutsideItsZoneTumblesAwayAndTheEntryStays(float x, float y)
    {
        var f = new FoodFixture(MakingScene.Name);
        var egg = Shelf(f).GetChild(1);
        PullOut(f, egg, new Vector2(x, y));
        // Single also proves that the dropped object is the only one in the scene with a
        // Rigidbody.
        var fallen = f.Scene.FindObjectsOfType<Rigidbody>().Single();
        Assert.StartsWith("02Egg", fallen.Name);
        f.Game.Seconds(0.5f);
        Assert.True(fallen.Transform.Position.Y < y - 0.3f, "falls");
        f.Game.Seconds(1.1f);
        Assert.True(fallen.GameObject.IsDestroyed);
        Assert.False(egg.GameObject.IsDestroyed);
        Assert.True(f.Find("Viewport").GetComponent<ScrollRect>().Enabled);
    }

    [Fact]
    public void TeaGoesInTheCupNotTheBowl()
    {
        var f = new FoodFixture(MakingScene.Name);
        GameManager.Instance.Bunty_Val = 0;
        var tea = Shelf(f).GetChild(4);
        // Tea is the fifth entry, so the shelf is scrolled to its far end to bring it where the
        // pointer can press it, with two frames for the move to take effect.
        f.Find("Viewport").GetComponent<ScrollRect>().HorizontalNormalizedPosition = 1f;
        f.Game.Frames(2);
        var steam = f.Find("Steam").GetComponent<ParticleSystem>();
        f.Game.Seconds(1f);
        Assert.Equal(0, steam.ParticleCount); // an empty cup is cold
        PullOut(f, tea, new Vector2(1.5f, 0.5f));
        // The choice is recorded at the drop, while the cup's own count and the steam are checked
        // only a second later, after the tea has gone in.
        Assert.Equal(5, GameManager.Instance.Bunty_Val);
        f.Game.Seconds(1f);
        Assert.Equal(1, f.Find(MixingBowl.CupName).GetComponent<MixingBowl>().Drops);
        Assert.True(steam.ParticleCount > 0, "the tea steams");
    }

    [Fact]
    public void AnIngredientPutInTheBowlDropsInAndTheMixRisesAndTakesItsColourWithAPlopAndASwirl()
    {
        var f = new FoodFixture(MakingScene.Name);
        var bowl = f.Find(MixingBowl.BowlName).GetComponent<MixingBowl>();
        var hint = f.Find("Hint");
        Assert.Equal(0f, bowl.Level);

        PullOut(f, Shelf(f).GetChild(1), new Vector2(1.5f, -1.2f)); // the egg
        f.Game.Step();
        var dunk = f.Find("Dunk").GetComponent<SpriteRenderer>();
        Assert.True(dunk.Color.A > 0f, "the egg shows on its way in");
        // The drop is counted when the ingredient reaches the mix, not on release, so one frame
        // after letting go the bowl still reads zero.
        Assert.Equal(0, bowl.Drops);
        f.Game.Seconds(MixingBowl.DunkSeconds);
        Assert.Equal(1, bowl.Drops);
        Assert.Equal(0f, dunk.Color.A);
        Assert.True(bowl.IsSwirling);
        Assert.True(f.Sound(MixingBowl.PlopSoundName).IsPlaying);
        f.Game.Seconds(MixingBowl.SwirlSeconds);
        Assert.Equal(1f / MixingBowl.FullAfter, bowl.Level, 3);
        // The first ingredient gives the mix its colour unblended. The egg was entry 1, which
        // matches index 1 here.
        Assert.Equal(KitchenArt.MixColours[1], bowl.MixColour);
        Assert.False(hint.ActiveSelf, "the hint goes at the first ingredient in");

        // The egg's place has closed up, but the milk stood before it and is still child 0. Its
        // effect shows as more blue than the egg's colour alone.
        PullOut(f, Shelf(f).GetChild(0), new Vector2(0f, -1.5f)); // the milk lightens it
        f.Game.Seconds(1.5f);
        Assert.Equal(2, bowl.Drops);
        Assert.True(bowl.MixColour.B > KitchenArt.MixColours[1].B);
        Assert.Equal(0, f.Find(MixingBowl.CupName).GetComponent<MixingBowl>().Drops);
    }

    [Fact]
    public void TheEmptiedShelfRestocksWithEveryIngredientPoppingInAndAChimeAndKeepsWorking()
    {
        var f = new FoodFixture(MakingScene.Name);
        f.Game.Seconds(2.7f); // the opening scroll is over
        var viewport = f.Find("Viewport").GetComponent<ScrollRect>();
        for (int used = 0; used < KitchenArt.Ingredients.Length; used++)
        {
            // The remaining entries close up after each pull, so child 0 is the next unused one;
            // scrolling back to the start keeps it within reach.
            var entry = Shelf(f).GetChild(0);
            viewport.NormalizedPosition = Vector2.Zero;
            f.Game.Step();
            // The tag on the entry's template tells which vessel accepts it; dropped in the wrong
            // one, it would stay on the shelf and the shelf would not empty.
            var to = entry.GameObject.GetComponent<HB_Drag_Item>().templateInst.Tag == HB_Drag_Item.BowlTag ? new Vector2(0f, -1.5f) : new Vector2(1.5f, 0.5f);
            PullOut(f, entry, to);
            f.Game.Frames(2);
        }
        Assert.Equal(0, Shelf(f).ChildCount);
        var refill = f.Find("Panel1").GetComponent<ShelfRefill>();
        // Checks at half the delay and just past the whole, so a refill that came too early would
        // be caught as well as one that never came.
        f.Game.Seconds(ShelfRefill.EmptySeconds * 0.5f);
        Assert.Equal(0, refill.Refills);

        f.Game.Seconds(ShelfRefill.EmptySeconds * 0.5f + 0.05f);
        Assert.Equal(1, refill.Refills);
        Assert.Equal(KitchenArt.Ingredients.Length, Shelf(f).ChildCount);
        Assert.True(f.Sound(ShelfRefill.SoundName).IsPlaying);
        Assert.True(Shelf(f).GetChild(5).LocalScale.X < 0.5f, "the last one is still popping in");
        f.Game.Seconds(1f);
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(1f, Shelf(f).GetChild(i).LocalScale.X, 3));

        GameManager.Instance.Part_Val = 0;
        PullOut(f, Shelf(f).GetChild(0), new Vector2(0f, -1.5f));
        Assert.Equal(1, GameManager.Instance.Part_Val);
        f.Game.Seconds(3f);
        // One entry used leaves five on the shelf, which must not set off another refill however
        // long it waits.
        Assert.Equal(1, refill.Refills);
    }

    [Fact]
    public void LeftAloneTheShelfsEntriesSwellInTurnAndAPressSetsThemBackAtOnce()
    {
        var f = new FoodFixture(MakingScene.Name);
        f.Game.Seconds(ShelfNudge.IdleSeconds * 0.8f);
        Assert.All(Shelf(f).Children, e => Assert.Equal(1f, e.LocalScale.X));
        // The swell rises and falls again, so its peak is kept over 60 frames that run across the
        // idle limit.
        float biggest = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Game.Step();
            biggest = MathF.Max(biggest, Shelf(f).GetChild(0).LocalScale.X);
        }
        Assert.True(biggest > 1f + ShelfNudge.Swell * 0.8f, $"the first entry swelled to {biggest}");

        f.Game.PointerAt(new Vector2(240, 300), true);
        f.Game.Step();
        // Compared exactly and after a single frame: the press has to put the scales back at once,
        // not ease them down.
        Assert.All(Shelf(f).Children, e => Assert.Equal(1f, e.LocalScale.X));
        f.Game.Release();
    }
}
