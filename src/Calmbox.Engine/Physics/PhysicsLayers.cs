namespace Calmbox.Engine;

/// <summary>
/// Layer masks for physics queries: bit n of a mask stands for <see cref="GameObject.Layer"/> n.
/// Queries default to <see cref="DefaultRaycastLayers"/>, which leaves out the "Ignore Raycast" layer.
/// </summary>
public static class PhysicsLayers
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>A mask holding the given layer numbers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
