namespace Calmbox.Engine;

/// <summary>
/// Procedural textures by key: each is painted once, on first request, and the same instance is
/// returned afterwards. Safe to use from several threads: different keys paint at the same time (so a
/// scene's pictures can be painted in parallel), and a second request for a key being painted waits
/// for that painting instead of painting it again.
/// </summary>
public sealed class TextureCache
{
    private readonly Dictionary<string, Texture> textures = new();
    private readonly Dictionary<string, Painting> painting = new();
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
        Painting mine = null, theirs;
        lock (gate)
        {
            if (textures.TryGetValue(key, out var existing)) return SameSize(existing.Width, existing.Height) ? existing : null;
            if (!painting.TryGetValue(key, out theirs)) painting.Add(key, mine = new Painting(width, height));
        }
        if (mine == null)
        {
            SameSize(theirs.Width, theirs.Height);
            if (theirs.Thread == Environment.CurrentManagedThreadId)
                throw new InvalidOperationException($"Texture \"{key}\" is asked for by its own recipe.");
            return theirs.Result.Task.GetAwaiter().GetResult();
        }
        try
        {
            var texture = new Texture(key, width, height);
            paint(new TexturePainter(texture));
            texture.BleedIntoTransparent();
            lock (gate)
            {
                painting.Remove(key);
                textures[key] = texture;
            }
            mine.Result.SetResult(texture);
            return texture;
        }
        catch (Exception e)
        {
            lock (gate) painting.Remove(key);
            mine.Result.SetException(e);
            throw;
        }

        bool SameSize(int w, int h) => w == width && h == height
            ? true
            : throw new ArgumentException($"Texture \"{key}\" already exists at {w}x{h}.", nameof(key));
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

    /// <summary>A texture being painted on some thread, for others asking for the same key to wait on.</summary>
    private sealed class Painting(int width, int height)
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Thread { get; } = Environment.CurrentManagedThreadId;
        public TaskCompletionSource<Texture> Result { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
