using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// One live particle. <see cref="Position"/> is in world space, or in the system's local space when it
/// simulates locally. Size and colour are recomputed from the start values every frame.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;

    /// <summary>Seconds since birth.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>Degrees about z.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    public float StartSize;
    public Color StartColor;
    public Color EndColor;

    /// <summary>Age over lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;
}
