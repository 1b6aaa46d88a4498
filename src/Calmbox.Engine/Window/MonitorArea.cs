namespace Calmbox.Engine;

/// <summary>One monitor's place on the desktop, in screen pixels (origin top-left, as window managers give it).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Overlaps(int x, int y, int width, int height, int atLeastX, int atLeastY)
    {
        int w = Math.Min(X + Width, x + width) - Math.Max(X, x);
        int h = Math.Min(Y + Height, y + height) - Math.Max(Y, y);
        return w >= atLeastX && h >= atLeastY;
    }
}
