/*
 * Opens the bulb wall, the bath tub and the tube light through TapSceneFixture, taps objects by
 * world position, and checks the score, the sounds and the blinking. The fixture resets
 * GameManager and runs three frames before a test gets hold of the scene. GameManager.Instance is
 * shared by the whole process, so the class joins the "Process statics" collection, whose tests
 * xUnit does not run side by side. Time passes only when a test steps the game, which lets the
 * flicker checks look at chosen moments.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class BulbAndTubeTests
{
    [Fact]
    public void TheBulbWallStartsEmptyAndEachLampPressHangsOneBulbThatPings()
    {
        var f = new TapSceneFixture(BulbScene.Name);
        f.Game.Seconds(2f);
        Assert.Empty(f.Scene.FindObjectsOfType<Click2>());
        Assert.Equal(0, GameManager.Instance.bubbleBrusted);

        for (int i = 0; i < 8; i++) f.Click(f.Scene.Find(BulbScene.ButtonName));

        var bulbs = f.Scene.FindObjectsOfType<Click2>();
        Assert.Equal(8, bulbs.Count);
        Assert.All(bulbs, b =>
        {
            // The X and Y bounds keep each bulb inside a box 5 wide and 6.8 high around the
            // scene's origin.
            Assert.InRange(b.Transform.Position.X, -2.5f, 2.5f);
            Assert.InRange(b.Transform.Position.Y, -3.4f, 3.4f);
            Assert.NotNull(b.GetComponent<BlinkAnimation>());
        });
        Assert.Contains(bulbs, b => b.GetComponent<AudioSource>().IsPlaying);
        // Hanging a bulb does not score; the count rises when one is burst.
        Assert.Equal(0, GameManager.Instance.Score);
    }

    [Fact]
    public void TappingABulbBurstsItAndStopsItsBlinking()
    {
        var f = new TapSceneFixture(BulbScene.Name);
        var game = f.Scene.FindObjectOfType<BulbGame>();
        var bulb = game.New();
        // Puts the bulb at a known place, because Click aims at the target's current position.
        bulb.Transform.Position = new Vector3(0f, 1f, 0f);
        f.Game.Frames(3);
        var blink = bulb.GetComponent<BlinkAnimation>();

        f.Click(bulb);
        Assert.True(bulb.IsDestroyed);
        Assert.False(blink.Enabled);
        Assert.Equal(1, GameManager.Instance.Score);
        Assert.Equal("1", f.Counter);
        Assert.True(f.Sound("Bal").IsPlaying);
    }

    // The components' own rule plays "Bal" only while it is silent; quick taps were answered 4 of 12 and 11 of 14 times.
    [Theory]
    [InlineData(BulbScene.Name, 12)]
    [InlineData(BathTubScene.Name, 14)]
    public void EveryQuickTapIsHeardOnceEvenWhileThePopStillRings(string scene, int taps)
    {
        var f = new TapSceneFixture(scene);
        var trace = new StringWriter();
        SoundTrace.Attach(f.Game.Game, trace);
        // The trace names sounds by clip, so the clip name is read here to pick out the pops
        // later.
        string pop = f.Sound("Bal").Clip.Name;
        var targets = new List<GameObject>();
        for (int i = 0; i < taps; i++)
        {
            var made = scene == BulbScene.Name ? f.Scene.FindObjectOfType<BulbGame>().New() : f.Scene.FindObjectOfType<BathGame>().New();
            // A tween still running could carry the object away from the spot set on the next
            // line.
            made.Transform.KillTweens();
            // Lays the targets out in rows of four so that no two share a spot: i = 5 gives column
            // 1 of row 1, which is (-0.7, -1.5).
            made.Transform.Position = new Vector3(-2f + i % 4 * 1.3f, -3f + i / 4 * 1.5f, 0f);
            targets.Add(made);
        }
        f.Game.Frames(2);

        foreach (var target in targets)
        {
            f.Click(target);
            f.Game.Frames(2); // a tap every four frames: 15 a second
        }

        var starts = trace.ToString().Split('\n').Where(l => l.StartsWith("Sound start") && l.Contains($"clip \"{pop}\"")).ToList();
        Assert.Equal(taps, GameManager.Instance.Score); // every tap popped its own
        Assert.Equal(taps, starts.Count);
        // Cuts the frame number out of each line, from after "frame " to the next space. As many
        // distinct frames as taps means no two pops started in the same frame.
        Assert.Equal(taps, starts.Select(l => l[(l.IndexOf("frame ") + 6)..].Split(' ')[0]).Distinct().Count()); // one a tap, none doubled
    }

    [Fact]
    public void EachFlipRestartsTheFlickerWhichEndsLitAndTheHumFollowsTheRoom()
    {
        var f = new TapSceneFixture(TubeLightScene.Name);
        var tube = f.Scene.Find(TubeLightScene.TubeName);
        var flicker = tube.GetComponent<BlinkAnimation>();
        var hum = tube.GetComponent<AudioSource>();
        var sprite = tube.GetComponent<SpriteRenderer>();
        var sw = f.Scene.FindObjectOfType<Switch>().GameObject;
        f.Game.Seconds(1f);
        Assert.Same(flicker.animArray[4], sprite.Sprite); // the start's flicker has run, in the dark
        Assert.False(hum.IsPlaying);

        var room = f.Scene.Find("FlickerVeil").GetComponent<SpriteRenderer>();
        f.Click(sw);
        // Only 0.05 s after the flip the veil must still be mostly opaque; by 0.15 s the flicker
        // is under way and the hum has begun.
        f.Game.Seconds(0.05f);
        Assert.True(room.Color.A > 0.5f, "the room stays dark while the tube is still off");
        f.Game.Seconds(0.1f);
        Assert.NotSame(flicker.animArray[4], sprite.Sprite);
        Assert.True(hum.IsPlaying);
        f.Game.Seconds(0.5f);
        Assert.Same(flicker.animArray[4], sprite.Sprite);
        Assert.Equal(0f, room.Color.A); // lit once the flicker settles

        f.Click(sw);
        f.Game.Frames(2);
        // The second flip silences the hum within two frames, and both flips count, so the score
        // is 2.
        Assert.False(hum.IsPlaying);
        Assert.Equal(2, GameManager.Instance.Score);
    }
}
