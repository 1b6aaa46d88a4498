/*
 * Shows one message at a time for three seconds. Show stores the text and the current time,
 * replacing any earlier note and restarting its clock. Draw works out fade, size and place from
 * that time and the picture on each call, and drops the text once it expires.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>A short message at the top of the picture (sound on or off, where a screenshot went) that fades after a few seconds.</summary>
internal sealed class NoteOverlay
{
    private const float ShowSeconds = 3f, FadeSeconds = 0.5f;
    private string _text;
    private double _shownAt;

    public void Show(string text)
    {
        _text = text;
        _shownAt = GetTime();
    }

    public void Draw(Letterbox picture, Font font)
    {
        if (_text == null) return;
        float age = (float)(GetTime() - _shownAt);
        if (age > ShowSeconds) { _text = null; return; }
        // Stays at 1 until the age is 2.5 s, then falls evenly: at 2.75 s it is 0.25 / 0.5 = 0.5.
        float alpha = Math.Clamp((ShowSeconds - age) / FadeSeconds, 0f, 1f);
        float scale = picture.Height / 720f;
        float size = 17f * scale, pad = 10f * scale;
        // Two pads go inside the box around the text, and two keep the box one pad clear of each
        // side of the picture.
        float maxWidth = picture.Width - 4 * pad;
        var measured = NativeText.Measure(font, _text, size);
        if (measured.X > maxWidth) size *= maxWidth / measured.X;
        measured = NativeText.Measure(font, _text, size);
        var box = new Rectangle(picture.X + (picture.Width - measured.X) / 2 - pad, picture.Y + 16 * scale, measured.X + 2 * pad, measured.Y + 2 * pad);
        DrawRectangleRounded(box, 0.5f, 12, new RlColor((byte)25, (byte)30, (byte)45, (byte)(200 * alpha)));
        NativeText.Draw(font, _text, new Vector2(box.X + pad, box.Y + pad), size, new RlColor((byte)255, (byte)255, (byte)255, (byte)(255 * alpha)));
    }
}
