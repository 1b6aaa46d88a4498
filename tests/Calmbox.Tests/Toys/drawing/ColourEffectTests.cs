/*
 * Checks random sprite colouring, the sweep-to-pop mosaic with its chords, and the sprinkle
 * shaker. The colouring tests build small scenes of their own, while the others load a full scene
 * through Open and drive it with a simulated pointer. GameManager.Instance is shared by the whole
 * process, so Open resets it before a game is built.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps them
/// from disturbing the shared GameManager.
/// </summary>
[Collection("Process statics")]
public class ColourEffectTests
{
    private static TestGame Open(string scene)
    {
        GameManager.ResetForTests();
        var game = new TestGame(GameBuild.Create());
        game.Game.Scenes.Load(scene);
        // Parks the unpressed pointer in a corner of the screen. Hovering alone pops tiles, so a
        // pointer left over the sheet would spoil the count.
        game.PointerAt(new Vector2(2, 2), false);
        game.Frames(3);
        return game;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 200)]
    [InlineData(30, -1)]   // about a third
    public void RandomColourHidesAsOftenAsAsked(int probability, int expectedHidden)
    {
        var colours = new[] { Color.Hex("#FF0000"), Color.Hex("#00FF00") };
        var game = TestGame.With(s =>
        {
            for (int i = 0; i < 200; i++)
            {
                var sprite = s.Create($"Star {i}").AddComponent<SpriteRenderer>();
                sprite.GameObject.AddComponent<RandomColor>().colors = colours;
                sprite.GetComponent<RandomColor>().invisibleProbability = probability;
            }
        });
        var sprites = game.Scene.FindObjectsOfType<SpriteRenderer>();
        // A hidden sprite is recognised by fully transparent black, which neither of the two
        // listed colours equals.
        int hidden = sprites.Count(r => r.Color == new Color(0, 0, 0, 0));
        // A negative expectation asks for a range instead. At 30 percent of 200 the mean is 60
        // with a standard deviation of about 6.5, so independent draws very rarely leave 35 to 90.
        if (expectedHidden >= 0) Assert.Equal(expectedHidden, hidden);
        else Assert.InRange(hidden, 35, 90);
        Assert.All(sprites.Where(r => r.Color.A > 0f), r => Assert.Contains(r.Color, colours));
    }

    [Fact]
    public void AnEmptyColourListLeavesTheSpriteAlone()
    {
        var game = TestGame.With(s =>
        {
            var sprite = s.Create("Star").AddComponent<SpriteRenderer>();
            sprite.Color = Color.Hex("#123456");
            // With a hiding chance of 0 and no colours assigned, nothing is left that may change
            // the sprite.
            sprite.GameObject.AddComponent<RandomColor>().invisibleProbability = 0;
        });
        Assert.Equal(Color.Hex("#123456"), game.Scene.Find("Star").GetComponent<SpriteRenderer>().Color);
    }

    [Fact]
    public void SweepingPopsEachTileOnceWithAChordAndTheMosaicComesBack()
    {
        var game = Open(ColorTherapyScene.Name);
        var sheet = game.Scene.Find(ColorScript.SheetName).Transform;
        var popper = game.Scene.FindObjectOfType<ColorScript>();
        var first = sheet.GetChild(0).GameObject;

        game.PointerAt(game.ScreenOf(first.Transform.Position), false);
        // The pointer rests on the tile for five frames, yet the count must be 1: the popped
        // tile's collider is off and cannot be hit again.
        game.Frames(5);
        Assert.Equal(1, GameManager.Instance.CountBubbleWraps);
        Assert.False(first.GetComponent<BoxCollider>().Enabled);
        Assert.True(first.GetComponent<PopFlash>().Enabled);
        Assert.Equal(3, popper.AudioCo.Count(a => a.IsPlaying));

        int pieces = sheet.ChildCount;
        var before = game.Scene;
        // The first tile has been popped already. The list is copied up front, so the loop does
        // not depend on the sheet's live children while tiles pop.
        foreach (var piece in sheet.Children.Skip(1).ToList())
        {
            game.PointerAt(game.ScreenOf(piece.Position), false);
            game.Step();
        }
        game.PointerAt(new Vector2(2, 2), false);   // off the sheet, so the new mosaic stays whole
        game.Frames(2);
        Assert.NotSame(before, game.Scene);   // reloaded: every tile back, the count cleared by the manager
        Assert.Equal(pieces, game.Scene.Find(ColorScript.SheetName).Transform.ChildCount);
        Assert.Equal(0, GameManager.Instance.CountBubbleWraps);
        Assert.All(game.Scene.Find(ColorScript.SheetName).Transform.Children, p => Assert.True(p.GameObject.GetComponent<BoxCollider>().Enabled));
    }

    [Fact]
    public void ABusyFirstSourceHandsTheFirstNoteToTheSecond()
    {
        var game = Open(ColorTherapyScene.Name);
        var popper = game.Scene.FindObjectOfType<ColorScript>();
        popper.AudioCo[0].Clip = popper.myClip[0];
        // Looping keeps the first source busy for the whole test, so the chord has to find its
        // notes other sources.
        popper.AudioCo[0].Loop = true;
        popper.AudioCo[0].Play();

        game.PointerAt(game.ScreenOf(game.Scene.Find(ColorScript.SheetName).Transform.GetChild(3).Position), false);
        game.Step();

        // Sources 1 and 2 take the first two notes, so the third falls to source 3.
        Assert.All(popper.AudioCo, a => Assert.True(a.IsPlaying));
    }

    [Fact]
    public void TheShakerSpraysItsHandfulOntoTheTreatWithAChime()
    {
        var game = Open(HotChocolateScene.Name);
        var shaker = game.Scene.Find("Shaker");
        var spray = shaker.GetComponent<SpraySprinkles>();
        game.Click(game.ScreenOf(shaker.Transform.Position));
        game.Seconds(1.2f);

        var sprinkles = spray.sprinklesParent.Transform.Children;
        Assert.Equal(spray.maxPInsAtOnce, sprinkles.Count);
        Assert.All(sprinkles, s =>
        {
            Assert.Equal("Sprinkle", s.GameObject.Tag);
            Assert.InRange(s.Position.Y, 0.85f, 2.85f);
            Assert.InRange(s.Position.X, -1.3f, 1.3f);
            Assert.InRange(s.LocalScale.X, 0.3f, 0.5f);
        });
        // A hand faded to nothing and a clickable shaker show that the spray has run to its end.
        Assert.Equal(0f, game.Scene.Find(SpraySprinkles.HandsName).GetComponent<SpriteRenderer>().Alpha);
        Assert.True(spray.clickable);

        // The shaker accepts clicks again by now, so this flag is what has to hold the next one
        // back.
        GameManager.Instance.TopingActive = false;
        game.Click(game.ScreenOf(shaker.Transform.Position));
        Assert.Equal(spray.maxPInsAtOnce, sprinkles.Count);
    }
}
