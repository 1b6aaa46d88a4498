using System.Globalization;
using System.Text;

namespace Calmbox.Engine;

/// <summary>
/// The text rules of a text field: whole characters (grapheme clusters: an emoji with its joiners, a letter with its
/// accents) are kept or cut together, and what is not text at all (control characters, noncharacters such as U+FFFF,
/// half of a surrogate pair) never goes in, so the text always stays valid Unicode.
/// </summary>
public static class FieldText
{
    /// <summary>The text without control characters, noncharacters and unpaired surrogates.</summary>
    public static string Clean(string text)
    {
        if (text == null) return "";
        if (IsClean(text)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (var rune in Runes(text))
            if (IsText(rune)) kept.Append(rune.ToString());
        return kept.ToString();
    }

    /// <summary>How many whole characters the text holds.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="limit"/> whole characters of the text (all of it when it has no more).</summary>
    public static string Cut(string text, int limit)
    {
        if (text.Length <= limit) return text;
        int end = 0;
        for (int n = 0; n < limit && end < text.Length; n++) end += StringInfo.GetNextTextElementLength(text, end);
        return text[..end];
    }

    /// <summary>The text without its last whole character.</summary>
    public static string WithoutLast(string text)
    {
        int last = 0;
        for (int at = 0; at < text.Length; at += StringInfo.GetNextTextElementLength(text, at)) last = at;
        return text[..last];
    }

    private static bool IsClean(string text)
    {
        foreach (var rune in Runes(text))
            if (!IsText(rune)) return false;
        return true;
    }

    /// <summary>The text's code points; an unpaired surrogate comes out as the replacement character's twin, marked invalid.</summary>
    private static IEnumerable<Rune?> Runes(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) == System.Buffers.OperationStatus.Done) yield return rune;
            else yield return null;
            i += used;
        }
    }

    private static bool IsText(Rune? maybe)
    {
        if (maybe is not { } rune) return false;
        int v = rune.Value;
        bool nonCharacter = (v & 0xFFFE) == 0xFFFE || v is >= 0xFDD0 and <= 0xFDEF;
        return !nonCharacter && !Rune.IsControl(rune);
    }
}
