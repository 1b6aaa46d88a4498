namespace Calmbox.Engine;

/// <summary>
/// Synthesised clips by key. <see cref="ReleaseUnused"/> (called at each scene load by a host with one game)
/// lets go of the clips nobody asked for during the last <see cref="KeepRounds"/> rounds: such a clip stays the
/// same instance while anything still holds it (a sound source, a playing voice), and is synthesised again when
/// asked for after it is gone. A long session so keeps the sounds of the scenes it shows now and then rather
/// than of every scene it has shown (tens of megabytes of samples after a tour of all the toys).
/// </summary>
internal sealed class ClipCache
{
    /// <summary>How many releases a clip that is not asked for survives.</summary>
    public const int KeepRounds = 2;

    private readonly Dictionary<string, Entry> _entries = new();
    private int _round;

    /// <summary>The live clip under a key, marked as used in this round; null when there is none (any more).</summary>
    public AudioClip Get(string key)
    {
        lock (_entries) return Use(key);
    }

    /// <summary>Stores a newly made clip, unless another thread stored one under the key first: then that one is returned.</summary>
    public AudioClip Add(string key, AudioClip clip)
    {
        lock (_entries)
        {
            if (Use(key) is { } existing) return existing;
            _entries[key] = new Entry(clip) { UsedInRound = _round };
            return clip;
        }
    }

    public void ReleaseUnused()
    {
        lock (_entries)
        {
            _round++;
            foreach (var (key, entry) in _entries)
            {
                if (_round - entry.UsedInRound > KeepRounds) entry.Held = null;
                if (entry.Alive == null) _entries.Remove(key);
            }
        }
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    private AudioClip Use(string key)
    {
        if (!_entries.TryGetValue(key, out var entry) || entry.Alive is not { } clip) return null;
        entry.Held = clip;
        entry.UsedInRound = _round;
        return clip;
    }

    /// <summary>A clip held by the cache, or only weakly known once it has been let go.</summary>
    private sealed class Entry(AudioClip clip)
    {
        private readonly WeakReference<AudioClip> _weak = new(clip);
        public AudioClip Held { get; set; } = clip;
        public int UsedInRound { get; set; }
        public AudioClip Alive => Held ?? (_weak.TryGetTarget(out var c) ? c : null);
    }
}
