using System.Numerics;

namespace Calmbox.Desktop;

/// <summary>
/// The 2:3 portrait picture inside the window, centred with bars on the long sides. Window pixels have
/// their origin top-left; picture pixels (what the engine calls screen pixels) bottom-left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Picture width over height.</summary>
    public const float Aspect = 2f / 3f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 2);
        windowHeight = Math.Max(windowHeight, 3);
        int w = Math.Min(windowWidth, (int)MathF.Round(windowHeight * Aspect));
        int h = Math.Min(windowHeight, (int)MathF.Round(w / Aspect));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    public Vector2 WindowToPicture(Vector2 window) => new(window.X - X, Height - (window.Y - Y));
    public Vector2 PictureToWindow(Vector2 picture) => new(X + picture.X, Y + Height - picture.Y);
}
