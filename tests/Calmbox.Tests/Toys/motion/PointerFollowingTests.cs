/*
 * Drives the pointer-following components by placing a pointer on screen, stepping the game and
 * reading the transforms that result. The Scene helper adds a camera before the test's own
 * objects, and ScreenOf turns the world points a test thinks in into pointer positions. The gear
 * drag test also calls the mouse handlers itself, and the idle gear test loads the built game's
 * own scene instead of using the helper.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Motion;

public class PointerFollowingTests
{
    private static TestGame Scene(Action<Scene> build) => TestGame.With(s =>
    {
        ShellCamera.Create(s, Color.Black);
        build(s);
    });

    /// <summary>
    /// Folds the angle into -180 up to but not including 180, so 350 reads as -10. Exactly 180
    /// reads as -180, which is why a target straight to the left is expected at -180.
    /// </summary>
    private static float ZAngle(Transform t) => Rotations.Wrap360(Rotations.ZAngle(t.Rotation) + 180f) - 180f;

    [Fact]
    public void AHeldPointerHalvesTheFollowersGapEveryFrameAndReleaseSendsItAside()
    {
        Transform follower = null;
        var t = Scene(s => follower = s.Create("Hand").AddComponent<FollowMouse1>().Transform);
        var target = new Vector3(2f, 1f, 0f);
        t.PointerAt(t.ScreenOf(target), true);
        t.Step();
        // The gap of 2 halves to 1, then to 0.5. Twenty more frames shrink it far below the three
        // decimals compared.
        Assert.Equal(1f, follower.Position.X, 3);
        t.Step();
        Assert.Equal(1.5f, follower.Position.X, 3);
        t.Frames(20);
        Assert.Equal(target.X, follower.Position.X, 3);
        Assert.Equal(target.Y, follower.Position.Y, 3);

        t.Release();
        Assert.Equal(target.X + 10f, follower.Position.X, 3);
    }

    [Fact]
    public void TheSlowFollowerOnlyMovesWhileHeld()
    {
        Transform follower = null;
        var t = Scene(s => follower = s.Create("Magnet").AddComponent<MouseMove2D>().Transform);
        t.PointerAt(t.ScreenOf(new Vector3(1f, 0f, 0f)), false);
        t.Frames(3);
        Assert.Equal(0f, follower.Position.X, 4);
        t.PointerAt(t.ScreenOf(new Vector3(1f, 0f, 0f)), true);
        t.Step();
        // With the target 1 unit away, a single held frame covers 0.1.
        Assert.Equal(0.1f, follower.Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 3f, 90f)]
    [InlineData(-2f, 0f, -180f)]
    [InlineData(1f, -1f, -45f)]
    public void FacingPointsTheXAxisAtTheTarget(float x, float y, float expected)
    {
        Transform facing = null;
        var t = Scene(s =>
        {
            var face = s.Create("Arrow").AddComponent<RotateIntoMouse>();
            face.Target = s.Create("Target").At(x, y);
            facing = face.Transform;
        });
        // The arrow stands at the origin and one step is enough, as it snaps to the target's
        // direction without easing: (1, -1) gives -45.
        t.Step();
        Assert.Equal(expected, ZAngle(facing), 2);
    }

    [Fact]
    public void AnEyeTurnsTowardLowTargetsAndHoldsStillOnceTheTargetRisesToOne()
    {
        Transform eye = null, food = null;
        var t = Scene(s =>
        {
            food = s.Create("Food").At(0f, -3f).Transform;
            var look = s.Create("Eye").AddComponent<LookAtScript>();
            look.target = food;
            eye = look.Transform;
        });
        t.Seconds(2f);
        Assert.Equal(-90f, ZAngle(eye), 1);

        food.Position = new Vector3(3f, 1f, 0f);
        t.Seconds(1f);
        Assert.Equal(-90f, ZAngle(eye), 1);
        food.Position = new Vector3(3f, 0.99f, 0f);
        t.Seconds(2f);
        // The target now lies at about 18 degrees. Unlike the arrow, the eye turns gradually, so
        // the check asks for most of the way up from -90 and not for the final angle.
        Assert.True(ZAngle(eye) > -10f);
    }

    [Fact]
    public void TheDriveGearFollowsTheFingersAngleWithoutJumpingAndTurnsItsNeighbours()
    {
        DragRotation drive = null;
        var t = Scene(s =>
        {
            // Starting at 77, away from the drive's 10, shows that the gears take their angle from
            // the drive and don't add to their own.
            for (int i = 5; i <= 10; i++) s.Create("gear" + i).Transform.Rotation = Rotations.Z(77f);
            drive = s.Create("Drive").AddComponent<DragRotation>();
            drive.Transform.Rotation = Rotations.Z(10f);
            s.Create("bubble1").At(4, 4);
        });
        var centre = t.ScreenOf(Vector3.Zero);
        Vector2 Finger(float degrees) => centre + 100f * new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad));

        t.PointerAt(Finger(0f), true);
        t.Step();
        drive.OnMouseDown();
        drive.OnMouseDrag();
        Assert.Equal(10f, ZAngle(drive.Transform), 2); // no jump at the first drag step

        t.PointerAt(Finger(20f), true);
        t.Step();
        // The press at finger angle 0 fixed an offset of 10 to the gear, so a finger at 20 gives
        // 20 + 10 = 30. Odd gears copy that and even ones mirror it to -30.
        drive.OnMouseDrag();
        Assert.Equal(30f, ZAngle(drive.Transform), 2);
        foreach (var same in new[] { "gear5", "gear7", "gear9" }) Assert.Equal(30f, ZAngle(t.Scene.Find(same).Transform), 2);
        foreach (var other in new[] { "gear6", "gear8", "gear10" }) Assert.Equal(-30f, ZAngle(t.Scene.Find(other).Transform), 2);

        drive.MouseUp();
        Assert.Equal(DragRotation.PedalHome, t.Scene.Find("bubble1").Transform.LocalPosition);
    }

    [Fact]
    public void LeftAloneTheGearBoardTurnsSlowlyByItselfStillMeshed()
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(ToothGearScene.Name);
        // An unpressed pointer in the corner keeps any drag from turning the gears.
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        var drive = t.Scene.Find(HBXXXDrag.HandleName).Transform;
        float before = ZAngle(drive);
        t.Seconds(4f);
        // Wrapping the difference survives the jump at 180: from 170 to -170 is -340, which wraps
        // to 20.
        float turned = Rotations.Wrap360(ZAngle(drive) - before);
        Assert.InRange(turned, 10f, 60f);
        Assert.Equal(ZAngle(drive), ZAngle(t.Scene.Find("gear7").Transform), 2);
        Assert.Equal(Rotations.Wrap360(-ZAngle(drive)), Rotations.Wrap360(ZAngle(t.Scene.Find("gear8").Transform)), 1);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 3f)]
    public void ABurstIsLeftAtThePointerWithItsSoundAndClearedAfterItsTime(bool onPress, float lifetime)
    {
        AudioSource hold = null, burst = null;
        Transform follower = null;
        var t = Scene(s =>
        {
            hold = s.Create(FollowMouse.HoldSoundName).AddComponent<AudioSource>();
            // Ten seconds of sound outlast the test, so a source that isn't playing was stopped or
            // never started, and can't simply have run out.
            hold.Clip = new AudioClip("hold", new float[10 * AudioClip.DefaultSampleRate]);
            burst = s.Create(FollowMouse.BurstSoundName).AddComponent<AudioSource>();
            burst.Clip = new AudioClip("two", new float[10 * AudioClip.DefaultSampleRate]);
            var template = s.Create("Burst").At(-4f, -4f);
            template.AddComponent<ParticleSystem>();
            var o = s.Create("Wand");
            if (onPress) o.AddComponent<FollowMouse3>().Part = new[] { template };
            else o.AddComponent<FollowMouse>().Part = new[] { template };
            follower = o.Transform;
        });
        var at = new Vector3(1f, 2f, 0f);
        t.PointerAt(t.ScreenOf(at), true);
        t.Step();
        // FollowMouse leaves its burst on release and FollowMouse3 on the press itself, so the
        // pointer stays down for the second.
        if (!onPress) t.Release();

        // The template has a ParticleSystem too and sits at x = -4, so the position filter leaves
        // just the clones.
        var clones = t.Scene.FindObjectsOfType<ParticleSystem>().Where(p => p.Transform.Position.X > -4f).ToList();
        var clone = Assert.Single(clones);
        Assert.Equal(at.X, clone.Transform.Position.X, 3);
        Assert.Equal(at.Y, clone.Transform.Position.Y, 3);
        Assert.True(clone.IsPlaying);
        Assert.True(burst.IsPlaying);
        Assert.False(hold.IsPlaying);
        Assert.True(follower.Position.X > 90f, "out of view to the right");
        t.Seconds(lifetime + 0.1f);
        Assert.True(clone.GameObject.IsDestroyed);
    }
}
