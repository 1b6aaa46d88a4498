/*
 * Drags boxes from their shelf and checks both ends of the drop. Over the table a box loses its
 * BoxDrag, gains a Rigidbody2D and becomes a child of the table; elsewhere it keeps BoxDrag and
 * glides home. The waits between input and assertions matter, since the glide, the landing and the
 * fall take several frames.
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
        f.Drag(At(box), BoxStackScene.TableAt + new Vector2(1.2f, 0.3f));
        f.Game.Seconds(0.25f);
        Assert.Equal(BoxDrag.Landing.X, box.Position.X, 2);
        Assert.Null(box.GameObject.GetComponent<BoxDrag>());
        Assert.NotNull(box.GameObject.GetComponent<Rigidbody2D>());
        Assert.Same(f.Find(BoxDrag.TableName).Transform, box.Parent);

        f.Game.Seconds(3f);
        // After three seconds the box must rest between the table's own height and 1.2 above it,
        // so it has neither fallen through nor stayed in the air.
        Assert.InRange(box.Position.Y, f.Find(BoxDrag.TableName).Transform.Position.Y, f.Find(BoxDrag.TableName).Transform.Position.Y + 1.2f);
    }

    /// <summary>
    /// The x of 0.05 is only a marker. Attribute arguments must be constants, so the test swaps it
    /// for the edge measured in the scene.
    /// </summary>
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
        // The smaller x of corners 0 and 3 is taken as the left edge, and dropping exactly there
        // has to count as outside.
        float edge = MathF.Min(c[0].X, c[3].X);
        var to = new Vector2(x == 0.05f ? edge : x, y);
        f.Drag(home, to);
        // Checked right after release: the drag component must survive a failed drop, or the box
        // could not be picked up again.
        Assert.NotNull(box.GameObject.GetComponent<BoxDrag>());
        f.Game.Seconds(0.35f);
        Assert.Equal(home, At(box));
    }

    [Fact]
    public void ABoxCaughtOnItsWayBackStillReturnsToItsShelf()
    {
        var f = new FoodFixture(BoxStackScene.Name);
        var box = f.Find("Box 3").Transform;
        var home = At(box);
        f.Drag(home, new Vector2(-1f, 2.5f));
        f.Game.Frames(6); // on its way back
        var caught = At(box);
        Assert.NotEqual(home, caught);
        // Catches the box between table and shelf and lets go again. Its home must stay the shelf
        // and must not become the place where it was caught.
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
        // Two sources are involved: a child named PickUp for the grab and the box's own for the
        // thud. The press must start only the first.
        var pickUp = box.Transform.Find("PickUp")?.GameObject.GetComponent<AudioSource>();
        var sound = box.GetComponent<AudioSource>();
        Assert.NotNull(pickUp);
        Assert.NotNull(sound);
        f.Game.Press(f.Game.ScreenOf(box.Transform.Position));
        f.Game.Step();
        Assert.True(pickUp.IsPlaying);
        Assert.False(sound.IsPlaying);
        f.Game.Release();
        f.Game.Seconds(1f);

        f.Drag(At(box.Transform), BoxStackScene.TableAt + new Vector2(1.2f, 0.3f));
        bool thudded = false;
        for (int i = 0; i < 180 && !thudded; i++)
        {
            f.Game.Step();
            // The sound counts only once the box has a body and is more than 0.5 below the landing
            // spot, so a sound made earlier cannot pass for the thud.
            thudded = sound.IsPlaying && box.GetComponent<Rigidbody2D>() != null && box.Transform.Position.Y < BoxDrag.Landing.Y - 0.5f;
        }
        Assert.True(thudded);
    }
}
