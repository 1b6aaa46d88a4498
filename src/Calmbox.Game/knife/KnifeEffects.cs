using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Particle templates of the knife game: chips where a knife sticks, a pulse behind the wheel, bursts, juice.</summary>
internal static class KnifeEffects
{
    public const int EffectOrder = 8;

    private static ParticleSystem Template(string name)
    {
        var go = GameObject.CreateTemplate(name);
        var ps = OneShot(go.AddComponent<ParticleSystem>());
        go.AddComponent<ParticleCleanup>();
        return ps;
    }

    /// <summary>Plays once, all at once, when started: no emission over time.</summary>
    private static ParticleSystem OneShot(ParticleSystem ps)
    {
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.EmissionRate = 0f;
        ps.Duration = 0.1f;
        ps.SortingOrder = EffectOrder;
        return ps;
    }

    /// <summary>Splinters spraying down and out from where a knife bites.</summary>
    public static ParticleSystem Chips(string name, Color[] colours)
    {
        var ps = Template(name);
        ps.BurstCount = 9;
        ps.Shape = ParticleShape.Cone;
        ps.Direction = -Vector3.UnitY;
        ps.ConeAngle = 70f;
        ps.StartSpeed = new FloatRange(1.5f, 4f);
        ps.StartLifetime = new FloatRange(0.5f, 0.85f);
        ps.StartSize = new FloatRange(0.14f, 0.26f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-540f, 540f);
        ps.GravityModifier = 1.2f;
        ps.StartColors = colours;
        ps.EndColor = Color.White.WithAlpha(0f);
        ps.TextureKey = KnifeUiArt.Chip();
        return ps;
    }

    /// <summary>A soft flash that swells behind the wheel on every hit.</summary>
    public static ParticleSystem Pulse()
    {
        var ps = Template("WheelPulse");
        ps.BurstCount = 1;
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 0.3f;
        ps.StartSize = 3.2f;
        ps.SizeOverLife = 1.25f;
        ps.StartColor = Color.White.WithAlpha(0.28f);
        ps.EndColor = Color.White.WithAlpha(0f);
        ps.TextureKey = KnifeUiArt.Glow();
        ps.SortingOrder = 1;
        return ps;
    }

    /// <summary>The wheel flying apart: big shards in its colours, thrown out and falling.</summary>
    public static ParticleSystem Burst(string name, Color[] colours)
    {
        var ps = Template(name);
        ps.BurstCount = 26;
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 1.2f;
        ps.StartSpeed = new FloatRange(3f, 7.5f);
        ps.StartLifetime = new FloatRange(0.8f, 1.3f);
        ps.StartSize = new FloatRange(0.25f, 0.55f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-400f, 400f);
        ps.GravityModifier = 1.8f;
        ps.StartColors = colours;
        ps.EndColor = Color.White.WithAlpha(0f);
        ps.TextureKey = KnifeUiArt.Chunk();
        ps.MaxParticles = 40;
        return ps;
    }

    /// <summary>Apple juice and bits, for an apple's splat child.</summary>
    public static void Juice(ParticleSystem ps)
    {
        OneShot(ps);
        ps.BurstCount = 12;
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = new FloatRange(1.5f, 3.5f);
        ps.StartLifetime = new FloatRange(0.4f, 0.7f);
        ps.StartSize = new FloatRange(0.08f, 0.18f);
        ps.GravityModifier = 1.5f;
        ps.StartColors = new[] { Color.Hex("#E23A2E"), Color.Hex("#FF7A5C"), Color.Hex("#FFF1C9") };
        ps.EndColor = Color.White.WithAlpha(0f);
        ps.TextureKey = KnifeUiArt.Drop();
    }
}
