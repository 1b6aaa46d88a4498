using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>Per-glyph metrics of one font in font pixels, with codepoint lookups cached on the managed side.</summary>
internal sealed unsafe class FontGlyphs
{
    private readonly Dictionary<int, int> _index = new();

    public FontGlyphs(Font font) => Font = font;

    public Font Font { get; }
    public float BaseSize => Font.BaseSize;

    public int IndexOf(int codepoint)
    {
        if (!_index.TryGetValue(codepoint, out int i)) _index[codepoint] = i = GetGlyphIndex(Font, codepoint);
        return i;
    }

    public float Advance(int glyph)
    {
        var info = Font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
    }

    public Rectangle Rect(int glyph) => Font.Recs[glyph];
    public GlyphInfo Info(int glyph) => Font.Glyphs[glyph];
    public int Padding => Font.GlyphPadding;

    /// <summary>Width of the text up to the first line break (or the end) from a start index, in font pixels.</summary>
    public float LineWidth(string text, int start)
    {
        float w = 0f;
        foreach (var rune in text.AsSpan(start).EnumerateRunes())
        {
            if (rune.Value == '\n') break;
            w += Advance(IndexOf(rune.Value));
        }
        return w;
    }
}
