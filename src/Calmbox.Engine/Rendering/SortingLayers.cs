namespace Calmbox.Engine;

/// <summary>The named sorting layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    public static readonly string[] Order = { "Background", "Default", "Foreground", "Overlay" };

    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(Order, name);
        return i < 0 ? 1 : i;
    }
}
