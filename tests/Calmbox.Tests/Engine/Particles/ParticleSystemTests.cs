/*
 * Drives a ParticleSystem inside a small test game and checks what it emits, where particles go
 * and when they die. All tests but the activation one get their system from Build, which leaves it
 * silent so that the test alone decides when Emit or Play adds particles. Time then moves only
 * through game frames, 60 to the second, and the result is read back from ParticleCount and
 * Particles. Expected numbers are therefore frame counts divided by 60 and set against lifetimes,
 * rates and durations.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Particles;

public class ParticleSystemTests
{
    /// <summary>A scene with one idle system ("Sparks") that emits only when told.</summary>
    private static (TestGame game, ParticleSystem ps) Build(Action<ParticleSystem> configure = null)
    {
        // Filled in by the setup callback, which has run by the time With returns, so the tuple
        // hands back a live system.
        ParticleSystem ps = null;
        var game = TestGame.With(s =>
        {
            ps = s.Create("Sparks").AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.EmissionRate = 0f;
            // Runs last so that a test can override the idle defaults above, as the emission tests
            // do with EmissionRate.
            configure?.Invoke(ps);
        });
        return (game, ps);
    }

    [Fact]
    public void ABurstMakesThatManyParticlesAndAllDieByTheLongestLifetime()
    {
        var (game, ps) = Build(p => p.StartLifetime = new FloatRange(0.5f, 1f));
        ps.Emit(40);
        Assert.Equal(40, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.Lifetime, 0.5f, 1f));
        // 45 frames are 0.75 s, halfway through the 0.5 to 1 s lifetimes, so some of the 40 must
        // be dead and some alive. Another 15 frames reach 1 s, when even the longest lifetime is
        // over.
        game.Frames(45);
        Assert.InRange(ps.ParticleCount, 1, 39);
        game.Frames(15);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void BurstsBeyondCapacityAreDropped()
    {
        var (_, ps) = Build(p => p.MaxParticles = 16);
        ps.Emit(10);
        // Only 6 of these 10 fit under the limit of 16: a burst is cut short, not refused as a
        // whole.
        ps.Emit(10);
        Assert.Equal(16, ps.ParticleCount);
    }

    [Theory]
    [InlineData(1f, -4.905f)]
    [InlineData(0f, 0f)]
    public void GravityPullsParticlesDownByTheModifier(float modifier, float expectedVy)
    {
        var (game, ps) = Build(p =>
        {
            // With no start speed, gravity is the only source of velocity: after 30 frames it is
            // 9.81 * 0.5 = 4.905 downward, times the modifier.
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.GravityModifier = modifier;
        });
        ps.Emit(1);
        game.Frames(30);
        var particle = ps.Particles[0];
        Assert.Equal(expectedVy, particle.Velocity.Y, 2);
        // Half a second of fall covers about 0.5 * 9.81 * 0.25 = 1.2 units, past the -1 mark. With
        // modifier 0 the particle stays put and both sides are false.
        Assert.Equal(modifier > 0f, particle.Position.Y < -1f);
    }

    [Fact]
    public void ColourAndSizeBlendOverLife()
    {
        var (game, ps) = Build(p =>
        {
            p.StartLifetime = 1f;
            p.StartColor = Color.Red;
            p.EndColor = Color.Blue.WithAlpha(0f);
            p.StartSize = 0.4f;
            p.SizeOverLife = 0f;
        });
        ps.Emit(1);
        // Half of the 1 s lifetime, so each value is midway: red 1 to 0, blue 0 to 1, alpha 1 to
        // 0, and size 0.4 to 0.4 * SizeOverLife = 0.
        game.Frames(30);
        var particle = ps.Particles[0];
        Assert.Equal(0.5f, particle.Color.R, 3);
        Assert.Equal(0.5f, particle.Color.B, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
        Assert.Equal(0.2f, particle.Size, 3);
    }

    [Fact]
    public void PaletteColoursKeepTheirHueAndFadeToTheEndAlpha()
    {
        var palette = new[] { Color.Red, Color.Green };
        var (game, ps) = Build(p =>
        {
            p.StartColors = palette;
            p.EndColor = Color.Clear;
        });
        ps.Emit(20);
        // StartLifetime is left alone here, so reaching half alpha after 30 frames relies on a
        // default lifetime of 1 s.
        game.Frames(30);
        foreach (var particle in ps.Particles)
        {
            Assert.Contains(particle.StartColor, palette);
            // The comparison is exact for red, green and blue, which shows that EndColor lends
            // only its alpha to palette particles. Alpha alone is rounded, since it comes out of a
            // blend.
            Assert.Equal(particle.StartColor with { A = 0.5f }, particle.Color with { A = MathF.Round(particle.Color.A, 3) });
        }
    }

    [Fact]
    public void EmissionRateOverOneSecondGivesAboutThatMany()
    {
        var (game, ps) = Build(p =>
        {
            p.EmissionRate = 50f;
            p.StartLifetime = 10f;
        });
        ps.Play();
        // One second at 50 per second gives 50, with one either way for a fraction still waiting
        // at the edge. The 10 s lifetime keeps deaths out of the count.
        game.Frames(60);
        Assert.InRange(ps.ParticleCount, 49, 51);
    }

    [Fact]
    public void AOneShotStopsEmittingAfterItsDurationAndStopsPlayingWhenEmpty()
    {
        var (game, ps) = Build(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.EmissionRate = 20f;
            p.BurstCount = 5;
            p.StartLifetime = 0.5f;
        });
        ps.Play();
        // The burst comes from Play itself, before any frame has run.
        Assert.Equal(5, ps.ParticleCount);
        // Just past the 0.5 s duration: emission is over, but particles born late in it are still
        // alive and keep IsPlaying true. The next 31 frames outlast their 0.5 s lifetime.
        game.Frames(31);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        game.Frames(31);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void LoopingSystemsBurstAtEveryCycle()
    {
        var (game, ps) = Build(p =>
        {
            p.Duration = 0.5f;
            p.BurstCount = 3;
            p.StartLifetime = 10f;
        });
        ps.Play();
        game.Frames(60);
        // Bursts of 3 at 0, 0.5 and 1 s make 9, and none dies within its 10 s. Looping is not set,
        // so the test also relies on it being the default.
        Assert.Equal(9, ps.ParticleCount);
        // A plain Stop ends the bursts but leaves living particles alone; only clear: true removes
        // them at once.
        ps.Stop();
        game.Frames(60);
        Assert.Equal(9, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Point)]
    public void ShapesPlaceAndAimParticles(ParticleShape shape)
    {
        var (_, ps) = Build(p =>
        {
            p.Shape = shape;
            p.Radius = 2f;
            p.ConeAngle = 30f;
            p.Direction = Vector3.UnitX;
            p.Transform.Position = new Vector3(5f, 5f, 0f);
        });
        ps.Emit(100);
        var all = ps.Particles.ToArray();
        foreach (var p in all)
        {
            var offset = p.Position - new Vector3(5f, 5f, 0f);
            var dir = Vector3.Normalize(p.Velocity);
            // A circle spawns anywhere within its radius of 2, while cone and point spawn at the
            // system's own position. The small excess allows for rounding.
            Assert.InRange(offset.Length(), 0f, shape == ParticleShape.Circle ? 2.0001f : 1e-5f);
            // ConeAngle is measured from the axis to the side: at 30 degrees, the X part of a unit
            // direction is at least cos 30 = 0.866.
            if (shape == ParticleShape.Cone) Assert.True(dir.X >= MathF.Cos(30f * MathUtil.Deg2Rad) - 1e-4f);
            // Circle particles fly straight out from the centre. Those almost on it are skipped
            // because so short an offset gives no reliable direction.
            if (shape == ParticleShape.Circle && offset.Length() > 1e-3f) Assert.True(Vector3.Dot(dir, Vector3.Normalize(offset)) > 0.999f);
        }
        // A point ignores Direction: among 100 particles some must fly against +X.
        if (shape == ParticleShape.Point) Assert.Contains(all, p => p.Velocity.X < 0f);
    }

    [Fact]
    public void LocalSimulationMovesWithTheSystemAndWorldSimulationStaysBehind()
    {
        var (game, ps) = Build(p =>
        {
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.SimulationSpace = SimulationSpace.Local;
        });
        ps.Emit(1);
        // The particle was born at the origin, so it can only be reported at x = 3 if it is
        // carried along by the system.
        ps.Transform.Position = new Vector3(3f, 0f, 0f);
        game.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), ps.WorldPosition(ps.Particles[0]));
        ps.SimulationSpace = SimulationSpace.World;
        ps.Emit(1);
        // The second particle was born at x = 3 in world space and must stay there when the system
        // goes back to the origin.
        ps.Transform.Position = Vector3.Zero;
        Assert.Equal(new Vector3(3f, 0f, 0f), ps.WorldPosition(ps.Particles[1]));
    }

    [Fact]
    public void PlayOnAwakePlaysWhenActivatedAndDeactivationClears()
    {
        ParticleSystem ps = null;
        var game = TestGame.With(s =>
        {
            var holder = s.Create("SetofParticles");
            var confetti = s.Create("Confetti", holder);
            ps = confetti.AddComponent<ParticleSystem>();
            confetti.SetActive(false);
        });
        Assert.False(ps.IsPlaying);
        // PlayOnAwake keeps its default here, and activation starts playback at once, with no
        // frame in between.
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        game.Frames(30);
        Assert.True(ps.ParticleCount > 0);
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void ClonesHaveTheirOwnParticlesAndRandomness()
    {
        // A point shape aims at random, so two clones sharing one random sequence would give their
        // first particles equal velocities.
        var (game, ps) = Build(p => p.Shape = ParticleShape.Point);
        var a = game.Scene.Instantiate(ps.GameObject).GetComponent<ParticleSystem>();
        var b = game.Scene.Instantiate(ps.GameObject).GetComponent<ParticleSystem>();
        a.Emit(5);
        b.Emit(5);
        Assert.Equal(0, ps.ParticleCount);
        Assert.NotEqual(a.Particles[0].Velocity, b.Particles[0].Velocity);
    }

    [Fact]
    public void SteadyEmissionAllocatesNothingPerFrame()
    {
        var (game, ps) = Build(p =>
        {
            p.EmissionRate = 120f;
            p.StartLifetime = 0.3f;
            p.GravityModifier = 1f;
            p.Drag = 0.5f;
            p.StartColors = new[] { Color.Red, Color.Yellow };
        });
        ps.Play();
        // Warms up for 0.5 s, longer than the 0.3 s lifetime, so births and deaths balance at
        // about 120 * 0.3 = 36 before measuring begins.
        game.Frames(30);
        long allocated = Allocations.Measure(() =>
        {
            // Update is called directly so that the rest of the game loop adds nothing to the
            // measured bytes.
            for (int i = 0; i < 100; i++) ps.Update();
        });
        Assert.True(allocated < 64, $"{allocated} bytes in 100 frames");
        Assert.InRange(ps.ParticleCount, 30, 42);
    }
}
