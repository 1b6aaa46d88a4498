using System.Globalization;
using System.Text;

namespace Calmbox.Toys;

/// <summary>
/// Finds toys by name in the chosen language, ignoring case and accents; the hub's own captions (English) match
/// too, since those are the names on screen. Before anything is typed it offers the favourites and then the toys
/// played last; while typing, the matches with the favourites first.
/// </summary>
public static class ToySearch
{
    public static List<HubToy> Find(string query, string language, ToyShelf shelf)
    {
        var found = new List<HubToy>();
        string wanted = Fold(query ?? "").Trim();
        if (wanted.Length == 0)
        {
            foreach (int n in shelf.Favourites) found.Add(HubToys.Of(n));
            foreach (int n in shelf.Recent)
                if (!shelf.IsFavourite(n)) found.Add(HubToys.Of(n));
            return found;
        }
        foreach (var toy in HubToys.All)
            if (Fold(ToyNames.Of(toy, language)).Contains(wanted, StringComparison.Ordinal)
                || Fold(toy.Title).Contains(wanted, StringComparison.Ordinal)) found.Add(toy);
        // Stable: favourites first, each group in the hub's order.
        return found.OrderBy(t => shelf.IsFavourite(t.Number) ? 0 : 1).ToList();
    }

    /// <summary>Lower case without accents, so "Eléphant", "elephant" and "ÉLÉPHANT" compare equal.</summary>
    public static string Fold(string text)
    {
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var folded = new StringBuilder(decomposed.Length);
        foreach (char c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            switch (char.ToLowerInvariant(c))
            {
                case 'ß': folded.Append("ss"); break;
                case 'œ': folded.Append("oe"); break;
                case 'æ': folded.Append("ae"); break;
                case var lower: folded.Append(lower); break;
            }
        }
        return folded.ToString();
    }
}
