/*
 * Covers the two switches of one scene: a light switch that toggles the room, and a push button
 * that holds a slime down. The fixture field opens a fresh scene for every test, because xUnit
 * creates a new instance of the class each time. Two tests ignore that scene and build a small one
 * of their own, where the number of children or the random seed can be controlled.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class SwitchTests
{
    private readonly TapSceneFixture _f = new(SwitchScene.Name);

    private Switch Light => _f.Scene.FindObjectOfType<Switch>();
    private Switch1 Push => _f.Scene.FindObjectOfType<Switch1>();
    /// <summary>
    /// The dark overlay is hidden by scaling it to zero, so One means the room is dark and Zero
    /// means it is lit.
    /// </summary>
    private Vector3 OverlayScale => _f.Scene.Find("bg-black").Transform.LocalScale;
    private Sprite Picture(GameObject go) => go.GetComponent<SpriteRenderer>().Sprite;

    [Fact]
    public void EachPressTogglesTheRoomSwapsBothPicturesAndCounts()
    {
        Assert.Equal(Vector3.One, OverlayScale);
        // The locator is the second child. The switch's own picture uses entries 0 and 1 of New,
        // and the locator uses 2 and 3 in the same order.
        var locator = Light.Transform.GetChild(1).GameObject;

        _f.Click(Light.GameObject);
        Assert.Equal(Vector3.Zero, OverlayScale);
        Assert.Same(Light.New[0], Picture(Light.GameObject));
        Assert.Same(Light.New[2], Picture(locator));
        Assert.Equal(1, Light.x);
        Assert.True(Light.GetComponent<AudioSource>().IsPlaying);

        _f.Click(Light.GameObject);
        Assert.Equal(Vector3.One, OverlayScale);
        Assert.Same(Light.New[1], Picture(Light.GameObject));
        Assert.Same(Light.New[3], Picture(locator));
        Assert.Equal(0, Light.x);

        _f.Click(Light.GameObject);
        Assert.Equal(Vector3.Zero, OverlayScale);
        Assert.Equal(3, GameManager.Instance.Score);
        Assert.Equal("3", _f.Counter);
    }

    [Fact]
    public void ASwitchWithOneChildChangesOnlyItsOwnPicture()
    {
        GameManager.ResetForTests();
        Sprite[] sprites = [new("s0", Vector2.One), new("s1", Vector2.One), new("c0", Vector2.One), new("c1", Vector2.One)];
        GameObject only = null;
        Switch sw = null;
        var t = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            var go = s.Create("Switch");
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<BoxCollider2D>().Size = Vector2.One;
            sw = go.AddComponent<Switch>();
            sw.New = sprites;
            // With a single child there is no second one to act as locator. The child starts with
            // sprites[3], so a switch that wrongly picked it would replace that with sprites[2].
            only = go.CreateChild("Child");
            only.AddComponent<SpriteRenderer>().Sprite = sprites[3];
        });
        t.Frames(2);

        t.Click(t.ScreenOf(Vector3.Zero));
        Assert.Same(sprites[0], sw.GetComponent<SpriteRenderer>().Sprite);
        Assert.Same(sprites[3], only.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal(1, GameManager.Instance.Score);
    }

    [Fact]
    public void EverySlimeColourCanComeUpOnAVisit()
    {
        Sprite[] pictures = [.. Enumerable.Range(0, 7).Select(i => new Sprite($"slime/{i}", Vector2.One))];
        var seen = new HashSet<int>();
        // Sixty fixed seeds keep the result repeatable and are plenty for five outcomes. Entries 0
        // and 1 are the button's own down and up pictures, so a visit may only choose from 2 to 6.
        for (int seed = 0; seed < 60; seed++)
        {
            // The seed has to be set before the scene is built, because the colour is chosen by
            // the end of the first frame.
            GameRandom.Seed(seed);
            Switch1 push = null;
            TestGame.With(s =>
            {
                s.Create(Switch1.SlimeName);
                push = s.Create("Push").AddComponent<Switch1>();
                push.New = pictures;
            }).Frames(1);
            seen.Add(push.x);
        }
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, seen.Order());
    }

    [Fact]
    public void HoldingThePushButtonKeepsTheSlimeDownAndReleasingRaisesItFromWhereverItIs()
    {
        var slime = _f.Scene.Find("Slime").Transform;
        var at = _f.Game.ScreenOf(Push.Transform.Position);
        Assert.InRange(Push.x, 2, 6);
        // All the coloured parts must share one picture, so the slime and its button never
        // disagree.
        Assert.All(Switch1.ColouredNames, n => Assert.Same(Push.New[Push.x], Picture(_f.Scene.Find(n))));

        _f.Game.Press(at);
        Assert.Same(Push.New[0], Picture(Push.GameObject));
        Assert.True(_f.Sound("Slime").IsPlaying);
        Assert.Equal(1, GameManager.Instance.Score);
        // The button is still held here, so the slime must reach the bottom and stay there until
        // the release.
        _f.Game.Seconds(1.5f);
        Assert.Equal(Switch1.PressedY, slime.Position.Y, 3);

        _f.Game.Release();
        Assert.Same(Push.New[1], Picture(Push.GameObject));
        Assert.False(_f.Sound("Slime").IsPlaying);
        Assert.True(_f.Sound("Slime1").IsPlaying);

        // Pressed again and let go halfway down: the slime still goes back to its rest height.
        _f.Game.Press(at);
        // 0.4 s is too short for the full descent, so the release interrupts the movement; the
        // rise must start from that height and still end at RestY.
        _f.Game.Seconds(0.4f);
        _f.Game.Release();
        _f.Game.Seconds(1.1f);
        Assert.Equal(Switch1.RestY, slime.Position.Y, 3);
        // Two presses give two points, so holding and releasing add nothing.
        Assert.Equal(2, GameManager.Instance.Score);
    }
}
