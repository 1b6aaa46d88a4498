/*
 * Tests the movement scripts one by one in a small scene with a camera. A callback adds the
 * script, sets its fields and hands it out through a local variable; the test then feeds in
 * pointer or tilt input, steps the clock and compares positions, angles or spin. Results depend on
 * speed multiplied by time, so the number of frames or seconds run is part of each expected value.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Motion;

[Collection("Process statics")]
public class CameraTiltSpinTests
{
    /// <summary>
    /// The camera is made before the callback runs, so callbacks can rely on s.MainCamera.
    /// </summary>
    private static TestGame WithCamera(Action<Scene> more = null) => TestGame.With(s =>
    {
        ShellCamera.Create(s, Color.Black);
        more?.Invoke(s);
    });

    [Theory]
    [InlineData(700f, 100f, -10f, -0.2652569f)]   // finger far down (screen y grows upward): the camera stops at the panel's top
    [InlineData(100f, 700f, -10f, -10f)]          // finger far up: it stops at the panel's end
    [InlineData(400f, 380f, -10f, -0.2652569f)]   // a short drag down from the top stays clamped at the top
    public void DragCameraStaysBetweenItsLimits(float fromY, float toY, float end, float expected)
    {
        DragCamera dragger = null;
        var t = WithCamera(s =>
        {
            dragger = s.MainCamera.GameObject.AddComponent<DragCamera>();
            dragger.XtendPannelLength = end;
            s.MainCamera.Transform.Position = new Vector3(0, -0.2652569f, -10);
        });
        // The first frame puts the finger down at fromY, and the ten after it move it in even
        // steps, 60 pixels a frame for 100 to 700.
        t.PointerAt(new Vector2(240, fromY), true);
        t.Step();
        for (int i = 1; i <= 10; i++)
        {
            t.PointerAt(new Vector2(240, fromY + (toY - fromY) * i / 10f), true);
            t.Step();
        }
        Assert.Equal(expected, dragger.Transform.Position.Y, 4);
        Assert.Same(dragger, DragCamera.Instancne);
    }

    [Fact]
    public void DragCameraFollowsTheFingerAndIgnoresAPressWithoutMovement()
    {
        DragCamera dragger = null;
        var t = WithCamera(s =>
        {
            dragger = s.MainCamera.GameObject.AddComponent<DragCamera>();
            dragger.XtendPannelLength = -30f;
            s.MainCamera.Transform.Position = new Vector3(0, -5f, -10);
        });
        t.Press(new Vector2(240, 360));
        // Ten frames with the finger down but still must leave the camera at -5.
        t.Frames(10);
        Assert.Equal(-5f, dragger.Transform.Position.Y, 5);
        // A finger moving up by a tenth of the screen moves the camera down by a tenth of dragSpeed.
        t.PointerAt(new Vector2(240, 432), true);
        t.Step();
        // The finger moved 72 pixels, a tenth of the 720 pixel height, and the camera goes down by
        // 4, from -5 to -9.
        Assert.Equal(-9f, dragger.Transform.Position.Y, 3);
        t.Release();
        // The pointer moves far with the button up, and the camera must not follow it.
        t.PointerAt(new Vector2(240, 100), false);
        t.Frames(3);
        Assert.Equal(-9f, dragger.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The third row has the same tilt as the first, but neg turns the steering round, so it ends
    /// on the opposite limit.
    /// </summary>
    [Theory]
    [InlineData(0.7f, false, 2.2f)]
    [InlineData(-0.7f, false, -2.2f)]
    [InlineData(0.7f, true, -2.2f)]
    public void TiltSteersWithinBoundsAndRestsExactlyOnTheLimit(float tilt, bool neg, float limit)
    {
        AccelerationScript steer = null;
        var t = WithCamera(s =>
        {
            steer = s.Create("Rocket").At(0, 1, 0.5f).AddComponent<AccelerationScript>();
            (steer.speed, steer.maximum, steer.minimum, steer.neg) = (6f, 2.2f, -2.2f, neg);
        });
        Assert.Contains("Yield", t.Game.Log.Lines);
        t.Input.SetTilt(new Vector3(tilt, -1, 0));
        t.Frames(10);
        float partway = steer.Transform.Position.X;
        // After ten frames the object must have left the middle without reaching the limit, which
        // rules out a jump straight to the edge.
        Assert.True(MathF.Abs(partway) > 0.05f && MathF.Abs(partway) < 2.2f, $"partway {partway}");
        Assert.Equal(MathF.Sign(limit), MathF.Sign(partway));
        t.Seconds(3f);
        // Exact equality is meant: the script has to land on the limit itself and not merely near
        // it. The z of 0.5 given at creation has become 0, while y keeps its 1. Five more frames
        // show that it does not tremble there.
        Assert.Equal(new Vector3(limit, 1, 0), steer.Transform.Position);
        t.Frames(5);
        Assert.Equal(new Vector3(limit, 1, 0), steer.Transform.Position);
    }

    [Theory]
    [InlineData(ScrollDirection.LeftToRight, 1f, 0f)]
    [InlineData(ScrollDirection.RightToLeft, -1f, 0f)]
    [InlineData(ScrollDirection.DownToUp, 0f, 1f)]
    [InlineData(ScrollDirection.UpToDown, 0f, -1f)]
    public void CameraMovementDriftsSmoothlyInTheSpaceManagersDirection(ScrollDirection direction, float dx, float dy)
    {
        Camera camera = null;
        var t = WithCamera(s =>
        {
            // The direction is set on SpaceManager and not on the camera script, so the drift
            // checked below shows that CameraMovement reads it from there.
            s.Create("SpaceManager").AddComponent<SpaceManager>().direction = direction;
            camera = s.MainCamera;
            camera.GameObject.AddComponent<CameraMovement>();
        });
        Assert.Equal(AspectRatio.Portrait, camera.Aspect, 4);
        // Four seconds let the smoothing catch up, so the next second measures steady travel: 8
        // units along the direction and 0 across it, give or take 0.3.
        t.Seconds(4f);
        var a = camera.Transform.Position;
        t.Seconds(1f);
        var b = camera.Transform.Position;
        // After the catch-up it runs at cameraSpeed, trailing the target by about one speed's worth.
        Assert.InRange(b.X - a.X, 8f * dx - 0.3f, 8f * dx + 0.3f);
        Assert.InRange(b.Y - a.Y, 8f * dy - 0.3f, 8f * dy + 0.3f);
        Assert.Equal(-10f, b.Z);
    }

    [Fact]
    public void AFlickSpinsTheBodyAndItSlowsDown()
    {
        Rotation spinner = null;
        var t = WithCamera(s =>
        {
            var go = s.Create("Fidget").At(0, 0);
            go.AddComponent<CircleCollider2D>().Radius = 1.5f;
            var body = go.AddComponent<Rigidbody2D>();
            // Without gravity the body stays at the origin, where the press is aimed, and the
            // angular drag is left to slow the spin.
            body.GravityScale = 0f;
            body.AngularDrag = 1.5f;
            go.AddComponent<AudioSource>().Clip = Synth.Click();
            spinner = go.AddComponent<Rotation>();
            spinner.speed = 30f;
        });
        var body = spinner.GetComponent<Rigidbody2D>();
        t.Frames(2);
        t.Press(t.ScreenOf(Vector3.Zero));
        t.Frames(2);
        float fast = body.AngularVelocity;
        Assert.True(fast < -1f, $"spin {fast}");
        t.Seconds(1.5f);
        float slower = body.AngularVelocity;
        // The spin is negative, so "greater than half" means that less than half of it is left:
        // from -100 it must end between -50 and 0.
        Assert.True(slower < 0f && slower > fast * 0.5f, $"{fast} then {slower}");
        Assert.True(MathF.Abs(body.Rotation) > 10f);
    }

    [Fact]
    public void TheTurningSoundWaitsForTheFirstSwipeButPressesPlayItOnce()
    {
        Rotation spinner = null;
        var t = WithCamera(s =>
        {
            var go = s.Create("Fidget").At(0, 0);
            go.AddComponent<CircleCollider2D>().Radius = 1.5f;
            go.AddComponent<Rigidbody2D>().GravityScale = 0f;
            // The clip lasts 0.05 s, so it is over well before the 0.3 s wait ends, and any sound
            // after that is a fresh start.
            go.AddComponent<AudioSource>().Clip = Synth.Hum(0.05f);
            spinner = go.AddComponent<Rotation>();
            spinner.speed = 30f;
        });
        var sound = spinner.GetComponent<AudioSource>();
        t.Press(t.ScreenOf(Vector3.Zero));
        Assert.True(sound.IsPlaying);
        t.Release();
        t.Seconds(0.3f); // the short clip has ended; the body still turns
        Assert.False(sound.IsPlaying);
        Assert.False(spinner.SwipeDown);
        // The press played the clip but left SwipeDown false. After this call it is true, and the
        // body, still turning, starts the sound again.
        spinner.SwipeNow();
        t.Frames(2);
        Assert.True(spinner.SwipeDown);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void SpinnersTurnAtTheirRates()
    {
        Rotator rotator = null;
        RotateInCircle circle = null;
        csRotate perFrame = null;
        var t = WithCamera(s =>
        {
            rotator = s.Create("Planet").AddComponent<Rotator>();
            rotator.rotationSpeed = new Vector3(0, 0, 30f);
            circle = s.Create("Petal").AddComponent<RotateInCircle>();
            perFrame = s.Create("Star").AddComponent<csRotate>();
            perFrame.ZRotateSpeed = 1f;
        });
        // The starting angles are read first because the objects may already have turned while the
        // scene came up; the differences are what is compared.
        float r0 = rotator.Transform.LocalEulerAngles.Z, c0 = circle.Transform.LocalEulerAngles.Z, p0 = perFrame.Transform.LocalEulerAngles.Z;
        t.Frames(60);
        // Sixty frames are one second. rotationSpeed counts per second and gives 30, while
        // ZRotateSpeed is added each frame and gives 60 x 1 = 60. No speed was set on the petal,
        // so its 50 is the script's default rate.
        Assert.Equal(30f, rotator.Transform.LocalEulerAngles.Z - r0, 1);
        Assert.Equal(50f, circle.Transform.LocalEulerAngles.Z - c0, 1);
        Assert.Equal(60f, perFrame.Transform.LocalEulerAngles.Z - p0, 1);
    }
}
