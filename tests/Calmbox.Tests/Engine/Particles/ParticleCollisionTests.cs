/*
 * Checks how particles meet 2D colliders: bouncing, dying on contact, or falling through when
 * collision is off. Drops builds the same small scene each time, lets the test adjust the particle
 * system, runs a step and emits ten particles by hand. The tests then run 0.6 s and look at the
 * particles left and at the hits that HitCounter gathered on the emitter's object.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Engine.Physics;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Particles;

public class ParticleCollisionTests
{
    private sealed class HitCounter : Component, IParticleHitHandler
    {
        public readonly List<ParticleHit> Hits = new();
        public void OnParticleHit(ParticleHit hit) => Hits.Add(hit);
    }

    /// <summary>Ten drops fall straight down from y = 2 onto a floor whose top is at y = 0.</summary>
    private static (TestGame game, ParticleSystem drops, HitCounter hits) Drops(Action<ParticleSystem> configure)
    {
        ParticleSystem drops = null;
        HitCounter hits = null;
        var game = TestGame.With(s =>
        {
            Build2D.Floor(s);
            // The trigger lies at y = 1, between the emitter and the floor, so each drop has to
            // cross it.
            Build2D.Box(s, "Sensor", 0, 1, 4, 0.2f).IsTrigger = true;
            drops = s.Create("Tap").At(0, 2).AddComponent<ParticleSystem>();
            // With no automatic start and a rate of zero, the ten from Emit are the only
            // particles, so they can be counted.
            drops.PlayOnAwake = false;
            drops.EmissionRate = 0;
            drops.Shape = ParticleShape.Cone;
            drops.ConeAngle = 0;
            drops.Direction = -Vector3.UnitY;
            drops.StartSpeed = 6f;
            drops.StartLifetime = 3f;
            // Runs after the defaults, so a test can replace any of them, such as the direction.
            configure(drops);
            hits = drops.GameObject.AddComponent<HitCounter>();
        });
        game.Step();
        drops.Emit(10);
        return (game, drops, hits);
    }

    [Fact]
    public void CollidingParticlesBounceOffSolidCollidersPassThroughTriggersAndReportEachHit()
    {
        var (t, drops, hits) = Drops(p => p.Collides2D = true);
        // The floor is 2 units away at 6 units a second, so contact comes after about a third of a
        // second, within both this wait and the lifetime of 3 s.
        t.Seconds(0.6f);

        Assert.Equal(10, drops.ParticleCount);
        Assert.All(drops.Particles.ToArray(), p => Assert.True(p.Position.Y >= -1e-3f));
        // A bouncing drop may land again, so ten is a minimum.
        Assert.True(hits.Hits.Count >= 10);
        var first = hits.Hits[0];
        Assert.Equal("Floor", first.GameObject.Name);
        Assert.Equal(0f, first.Point.Y, 2);
        Assert.Equal(Vector2.UnitY, first.Normal);
        // The reported velocity is the one before the bounce, still close to the starting 6
        // downwards.
        Assert.True(first.Velocity.Y < -5f);
    }

    [Fact]
    public void ParticlesSimulatedInATurnedSystemsOwnSpaceStillLandOnTheWorldsFloor()
    {
        var (t, drops, hits) = Drops(p =>
        {
            p.Collides2D = true;
            p.SimulationSpace = SimulationSpace.Local;
            // Turned upside down: "up" in its own space is down in the world.
            p.Direction = Vector3.UnitY;
            p.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        });
        t.Seconds(0.6f);
        Assert.True(hits.Hits.Count >= 10);
        // These positions are in the turned system's own space, so they must be converted before
        // being compared with the world's floor.
        Assert.All(drops.Particles.ToArray(), p => Assert.True(drops.WorldPosition(p).Y >= -1e-3f));
    }

    [Fact]
    public void ParticlesThatDieOnContactEndAtTheFloorAndOthersPayNothingAndFallThrough()
    {
        var (t, drops, hits) = Drops(p => { p.Collides2D = true; p.DieOnCollision = true; });
        t.Seconds(0.6f);
        Assert.Equal(0, drops.ParticleCount);
        // A drop that dies at its first contact reports once, so the count is exact here.
        Assert.Equal(10, hits.Hits.Count);

        var (t2, plain, none) = Drops(_ => { });
        t2.Seconds(0.6f);
        Assert.Empty(none.Hits);
        // Without collision a drop covers 3.6 units in 0.6 s, from y = 2 to about -1.6, well below
        // the floor.
        Assert.All(plain.Particles.ToArray(), p => Assert.True(p.Position.Y < -1f));
    }
}
