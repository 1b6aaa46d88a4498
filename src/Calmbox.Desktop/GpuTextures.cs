using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// GPU copies of the shared texture cache's procedural textures, each uploaded at about the size it is
/// drawn: a picture shown at a quarter of its painted size goes up as a quarter-size, box-filtered
/// reduction, and grows again when it is shown larger (a bigger window, a zoom). Copies are re-uploaded
/// when a texture's pixels change. A texture finds its copy through <see cref="Texture.RendererSlot"/>, so a
/// sprite's frame costs no lookup by key. A key with no pixels yet is drawn as a soft rounded quad in a
/// colour of its own, so a scene stays readable before its art exists.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    // A reduction never goes below this many pixels on its shorter side.
    private const int MinSide = 8;
    // Shown this many times smaller than its copy (drawn large and small at once, or shrinking away),
    // a picture gets mipmaps: bilinear sampling alone would sparkle.
    private const float MipmapShrink = 2.5f;

    // A copy not drawn for this many frames (its scene is gone) is let go, on the GPU and of its pixels;
    // drawn again, it is uploaded again.
    private const int KeepUnusedFrames = 120;

    private Entry[] _entries = new Entry[64];
    private int _count, _frame;
    private readonly Dictionary<string, int> _slotByKey = new();
    private readonly Dictionary<string, Engine.Color> _standIn = new();
    private readonly SoftShapes _shapes;

    public GpuTextures(SoftShapes shapes) => _shapes = shapes;

    /// <summary>
    /// The GPU copy of a painted texture, refreshed if its pixels changed or it is now shown larger than
    /// its copy. <paramref name="shrink"/> is how many of the picture's pixels fall on one screen pixel
    /// (1 or less when it is shown at full size or larger).
    /// </summary>
    public GpuPicture Resolve(Texture texture, float shrink)
    {
        int slot = texture.RendererSlot;
        if ((uint)slot >= (uint)_count || _entries[slot].Source != texture) slot = SlotFor(texture);
        var entry = _entries[slot];
        Refresh(entry, shrink);
        entry.LastDrawnFrame = _frame;
        return new GpuPicture(entry.Gpu.Id, texture.Width, texture.Height);
    }

    /// <summary>Counts a frame; now and then lets go of the copies that have not been drawn for a while.</summary>
    public void NextFrame()
    {
        if (++_frame % 60 != 0) return;
        for (int i = 0; i < _count; i++)
        {
            var entry = _entries[i];
            if (entry.Source == null || _frame - entry.LastDrawnFrame <= KeepUnusedFrames) continue;
            if (entry.Uploaded) UnloadTexture(entry.Gpu);
            entry.Uploaded = entry.Mipmapped = false;
            entry.Source = null; // the engine's pixels may go too once nothing else holds them
        }
    }

    /// <summary>The texture to draw for a key, and the tint that stands in for missing pixels (white when found).</summary>
    public GpuPicture Resolve(string key, float shrink, out Engine.Color standInTint)
    {
        var texture = Find(key);
        if (texture == null) return StandIn(key, out standInTint);
        standInTint = Engine.Color.White;
        return Resolve(texture, shrink);
    }

    /// <summary>The soft quad drawn in place of a key with no pixels, and its colour.</summary>
    public GpuPicture StandIn(string key, out Engine.Color tint)
    {
        tint = StandInColour(key);
        var square = _shapes.RoundedSquare;
        return new GpuPicture(square.Id, square.Width, square.Height);
    }

    /// <summary>The painted texture under a key, without taking the cache's lock once it has been seen.</summary>
    public Texture Find(string key)
    {
        if (key == null) return null;
        if (_slotByKey.TryGetValue(key, out int slot) && _entries[slot].Source != null && _entries[slot].Generation == TextureCache.Shared.Generation)
            return _entries[slot].Source;
        return TextureCache.Shared.TryGet(key, out var texture) ? texture : null;
    }

    /// <summary>The entry for a texture: the one its key had (its pixels are painted anew after a cache clear), or a new one.</summary>
    private int SlotFor(Texture texture)
    {
        if (!_slotByKey.TryGetValue(texture.Key, out int slot))
        {
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            slot = _count++;
            _entries[slot] = new Entry();
            _slotByKey[texture.Key] = slot;
        }
        var entry = _entries[slot];
        entry.Source = texture;
        entry.Generation = TextureCache.Shared.Generation;
        entry.Stale = true;
        texture.RendererSlot = slot;
        return slot;
    }

    private static void Refresh(Entry entry, float shrink)
    {
        var source = entry.Source;
        int wanted = LevelFor(source, shrink);
        bool changed = entry.Stale || entry.Version != source.Version;
        if (changed || wanted < entry.Level) Upload(entry, entry.Uploaded ? Math.Min(wanted, entry.Level) : wanted);
        if (!entry.Mipmapped && wanted > entry.Level && shrink > MipmapShrink * (1 << entry.Level))
        {
            TextureUpload.AddMipmaps(ref entry.Gpu);
            entry.Mipmapped = true;
        }
    }

    /// <summary>How many halvings a picture shown <paramref name="shrink"/> times smaller can take and still have a pixel for each screen pixel.</summary>
    private static int LevelFor(Texture source, float shrink)
    {
        if (!(shrink >= 2f)) return 0; // also NaN
        int max = TextureReduction.MaxLevel(source.Width, source.Height, MinSide);
        return float.IsFinite(shrink) ? Math.Min(max, (int)MathF.Log2(shrink)) : max;
    }

    private static void Upload(Entry entry, int level)
    {
        var source = entry.Source;
        int w = TextureReduction.Side(source.Width, level), h = TextureReduction.Side(source.Height, level);
        byte[] rented = null;
        ReadOnlySpan<byte> pixels = source.Rgba;
        if (level > 0)
        {
            // Pooled, so a canvas redrawn every frame reduces without allocating.
            rented = System.Buffers.ArrayPool<byte>.Shared.Rent(w * h * 4);
            TextureReduction.Reduce(source.Rgba, source.Width, source.Height, level, rented);
            pixels = rented.AsSpan(0, w * h * 4);
        }
        if (entry.Uploaded && entry.Gpu.Width == w && entry.Gpu.Height == h) TextureUpload.Update(ref entry.Gpu, pixels, entry.Mipmapped);
        else
        {
            if (entry.Uploaded) UnloadTexture(entry.Gpu);
            entry.Gpu = TextureUpload.FromPixels(w, h, pixels, entry.Mipmapped);
        }
        if (rented != null) System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        entry.Level = level;
        entry.Version = source.Version;
        entry.Uploaded = true;
        entry.Stale = false;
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
        for (int i = 0; i < _count; i++)
            if (_entries[i].Uploaded) UnloadTexture(_entries[i].Gpu);
        _count = 0;
        _slotByKey.Clear();
    }

    private sealed class Entry
    {
        public Texture Source;
        public int Generation;
        public Texture2D Gpu;
        public int Version, Level, LastDrawnFrame;
        public bool Uploaded, Stale, Mipmapped;
    }
}
