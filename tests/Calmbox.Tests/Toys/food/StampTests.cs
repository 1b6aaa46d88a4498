/*
 * These tests play two toys through FoodFixture, the sticker page and the stone wall, by tapping
 * world points and reading what lands in the container named by StampToy. Each stamp is a child of
 * that container in the order it was set, so a child index identifies a tap. The sticker page
 * needs a choice from its list before it takes presses, while the wall takes them at once. The
 * wall tests also cover the bin, the cursor, the limits of the picture, and how a stone falls and
 * comes to rest on others.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class StampTests
{
    /// <summary>
    /// Looks the container up again at each call, so a test reads its present children and not a
    /// list kept from before a tap.
    /// </summary>
    private static Transform Stamps(FoodFixture f) => f.Find(StampToy.ContainerName).Transform;

    [Fact]
    public void AStickerStampsAtTheFingersWorldPointEachOneAboveTheLast()
    {
        var f = new FoodFixture(StickersScene.Name);
        var page = f.Find(HBXXXEatScript2.PageName).GetComponent<HBXXXEatScript2>();
        f.Tap(new Vector2(0.5f, 0.5f));
        Assert.Equal(0, Stamps(f).ChildCount); // nothing chosen yet: the page takes no presses

        var list = f.Scene.FindObjectOfType<HBXXX_ScrollGenrator>();
        // The button index is also the picture index: button 1 sets xy to 1, and the preview and
        // the stamps then show container[1].
        list.ButtonClick(1);
        Assert.Equal(1, page.xy);
        Assert.Same(page.container[1], f.Find(HBXXXEatScript2.PreviewName).GetComponent<SpriteRenderer>().Sprite);
        f.Game.Step();

        // The third point lies close to the first, so the set covers stamps near each other as
        // well as one far away.
        var points = new[] { new Vector2(0.7f, 1.2f), new Vector2(-1.3f, -0.4f), new Vector2(0.9f, 1.0f) };
        foreach (var p in points) f.Tap(p);
        Assert.Equal(3, Stamps(f).ChildCount);
        for (int i = 0; i < points.Length; i++)
        {
            var stamp = Stamps(f).GetChild(i);
            Assert.Equal(points[i].X, stamp.Position.X, 2);
            Assert.Equal(points[i].Y, stamp.Position.Y, 2);
            // Drawing order starts at 4 and rises by one per stamp, giving 4, 5 and 6 here, so a
            // later sticker covers an earlier one.
            Assert.Equal(4 + i, stamp.GameObject.GetComponent<SpriteRenderer>().SortingOrder);
            Assert.Same(page.container[1], stamp.GameObject.GetComponent<SpriteRenderer>().Sprite);
        }
        Assert.Null(f.Find(StampToy.HintName));
        Assert.Equal(6, f.Find("Content").Transform.ChildCount); // one button per sticker picture
    }

    /// <summary>
    /// The limit is exclusive: a tap at y = 3.8 sets nothing, while 3.79 sets a stone. The third
    /// row checks a point low and to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 3.8f, false)]
    [InlineData(0f, 3.79f, true)]
    [InlineData(-3f, -4.5f, true)]
    public void StonesAreSetOnlyBelowTheTopBar(float x, float y, bool placed)
    {
        var f = new FoodFixture(StoneWallScene.Name);
        f.Tap(new Vector2(x, y));
        Assert.Equal(placed ? 1 : 0, Stamps(f).ChildCount);
    }

    [Fact]
    public void TheBinTakesStonesBackOneByOneThenHidesItself()
    {
        var f = new FoodFixture(StoneWallScene.Name);
        var wall = f.Find("BG").GetComponent<HBXXXEatScript1>();
        Assert.False(wall.HIDEbIN.ActiveSelf);
        f.Tap(new Vector2(-1f, -2f));
        f.Tap(new Vector2(1f, -2f));
        Assert.True(wall.HIDEbIN.ActiveSelf);
        // The wall picks the picture itself, so the test only asks that it is one of the
        // container's pictures.
        Assert.Contains(Stamps(f).GetChild(0).GameObject.GetComponent<SpriteRenderer>().Sprite, wall.container);

        wall.Remove();
        Assert.Equal(1, Stamps(f).ChildCount);
        // The stone still standing is the first one, set at x = -1, so Remove takes the newest
        // stone first.
        Assert.Equal(-1f, Stamps(f).GetChild(0).Position.X, 2);
        wall.Remove();
        Assert.Equal(0, Stamps(f).ChildCount);
        Assert.True(wall.HIDEbIN.ActiveSelf); // the last stone went, the bin stays
        // This third call finds no stones left, and only such a call hides the bin.
        wall.Remove();
        Assert.False(wall.HIDEbIN.ActiveSelf);
    }

    [Fact]
    public void TheCursorHidesWhileStampingAndComesBackAtTheRelease()
    {
        var f = new FoodFixture(StoneWallScene.Name);
        // Pressing without releasing holds the stamping state open; f.Tap would not leave a moment
        // in between to read the cursor.
        f.Game.Press(f.Game.ScreenOf(new Vector3(-1f, -2f, 0f)));
        Assert.False(f.Game.Game.Screen.CursorVisible);
        f.Game.Release();
        Assert.True(f.Game.Game.Screen.CursorVisible); // the bin and the strip still need a visible pointer
    }

    /// <summary>
    /// The rows try the left side, the top right, the bottom and the bottom left corner, so sliding
    /// in is checked on one axis and on both together.
    /// </summary>
    [Theory]
    [InlineData(-3.3f, 0f)]
    [InlineData(3.3f, 3.7f)]
    [InlineData(0f, -4.95f)]
    [InlineData(-3.3f, -4.95f)]
    public void AStoneSetAtThePicturesEdgeSlidesInUntilAllOfItShows(float x, float y)
    {
        var f = new FoodFixture(StoneWallScene.Name);
        f.Tap(new Vector2(x, y));
        var stone = Stamps(f).GetChild(0);
        // The position is the stone's middle, so half its size is taken off and added to get its
        // edges. The 0.001 allows for float rounding when an edge ends exactly on the border of
        // the view.
        var half = stone.GameObject.GetComponent<SpriteRenderer>().Sprite.WorldSize / 2f;
        Assert.InRange(stone.Position.X - half.X, -ToyStage.HalfView.X - 0.001f, ToyStage.HalfView.X);
        Assert.InRange(stone.Position.X + half.X, -ToyStage.HalfView.X, ToyStage.HalfView.X + 0.001f);
        Assert.True(stone.Position.Y - half.Y >= -ToyStage.HalfView.Y - 0.001f);
        Assert.True(stone.Position.Y + half.Y <= ToyStage.HalfView.Y + 0.001f);
    }

    [Fact]
    public void TheWallStartsBegunWithAnOutlineForTheNextStoneThatGoesWithTheHintAndTheBinLeavesTheBegunWall()
    {
        var f = new FoodFixture(StoneWallScene.Name);
        // Taken before any tap, so the last assertion can show that the bin leaves the footing as
        // it was, whatever number of stones the scene lays.
        int laid = f.Find("Footing").Transform.ChildCount;
        Assert.True(laid >= 5);
        Assert.True(f.Find("Waiting").Transform.ChildCount >= 3);
        var outline = f.Find("Next");
        Assert.NotNull(outline);
        Assert.Equal(StoneWallScene.NextStone.X, outline.Transform.Position.X, 3);

        f.Tap(StoneWallScene.NextStone);
        f.Game.Step();
        Assert.Null(f.Find(StampToy.HintName));
        Assert.True(outline.IsDestroyed);
        var wall = f.Find("BG").GetComponent<HBXXXEatScript1>();
        // One stone was set but Remove runs twice: the second call meets an empty container and
        // must not start on the footing.
        wall.Remove();
        wall.Remove();
        Assert.Equal(0, Stamps(f).ChildCount);
        Assert.Equal(laid, f.Find("Footing").Transform.ChildCount);
    }

    [Fact]
    public void AStoneSetAboveTheWallDropsOntoItAndKnocksAsItLandsWhileOneSetInFrontLiesWhereSet()
    {
        var f = new FoodFixture(StoneWallScene.Name);
        var knock = f.Sound(HBXXXEatScript1.PlaceSoundName);
        // The height of container[0] stands for every stone below, so the expected heights hold
        // only while the wall's pictures are equally tall, to two decimals.
        float height = f.Find("BG").GetComponent<HBXXXEatScript1>().container[0].WorldSize.Y;

        f.Tap(new Vector2(2.6f, 3.5f)); // over the end stone of the first course
        var high = Stamps(f).GetChild(0);
        f.Game.Step();
        Assert.False(knock.IsPlaying, "still falling");
        Assert.True(high.Position.Y > 0f);
        // Runs until the knock starts, for 40 steps at most, so a stone that never lands fails the
        // next assertion instead of looping forever.
        for (int i = 0; i < 40 && !knock.IsPlaying; i++) f.Game.Step();
        Assert.True(knock.IsPlaying, "it knocks as it lands");
        // A stone at rest sits height * Nest above what carries it. The first one here is measured
        // from GroundY, and the next one adds the same amount to the first stone's position.
        Assert.Equal(HBXXXEatScript1.GroundY + height * HBXXXEatScript1.Nest, high.Position.Y, 2);

        f.Tap(new Vector2(2.6f, 3.5f)); // and the next one onto that
        f.Game.Seconds(0.6f);
        Assert.Equal(high.Position.Y + height * HBXXXEatScript1.Nest, Stamps(f).GetChild(1).Position.Y, 2);

        f.Tap(new Vector2(-1.5f, 2.5f)); // two taps in a row over the same spot: the second lands on the first's resting place
        f.Tap(new Vector2(-1.5f, 3.5f));
        f.Game.Seconds(0.6f);
        Assert.Equal(Stamps(f).GetChild(2).Position.Y + height * HBXXXEatScript1.Nest, Stamps(f).GetChild(3).Position.Y, 2);

        f.Tap(new Vector2(-1f, -4f)); // on the grass in front
        f.Game.Seconds(0.6f);
        Assert.Equal(-4f, Stamps(f).GetChild(4).Position.Y, 2);
    }
}
