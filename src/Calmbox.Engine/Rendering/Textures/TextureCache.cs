namespace Calmbox.Engine;

/// <summary>
/// Procedural textures by key: each is painted once, on first request, and the same instance is
/// returned afterwards. Safe to use from several threads; painting happens under the cache's lock.
/// </summary>
public sealed class TextureCache
{
    private readonly Dictionary<string, Texture> textures = new();
    private readonly object gate = new();

    /// <summary>The cache that <see cref="SpriteArt"/> and the desktop renderer share.</summary>
    public static TextureCache Shared { get; } = new();

    public int Count { get { lock (gate) return textures.Count; } }

    /// <summary>Changes whenever the cache is cleared, so holders of a looked-up texture know to look again.</summary>
    public int Generation => Volatile.Read(ref generation);

    private int generation;

    /// <summary>
    /// Returns the texture stored under <paramref name="key"/>, or creates it at the given size, runs
    /// <paramref name="paint"/> on it once and stores it. Asking for an existing key at another size throws,
    /// since two recipes would then be fighting over one key.
    /// </summary>
    public Texture GetOrCreate(string key, int width, int height, Action<TexturePainter> paint)
    {
        lock (gate)
        {
            if (textures.TryGetValue(key, out var existing))
            {
                if (existing.Width != width || existing.Height != height)
                    throw new ArgumentException($"Texture \"{key}\" already exists at {existing.Width}x{existing.Height}.", nameof(key));
                return existing;
            }
            var texture = new Texture(key, width, height);
            paint(new TexturePainter(texture));
            texture.BleedIntoTransparent();
            textures.Add(key, texture);
            return texture;
        }
    }

    public bool TryGet(string key, out Texture texture)
    {
        lock (gate) return textures.TryGetValue(key, out texture);
    }

    /// <summary>Forgets every texture (the next request paints again).</summary>
    public void Clear()
    {
        lock (gate)
        {
            textures.Clear();
            Interlocked.Increment(ref generation);
        }
    }
}
