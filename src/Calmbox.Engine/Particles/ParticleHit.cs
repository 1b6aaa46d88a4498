using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A particle of a colliding system met a solid 2D collider: where, the surface's normal, and the particle's speed as it arrived.</summary>
public readonly record struct ParticleHit(Collider2D Collider, Vector2 Point, Vector2 Normal, Vector2 Velocity)
{
    public GameObject GameObject => Collider?.GameObject;
}
