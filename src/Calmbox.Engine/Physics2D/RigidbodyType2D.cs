namespace Calmbox.Engine;

/// <summary>How a 2D body moves: by forces and contacts, only by its velocity or code, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
