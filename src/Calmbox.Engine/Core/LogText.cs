using System.Globalization;
using System.Text;

namespace Calmbox.Engine;

/// <summary>
/// Text from outside (a script line, a scene name, a stored value, a path) made fit for a log line and a terminal:
/// control characters are written as escapes, so an ESC or BEL can never clear, retitle or ring the terminal, and
/// a quoted value is cut to a readable length, so a megabyte-long entry makes a line, not a megabyte.
/// </summary>
public static class LogText
{
    /// <summary>Most characters of a value a line quotes.</summary>
    public const int MaxValue = 200;

    /// <summary>Most characters of a whole line.</summary>
    public const int MaxLine = 4000;

    /// <summary>The value in double quotes, escaped, and cut to <see cref="MaxValue"/> characters with the full length said.</summary>
    public static string Quote(string value)
    {
        value ??= "";
        string shown = value.Length > MaxValue ? value[..MaxValue] : value;
        string tail = value.Length > MaxValue ? $"... ({value.Length.ToString(CultureInfo.InvariantCulture)} characters)" : "";
        return "\"" + Escape(shown) + "\"" + tail;
    }

    /// <summary>The line with its control characters escaped and cut to <see cref="MaxLine"/>; the same string when already fit.</summary>
    public static string Safe(string line)
    {
        if (line == null) return "";
        if (line.Length <= MaxLine && !HasControl(line)) return line;
        string shown = line.Length > MaxLine ? line[..MaxLine] : line;
        string escaped = Escape(shown);
        return line.Length > MaxLine ? escaped + $"... ({line.Length.ToString(CultureInfo.InvariantCulture)} characters)" : escaped;
    }

    private static bool HasControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (IsEscaped(text[i])) return true;
        }
        return false;
    }

    // Besides the C0 and C1 controls, the line and paragraph separators, which some terminals take as new lines,
    // and unpaired surrogates, which cannot be printed as UTF-8 at all.
    private static bool IsEscaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' || char.IsSurrogate(c);

    private static string Escape(string text)
    {
        if (!HasControl(text)) return text;
        var b = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                b.Append(c).Append(text[++i]);
                continue;
            }
            if (!IsEscaped(c))
            {
                b.Append(c);
                continue;
            }
            b.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return b.ToString();
    }
}
