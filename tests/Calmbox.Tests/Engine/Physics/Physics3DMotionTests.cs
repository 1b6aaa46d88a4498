/*
 * Checks how 3D bodies respond to gravity, pushes and frozen rotation, that a simulation can be
 * repeated exactly, and that the physics world ends with its scene. Each test builds its scene in
 * the callback of TestGame.With, changes or pushes the captured bodies, runs simulated time and
 * compares the outcome with simple mechanics. Where a velocity is checked right after a push, no
 * time is run in between, so nothing else can alter it.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Physics;

public class Physics3DMotionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallingBodyCoversHalfGTSquaredUnlessGravityIsOff(bool useGravity)
    {
        Rigidbody ball = null;
        var t = TestGame.With(s =>
        {
            ball = Build3D.Ball(s, "Ball", new Vector3(0, 20, 0));
            ball.UseGravity = useGravity;
            ball.AngularDrag = 0;
        });
        t.Seconds(1);
        float fallen = 20 - ball.Transform.Position.Y;
        float expected = useGravity ? 0.5f * 9.81f : 0;
        // With gravity the range is about 4.75 to 5.11 around 4.905. The upper margin is wider
        // because updating velocity before position overshoots: 0.02 s steps would give about
        // 5.00. Without gravity only the 0.01 remains.
        Assert.InRange(fallen, expected * 0.97f - 0.01f, expected * 1.04f + 0.01f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 0.5f)] // J / m
    [InlineData(ForceMode.Impulse, 0.5f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 1f)]
    [InlineData(ForceMode.Force, 2f, 0.01f)] // F dt / m over one 0.02 s step
    public void APushChangesTheVelocityAsItsModeSays(ForceMode mode, float mass, float velocityPerUnit)
    {
        Rigidbody ball = null;
        TestGame.With(s =>
        {
            ball = Build3D.Ball(s, "Ball", Vector3.Zero, 2);
            ball.Mass = mass;
            ball.UseGravity = false;
        });
        // The new velocity must be readable at once, even for a plain force. With mass 2 an
        // impulse gives (1, 0, -0.5), a velocity change (2, 0, -1) and a force (0.02, 0, -0.01).
        ball.AddForce(new Vector3(2, 0, -1), mode);
        Assert.Equal(2 * velocityPerUnit, ball.Velocity.X, 4);
        Assert.Equal(-velocityPerUnit, ball.Velocity.Z, 4);
    }

    [Fact]
    public void ChangingTheGlobalGravityWakesABodyAtRest()
    {
        Rigidbody box = null;
        var t = TestGame.With(s =>
        {
            Build3D.Floor(s);
            box = Build3D.Box(s, "Box", new Vector3(0, 0.5f, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        });
        t.Seconds(4);
        Assert.True(box.IsSleeping);
        // Gravity now points up, and the sleeping box has to notice. In 0.5 s it rises 0.5 * 9.81
        // * 0.25, about 1.2, from 0.5 to 1.7.
        t.Game.Gravity3D = new Vector3(0, 9.81f, 0);
        t.Seconds(0.5f);
        Assert.True(box.Transform.Position.Y > 1, $"y = {box.Transform.Position.Y}");
    }

    [Fact]
    public void AFrozenBodyKeepsItsRotationWhenPushedOffCentre()
    {
        Rigidbody free = null, frozen = null;
        var t = TestGame.With(s =>
        {
            free = Build3D.Box(s, "Free", new Vector3(-3, 0, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
            frozen = Build3D.Box(s, "Frozen", new Vector3(3, 0, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
            frozen.FreezeRotation = true;
            free.UseGravity = frozen.UseGravity = false;
        });
        // Both boxes get the same push, 0.5 to the right of their own centres, so frozen rotation
        // is the only difference between them.
        free.AddForceAtPosition(new Vector3(0, 2, 0), new Vector3(-2.5f, 0, 0), ForceMode.Impulse);
        frozen.AddForceAtPosition(new Vector3(0, 2, 0), new Vector3(3.5f, 0, 0), ForceMode.Impulse);
        t.Seconds(0.5f);
        Assert.True(Rotations.Angle(free.Transform.Rotation, Quaternion.Identity) > 10);
        Assert.Equal(0f, Rotations.Angle(frozen.Transform.Rotation, Quaternion.Identity), 3);
        // Freezing must stop the turning but keep the rest of the push, so the box still has to
        // rise.
        Assert.True(frozen.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void TwoIdenticalRunsEndInTheSameState()
    {
        static float[] Run()
        {
            var boxes = new List<Rigidbody>();
            var t = TestGame.With(s =>
            {
                Build3D.Floor(s);
                for (int i = 0; i < 10; i++)
                {
                    // The cubes are stacked 0.1 apart and shifted sideways in a repeating pattern,
                    // so the pile collides and topples. Box 4, for example, starts at (0.4, 5, 0).
                    // That gives small differences many chances to grow.
                    var b = Build3D.Box(s, "Box", new Vector3(i % 3 * 0.4f, 0.6f + i * 1.1f, i % 2 * 0.3f), Vector3.One).GameObject.AddComponent<Rigidbody>();
                    b.AngularVelocity = new Vector3(i * 10, 0, 0);
                    boxes.Add(b);
                }
            });
            t.Seconds(3);
            return boxes.SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Position.Z, b.Rotation.X, b.Rotation.W }).ToArray();
        }
        // Exact equality is intended: a tolerance would hide runs that have begun to drift apart.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void UnloadingTheSceneDisposesItsWorld()
    {
        var t = TestGame.With(s => Build3D.Ball(s, "Ball", Vector3.Zero));
        // The world is fetched before the load, while its scene is still current, to have
        // something to inspect afterwards. The step that follows the load request gives the change
        // of scene time to happen.
        var world = t.Scene.Physics3D();
        t.Game.Scenes.LoadUnlisted("Next", _ => { });
        t.Step();
        Assert.True(world.IsDisposed);
        Assert.Null(t.Scene.TryGetModule<Physics3DWorld>());
    }
}
