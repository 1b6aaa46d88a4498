namespace Calmbox.Engine;

/// <summary>One monitor's place on the desktop, in screen pixels (origin top-left, as window managers give it).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Overlaps(int x, int y, int width, int height, int atLeastX, int atLeastY)
    {
        // In long: a saved place near int.MaxValue plus its width would wrap round to a place on this monitor.
        long w = Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x);
        long h = Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y);
        return w >= atLeastX && h >= atLeastY;
    }
}
