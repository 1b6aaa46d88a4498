using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas picture: the part of loading a font that needs no
/// window, so it can run on a worker while the window opens. <see cref="Upload"/> finishes it on the main thread.
/// </summary>
internal sealed unsafe class RasterisedFont
{
    private const int Padding = 4; // raylib's own glyph padding for TTF fonts

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Raylib_cs.Image _atlas;
    private int _count;

    /// <summary>Reads and rasterises a TTF file at the given pixel size; null when the file cannot be read as a font.</summary>
    public static RasterisedFont Load(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            ImageMipmaps(&atlas); // text is drawn at many smaller sizes; made here, the main thread only uploads them
            return new RasterisedFont { _glyphs = glyphs, _recs = recs, _atlas = atlas, _count = codepoints.Length };
        }
    }

    /// <summary>The font with its atlas and the atlas's mipmaps on the GPU (needs the window); the glyph data passes to the font, which UnloadFont frees.</summary>
    public Font Upload(int size)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = LoadTextureFromImage(_atlas),
        };
        UnloadImage(_atlas);
        return font;
    }
}
