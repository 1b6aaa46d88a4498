/*
 * Checks how sprite masks cut holes in sprites that show outside them and uncover sprites that
 * show inside them. Plate builds a scene with one sprite of each kind at the origin, and Bite adds
 * a round mask on top. The tests then build a draw list and ask ShowsAt whether a renderer is
 * visible at a world point, so no pixels need to be drawn.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering.DrawList;

public class SpriteMaskTests
{
    /// <summary>
    /// One unit across, so a bite reaches 0.5 units from its centre at most.
    /// </summary>
    private static readonly Sprite Hole = new(SpriteArt.Circle(Color.White).Key, new Vector2(1f, 1f));

    private static (TestGame Game, SpriteRenderer Food, SpriteRenderer Filling) Plate()
    {
        SpriteRenderer food = null, filling = null;
        var t = TestGame.With(s =>
        {
            s.Create("Main Camera").At(0, 0, -10).AddComponent<Camera>();
            food = s.Create("Food").AddComponent<SpriteRenderer>();
            food.Sprite = new Sprite(SpriteArt.Circle(Color.White).Key, new Vector2(6f, 6f));
            food.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            filling = s.Create("Filling").AddComponent<SpriteRenderer>();
            // The same picture at the same place as the food, so at any point within it the mask
            // alone decides which of the two shows.
            filling.Sprite = food.Sprite;
            filling.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        return (t, food, filling);
    }

    private static void Bite(TestGame t, float x, float y) => t.Scene.Create("Bite").At(x, y).AddComponent<SpriteMask>().Sprite = Hole;

    [Fact]
    public void ABiteHidesTheFoodExactlyWhereItLiesAndRevealsWhatShowsInside()
    {
        var (t, food, filling) = Plate();
        Bite(t, 1f, 0.5f);
        t.Step();
        var list = new WorldDrawList();
        list.Build(t.Scene);

        Assert.Equal(1, list.Masks.Length);
        // The bite's centre, then a point 0.4 units to its right, are both within the radius of
        // 0.5. The corner point further down is off by 0.38 on each axis, about 0.54 away, so a
        // test against the quad alone would wrongly hide it.
        Assert.False(list.ShowsAt(food, new Vector2(1f, 0.5f)));
        Assert.False(list.ShowsAt(food, new Vector2(1.4f, 0.5f)));
        Assert.True(list.ShowsAt(food, new Vector2(1.6f, 0.5f))); // the picture is round: outside its radius the food shows
        Assert.True(list.ShowsAt(food, new Vector2(1.38f, 0.88f))); // inside the quad's corner, outside the circle
        Assert.True(list.ShowsAt(filling, new Vector2(1f, 0.5f)));
        Assert.False(list.ShowsAt(filling, new Vector2(-1f, 0f)));
    }

    [Fact]
    public void TheNextBiteDoesNotFillTheFirstAndMasksAreNeverDrawn()
    {
        var (t, food, _) = Plate();
        Bite(t, 1f, 0.5f);
        t.Step();
        // Added after the first bite has been through a frame, so the two masks must combine: each
        // point is hidden if either one covers it.
        Bite(t, -1.5f, -1f);
        t.Step();
        var list = new WorldDrawList();
        list.Build(t.Scene);

        Assert.Equal(2, list.Masks.Length);
        Assert.False(list.ShowsAt(food, new Vector2(1f, 0.5f)));
        Assert.False(list.ShowsAt(food, new Vector2(-1.5f, -1f)));
        Assert.True(list.ShowsAt(food, new Vector2(0f, 0f)));
        foreach (var item in list.Items) Assert.NotEqual("Bite", item.Renderer.Name);
    }

    [Fact]
    public void AnUnmaskedSpriteAndADisabledMaskAreLeftAlone()
    {
        var (t, food, _) = Plate();
        Bite(t, 0f, 0f);
        // Keeps the default mask interaction, so it must show at the origin although the bite
        // covers that point.
        var plain = t.Scene.Create("Plate").AddComponent<SpriteRenderer>();
        plain.Sprite = food.Sprite;
        t.Step();
        var list = new WorldDrawList();
        list.Build(t.Scene);
        Assert.True(list.ShowsAt(plain, Vector2.Zero));

        t.Scene.Find("Bite").GetComponent<SpriteMask>().Enabled = false;
        // Rebuilt without stepping the game: Build has to read Enabled afresh and drop the mask it
        // collected last time.
        list.Build(t.Scene);
        Assert.Equal(0, list.Masks.Length);
        Assert.True(list.ShowsAt(food, Vector2.Zero));
    }
}
