namespace Calmbox.Engine;

/// <summary>Told of each hit of a particle of the <see cref="ParticleSystem"/> on the same object (with <see cref="ParticleSystem.Collides2D"/> on).</summary>
public interface IParticleHitHandler { void OnParticleHit(ParticleHit hit); }
