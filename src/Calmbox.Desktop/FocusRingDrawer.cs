using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// The keyboard's focus ring: a bright orange band between a deep edge and a white one, so it reads on light
/// and dark pictures alike, breathing gently so the eye finds it.
/// </summary>
internal static class FocusRingDrawer
{
    private static readonly RlColor Deep = new(33, 25, 57, 235), Accent = new(255, 138, 61, 255), Light = new(255, 255, 255, 255);

    public static void Draw(Scene scene, Letterbox picture)
    {
        var focus = scene?.TryGetModule<KeyboardFocus>();
        if (focus?.Focused == null) return;
        var r = focus.FocusRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var space = new PictureSpace(picture);
        DrawAround(space.ToWindow(new System.Drawing.RectangleF(r.X, r.Y, r.Width, r.Height)), space);
    }

    /// <summary>The ring around a box given in window pixels (the service overlays' buttons use it too).</summary>
    public static void DrawAround(Rectangle target, PictureSpace space)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin((float)GetTime() * 5f);
        float grow = (6f + 3f * pulse) * space.Scale, band = 5f * space.Scale;
        var box = Grown(target, grow);
        box = Inside(box, space.Whole, band * 1.5f); // a control at the edge keeps its whole ring on the picture
        float roundness = 0.35f;
        DrawRectangleRoundedLinesEx(Grown(box, band * 0.9f), roundness, 16, band * 0.5f, Deep);
        DrawRectangleRoundedLinesEx(box, roundness, 16, band, Accent);
        DrawRectangleRoundedLinesEx(Grown(box, -band * 0.9f), roundness, 16, band * 0.4f, Light);
    }

    private static Rectangle Inside(Rectangle r, Rectangle bounds, float margin)
    {
        float x0 = MathF.Max(r.X, bounds.X + margin), y0 = MathF.Max(r.Y, bounds.Y + margin);
        float x1 = MathF.Min(r.X + r.Width, bounds.X + bounds.Width - margin), y1 = MathF.Min(r.Y + r.Height, bounds.Y + bounds.Height - margin);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
