namespace Calmbox.Engine;

/// <summary>The size of the picture in pixels. The desktop sets it to its letterboxed viewport; tests keep the default.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 480;
    public int Height { get; set; } = 720;
    public float Aspect => (float)Width / Height;

    /// <summary>
    /// Whether the system pointer is drawn over the picture. Toys that carry an object under the finger hide it
    /// while they hold it; every scene load shows it again, so a hold cut short by a scene change cannot lose it.
    /// </summary>
    public bool CursorVisible { get; set; } = true;
}
