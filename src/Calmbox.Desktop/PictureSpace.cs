using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>Flat drawing in picture pixels (origin bottom-left, as the engine's screen rectangles are) onto the window.</summary>
internal readonly struct PictureSpace
{
    private readonly Letterbox _picture;

    public PictureSpace(Letterbox picture) => _picture = picture;

    /// <summary>Scale of a 720-pixel-tall design: sizes written for the default window grow with the picture.</summary>
    public float Scale => _picture.Height / 720f;

    public Rectangle ToWindow(System.Drawing.RectangleF r) =>
        new(_picture.X + r.X, _picture.Y + _picture.Height - (r.Y + r.Height), r.Width, r.Height);

    public Rectangle Whole => new(_picture.X, _picture.Y, _picture.Width, _picture.Height);

    /// <summary>Text centred on a point given in window pixels, shrunk to fit a width when one is given.</summary>
    public static void CentredText(Font font, string text, Vector2 centre, float size, RlColor colour, float maxWidth = float.MaxValue)
    {
        var measured = NativeText.Measure(font, text, size);
        if (measured.X > maxWidth)
        {
            size *= maxWidth / measured.X;
            measured = NativeText.Measure(font, text, size);
        }
        NativeText.Draw(font, text, centre - measured / 2, size, colour);
    }

    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
