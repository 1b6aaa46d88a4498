using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The player's favourite toys and the last ones played, kept in the preferences as lists of toy numbers.
/// A number the hub no longer offers drops out quietly; an entry that is not a number is dropped with one line.
/// </summary>
public sealed class ToyShelf
{
    public const string FavouritesKey = "toys.favourites", RecentKey = "toys.recent";
    public const int RecentCount = 6;

    private readonly Preferences _prefs;
    private readonly List<int> _favourites, _recent;

    public ToyShelf(Preferences prefs, Log log)
    {
        _prefs = prefs;
        _favourites = Read(FavouritesKey, log);
        _recent = Read(RecentKey, log);
        if (_recent.Count > RecentCount) _recent.RemoveRange(RecentCount, _recent.Count - RecentCount);
    }

    /// <summary>Favourites, oldest first.</summary>
    public IReadOnlyList<int> Favourites => _favourites;

    /// <summary>The last toys played, most recent first, at most <see cref="RecentCount"/>.</summary>
    public IReadOnlyList<int> Recent => _recent;

    public bool IsFavourite(int toy) => _favourites.Contains(toy);

    public void ToggleFavourite(int toy)
    {
        if (!_favourites.Remove(toy))
        {
            if (HubToys.Of(toy) == null) return;
            _favourites.Add(toy);
        }
        Write(FavouritesKey, _favourites);
    }

    /// <summary>Puts a toy at the front of the recent ones.</summary>
    public void Played(int toy)
    {
        if (HubToys.Of(toy) == null) return;
        _recent.Remove(toy);
        _recent.Insert(0, toy);
        if (_recent.Count > RecentCount) _recent.RemoveAt(RecentCount);
        Write(RecentKey, _recent);
    }

    private List<int> Read(string key, Log log)
    {
        var toys = new List<int>();
        List<string> unreadable = null;
        bool dropped = false;
        foreach (var part in _prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int toy)) (unreadable ??= new()).Add(part);
            else if (HubToys.Of(toy) == null || toys.Contains(toy)) dropped = true;
            else toys.Add(toy);
        }
        if (unreadable != null) log.Write($"Dropped unreadable entries from \"{key}\": {LogText.Quote(string.Join(", ", unreadable))}");
        // Stored clean, so a bad entry is reported once, not on every visit.
        if (unreadable != null || dropped) Write(key, toys);
        return toys;
    }

    private void Write(string key, List<int> toys) =>
        _prefs.SetString(key, string.Join(",", toys.Select(t => t.ToString(CultureInfo.InvariantCulture))));
}
