namespace Calmbox.Engine;

/// <summary>Continuous bodies are swept against everything, so fast ones cannot pass through thin colliders.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
