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

    /// <summary>The layers that have names; the others are numbered only. "Cuttable" holds what a swipe can cut.</summary>
    private static readonly string[] Names = Named();

    private static string[] Named()
    {
        var names = new string[32];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycastLayer] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Cuttable";
        return names;
    }

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => name == null ? -1 : Array.IndexOf(Names, name);

    /// <summary>The name of a layer number, or the empty string for an unnamed or impossible one.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32u ? Names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>A mask holding the given layer numbers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
