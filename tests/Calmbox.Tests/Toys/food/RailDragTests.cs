/*
 * Drags RailDrag parts in a bare scene: a slider kept on its rail and a grater item that wears
 * away while held. Rail builds the scene around one part, lets the caller add what that part needs
 * and returns the running game with the component. The tests press on the part, step the game and
 * compare its position or picture.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class RailDragTests
{
    /// <summary>
    /// The extra callback runs before T is added, so the children and components it makes are there
    /// when T starts.
    /// </summary>
    private static (TestGame, T) Rail<T>(float x, float y, Action<Scene, GameObject> extra = null) where T : RailDrag, new()
    {
        T drag = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var o = s.Create("Grate").At(x, y);
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
            extra?.Invoke(s, o);
            drag = o.AddComponent<T>();
        });
        t.Frames(2);
        return (t, drag);
    }

    /// <summary>
    /// x is held between -2.4 and 2.4 while y stays on the rail: 5 gives 2.4, -9 gives -2.4, and
    /// 0.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 2.4f, -3.4f)]
    [InlineData(-9f, -6f, -2.4f, -3.4f)]
    [InlineData(0.5f, 2f, 0.5f, -3.4f)]
    public void TheSliderStaysOnItsRailWithItsFirstChild(float toX, float toY, float x, float y)
    {
        var (t, drag) = Rail<Drag3>(0f, -3.4f, (s, o) => o.CreateChild("Knob"));
        t.PointerAt(t.ScreenOf(new Vector3(0f, -3.4f, 0f)), true);
        t.Step();
        t.PointerAt(t.ScreenOf(new Vector3(toX, toY, 0f)), true);
        t.Step();
        Assert.Equal(x, drag.Transform.Position.X, 4);
        Assert.Equal(y, drag.Transform.Position.Y, 4);
        Assert.Equal(0f, drag.Transform.Position.Z);
        Assert.Equal(drag.Transform.Position, drag.Transform.GetChild(0).Position);
    }

    [Fact]
    public void AHeldGraterItemWearsDownPerDragFrameInStagesUntilUsedUp()
    {
        Sprite[] stages = { new("s1", Vector2.One), new("s2", Vector2.One), new("s3", Vector2.One), new("gone", Vector2.One) };
        GameObject pile = null, next = null;
        var (t, drag) = Rail<Drag2>(0f, -1.76f, (s, o) =>
        {
            o.AddComponent<Sprites>().Changes = stages;
            pile = s.Create("Grate2");
            var bucket = s.Create(Drag2.NextName);
            next = bucket.CreateChild("Next");
            // Starts disabled, so finding it enabled at the end shows that using up this item
            // hands over to the next.
            next.AddComponent<BoxCollider2D>().Enabled = false;
        });
        var picture = drag.GetComponent<SpriteRenderer>();
        t.PointerAt(t.ScreenOf(new Vector3(0f, -1.76f, 0f)), true);
        t.Step();
        t.Frames(101); // held still: still rubbing
        Assert.Same(stages[0], picture.Sprite);
        // The pile grows as the item wears: 0.3 at the first stage, full size at the third.
        Assert.Equal(0.3f, pile.Transform.LocalScale.X, 3);
        t.Frames(100);
        Assert.Same(stages[1], picture.Sprite);
        t.Frames(100);
        Assert.Same(stages[2], picture.Sprite);
        Assert.Equal(1f, pile.Transform.LocalScale.X, 3);
        t.Frames(40);
        Assert.Same(stages[3], picture.Sprite);
        Assert.Equal(0f, picture.Color.A);
        Assert.True(next.GetComponent<BoxCollider2D>().Enabled);
        // The component itself goes, so a used-up item can no longer be dragged.
        Assert.True(drag.IsDestroyed);
    }
}
