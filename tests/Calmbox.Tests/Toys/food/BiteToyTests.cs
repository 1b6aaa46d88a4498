/*
 * Checks the biting toy: each test builds its own FoodFixture, bites by a tap or a direct AddMask
 * call, lets game time pass and reads the scene. Bites are counted as children of the food object,
 * and holes are probed by asking the draw list whether the food shows at a point. PictureAlphaAt
 * reads a sprite's own picture instead, which lets the rim test tell food from plate whatever is
 * drawn on top.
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
        // A point 0.9 to the right still shows the food, so the hole is local to the tap and the
        // food has not simply vanished.
        Assert.True(list.ShowsAt(Food(f), first + new Vector2(0.9f, 0f)));

        f.Tap(second);
        f.Game.Seconds(2f); // both rims have faded; the holes stay
        list = f.DrawList();
        Assert.False(list.ShowsAt(Food(f), first));
        Assert.False(list.ShowsAt(Food(f), second));
        Assert.True(list.ShowsAt(Food(f), Vector2.Zero + new Vector2(0f, -1.6f)));
        // A faded bite stays as a child with alpha 0. That alpha belongs to the rim alone: the
        // hole is still open, so removing faded children would close it.
        Assert.Equal(2, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        Assert.All(f.Find(EatScriptE.FoodName).Transform.Children, b => Assert.Equal(0f, b.GameObject.GetComponent<SpriteRenderer>().Alpha, 3));
    }

    [Fact]
    public void QuickTapsMakeABiteAndACrumbBurstEachWhileTheChewPlaysOnceThrough()
    {
        var f = new FoodFixture(EatingScene.Name);
        var sound = f.Sound(BiteTaker.SoundName);
        f.Tap(new Vector2(0f, 0f));
        // Noted after the first tap. Had the last tap restarted the chew, the playback time would
        // be back at about this value instead of beyond it.
        float started = sound.PlaybackTime;
        // Taps at x = -0.3, 0, 0.3 and 0.6, which with the first one make five bites.
        for (int i = 1; i < 5; i++) f.Tap(new Vector2(0.3f * i - 0.6f, 0.4f));

        Assert.Equal(5, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        // The template shares the name prefix, so IsPlaying is needed to count the bursts alone.
        // The later count leaves it out and expects just the template.
        Assert.Equal(5, f.Scene.FindObjectsOfType<ParticleSystem>().Count(p => p.Name.StartsWith(BiteTaker.CrumbsName) && p.IsPlaying));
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
        var f = new FoodFixture(EatingScene.Name);
        // Calls AddMask directly, so the limit is tested without any pointer handling. An x of 12
        // or a y of -12 is already outside, while 11.99 with -11.99 still bites.
        f.Find(EatScriptE.FoodName).GetComponent<EatScriptE>().AddMask(x, y);
        Assert.Equal(bitten ? 1 : 0, f.Find(EatScriptE.FoodName).Transform.ChildCount);
    }

    [Fact]
    public void WithoutTheMaskTemplateABiteIsOnlyLogged()
    {
        var f = new FoodFixture(EatingScene.Name);
        // The template must go before the tap, because the bite looks for it then; without it the
        // tap adds no child and leaves the MissingMask message in the log.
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
        // Choosing is done by tapping the small food at its own place. Its ChangeEat holds what
        // the big food takes over: Change[0] is the picture and New the chewing clip.
        f.Tap(new Vector2(pizza.Transform.Position.X, pizza.Transform.Position.Y));
        f.Game.Seconds(0.5f);

        Assert.Equal(0, f.Find(EatScriptE.FoodName).Transform.ChildCount);
        Assert.Same(pizza.Change[0], Food(f).Sprite);
        Assert.Same(pizza.New, f.Sound(BiteTaker.SoundName).Clip);
        Assert.Equal(ChangeEat.Rest, f.Find(EatScriptE.FoodName).Transform.LocalPosition);
        // The first bite was here, so food showing again proves the hole went with its child.
        Assert.True(f.DrawList().ShowsAt(Food(f), new Vector2(0.5f, 0.5f)));
    }

    /// <summary>The opacity of a sprite's own picture at a world point (0 off its quad).</summary>
    private static float PictureAlphaAt(SpriteRenderer sprite, Vector2 world)
    {
        // The point takes the sprite's own z so that it lies in the sprite's plane before it is
        // turned into local space.
        var local = sprite.Transform.InverseTransformPoint(new Vector3(world, sprite.Transform.Position.Z));
        var (min, size) = sprite.Sprite.LocalBounds;
        // Scales the local point to 0..1 across the sprite's bounds. Picture rows count from the
        // top while v grows upwards, hence 1 - v below: v = 0.75 in a picture 100 high reads row
        // 25.
        float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
        if (u < 0f || v < 0f || u >= 1f || v >= 1f) return 0f;
        Assert.True(TextureCache.Shared.TryGet(sprite.Sprite.TextureKey, out var picture));
        return picture.GetPixel((int)(u * picture.Width), (int)((1f - v) * picture.Height)).A;
    }

    [Theory]
    [InlineData(0)] // the cookie
    [InlineData(1)] // the pizza slice
    [InlineData(2)] // the donut
    [InlineData(3)] // the apple
    public void ABiteAtTheFoodsEdgeShowsItsRimOnTheFoodAloneNeverOverThePlate(int foodIndex)
    {
        var f = new FoodFixture(EatingScene.Name);
        // Chooses the food through its handler rather than a tap; index 0 stands for "Food 1".
        f.Find("Food " + (foodIndex + 1)).GetComponent<ChangeEat>().OnPointerDown(null);
        f.Game.Seconds(0.5f); // the food has hopped in
        var food = Food(f);
        // The food's outer right edge along the middle row, found from outside.
        var edge = new Vector2(EatingScene.FoodSize / 2f, food.Transform.Position.Y);
        while (PictureAlphaAt(food, edge) < 0.5f) edge.X -= 0.02f;

        // The bite is centred on the edge just found, so part of its rim falls on the food and
        // part beyond it.
        f.Find(EatScriptE.FoodName).GetComponent<EatScriptE>().AddMask(edge.X, edge.Y);
        f.Game.Seconds(0.2f); // the wobble is over, the rim still shows
        var rim = f.Find(EatScriptE.FoodName).Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        Assert.True(rim.Alpha > 0.9f);
        var list = f.DrawList();
        // Walks a 1.4 by 1.4 grid around the bite. Points where the rim's picture is under half
        // opaque are skipped; the rest count as on the food when the food's picture is above 0.05
        // there, and otherwise the rim must not show.
        int onFood = 0, offFood = 0;
        for (float x = -0.7f; x <= 0.7f; x += 0.02f)
        for (float y = -0.7f; y <= 0.7f; y += 0.02f)
        {
            var at = edge + new Vector2(x, y);
            if (PictureAlphaAt(rim, at) < 0.5f) continue;
            if (PictureAlphaAt(food, at) > 0.05f) { onFood += list.ShowsAt(rim, at) ? 1 : 0; continue; }
            offFood++;
            Assert.False(list.ShowsAt(rim, at), $"the rim shows over the plate at {at}");
        }
        // Without these minimums the loop would also pass if it had met no rim points at all.
        Assert.True(offFood > 20 && onFood > 20, $"{offFood} rim points off the food, {onFood} showing on it");

        // The edge mask leaves the food whole away from the bite.
        Assert.True(list.ShowsAt(food, new Vector2(-edge.X + 0.4f, edge.Y)));
        Assert.True(list.ShowsAt(food, new Vector2(-edge.X + 0.4f, edge.Y + 0.3f)));
    }

    [Fact]
    public void AnotherFoodsBitesCrumbAndRimInItsOwnColours()
    {
        var f = new FoodFixture(EatingScene.Name);
        f.Tap(new Vector2(f.Find("Food 3").Transform.Position.X, f.Find("Food 3").Transform.Position.Y)); // the donut
        f.Game.Seconds(0.5f);
        f.Find(EatScriptE.FoodName).GetComponent<EatScriptE>().AddMask(1.2f, 0.5f);
        f.Game.Step();
        // Single throws unless exactly one particle system lies below y = 10, so the burst must be
        // the only one there.
        var crumbs = f.Scene.FindObjectsOfType<ParticleSystem>().Single(p => p.Transform.Position.Y < 10f);
        Assert.Contains(FoodArt.DonutIcing, crumbs.StartColors);
        Assert.DoesNotContain(FoodArt.CookieDough, crumbs.StartColors);
        var rim = f.Find(EatScriptE.FoodName).Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        // The rim's texture is keyed by colour, so comparing keys shows that it was made for the
        // icing.
        Assert.Equal(FoodArt.BiteEdge(FoodArt.DonutIcing).Key, rim.Sprite.TextureKey);
    }
}
