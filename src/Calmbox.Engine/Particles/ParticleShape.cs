namespace Calmbox.Engine;

/// <summary>Where particles are born and which way they fly, in the system's x-y plane.</summary>
public enum ParticleShape
{
    /// <summary>At the system's position, in every direction.</summary>
    Point,

    /// <summary>Anywhere inside a disc of <see cref="ParticleSystem.Radius"/>, flying outward.</summary>
    Circle,

    /// <summary>At the system's position, within <see cref="ParticleSystem.ConeAngle"/> degrees of <see cref="ParticleSystem.Direction"/>.</summary>
    Cone,
}
