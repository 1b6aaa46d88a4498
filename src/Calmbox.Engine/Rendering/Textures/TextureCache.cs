namespace Calmbox.Engine;

/// <summary>
/// Procedural textures by key: each is painted once, on first request, and the same instance is
/// returned afterwards. Safe to use from several threads: different keys paint at the same time (so a
/// scene's pictures can be painted in parallel), and a second request for a key being painted waits
/// for that painting instead of painting it again.
/// <see cref="ReleaseUnused"/> (which a host with one game calls at each scene load) lets go of the textures nobody asked for since the last
/// time: such a texture stays the same instance while anything still holds it (a sprite, the renderer),
/// and is painted again from its recipe when asked for after it is gone. Code that changes a texture's
/// pixels keeps the texture it was given, rather than asking for it by key again later.
/// </summary>
public sealed class TextureCache
{
    private readonly Dictionary<string, Entry> textures = new();
    private int round;
    private readonly Dictionary<string, Painting> painting = new();
    private readonly object gate = new();

    /// <summary>The cache that <see cref="SpriteArt"/> and the desktop renderer share.</summary>
    public static TextureCache Shared { get; } = new();

    /// <summary>Textures held by the cache or still alive elsewhere.</summary>
    public int Count
    {
        get
        {
            lock (gate) return textures.Values.Count(e => e.Alive != null);
        }
    }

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
            if (textures.TryGetValue(key, out var entry))
            {
                SameSize(entry.Width, entry.Height);
                if (Use(entry) is { } existing) return existing;
                entry.Recipe = paint;
            }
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
                textures[key] = new Entry(texture, paint) { UsedInRound = round };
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

    /// <summary>The texture under a key if one was ever painted (painted again from its recipe if it was let go); false otherwise.</summary>
    public bool TryGet(string key, out Texture texture)
    {
        Entry entry;
        lock (gate)
        {
            texture = null;
            if (!textures.TryGetValue(key, out entry)) return false;
            if ((texture = Use(entry)) != null) return true;
        }
        texture = GetOrCreate(key, entry.Width, entry.Height, entry.Recipe);
        return true;
    }

    /// <summary>
    /// Lets go of the textures not asked for during the last <see cref="KeepRounds"/> calls: they live on only
    /// while something else holds them. The desktop calls this once each new scene is built, so a long
    /// session keeps the pictures of the scenes it shows now and then (the hub between toys) rather than of
    /// every scene it has shown.
    /// </summary>
    public void ReleaseUnused()
    {
        lock (gate)
        {
            round++;
            foreach (var entry in textures.Values)
                if (round - entry.UsedInRound > KeepRounds) entry.Held = null;
        }
    }

    /// <summary>How many releases a texture that is not asked for survives.</summary>
    public const int KeepRounds = 2;

    /// <summary>The live texture of an entry, held again and marked as used in this round; null once it is gone. Under the lock.</summary>
    private Texture Use(Entry entry)
    {
        var texture = entry.Alive;
        if (texture == null) return null;
        entry.Held = texture;
        entry.UsedInRound = round;
        return texture;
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

    /// <summary>A painted texture, held or only weakly known, and the recipe to paint it again.</summary>
    private sealed class Entry(Texture texture, Action<TexturePainter> recipe)
    {
        private readonly WeakReference<Texture> _weak = new(texture);
        public int Width { get; } = texture.Width;
        public int Height { get; } = texture.Height;
        public Action<TexturePainter> Recipe { get; set; } = recipe;
        public Texture Held { get; set; } = texture;
        public int UsedInRound { get; set; }

        public Texture Alive => Held ?? (_weak.TryGetTarget(out var t) ? t : null);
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
