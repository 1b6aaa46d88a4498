/*
 * Plays the box-stacking scene through FoodFixture, dragging boxes from the shelf to the table or
 * elsewhere and checking where they end up, what sounds and how the go ends. A box on the shelf
 * carries BoxDrag; once landed it has a Rigidbody2D instead and is a child of the table object,
 * and the tests use this change to tell the two states apart. StackAll plays a whole go for the
 * two ending tests and waits for TowerEnding to show its bubble.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class BoxStackTests
{
    private static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void ABoxDroppedOverTheTableLandsOnTheSpotAndStacksUnderPhysics()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        var box = f.Find("Box 1").Transform;
        // Let go off the middle of the table on purpose: the box is still expected at the fixed
        // Landing spot, not under the finger.
        f.Drag(At(box), BoxStackScene.TableAt + new Vector2(1.2f, 0.3f));
        f.Game.Seconds(0.25f);
        // From the spot it drifts on a little the way the hand swung it in.
        Assert.InRange(box.Position.X, BoxDrag.Landing.X, BoxDrag.Landing.X + 0.4f);
        Assert.Null(box.GameObject.GetComponent<BoxDrag>());
        Assert.NotNull(box.GameObject.GetComponent<Rigidbody2D>());
        Assert.Same(f.Find(BoxDrag.TableName).Transform, box.Parent);

        f.Game.Seconds(3f);
        // After three seconds under physics the box must lie on the table, no more than 1.2 above
        // its position, and not have dropped through.
        Assert.InRange(box.Position.Y, f.Find(BoxDrag.TableName).Transform.Position.Y, f.Find(BoxDrag.TableName).Transform.Position.Y + 1.2f);
    }

    [Theory]
    [InlineData(0.05f, -2f)]   // on the table's left edge exactly: outside
    [InlineData(-1f, 2f)]
    public void ABoxLetGoOutsideTheTableGlidesBackToItsShelf(float x, float y)
    {
        var f = new FoodFixture(BoxStackScene.Name);
        var box = f.Find("Box 2").Transform;
        var home = At(box);
        var area = f.Find(BoxDrag.TableAreaName).GetComponent<SpriteRenderer>();
        Span<Vector3> c = stackalloc Vector3[4];
        area.GetWorldCorners(c);
        float edge = MathF.Min(c[0].X, c[3].X);
        // 0.05 in the data is only a marker. It is replaced by the table area's left edge,
        // measured from the sprite's corners at run time; the row with -1 is used as given.
        var to = new Vector2(x == 0.05f ? edge : x, y);
        f.Drag(home, to);
        Assert.NotNull(box.GameObject.GetComponent<BoxDrag>());
        f.Game.Seconds(0.35f);
        // Compared exactly, so the glide has to finish on the shelf position itself and not just
        // near it.
        Assert.Equal(home, At(box));
    }

    [Fact]
    public void ABoxCaughtOnItsWayBackStillReturnsToItsShelf()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        var box = f.Find("Box 3").Transform;
        var home = At(box);
        f.Drag(home, new Vector2(-1f, 2.5f));
        // Six frames are a tenth of a second, too short for the glide to finish; the check below
        // makes sure that the box was caught in between.
        f.Game.Frames(6); // on its way back
        var caught = At(box);
        Assert.NotEqual(home, caught);
        // This second drag starts away from the shelf. If picking up stored the current place as
        // home, the box would return to the wrong spot.
        f.Drag(caught, caught + new Vector2(0.5f, 0f), 4);
        f.Game.Seconds(0.5f);
        Assert.Equal(home.X, At(box).X, 3);
        Assert.Equal(home.Y, At(box).Y, 3);
    }

    [Fact]
    public void PickingUpABoxSoundsAndALandedBoxThudsOnThePile()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        var box = f.Find("Box 1");
        var pickUp = box.Transform.Find("PickUp")?.GameObject.GetComponent<AudioSource>();
        var sound = box.GetComponent<AudioSource>();
        Assert.NotNull(pickUp);
        Assert.NotNull(sound);
        f.Game.Press(f.Game.ScreenOf(box.Transform.Position));
        f.Game.Step();
        Assert.True(pickUp.IsPlaying);
        // There are two sources: the child "PickUp" sounds on the press, and the box's own source
        // is kept for the thud.
        Assert.False(sound.IsPlaying);
        f.Game.Release();
        f.Game.Seconds(1f);

        f.Drag(At(box.Transform), BoxStackScene.TableAt + new Vector2(1.2f, 0.3f));
        bool thudded = false;
        // Allows 180 frames, or three seconds. The sound counts as a thud only when the box has
        // its body and is over 0.5 below Landing, so a sound made earlier does not pass.
        for (int i = 0; i < 180 && !thudded; i++)
        {
            f.Game.Step();
            thudded = sound.IsPlaying && box.GetComponent<Rigidbody2D>() != null && box.Transform.Position.Y < BoxDrag.Landing.Y - 0.5f;
        }
        Assert.True(thudded);
    }

    /// <summary>All six boxes carried over the table and let go; returns the seconds from the last landing to the bubble.</summary>
    private static float StackAll(FoodFixture f, Vector2 over, Func<int, int> frames = null)
    {
        var ending = f.Scene.FindObjectOfType<TowerEnding>();
        for (int i = 1; i <= 6; i++)
        {
            f.Drag(At(f.Find("Box " + i).Transform), over, frames?.Invoke(i) ?? 20);
            f.Game.Seconds(1.2f);
        }
        float waited = 0f;
        // The cap of 20 seconds keeps a missing ending from hanging the test. Counting starts
        // after the last box's own 1.2 seconds, so 0 means that the bubble came within them.
        while (!ending.Shown && waited < 20f)
        {
            f.Game.Step();
            waited += 1f / 60f;
        }
        f.Game.Seconds(0.4f);
        return waited;
    }

    [Fact]
    public void TheEmptiedShelfEndsTheGoAtOnceWithTheBubbleAboveTheTowerAndAgain()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        float waited = StackAll(f, BoxStackScene.TableAt + new Vector2(0f, 0.3f));
        Assert.True(waited < 5f, $"the bubble came {waited} s after the last box");
        var callout = f.Find("Callout").Transform;
        Assert.Equal(0f, callout.Position.X, 2);
        var words = callout.Find("Words").GameObject.GetComponent<TextLabel>().Text;
        var pile = f.Find(BoxDrag.TableName).Transform;
        // Takes 0.5 above the highest box's centre as the tower's top, and calls the tower fallen
        // if any centre is below TableTop. Physics decides which it is, so the expected words
        // follow from the pile.
        float top = float.MinValue;
        bool fallen = false;
        for (int i = 0; i < pile.ChildCount; i++)
        {
            top = MathF.Max(top, pile.GetChild(i).Position.Y + 0.5f);
            fallen |= pile.GetChild(i).Position.Y < f.Scene.FindObjectOfType<TowerEnding>().TableTop;
        }
        Assert.True(top < callout.Position.Y - 0.65f, $"the tower's top {top} reaches the bubble");
        Assert.Equal(fallen ? TowerEnding.Toppled : TowerEnding.Standing, words);
        Assert.True(f.Find("Again").ActiveSelf);
        Assert.True(callout.GameObject.GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void BoxesSwungInLandOffTrueAndTheTowerCanTopple()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        // Every other box swung in fast: it keeps some of the hand's speed and lands beside the one below.
        StackAll(f, BoxStackScene.TableAt + new Vector2(0f, 0.3f), i => i % 2 == 0 ? 3 : 30);
        // Boxes 2, 4 and 6 came over in 3 frames and the others in 30, and this alone has to bring
        // the tower down.
        Assert.Equal(TowerEnding.Toppled, f.Find("Callout").Transform.Find("Words").GameObject.GetComponent<TextLabel>().Text);
        // Fallen boxes lie on the floor inside the picture, not lost below it.
        var pile = f.Find(BoxDrag.TableName).Transform;
        for (int i = 0; i < pile.ChildCount; i++)
        {
            var p = pile.GetChild(i).Position;
            Assert.True(p.Y > BoxStackScene.FloorY && MathF.Abs(p.X) < ToyStage.HalfView.X, $"a box at {p}");
        }
    }
}
