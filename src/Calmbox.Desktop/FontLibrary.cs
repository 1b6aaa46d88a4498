using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// The regular and bold text fonts: DejaVu Sans from the system when present (Latin-1, Latin
/// Extended-A and common punctuation), else raylib's built-in font. Needs an open window.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; text drawn larger than this starts to soften.</summary>
    public const int BaseSize = 64;

    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
        "/usr/local/share/fonts", "/Library/Fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    };

    private readonly bool _ownsFonts;

    /// <summary>
    /// Starts rasterising both fonts on worker threads; no window is needed for that part, so it overlaps
    /// opening the window. Hand the result to the constructor.
    /// </summary>
    public static Task<(RasterisedFont Regular, RasterisedFont Bold)> Rasterise()
    {
        string regular = Find("DejaVuSans.ttf"), bold = Find("DejaVuSans-Bold.ttf");
        var codepoints = Codepoints();
        var r = regular == null ? Task.FromResult<RasterisedFont>(null) : Task.Run(() => RasterisedFont.Load(regular, BaseSize, codepoints));
        var b = bold == null ? Task.FromResult<RasterisedFont>(null) : Task.Run(() => RasterisedFont.Load(bold, BaseSize, codepoints));
        return Task.WhenAll(r, b).ContinueWith(_ => (r.Result, b.Result), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Loads the fonts on this thread (the window must be open).</summary>
    public FontLibrary() : this(Rasterise().GetAwaiter().GetResult()) { }

    /// <summary>Puts fonts rasterised by <see cref="Rasterise"/> on the GPU (the window must be open).</summary>
    public FontLibrary((RasterisedFont Regular, RasterisedFont Bold) rasterised)
    {
        if (rasterised.Regular == null)
        {
            ConsoleOutput.Standard.WriteLine("Fonts: DejaVu Sans not found (install fonts-dejavu-core); using the built-in font");
            Regular = Bold = GetFontDefault();
            return;
        }
        Regular = Smooth(rasterised.Regular.Upload(BaseSize));
        Bold = rasterised.Bold != null ? Smooth(rasterised.Bold.Upload(BaseSize)) : Regular;
        _ownsFonts = true;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    private static string Find(string file) =>
        Folders.Select(f => Path.Combine(f, file)).FirstOrDefault(File.Exists);

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c); // Latin-1 and Latin Extended-A
        foreach (var r in "€–—‘’‚“”„…•·×÷™←→↑↓♪♫★☆✓".EnumerateRunes()) list.Add(r.Value);
        return list.ToArray();
    }

    // Text is drawn at many sizes below the rasterised one, so the atlas keeps mipmaps.
    private static Font Smooth(Font font)
    {
        var texture = font.Texture;
        if (texture.Mipmaps <= 1) GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }

    public void Dispose()
    {
        if (!_ownsFonts) return;
        if (Bold.Texture.Id != Regular.Texture.Id) UnloadFont(Bold);
        UnloadFont(Regular);
    }
}
