/*
 * Plays the smaller toys from the real build: the police chase and snail race that share one
 * scene, the aquarium, the hydraulic press, the stones, the surprise egg, the calculator and the
 * gears. Tests go through Open, which resets GameManager, loads a scene and lets it run three
 * frames. They then act by pointer or by calling a component's method, step time forward, and read
 * transforms, sprites, labels and log lines. GameManager is shared by the process, so the class
 * belongs to the "Process statics" collection and does not run beside its other tests.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class SmallScenesTests
{
    private static TestGame Open(string scene, int variant = 0)
    {
        GameManager.ResetForTests();
        // The variant must be set after the reset, which would otherwise act on it, and before the
        // load, because the shared scene picks its toy by it.
        GameManager.Instance.sceneMulti = variant;
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        // Parks the released pointer in a corner, away from the toys, before the first frames run.
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        return t;
    }

    private static float Y(TestGame t, string name) => t.Scene.Find(name).Transform.Position.Y;

    [Fact]
    public void EachHubEntryOfTheSharedSceneShowsItsOwnToy()
    {
        // Variant 1 gives the chase and variant 2 the race; each must also lack the other's
        // objects.
        var chase = Open(ToyCatalogue.MultiActivityScene, 1);
        Assert.NotNull(chase.Scene.Find("Police"));
        Assert.Null(chase.Scene.Find("snail1"));
        var race = Open(ToyCatalogue.MultiActivityScene, 2);
        Assert.NotNull(race.Scene.Find("snail1"));
        Assert.Null(race.Scene.Find("Police"));
    }

    [Fact]
    public void ASnailMovesToTheHeightItsPreviousTapStoredAndTheNinthTapFromThreeWins()
    {
        var t = Open(ToyCatalogue.MultiActivityScene, 2);
        var race = t.Scene.FindObjectOfType<SnailRaceScene>();
        var snail = t.Scene.Find("snail2").Transform;
        snail.Position = snail.Position with { Y = 3.0f };
        // The stored height is set to match the snail's position, so the test knows where the
        // count of taps begins.
        race.Snail2 = 3.0f;
        race.MoveForwardSnail1();
        t.Seconds(0.2f);
        Assert.Equal(3.0f, snail.Position.Y, 3); // the first tap does not move it
        // With the first tap this makes eight. Each stores a height 0.1 further on, so the stored
        // value goes from 3.0 to 3.8 while the snail itself lags one tap behind.
        for (int i = 0; i < 7; i++) race.MoveForwardSnail1();
        Assert.Equal(3.8f, race.Snail2, 3);
        Assert.Equal(Vector3.Zero, t.Scene.Find("PanelVictory").Transform.LocalScale);
        // The ninth tap moves the snail to the stored 3.8 and wins: the victory panel grows from
        // zero scale to full size.
        race.MoveForwardSnail1();
        t.Seconds(0.2f);
        Assert.Equal(3.8f, snail.Position.Y, 3);
        Assert.Equal(Vector3.One, t.Scene.Find("PanelVictory").Transform.LocalScale);
        Assert.Equal("PLAYER 2 WON!", race.uiText.Value);
        Assert.Contains("Complete", t.Game.Log.Lines);
        Assert.True(t.Scene.Find("ppobj").Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Null(t.Scene.Find("op-2"));
        Assert.Null(t.Scene.Find("police-siren"));
    }

    [Fact]
    public void TappingChaseNudgesThePoliceAndLeavingItAloneLetsTheThiefEscape()
    {
        var t = Open(ToyCatalogue.MultiActivityScene, 1);
        var police = t.Scene.Find("Police").Transform;
        var start = police.Position;
        t.Seconds(1f);
        // Without a tap the police stay exactly where they started.
        Assert.Equal(start, police.Position);
        var catcher = t.Scene.FindObjectOfType<CatchThief>();
        catcher.CatchHim();
        t.Seconds(0.5f);
        var nudged = police.Position;
        Assert.True(Vector3.Distance(start, nudged) > 0.05f);
        t.Seconds(1f);
        // One tap gives a limited push: half a second later the police have moved, and over the
        // next second they do not move further.
        Assert.Equal(nudged, police.Position);

        // Added to the 2.5 s already played, this goes past the thief's whole run, so the escape
        // must have happened.
        t.Seconds(ThiefChaseVariant.ThiefSeconds);
        Assert.Contains("Escaped", t.Game.Log.Lines);
        Assert.Equal(Vector3.One, t.Scene.Find("PanelLOST").Transform.LocalScale);
        Assert.Equal(Vector3.Zero, t.Scene.Find("Canvas").Transform.LocalScale);
    }

    [Fact]
    public void TappingFastEnoughCatchesTheThief()
    {
        var t = Open(ToyCatalogue.MultiActivityScene, 1);
        var catcher = t.Scene.FindObjectOfType<CatchThief>();
        // Taps five times a second until the catch is logged. The limit of 150 taps, 30 s of game
        // time, makes a chase that is never won fail instead of looping for ever.
        for (int i = 0; i < 150 && !t.Game.Log.Contains("BEAN"); i++)
        {
            catcher.CatchHim();
            t.Seconds(0.2f);
        }
        Assert.Contains("BEAN", t.Game.Log.Lines);
        Assert.Equal(Vector3.One, t.Scene.Find("PanelWON").Transform.LocalScale);
        Assert.DoesNotContain("Escaped", t.Game.Log.Lines);
    }

    [Fact]
    public void ATappedFishCountsFacesOutSwimsOffAndComesBack()
    {
        var t = Open(AquariumScene.Name);
        var fish = t.Scene.FindObjectsOfType<FishController>()[0];
        // Gives the fish time to finish swimming in, since the checks below need it at its resting
        // place.
        t.Seconds(6.5f);
        Assert.Equal(fish.sp, fish.Transform.Position.X, 2);
        t.Click(t.ScreenOf(fish.Transform.Position));
        Assert.Equal(1, GameManager.Instance.Score);
        // The sign of the X scale is the facing: negative mirrors the fish for the way out,
        // positive is the way in.
        Assert.True(fish.Transform.LocalScale.X < 0);
        t.Seconds(1.05f);
        Assert.Equal(fish.fp, fish.Transform.Position.X, 2);
        // It turns round as soon as it is off, and waits there facing in.
        Assert.True(fish.Transform.LocalScale.X > 0);
        t.Seconds(6.1f);
        Assert.Equal(fish.sp, fish.Transform.Position.X, 2);
        Assert.True(fish.Transform.LocalScale.X > 0);
        Assert.Equal("1", t.Scene.Find("TextMesh").Transform.GetChild(0).GameObject.GetComponent<TextLabel>().Text);
    }

    [Fact]
    public void ThePressStrokeTakesItsTimeAndKeepsOneTapMeanwhile()
    {
        var t = Open(HydraulicPressScene.Name);
        var manager = t.Scene.FindObjectOfType<ASMRManager>();
        t.Click(new Vector2(240, 300));
        // Press is true while the machine is ready for a new stroke, so it turns false as soon as
        // a tap starts one.
        Assert.False(manager.Press);
        t.Seconds(0.22f);
        Assert.Equal(0f, Y(t, "Handle"), 3);
        t.Click(new Vector2(240, 300)); // during the stroke: kept, and struck once the ram is up
        t.Click(new Vector2(240, 300)); // a second one in the same stroke adds nothing
        // IsQueued is a single flag, which is why the second tap in the stroke has nothing to add.
        Assert.True(manager.IsQueued);
        t.Seconds(0.45f);
        Assert.False(manager.Press);
        // About 0.67 s after the first tap the handle is below its top again, though no new click
        // was made.
        Assert.True(Y(t, "Handle") < ASMRManager.Up - 0.2f, "the kept tap strikes again");
        t.Seconds(0.7f);
        Assert.Equal(ASMRManager.Up, Y(t, "Handle"), 3);
        // With both strokes done the machine is ready and the queue is empty, so the third click
        // led to no stroke of its own.
        Assert.True(manager.Press);
        Assert.False(manager.IsQueued);
        t.Seconds(4f);
        Assert.True(t.Scene.Find("New").Transform.ChildCount >= 2, "cans ride the belt");
    }

    [Fact]
    public void ACanWithinReachIsDrawnUnderTheRamFlattenedAtTheBlowAndCarriedOn()
    {
        var t = Open(HydraulicPressScene.Name);
        var manager = t.Scene.FindObjectOfType<ASMRManager>();
        var belt = t.Scene.Find("New").Transform;
        t.Seconds(2.6f);
        var can = belt.GetChild(0);
        // Steps until the first can is within 0.8 of the ram at X = 0, giving up after 600 steps
        // so that a stopped belt cannot hang the test.
        for (int i = 0; i < 600 && can.Position.X > 0.8f; i++) t.Step();
        // The standing height must be read before the blow, because crushing changes the sprite.
        float standing = can.GameObject.GetComponent<SpriteRenderer>().Sprite.WorldSize.Y;

        t.Click(new Vector2(240, 300));
        t.Seconds(0.2f);
        Assert.Equal(0f, can.Position.X, 1);
        var crushed = can.GameObject.GetComponent<CrushableCan>();
        Assert.True(crushed.IsCrushed);
        var sprite = can.GameObject.GetComponent<SpriteRenderer>();
        Assert.True(sprite.Sprite.WorldSize.Y < standing / 2f, "flattened");
        // The position is the sprite's centre, so taking off half its height gives its lower edge.
        // A flattened can must be lowered to stay on the belt.
        Assert.Equal(HydraulicPressScene.BeltTop, can.Position.Y - sprite.Sprite.WorldSize.Y / 2f, 2);
        Assert.Equal(1, manager.Crushed);
        Assert.Equal("1", manager.Counter.Text);

        t.Seconds(1.2f);
        // The belt runs towards negative X, so the can has been let go and carried on past the
        // ram.
        Assert.True(can.Position.X < -0.5f, "back on the belt once the ram is up");
        Assert.True(crushed.IsCrushed);
    }

    [Fact]
    public void TheStoneScenesGravityStaysAfterItIsLeftAndAThrownStoneFlies()
    {
        var t = Open(DragTheStoneScene.Name);
        // Gravity belongs to the game, not to the scene, which is why it can still be read after
        // another scene is loaded below.
        Assert.Equal(new Vector2(0, -9.1f), t.Game.Gravity2D);
        t.Seconds(1f);
        var stone = t.Scene.Find("Stone (0)").Transform;
        var start = stone.Position;
        var grab = t.ScreenOf(start);
        t.PointerAt(grab, true);
        t.Step();
        Assert.True(stone.Find("PickUp")?.GameObject.GetComponent<AudioSource>()?.IsPlaying ?? false, "a grabbed stone answers with a sound");
        // Drags 50 pixels a step, 30 across and 40 up, so the stone has speed when it is let go at
        // the last point.
        for (int i = 1; i <= 6; i++)
        {
            t.PointerAt(grab + new Vector2(30 * i, 40 * i), true);
            t.Step();
        }
        t.PointerAt(grab + new Vector2(180, 240), false);
        t.Step();
        t.Seconds(0.2f);
        Assert.True(stone.Position.Y > start.Y + 1f, "thrown upward");
        t.Game.Scenes.Load(ToyCatalogue.MultiActivityScene);
        t.Frames(2);
        Assert.Equal(new Vector2(0, -9.1f), t.Game.Gravity2D);
    }

    [Fact]
    public void TheStonesOpenSilentAtRestLyingFlatAndAThrowIntoThePileLeavesNoneOnItsEnd()
    {
        var t = Open(DragTheStoneScene.Name);
        var stones = t.Scene.FindObjectsOfType<LieFlat>().Select(s => s.GetComponent<Rigidbody2D>()).ToArray();
        Assert.Equal(6, stones.Length);
        int clacks = 0;
        for (int i = 0; i < 180; i++)
        {
            t.Step();
            // A playback time under 0.02 s means the sound began about one step ago, so this
            // counts starts and not every step a sound lasts.
            clacks += stones.Count(s => s.GetComponent<AudioSource>().IsPlaying && s.GetComponent<AudioSource>().PlaybackTime < 0.02f);
        }
        Assert.Equal(0, clacks);

        // The smallest stone thrown up and dropped onto the others, again and again.
        foreach (var x in new[] { -1.5f, -0.2f, 1.2f })
        {
            stones[0].Position = new Vector2(x, 0f);
            // Dropped standing on its end, the stone has to topple over by itself. The pile is not
            // reset between drops, so each one meets the stones as the last left them.
            stones[0].Rotation = 90f;
            stones[0].Velocity = new Vector2(0f, -2f);
            t.Seconds(5f);
            foreach (var stone in stones)
            {
                float tilt = MathUtil.WrapAngle(stone.Rotation);
                // Folds the angle into the distance from lying flat, either way up: 170 becomes
                // 10, while 90, fully on end, stays 90.
                tilt = MathF.Min(MathF.Abs(tilt), 180f - MathF.Abs(tilt));
                Assert.True(tilt < 40f, $"{stone.Name} rests on its end, tilted {tilt}");
            }
        }
    }

    [Fact]
    public void TheEggSceneShowsOneSurpriseAtATimeAndTheButtonDrawsAgain()
    {
        var t = Open(SurpriseEggScene.Name);
        var eggs = t.Scene.FindObjectOfType<ObjectsOpen>().Open;
        // The check is made on opening and after each of five draws, so a draw must hide the old
        // surprise as well as show a new one.
        Assert.Single(eggs, e => e.ActiveSelf);
        for (int i = 0; i < 5; i++)
        {
            t.Click(t.ScreenOf(t.Scene.Find("Button").Transform.Position));
            t.Frames(2);
            Assert.Single(eggs, e => e.ActiveSelf);
        }
        Assert.Equal(AspectRatio.Portrait, t.Scene.MainCamera.Aspect, 4);
    }

    [Fact]
    public void CalculatorKeysClickAndTypeAndTheHomeButtonLeadsToTheHub()
    {
        var t = Open(CalculatorScene.Name);
        var display = t.Scene.Find("Display").GetComponent<TextLabel>();
        foreach (var key in new[] { "Key 4", "Key 2", "Key +" }) t.Click(t.ScreenOf(t.Scene.Find(key).Transform.Position));
        Assert.Equal("42+", display.Text);
        Assert.Contains(t.Scene.FindObjectOfType<CalculatorScript>().CalucaltorSound, s => s.IsPlaying);
        t.Click(t.ScreenOf(t.Scene.Find("Key C").Transform.Position));
        t.Step();
        Assert.Equal("0", t.Scene.Find("Display").GetComponent<TextLabel>().Text);
        // The home button is laid out on screen with a RectTransform, so its rectangle gives the
        // click point directly; the keys need their world position converted.
        t.Click(t.Scene.Find("Home").GetComponent<RectTransform>().GetScreenRect().Center);
        t.Step();
        Assert.Equal("FullScreenScrollSnap", t.Game.Scenes.ActiveName);
    }

    [Fact]
    public void AChosenGearStyleRestylesEveryGearAndTheCrankTurnsThemAlternately()
    {
        var t = Open(ToothGearScene.Name);
        var manager = t.Scene.FindObjectOfType<ToothGearManager>();
        Assert.True(manager.Pannel.ActiveSelf);
        // Choosing a style closes the panel and gives all seven gears the sprite at that index.
        manager.GearSelect(2);
        Assert.False(manager.Pannel.ActiveSelf);
        Assert.Equal(7, manager.Gears.Length);
        Assert.All(manager.Gears, g => Assert.Same(manager.GearSprite[2], g.Sprite));

        var knob = t.Scene.Find("bubble1").Transform;
        var home = knob.LocalPosition;
        var centre = t.ScreenOf(t.Scene.Find("handle").Transform.Position);
        var grab = t.ScreenOf(knob.Position);
        t.PointerAt(grab, true);
        t.Step();
        var offset = grab - centre;
        for (int i = 1; i <= 10; i++)
        {
            float a = -i * 0.08f;
            // Rotates the grab offset about the handle's centre, keeping its distance. Ten steps
            // of -0.08 radians add up to -0.8, about 46 degrees.
            var turned = new Vector2(offset.X * MathF.Cos(a) - offset.Y * MathF.Sin(a), offset.X * MathF.Sin(a) + offset.Y * MathF.Cos(a));
            t.PointerAt(centre + turned, true);
            t.Step();
        }
        t.PointerAt(t.Input.PointerPosition, false);
        t.Step();
        float drive = Angle(t, "handle"), same = Angle(t, "gear5"), other = Angle(t, "gear6");
        Assert.True(MathF.Abs(drive) > 20f, $"the drive turned {drive}");
        // gear5 turns with the handle and gear6 by the same angle the other way, as meshed
        // neighbours do.
        Assert.Equal(drive, same, 1);
        Assert.Equal(-drive, other, 1);
        // Letting go puts the knob back at its fixed home, however far it was dragged.
        Assert.Equal(DragRotation.PedalHome, knob.LocalPosition);
    }

    private static float Angle(TestGame t, string name)
    {
        // Turns an angle of 0 to 360 into one around zero, so 314 becomes -46. Without this the
        // opposite turns could not be compared by changing the sign.
        float z = t.Scene.Find(name).Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void ChoosingAGearStyleAnswersWithAClick()
    {
        var t = Open(ToothGearScene.Name);
        var manager = t.Scene.FindObjectOfType<ToothGearManager>();
        var style = t.Scene.Find("Style (1)").GetComponent<RectTransform>();
        // Clicks the style button itself, where the gear test above calls GearSelect, so this also
        // covers the button's wiring.
        t.Click(style.GetScreenRect().Center);
        Assert.False(manager.Pannel.ActiveSelf);
        Assert.True(manager.GetComponent<AudioSource>()?.IsPlaying ?? false);
    }

    [Fact]
    public void SmallScenesAllocateNothingInSteadyFrames()
    {
        foreach (var (scene, variant) in new[] { (AquariumScene.Name, 0), (ToyCatalogue.MultiActivityScene, 1), (ToyCatalogue.MultiActivityScene, 2), (FlowerPluckingScene.Name, 0), (DragTheStoneScene.Name, 0), (ToothGearScene.Name, 0), (SurpriseEggScene.Name, 0), (CalculatorScene.Name, 0), (HydraulicPressScene.Name, 0) })
        {
            var t = Open(scene, variant);
            // Until every fish has swum in (a start tweens, and so allocates), the aquarium is not steady yet.
            t.Seconds(scene == AquariumScene.Name ? 7f : 1f);
            // The scene is put on both sides of the comparison so that a failure names it.
            Assert.Equal((scene, 0L), (scene, Allocations.Measure(() => t.Frames(30))));
        }
    }
}
