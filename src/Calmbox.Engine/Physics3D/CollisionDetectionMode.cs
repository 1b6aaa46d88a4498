namespace Calmbox.Engine;

/// <summary>Continuous bodies are swept, so fast ones cannot pass through thin colliders.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
