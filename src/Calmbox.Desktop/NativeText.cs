using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// raylib's text calls for any span of characters, without a string or a native copy per call: the
/// text is written as UTF-8 into one reused buffer. Drawing happens on the main thread only.
/// </summary>
internal static unsafe class NativeText
{
    private static byte[] _buffer = new byte[256];

    public static Vector2 Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        fixed (byte* p = Encode(text)) return MeasureTextEx(font, (sbyte*)p, size, 0);
    }

    public static void Draw(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, RlColor colour)
    {
        fixed (byte* p = Encode(text)) DrawTextEx(font, (sbyte*)p, topLeft, size, 0, colour);
    }

    /// <summary>Text turned by <paramref name="degrees"/> about its top-left corner.</summary>
    public static void Draw(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float degrees, float size, RlColor colour)
    {
        fixed (byte* p = Encode(text)) DrawTextPro(font, (sbyte*)p, topLeft, Vector2.Zero, degrees, size, 0, colour);
    }

    private static byte[] Encode(ReadOnlySpan<char> text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < most) _buffer = new byte[Math.Max(most, _buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[length] = 0;
        return _buffer;
    }
}
