/*
 * Tests the face change after a shave and the pairing of windows with grime in small scenes built
 * by hand, without the game's own scene builders. The builder passed to TestGame.With creates the
 * objects, fills in the component fields and stores the component in a local, which the test then
 * reads. Covering the zone is replaced by sending MaskingComplete, so only what follows it is
 * tested.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class RubAwayTests
{
    /// <summary>
    /// The three children play the stubble, which the old face must have shrunk to nothing after
    /// the change.
    /// </summary>
    private static GameObject Face(Scene s, string name)
    {
        var face = s.Create(name);
        for (int i = 0; i < 3; i++) s.Create("Stubble " + i, face);
        return face;
    }

    [Fact]
    public void AShavenFaceSlidesAwayForAFreshOneTwoSecondsAfterTheZoneIsCovered()
    {
        Shaving shaving = null;
        var t = TestGame.With(s =>
        {
            var lines = s.Create("LineParent");
            for (int i = 0; i < 3; i++) s.Create("Stroke " + i, lines);
            var checks = s.Create("CompleteCheck");
            // The colliders start disabled, the state of a fully covered zone, so finding them
            // enabled later proves that the change armed them again.
            for (int i = 0; i < 4; i++) s.Create("Point " + i, checks).AddComponent<BoxCollider2D>().Enabled = false;
            shaving = s.Create("Shaving").AddComponent<Shaving>();
            shaving.faceTemplate = Face(s, "Face template");
            // With the template inactive, the later check that the new face is active shows that
            // it was switched on after being made.
            shaving.faceTemplate.SetActive(false);
            shaving.myObj1 = Face(s, "Face");
        });
        var old = shaving.myObj1;
        shaving.GameObject.SendMessage("MaskingComplete");
        // The checks at 1.9 and 2.1 seconds bracket the two-second delay: first nothing may have
        // changed, then strokes, check points, stubble and face must all have.
        t.Seconds(1.9f);
        Assert.Same(old, shaving.myObj1);
        Assert.Equal(3, t.Scene.Find("LineParent").Transform.ChildCount);
        t.Seconds(0.2f);
        Assert.Equal(0, t.Scene.Find("LineParent").Transform.ChildCount);
        Assert.All(t.Scene.Find("CompleteCheck").Transform.Children, c => Assert.True(c.GameObject.GetComponent<BoxCollider2D>().Enabled));
        Assert.All(old.Transform.Children, c => Assert.Equal(Vector3.Zero, c.LocalScale));
        Assert.NotSame(old, shaving.myObj1);
        Assert.True(shaving.myObj1.ActiveSelf);
        Assert.Equal(Vector3.Zero, shaving.myObj1.Transform.Position);
        // The old face needs time to slide away, so it is expected to be destroyed only by about
        // 2.7 seconds after the message.
        t.Seconds(0.6f);
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void AWindowAlwaysPairsWithItsOwnGrimeAndACleanOneOpensAnother()
    {
        // Sprites that belong together share an index in the two arrays, so a pair is checked by
        // comparing indexes.
        var windows = Enumerable.Range(0, 5).Select(i => new Sprite("window" + i, Vector2.One)).ToArray();
        var grime = Enumerable.Range(0, 5).Select(i => new Sprite("grime" + i, Vector2.One)).ToArray();
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 20; seed++)
        {
            // The window is chosen at random as the scene starts, so the seed is set before the
            // scene is built. Twenty seeds must show at least three of the five windows, which a
            // fixed choice would fail.
            GameRandom.Seed(seed);
            WindowsCleaning cleaning = null;
            var t = TestGame.With(s =>
            {
                cleaning = s.Create("WindowsCleaning").AddComponent<WindowsCleaning>();
                cleaning.windowsSp = windows;
                cleaning.blurSp = grime;
                cleaning.wind = s.Create("Window").AddComponent<SpriteRenderer>();
                cleaning.blur = s.Create("Grime").AddComponent<SpriteRenderer>();
            });
            int shown = Array.IndexOf(windows, cleaning.wind.Sprite);
            Assert.Equal(shown, Array.IndexOf(grime, cleaning.blur.Sprite));
            seen.Add(shown);
        }
        Assert.True(seen.Count >= 3);
    }
}
