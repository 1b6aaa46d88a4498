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

    public FontLibrary()
    {
        string regular = Find("DejaVuSans.ttf"), bold = Find("DejaVuSans-Bold.ttf");
        if (regular == null)
        {
            Console.WriteLine("Fonts: DejaVu Sans not found (install fonts-dejavu-core); using the built-in font");
            Regular = Bold = GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        Regular = LoadSmooth(regular, codepoints);
        Bold = bold != null ? LoadSmooth(bold, codepoints) : Regular;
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

    private static Font LoadSmooth(string path, int[] codepoints)
    {
        var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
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
