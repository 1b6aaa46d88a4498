using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Plays one of its sources, picked at random, each time a particle of its object's effect hits something (drips on a basin).</summary>
public sealed class ParticleSound : Component, IParticleHitHandler
{
    public AudioSource[] collisionSounds;

    public void OnParticleHit(ParticleHit hit)
    {
        if (collisionSounds is not { Length: > 0 }) return;
        collisionSounds[GameRandom.Range(0, collisionSounds.Length)]?.Play();
    }
}
