/*
 * Turns text into a form without control characters and back again. AppendEscaped adds the escaped
 * form to the caller's builder, and TryUnescape reverses it, reporting malformed escapes by
 * returning false. Neither keeps state, but their switches must stay in step: an escape written by
 * one has to be understood by the other.
 */
using System.Globalization;
using System.Text;

namespace Calmbox.Engine;

/// <summary>
/// Escaping for keys and string values so a record stays on one line with exactly two tabs.
/// Control characters and unpaired surrogates become \uXXXX, so any .NET string survives UTF-8 intact.
/// </summary>
internal static class PreferenceText
{
    public static void AppendEscaped(StringBuilder to, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                // The backslash is escaped too; otherwise a literal backslash followed by "t"
                // would read back as a tab.
                case '\\': to.Append(@"\\"); continue;
                case '\t': to.Append(@"\t"); continue;
                case '\n': to.Append(@"\n"); continue;
                case '\r': to.Append(@"\r"); continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // Advancing i skips the low half, which the next pass would otherwise escape as
                // unpaired.
                to.Append(c).Append(text[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c))
            {
                to.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                to.Append(c);
            }
        }
    }

    /// <summary>
    /// On false, text is null, never a partial result.
    /// </summary>
    public static bool TryUnescape(string escaped, out string text)
    {
        text = null;
        if (escaped.IndexOf('\\') < 0)
        {
            text = escaped;
            return true;
        }

        var result = new StringBuilder(escaped.Length);
        for (int i = 0; i < escaped.Length; i++)
        {
            char c = escaped[i];
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }
            // Steps onto the character after the backslash; a trailing backslash has none and
            // fails.
            if (++i == escaped.Length) return false;
            switch (escaped[i])
            {
                case '\\': result.Append('\\'); break;
                case 't': result.Append('\t'); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                // Here i is on the "u", so i + 4 is the last digit and must be a valid index.
                case 'u' when i + 4 < escaped.Length
                    && ushort.TryParse(escaped.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    result.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        text = result.ToString();
        return true;
    }
}
