using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// GPU copies of the shared texture cache's procedural textures, by key, re-uploaded when a texture's
/// version changes. A key with no pixels yet is drawn as a soft rounded quad in a colour of its own, so a
/// scene stays readable before its art exists.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<string, Entry> _uploaded = new();
    private readonly Dictionary<string, Engine.Color> _standIn = new();
    private readonly SoftShapes _shapes;

    public GpuTextures(SoftShapes shapes) => _shapes = shapes;

    /// <summary>The texture to draw for a key, and the tint that stands in for missing pixels (white when found).</summary>
    public Texture2D Resolve(string key, out Engine.Color standInTint)
    {
        if (TryUpload(key, out var texture))
        {
            standInTint = Engine.Color.White;
            return texture;
        }
        standInTint = StandInColour(key);
        return _shapes.RoundedSquare;
    }

    private bool TryUpload(string key, out Texture2D texture)
    {
        texture = default;
        if (key == null || !Engine.TextureCache.Shared.TryGet(key, out var pixels)) return false;
        texture = Upload(key, pixels.Width, pixels.Height, pixels.Rgba, pixels.Version);
        return true;
    }

    /// <summary>Uploads or refreshes the pixels of a key; a no-op when that version is already on the GPU.</summary>
    public Texture2D Upload(string key, int width, int height, ReadOnlySpan<byte> rgba, int version)
    {
        if (_uploaded.TryGetValue(key, out var e))
        {
            if (e.Version == version) return e.Texture;
            if (e.Texture.Width == width && e.Texture.Height == height)
            {
                TextureUpload.Update(ref e.Texture, rgba);
                e.Version = version;
                return e.Texture;
            }
            UnloadTexture(e.Texture);
        }
        var entry = new Entry { Texture = TextureUpload.FromPixels(width, height, rgba), Version = version };
        _uploaded[key] = entry;
        return entry.Texture;
    }

    private Engine.Color StandInColour(string key)
    {
        if (_standIn.TryGetValue(key ?? "", out var c)) return c;
        // A stable hash (string.GetHashCode changes per run), so pictures repeat between runs.
        uint h = 2166136261;
        foreach (char ch in key ?? "") h = (h ^ ch) * 16777619;
        c = Engine.Color.FromHsv((h % 360) / 360f, 0.35f, 0.95f);
        _standIn[key ?? ""] = c;
        return c;
    }

    public void Dispose()
    {
        foreach (var e in _uploaded.Values) UnloadTexture(e.Texture);
        _uploaded.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
    }
}
