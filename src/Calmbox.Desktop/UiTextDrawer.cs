using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Draws UI text commands: lines broken at newlines (and at spaces when wrapping), aligned in the
/// rectangle, with an optional drop shadow, outline and caret, turned with the element.
/// </summary>
internal sealed class UiTextDrawer
{
    private const float LineSpacing = 1.15f, OutlineWidth = 0.06f;

    private static readonly Vector2[] OutlineOffsets =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly FontLibrary _fonts;
    // The laid-out lines as ranges of the command's text, so a steady frame makes no strings.
    private readonly List<(int Start, int Length)> _lines = new();

    public UiTextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(in UiDrawCommand c, Letterbox picture)
    {
        var font = c.Bold ? _fonts.Bold : _fonts.Regular;
        float size = c.FontSize;
        if (size <= 0.5f) return;
        string text = c.Text ?? "";
        Layout(font, text, size, c.Wrap ? c.Rect.Width : float.MaxValue);

        var frame = new UiFrame(picture, c);
        float lineHeight = size * LineSpacing;
        float blockHeight = _lines.Count * lineHeight - (lineHeight - size);
        var r = c.Rect;
        float top = Vertical(c.Alignment) switch
        {
            0 => r.YMax,
            2 => r.Y + blockHeight,
            _ => r.Center.Y + blockHeight / 2,
        };

        if (c.ShadowColor.A > 0f) DrawLines(c, text, font, size, frame, top, c.ShadowOffset, c.ShadowColor.ToRaylib());
        if (c.OutlineColor.A > 0f)
        {
            var outline = c.OutlineColor.ToRaylib();
            float width = MathF.Max(1f, size * OutlineWidth);
            foreach (var o in OutlineOffsets) DrawLines(c, text, font, size, frame, top, o * width, outline);
        }
        var end = DrawLines(c, text, font, size, frame, top, Vector2.Zero, c.Color.ToRaylib());
        if (c.ShowCaret) DrawCaret(end, size, frame, c.Color.ToRaylib());
    }

    /// <summary>Draws every line; returns the picture point just after the last character, on its line's top.</summary>
    private Vector2 DrawLines(in UiDrawCommand c, string text, Font font, float size, in UiFrame frame, float top, Vector2 shift, RlColor colour)
    {
        var r = c.Rect;
        float lineHeight = size * LineSpacing;
        var end = new Vector2(r.X, top);
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = text.AsSpan(_lines[i].Start, _lines[i].Length);
            float width = line.Length == 0 ? 0f : NativeText.Measure(font, line, size).X;
            float left = Horizontal(c.Alignment) switch
            {
                0 => r.X,
                2 => r.XMax - width,
                _ => r.Center.X - width / 2,
            };
            var topLeft = new Vector2(left, top - i * lineHeight) + shift;
            if (line.Length > 0) DrawLine(font, line, size, frame, topLeft, colour);
            end = new Vector2(left + width, top - i * lineHeight);
        }
        return end;
    }

    private static void DrawLine(Font font, ReadOnlySpan<char> line, float size, in UiFrame frame, Vector2 topLeft, RlColor colour)
    {
        var at = frame.ToWindow(topLeft);
        if (!frame.IsTurned)
        {
            NativeText.Draw(font, line, at, size, colour);
            return;
        }
        // Turned about the line's top-left corner, which the frame has already moved into place.
        var along = frame.ToWindow(topLeft + Vector2.UnitX) - at;
        float degrees = MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg;
        NativeText.Draw(font, line, at, degrees, size, colour);
    }

    private static void DrawCaret(Vector2 end, float size, in UiFrame frame, RlColor colour)
    {
        // Blinks on the real clock: it only shows while a field has focus.
        if ((int)(GetTime() * 2) % 2 == 1) return;
        var a = frame.ToWindow(end + new Vector2(1, -size * 0.08f));
        var b = frame.ToWindow(end + new Vector2(1, -size * 0.95f));
        DrawLineEx(a, b, MathF.Max(1.5f, size * 0.06f), colour);
    }

    /// <summary>Breaks the text at newlines and, when a width is given, at the last space that keeps a line within it.</summary>
    private void Layout(Font font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        int paragraph = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', paragraph);
            int paragraphEnd = newline < 0 ? text.Length : newline;
            LayoutParagraph(font, text, paragraph, paragraphEnd, size, maxWidth);
            if (newline < 0) break;
            paragraph = newline + 1;
        }
    }

    private void LayoutParagraph(Font font, string text, int start, int end, float size, float maxWidth)
    {
        if (maxWidth == float.MaxValue || NativeText.Measure(font, text.AsSpan(start, end - start), size).X <= maxWidth)
        {
            _lines.Add((start, end - start));
            return;
        }
        int lineStart = start, lineEnd = start; // the line so far; empty while lineEnd == lineStart
        int word = start;
        while (true)
        {
            int space = text.IndexOf(' ', word, end - word);
            int wordEnd = space < 0 ? end : space;
            if (lineEnd > lineStart && NativeText.Measure(font, text.AsSpan(lineStart, wordEnd - lineStart), size).X > maxWidth)
            {
                _lines.Add((lineStart, lineEnd - lineStart));
                lineStart = word;
            }
            else if (lineEnd == lineStart) lineStart = word;
            lineEnd = wordEnd;
            if (space < 0) break;
            word = space + 1;
        }
        _lines.Add((lineStart, lineEnd - lineStart));
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAnchor a) => (int)a % 3;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int Vertical(TextAnchor a) => (int)a / 3;
}
