namespace Calmbox.Engine;

/// <summary>Whether particles stay where they were born or move with their system.</summary>
public enum SimulationSpace
{
    /// <summary>Particles live in world space; moving the system leaves them behind.</summary>
    World,

    /// <summary>Particles live in the system's space and move with it.</summary>
    Local,
}
