/*
 * Checks how a held pointer dents soft balls: how deep, how the dent heals, which shape on the ray
 * takes the push, and when the squish sounds. A Fixture builds the small scene, and Hold and
 * Release then drive the pointer frame by frame. Results are read by comparing the deformer's
 * displacedVertices with its originalVertices, through Depth for the vertex nearest the camera and
 * AtRest for the whole ball. The camera looks along +z, so a push into a ball raises z.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Squishy;

public class SquishyInputTests
{
    /// <summary>Balls of radius 1 (times their scale) seen by an orthographic camera looking along +z, with the pointer input.</summary>
    private sealed class Fixture
    {
        public Fixture(float scale = 1f, float secondBallZ = float.NaN, bool shield = false)
        {
            Game = TestGame.With(scene =>
            {
                var camera = scene.Create("Main Camera").At(0, 0, -10);
                camera.Tag = "MainCamera";
                camera.AddComponent<Camera>();
                scene.Create("Input").AddComponent<MeshDeformerInputSquishy>();
                var sound = scene.Create("squishsound").AddComponent<AudioSource>();
                sound.Clip = Synth.Squish();
                Front = AddBall(scene, "Front", 0f, scale);
                // NaN means "no second ball", which leaves each real z, 0 included, usable as a
                // position. Back stays null in that case.
                if (!float.IsNaN(secondBallZ)) Back = AddBall(scene, "Back", secondBallZ, 1f);
                // The glass at z = -4 stands between the camera at -10 and the front ball, whose
                // nearest point is at z = -1, so a ray through the centre meets it first.
                if (shield) scene.Create("Glass").At(0, 0, -4).AddComponent<BoxCollider>().Size = new Vector3(3, 3, 0.1f);
            });
            Game.PointerAt(Corner, false);
            Game.Frames(3); // colliders reach the physics world
        }

        public static readonly Vector2 Corner = new(5, 5);
        public TestGame Game { get; }
        public MeshDeformerSquishy Front { get; private set; }
        public MeshDeformerSquishy Back { get; private set; }
        public Vector2 Centre => Game.ScreenOf(Vector3.Zero);

        private static MeshDeformerSquishy AddBall(Scene scene, string name, float z, float scale)
        {
            var go = scene.Create(name).At(0, 0, z);
            go.Transform.LocalScale = new Vector3(scale);
            // The grid size has to be even for a vertex to lie in the middle of a face.
            // FrontVertex depends on that: with an odd size it would find nothing and return -1.
            go.AddComponent<CubeSphereSquishy>().gridSize = 10;
            return go.AddComponent<MeshDeformerSquishy>();
        }

        public void Hold(Vector2 at, int frames)
        {
            Game.PointerAt(at, true);
            Game.Frames(frames);
        }

        public void Release() => Game.Release();
    }

    /// <summary>The vertex facing the camera: grid point (5, 5, 0) lands on (0, 0, -1).</summary>
    private static int FrontVertex(MeshDeformerSquishy d) =>
        Array.FindIndex(d.originalVertices, p => Vector3.Distance(p, -Vector3.UnitZ) < 1e-4f);

    /// <summary>World depth of the front vertex below its rest place.</summary>
    private static float Depth(MeshDeformerSquishy d)
    {
        int v = FrontVertex(d);
        // Vertices are in local space, so the shift is multiplied by the scale: at scale 2 a local
        // shift of 0.2 is a world depth of 0.4.
        return (d.displacedVertices[v].Z - d.originalVertices[v].Z) * d.Transform.LossyScale.X;
    }

    /// <summary>
    /// The comparison is exact, without tolerance, so it suits only a ball that was not pushed; a
    /// dent that has almost healed still counts as not at rest.
    /// </summary>
    private static bool AtRest(MeshDeformerSquishy d) => d.displacedVertices.SequenceEqual(d.originalVertices);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void HeldPointerSettlesTheVertexUnderItAtTheSameWorldDepthAtAnyScale(float scale)
    {
        var f = new Fixture(scale);
        f.Hold(f.Centre, 1500);

        // force / (1 + (forceOffset + x)²) = springForce × x has its root at x = 0.4.
        Assert.Equal(0.4f, Depth(f.Front), 3);
        // The depth is reached straight in, along the push, not sideways.
        int v = FrontVertex(f.Front);
        Assert.Equal(0f, f.Front.displacedVertices[v].X, 4);
        Assert.Equal(0f, f.Front.displacedVertices[v].Y, 4);
    }

    [Fact]
    public void ReleasedDentRisesBackSlowlyWithoutOvershoot()
    {
        var f = new Fixture();
        f.Hold(f.Centre, 1500);
        float depth = Depth(f.Front);
        f.Release();

        f.Game.Seconds(2.5f);
        // From a depth of 0.4 this allows 0.2 to 0.26 after 2.5 s. The lower bound of 0 in the
        // later ranges is what catches a vertex that has swung out past its rest place.
        Assert.InRange(Depth(f.Front), depth * 0.5f, depth * 0.65f);
        f.Game.Seconds(1f);
        Assert.InRange(Depth(f.Front), 0f, depth * 0.5f);
        f.Game.Seconds(20f);
        Assert.InRange(Depth(f.Front), 0f, 0.005f);
    }

    [Fact]
    public void OnlyTheNearerOfTwoShapesOnTheRayIsPushed()
    {
        var f = new Fixture(secondBallZ: 5f);
        f.Hold(f.Centre, 30);

        Assert.True(Depth(f.Front) > 0.05f);
        Assert.True(AtRest(f.Back));
    }

    [Fact]
    public void ColliderWithoutDeformerShieldsTheShapeBehindIt()
    {
        var f = new Fixture(shield: true);
        f.Hold(f.Centre, 30);

        Assert.True(AtRest(f.Front));
    }

    [Fact]
    public void HoldingInEmptySpaceChangesNothingUntilThePointerReachesAShape()
    {
        var f = new Fixture();
        f.Hold(Fixture.Corner, 20);
        Assert.True(AtRest(f.Front));
        Assert.All(f.Front.vertexVelocities, v => Assert.Equal(Vector3.Zero, v));

        // One frame is enough to give the vertex a velocity, so the velocity is checked here and
        // not the still tiny depth.
        f.Hold(f.Centre, 1);
        Assert.NotEqual(Vector3.Zero, f.Front.vertexVelocities[FrontVertex(f.Front)]);
    }

    [Fact]
    public void PressPlaysTheSquishOnceWithoutRestartingIt()
    {
        var f = new Fixture();
        var sound = f.Game.Scene.Find("squishsound").GetComponent<AudioSource>();

        f.Hold(f.Centre, 1);
        Assert.True(sound.IsPlaying);
        f.Hold(f.Centre, 5); // held: no new press
        f.Release();
        f.Hold(f.Centre, 1); // pressed again while it still sounds

        Assert.True(sound.IsPlaying);
        // More than six frames have passed since the first press, at 60 a second. Had the second
        // press restarted the clip, the playback time would be only about one frame.
        Assert.True(sound.PlaybackTime > 6f / 60f, $"restarted at {sound.PlaybackTime}");
    }
}
