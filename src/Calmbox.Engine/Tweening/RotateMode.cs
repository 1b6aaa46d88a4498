namespace Calmbox.Engine;

/// <summary>How a rotation tween reaches its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way (spherical interpolation); a target of 360 means no turn.</summary>
    Fast,

    /// <summary>Each Euler angle goes from its current value to the target value, so 720 turns twice.</summary>
    FastBeyond360,
}
