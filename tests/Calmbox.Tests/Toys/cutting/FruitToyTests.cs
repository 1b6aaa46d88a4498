/*
 * Covers the fruit toys: a basket that sinks as more fingers touch the screen, fruit tossed up to
 * be sliced by a swipe, and two smaller components in a scene built by hand. The basket tests set
 * a number of fingers and read the scene after one step. The toss tests listen to Launched or Cut
 * to learn which objects appeared, because tosses come at random moments, and so they step frames
 * until the event has fired or a limit is reached.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class FruitToyTests
{
    /// <summary>
    /// Rests the pointer unpressed and runs two frames, so the scene has settled before a test
    /// touches it.
    /// </summary>
    private static TestGame Open(string scene)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.PointerAt(new Vector2(240, 300), false);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// The pointer is the first finger and ids from 1 up are the others: a count of 3 presses the
    /// pointer and sets ids 1 and 2 at x 40 and 80. Higher ids are set to null, so a lower count
    /// lifts fingers left from an earlier call, and 0 lifts them all.
    /// </summary>
    private static void Fingers(TestGame t, int count)
    {
        t.PointerAt(new Vector2(240, 300), count > 0);
        for (int id = 1; id <= 10; id++) t.Input.SetExtraFinger(id, id < count ? new Vector2(40 * id, 200) : null);
        t.Step();
    }

    /// <summary>
    /// Up to three fingers leave the basket at 3.2; more of them lower it and move the boy on to
    /// his next picture. The Fruit array is indexed by the finger count itself.
    /// </summary>
    [Theory]
    [InlineData(1, 3.2f, 0)]
    [InlineData(3, 3.2f, 0)]
    [InlineData(5, 3f, 1)]
    [InlineData(8, 2.46f, 2)]
    public void TheBasketSinksAsFingersAddFruit(int fingers, float basketY, int look)
    {
        var t = Open(BasketScene.Name);
        var manager = t.Scene.FindObjectOfType<TouchFruitsManager>();
        Fingers(t, fingers);
        Assert.Equal(basketY, t.Scene.Find("basket").Transform.Position.Y, 4);
        Assert.Same(manager.CharacterSprites[look], t.Scene.Find("boy").GetComponent<SpriteRenderer>().Sprite);
        Assert.True(manager.Fruit[fingers].ActiveSelf);
        Assert.Equal(fingers, manager.countTouches);
    }

    [Fact]
    public void LiftingEarlyRestartsAndTenFingersEndTheGame()
    {
        var t = Open(BasketScene.Name);
        Fingers(t, 3);
        // Kept to compare instances, since a reload replaces the scene object while its name stays
        // the same.
        var before = t.Scene;
        Fingers(t, 0);
        t.Step();
        Assert.NotSame(before, t.Scene); // reloaded

        Fingers(t, 10);
        // Looked up only now, because the reload above has replaced the scene and its components.
        var manager = t.Scene.FindObjectOfType<TouchFruitsManager>();
        Assert.True(manager.finish);
        Assert.NotNull(t.Scene.Find("basket").GetComponent<Rigidbody2D>());
        Assert.True(t.Scene.FindIncludingInactive("emptemp").Transform.GetChild(0).GameObject.ActiveSelf);
        // The height is noted right after the drop, so the fall over the next second can be
        // measured against it.
        float y = t.Scene.Find("basket").Transform.Position.Y;
        var ended = t.Scene;
        Fingers(t, 0);
        t.Seconds(1f);
        Assert.Same(ended, t.Scene); // no restart once the game is over
        Assert.True(t.Scene.Find("basket").Transform.Position.Y < y - 1f, "the dropped basket falls");
        Assert.Null(t.Scene.Find("Clock"));
    }

    [Fact]
    public void TossesNeverStopAndEachPicksItsOwnPicture()
    {
        // Seeded before the scene opens, so the random choices made from GameRandom repeat from
        // run to run.
        GameRandom.Seed(7);
        var t = Open(FruitTossScene.Name);
        var tosser = t.Scene.FindObjectOfType<FruitSelectAndCutt>();
        var tossed = new List<Sprite>();
        tosser.Launched += f => tossed.Add(f.GetComponent<SpriteRenderer>().Sprite);
        tosser.selectFruit(1);
        Assert.False(tosser.pan.ActiveSelf);
        Assert.Same(tosser.fruitSprites[1], tosser.fruit.Sprite);
        t.Seconds(30f);
        // 30 / 3 = 10 tosses at the slowest pace and 30 / 1 = 30 at the fastest.
        Assert.InRange(tossed.Count, 10, 30); // one every one to three seconds
        Assert.True(tossed.Distinct().Count() > 1);
        Assert.True(tosser.fruit.GameObject.ActiveSelf && !tosser.fruit.GameObject.IsDestroyed); // the template stays for the next toss
        // Each toss flies up into view before it falls away.
        GameObject last = null;
        // Set after the 30 seconds, so it catches only tosses from here on; a newer toss replaces
        // the one being followed.
        tosser.Launched += f => last = f;
        for (int i = 0; i < 240 && last == null; i++) t.Step();
        float top = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            t.Step();
            // A fruit may be removed during the 120 steps, and its position is not read after
            // that.
            if (last.IsDestroyed) break;
            top = MathF.Max(top, last.Transform.Position.Y);
        }
        Assert.InRange(top, -2f, 4.5f);
    }

    [Fact]
    public void ASwipeAcrossAFlyingFruitSlicesIt()
    {
        var t = Open(FruitTossScene.Name);
        var tosser = t.Scene.FindObjectOfType<FruitSelectAndCutt>();
        GameObject fruit = null;
        tosser.Launched += f => fruit = f;
        for (int i = 0; i < 400 && fruit == null; i++) t.Step();
        // Gives the fruit time to rise before its position is taken.
        t.Seconds(0.5f);
        var at = fruit.Transform.Position;
        // Presses two units to the left and drags two units to the right, with one step for each
        // position, so the line between them crosses the fruit.
        t.PointerAt(t.ScreenOf(at + new Vector3(-2, 0.1f, 0)), true);
        t.Step();
        t.PointerAt(t.ScreenOf(at + new Vector3(2, 0.1f, 0)), true);
        t.Step();
        t.Release();
        // The cut keeps the original object as one half, now drawn by a mesh renderer, and adds
        // the other half under the same name with a suffix.
        Assert.NotNull(t.Scene.Find(fruit.Name + SpriteCutter.SecondSideSuffix));
        Assert.NotNull(fruit.GetComponent<SpriteMeshRenderer>());
    }

    [Fact]
    public void ThePickedFruitShowsInTheCornerAndOnlyItsSlicesCount()
    {
        var t = Open(FruitTossScene.Name);
        var tally = t.Scene.FindIncludingInactive("Chosen").GetComponent<FruitTally>();
        Assert.False(tally.GameObject.ActiveSelf);
        t.Click(t.ScreenOf(Vector3.Zero)); // the backdrop of the choice: nothing picked yet
        var melon = t.Scene.FindIncludingInactive("Choice 1").GetComponent<Button>();
        // Invokes the click handler directly, so the choice does not depend on where the button
        // lies on screen.
        melon.OnClick.Invoke();
        t.Step();
        Assert.True(tally.GameObject.ActiveSelf);
        Assert.Equal(FruitArt.Picture(1).Key, tally.Picture.TextureKey);

        // Slice every fruit as it comes up, whatever its kind, until some of both kinds are cut.
        var cutter = t.Scene.FindObjectOfType<LinecastCutter>();
        // Counted apart from the tally, by the texture of the cut piece, so the two counts can be
        // compared at the end.
        int melonCuts = 0, otherCuts = 0;
        cutter.Cut += (output, _, _) =>
        {
            if (output.firstSideObject.GetComponent<SpriteMeshRenderer>().TextureKey.EndsWith("melon")) melonCuts++;
            else otherCuts++;
        };
        for (int i = 0; i < 3000 && (melonCuts == 0 || otherCuts == 0); i++)
        {
            t.Step();
            // Only whole fruits in flight above -3 are cut: a mesh renderer marks one that is
            // already sliced. The cut runs level through the centre, two units to each side.
            foreach (var fruit in t.Scene.Find("Launcher").GetComponentsInChildren<Rigidbody2D>())
                if (fruit.Simulated && fruit.GameObject.GetComponent<SpriteMeshRenderer>() == null && fruit.Transform.Position.Y > -3f)
                    cutter.LinecastCut(new Vector2(fruit.Transform.Position.X - 2f, fruit.Transform.Position.Y), new Vector2(fruit.Transform.Position.X + 2f, fruit.Transform.Position.Y));
        }
        Assert.True(melonCuts > 0 && otherCuts > 0, "both kinds were cut");
        Assert.Equal(melonCuts, tally.Slices);
        Assert.Equal(tally.Slices.ToString(), tally.Count.Value);
    }

    [Fact]
    public void SwipeManagerDropsRandomFruitAndSelectFruitSwapsTheButton()
    {
        var t = TestGame.With(s =>
        {
            var a = s.Create("A");
            // The template is inactive, so the only active object whose name starts with "A" is
            // the launched copy.
            a.SetActive(false);
            var manager = s.Create("FruitSwipeManager").AddComponent<FruitSwipeManager>();
            manager.Fruits = new[] { a };
            var choice = s.Create("Choice").AddComponent<SelectFruit>();
            choice.Button = s.Create("Button");
            choice.ItemsList = new[] { s.Create("Pods 0"), s.Create("Pods 1") };
            foreach (var item in choice.ItemsList) item.SetActive(false);
        });
        Assert.Equal(new Vector2(0, -9.1f), t.Game.Gravity2D);
        // SendMessage finds the method by its name in a string, so renaming LaunchProjectile would
        // break this call without a compile error.
        t.Scene.Find("FruitSwipeManager").SendMessage("LaunchProjectile");
        var copy = t.Scene.AllObjects.Single(o => o.Name.StartsWith("A") && o.ActiveSelf);
        Assert.InRange(copy.Transform.Position.X, -2.5f, 2.5f);
        Assert.InRange(copy.Transform.Position.Y, -3f, 3f);

        var select = t.Scene.FindObjectOfType<SelectFruit>();
        // Both items start inactive, so an active item 1 can only come from this call.
        select.SelectSeeds(1);
        Assert.False(select.Button.ActiveSelf);
        Assert.True(select.ItemsList[1].ActiveSelf);
        Assert.False(select.ItemsList[0].ActiveSelf);
    }
}
