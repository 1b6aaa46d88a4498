namespace Calmbox.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector: a force over one step, an impulse, or a change of velocity.</summary>
public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
}
