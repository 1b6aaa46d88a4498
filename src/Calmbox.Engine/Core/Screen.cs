namespace Calmbox.Engine;

/// <summary>The size of the picture in pixels. The desktop sets it to its letterboxed viewport; tests keep the default.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 480;
    public int Height { get; set; } = 720;
    public float Aspect => (float)Width / Height;
}
