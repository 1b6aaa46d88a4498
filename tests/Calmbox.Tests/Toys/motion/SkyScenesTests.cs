/*
 * Plays the rocket, space, snow-globe and fidget scenes with simulated pointer, clicks and tilt,
 * and checks what a player would see and hear. Open builds a fresh game, loads one scene by name
 * and hands back the TestGame that the rest of the test drives. Each test sets an input, lets
 * frames or seconds pass, and then reads positions, speeds, sounds and hints from the live scene.
 * The order matters, since frames react to the input that was set before them. The shared xUnit
 * collection keeps these tests from running in parallel with others that use the same process-wide
 * state.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Motion;

[Collection("Process statics")]
public class SkyScenesTests
{
    /// <summary>
    /// Leaves the pointer lifted at a known point and runs three frames, so a test's first press is
    /// a real change from up to down and the scene has already begun updating.
    /// </summary>
    private static TestGame Open(string scene)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.PointerAt(new Vector2(240, 360), false);
        t.Frames(3);
        return t;
    }

    [Fact]
    public void TheRocketIgnitesOnHoldLaunchesOnReleaseLeavesTheViewAndANewOneStandsReady()
    {
        var t = Open(RocketScene.Name);
        var rocket = t.Scene.FindObjectOfType<Rocket>();
        // Position is a struct, so pad keeps the starting point while the rocket moves. The camera
        // below is held as a live Transform and gives its current position at each read.
        var pad = rocket.Transform.Position;
        var camera = t.Scene.MainCamera.Transform;

        t.PointerAt(new Vector2(240, 300), true);
        // After 0.8 seconds of holding, the rocket must still stand at its starting height, which
        // shows that the release launches it and not the length of the hold.
        t.Seconds(0.8f);
        Assert.Equal(Rocket.Stage.Igniting, rocket.Current);
        Assert.True(rocket.smoke.IsEmitting);
        Assert.True(rocket.rumble.IsPlaying);
        Assert.Equal(pad.Y, rocket.Transform.Position.Y, 3);

        t.PointerAt(new Vector2(240, 300), false);
        t.Step();
        Assert.Equal(Rocket.Stage.Flying, rocket.Current);
        Assert.True(rocket.flame.IsEmitting);
        Assert.True(t.Scene.FindObjectOfType<ToyHint>().IsDone, "the first launch puts the hint away");
        t.Input.SetTilt(new Vector3(0.7f, -1, 0)); // steer right while it climbs
        t.Seconds(0.25f);
        // Lean is negative for a clockwise turn, so below -5 means tipped to the right, the way
        // the tilt's positive X steers.
        Assert.True(rocket.Lean < -5f, $"it leans into the turn: {rocket.Lean}");
        t.Seconds(0.75f);
        Assert.True(rocket.Transform.Position.Y > pad.Y + 2f);
        Assert.InRange(rocket.Transform.Position.X, 0.5f, RocketScene.SteerLimit);
        Assert.True(camera.Position.Y > 1f, "the camera follows the climb");
        Assert.True(rocket.Transform.Position.Y > camera.Position.Y, "and falls behind it");
        // Only the end of the flight is checked here, since the rocket may be in any other stage
        // by now. The tilt is then levelled before the wait, and the new rocket must match pad
        // exactly.
        t.Seconds(3f);
        Assert.NotEqual(Rocket.Stage.Flying, rocket.Current);

        t.Input.SetTilt(new Vector3(0, -1, 0));
        t.Seconds(2f);
        Assert.Equal(Rocket.Stage.Standing, rocket.Current);
        Assert.Equal(pad, rocket.Transform.Position);
        Assert.Equal(0f, camera.Position.Y, 3);
        // Still 1 after the return to the pad, so standing a new rocket up does not count as a
        // launch.
        Assert.Equal(1, rocket.Launches);
        Assert.False(rocket.rumble.IsPlaying);
    }

    [Fact]
    public void SpaceKeepsDriftingUpwardAndKeepsItsBodiesNearTheView()
    {
        var t = Open(SpaceScene.Name);
        var camera = t.Scene.MainCamera;
        // The pointer is up and no tilt is set, so the climb past 50 comes from the scene's own
        // drift.
        t.Seconds(10f);
        Assert.True(camera.Transform.Position.Y > 50f);
        var bodies = t.Scene.Find("SpaceManager").Transform.Children;
        // Heights are compared with the camera, not the world. With the camera at 50, a body has
        // to lie between 42 and 66, so one left further behind fails the test.
        Assert.All(bodies, b => Assert.InRange(b.Position.Y - camera.Transform.Position.Y, -8f, 16f));
        var stars = t.Scene.Find("StarsNear").Transform.Children;
        // One tile within 6 units of the camera is enough, as the others may lie above or below
        // the view.
        Assert.Contains(stars, tile => MathF.Abs(tile.Position.Y - camera.Transform.Position.Y) < 6f);
        var ship = t.Scene.Find("Ship").Transform;
        Assert.InRange(ship.Position.Y - camera.Transform.Position.Y, -5f, 5f); // left behind, it rides the view's edge
    }

    [Fact]
    public void TheGlobesSwitchLightsItAndTheSnowFallsTheWayItIsTilted()
    {
        var t = Open(StarsScene.Name);
        // The lookup that includes inactive objects is needed here because Glow starts switched
        // off.
        Assert.False(t.Scene.FindIncludingInactive("Glow").ActiveSelf);
        t.Click(t.ScreenOf(t.Scene.Find("Switch").Transform.Position));
        t.Step();
        Assert.True(t.Scene.Find("Glow").ActiveSelf);
        Assert.True(t.Scene.Find("joytothe").GetComponent<AudioSource>().IsPlaying);
        Assert.True(t.Scene.Find("toy").GetComponent<PresetTween>().IsPlaying);
        Assert.Null(t.Scene.Find("Hint"));

        t.Input.SetTilt(new Vector3(-0.7f, -0.7f, 0));
        t.Seconds(4f);
        // Gravity follows the tilt at five times its size: -0.7 * 5 = -3.5 on both axes.
        Assert.Equal(new Vector2(-3.5f, -3.5f), t.Game.Gravity2D);
        var flakes = t.Scene.AllObjects.Where(o => o.Name.StartsWith("Snow (")).ToArray();
        // The average has to move at least 0.3 left of the globe's centre, so a few stray flakes
        // cannot decide the result. Each flake must also stay within the globe's radius, measured
        // in X and Y only.
        float meanX = flakes.Average(f => f.Transform.Position.X);
        Assert.True(meanX < StarsScene.GlobeAt.X - 0.3f, $"the snow drifted left: {meanX}");
        Assert.All(flakes, f => Assert.InRange(Vector2.Distance(new Vector2(f.Transform.Position.X, f.Transform.Position.Y), StarsScene.GlobeAt), 0f, StarsScene.GlobeRadius));
    }

    [Fact]
    public void TheSnowSwirlsSlowlyInViewAndTiltingPutsTheArrowKeysHintAway()
    {
        var t = Open(StarsScene.Name);
        var hint = t.Scene.FindObjectOfType<ToyHint>();
        t.Seconds(6f);
        var flakes = t.Scene.AllObjects.Where(o => o.Name.StartsWith("Snow (")).Select(o => o.Transform).ToArray();
        // Six seconds on, most of the snow is still in the water, and none lies hidden behind the base.
        Assert.True(flakes.Count(f => f.Position.Y > StarsScene.GlobeAt.Y + StarsScene.SnowFloor + 0.3f) > flakes.Length / 2);
        Assert.All(flakes, f => Assert.True(f.Position.Y > StarsScene.GlobeAt.Y + StarsScene.SnowFloor - 0.1f));
        // ToArray reads the positions now. A lazy query would read them after the extra second,
        // and each distance would come out as 0.
        var before = flakes.Select(f => f.Position).ToArray();
        t.Seconds(1f);
        Assert.True(flakes.Select((f, i) => Vector3.Distance(f.Position, before[i])).Average() > 0.1f, "the snow keeps moving");
        // Seven seconds without tilting must leave the hint up, so the single tilted step below is
        // what puts it away.
        Assert.False(hint.IsDone);
        t.Input.SetTilt(new Vector3(-0.5f, -0.85f, 0));
        t.Step();
        Assert.True(hint.IsDone);
    }

    [Fact]
    public void TheFidgetSpinnersTurnAndSlowAndTheTopSpeedsUpWithEachClick()
    {
        var t = Open(FidgetScene.Name);
        var spinner = t.Scene.Find("Spinner").GetComponent<Rigidbody2D>();
        t.Click(t.ScreenOf(spinner.Transform.Position + new Vector3(0.5f, 0.5f, 0)));
        t.Seconds(0.2f);
        // The absolute value lets the spinner turn either way. The same figure is the base for the
        // slowing check: at 100 degrees a second here, it must be between 1 and 60 two seconds
        // later, slower but still turning.
        float fast = MathF.Abs(spinner.AngularVelocity);
        Assert.True(fast > 90f, $"spinning at {fast} degrees a second");
        Assert.Equal(1.3f, spinner.Transform.Position.Y, 2); // pinned at its centre
        t.Seconds(2f);
        Assert.InRange(MathF.Abs(spinner.AngularVelocity), 1f, fast * 0.6f);

        var top = t.Scene.FindObjectOfType<Spin>();
        // The idle speed is read before the click because both later checks are relative to it.
        // The click must add more than 300, and eight seconds later the top must be back within 8
        // of idle and not below it.
        float idle = top.Speed;
        t.Click(t.ScreenOf(top.Transform.Position));
        Assert.True(top.Speed > idle + 300f);
        t.Seconds(8f);
        Assert.InRange(top.Speed, idle, idle + 8f);
    }

    [Fact]
    public void SpaceHumsAlongAndTheShipsEngineSoundsWhileItIsSteered()
    {
        var t = Open(SpaceScene.Name);
        var engine = t.Scene.Find("Ship").GetComponent<AudioSource>();
        // The null-conditional chain turns a missing object or component into a failed assertion
        // instead of a null reference exception.
        Assert.True(t.Scene.Find("Ambience")?.GetComponent<AudioSource>()?.IsPlaying ?? false);
        Assert.False(engine.IsPlaying);
        // Press and release use the same point, so the pressed state alone switches the engine
        // sound, within one step each way.
        t.PointerAt(new Vector2(300, 500), true);
        t.Step();
        Assert.True(engine.IsPlaying);
        t.PointerAt(new Vector2(300, 500), false);
        t.Step();
        Assert.False(engine.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShipTurnsTowardWhereItIsGoing(bool right)
    {
        var t = Open(SpaceScene.Name);
        var ship = t.Scene.Find("Ship").Transform;
        // The target lies level with the ship, 2.5 units to one side, so the wanted travel is
        // purely sideways.
        var at = t.ScreenOf(ship.Position + new Vector3(right ? 2.5f : -2.5f, 0f, 0f));
        t.PointerAt(at, true);
        t.Seconds(0.6f);
        float heading = ship.GameObject.GetComponent<FaceTravel>().Heading;
        // Nose up is 0; a ship going right turns clockwise (negative), going left the other way.
        Assert.True(right ? heading < -20f : heading > 20f, $"heading {heading}");
        float drawn = Rotations.ZAngle(ship.Rotation);
        // The sine drops whole turns: a heading of -30 drawn as 330 differs by 360 degrees, whose
        // sine is 0. The limit of 0.01 allows a bit over half a degree.
        Assert.True(MathF.Abs(MathF.Sin((drawn - heading) * MathF.PI / 180f)) < 0.01f, $"drawn at {drawn}");
    }

    [Theory]
    [InlineData(SpaceScene.Name)]
    [InlineData(RocketScene.Name)]
    [InlineData(StarsScene.Name)]
    [InlineData(FidgetScene.Name)]
    public void SteadyFramesAllocateNothing(string scene)
    {
        var t = Open(scene);
        t.PointerAt(new Vector2(300, 300), true); // the ship steers, the rocket ignites, the wand follows
        // The globe's snow settles first: flakes meeting one another make new contacts, which allocate.
        t.Seconds(scene == StarsScene.Name ? 10f : 2f);
        // The warm-up above keeps first-use allocations outside the measured 30 frames, so the
        // expected count can be exactly 0.
        Assert.Equal(0, Allocations.Measure(() => t.Frames(30)));
    }
}
