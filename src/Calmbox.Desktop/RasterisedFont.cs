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
    private const int AtlasWidth = 1024;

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
            var font = new RasterisedFont { _glyphs = glyphs, _count = codepoints.Length };
            var atlas = font.Pack();
            ImageMipmaps(&atlas); // text is drawn at many smaller sizes; made here, the main thread only uploads them
            font._atlas = atlas;
            return font;
        }
    }

    /// <summary>
    /// Packs the glyph pictures into an atlas of <see cref="AtlasWidth"/> pixels by as many rows as they need,
    /// tallest first on shelves. raylib's own atlas is a power-of-two square guessed from the glyphs' area,
    /// which for these fonts comes out 2048 x 2048, four times the pixels the glyphs fill. Each glyph keeps
    /// twice the padding from its neighbours, so their smaller mipmaps do not bleed into each other. The
    /// glyph pictures are freed once copied (drawing reads the atlas only).
    /// </summary>
    private Raylib_cs.Image Pack()
    {
        const int gap = 2 * Padding;
        var order = new int[_count];
        for (int i = 0; i < _count; i++) order[i] = i;
        var glyphs = _glyphs;
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));

        _recs = (Rectangle*)MemAlloc((uint)(_count * sizeof(Rectangle))); // freed by UnloadFont
        int x = gap, y = gap, shelf = 0;
        foreach (int i in order)
        {
            int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
            if (x + w + gap > AtlasWidth)
            {
                y += shelf + gap;
                x = gap;
                shelf = 0;
            }
            _recs[i] = new Rectangle(x, y, w, h);
            x += w + gap;
            shelf = Math.Max(shelf, h);
        }
        int height = (y + shelf + gap + 3) & ~3;

        var pixels = (byte*)MemAlloc((uint)(AtlasWidth * height * 2)); // grey and alpha; freed by UnloadImage
        new Span<byte>(pixels, AtlasWidth * height * 2).Clear();
        for (int i = 0; i < _count; i++)
        {
            ref var image = ref glyphs[i].Image;
            var rec = _recs[i];
            var source = (byte*)image.Data;
            for (int row = 0; row < image.Height && source != null; row++)
            for (int column = 0; column < image.Width; column++)
            {
                int at = (((int)rec.Y + row) * AtlasWidth + (int)rec.X + column) * 2;
                pixels[at] = 255;
                pixels[at + 1] = source[row * image.Width + column]; // the glyph's coverage is its alpha
            }
            UnloadImage(image);
            image = default;
        }
        return new Raylib_cs.Image { Data = pixels, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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
