using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Calmbox.Engine;

/// <summary>
/// The preferences file: UTF-8 text, a header line, one record per line ("i", "f" or "s", a tab, the
/// escaped key, a tab, the value) and a final "end" line carrying the SHA-256 of everything before it.
/// The end line makes the file checkable as a whole, so a truncated or altered file is never half-read.
/// </summary>
internal static class PreferencesFormat
{
    public const string Header = "calmbox-prefs 1";
    private const string EndTag = "end\t";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var body = new StringBuilder(Header).Append('\n');
        // Sorted so that equal stores give byte-identical files.
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            PreferenceValue value = values[key];
            body.Append(KindLetter(value.Kind)).Append('\t');
            PreferenceText.AppendEscaped(body, key);
            body.Append('\t');
            switch (value.Kind)
            {
                case PreferenceKind.Int: body.Append(value.Bits.ToString(CultureInfo.InvariantCulture)); break;
                case PreferenceKind.Float: body.Append(value.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                default: PreferenceText.AppendEscaped(body, value.Text); break;
            }
            body.Append('\n');
        }
        return Seal(StrictUtf8.GetBytes(body.ToString()));
    }

    /// <summary>Appends the end line for the given header and records.</summary>
    public static byte[] Seal(byte[] body)
    {
        byte[] end = StrictUtf8.GetBytes(EndTag + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        return [.. body, .. end];
    }

    /// <summary>
    /// Reads a whole file into <paramref name="values"/>. Returns false, with a short reason and
    /// <paramref name="values"/> left in an unspecified state, when any part of it is not valid.
    /// </summary>
    public static bool TryParse(byte[] file, Dictionary<string, PreferenceValue> values, out string problem)
    {
        if (file.Length == 0) return Fail("it is empty", out problem);
        try
        {
            StrictUtf8.GetCharCount(file);
        }
        catch (DecoderFallbackException)
        {
            return Fail("it is not valid UTF-8 text", out problem);
        }
        if (file[^1] != (byte)'\n') return Fail("it does not end with a newline, so it was cut short", out problem);

        // '\n' never occurs inside a multi-byte UTF-8 sequence, so splitting bytes on it is safe.
        int endStart = file.Length >= 2 ? Array.LastIndexOf(file, (byte)'\n', file.Length - 2) + 1 : 0;
        var body = new ReadOnlySpan<byte>(file, 0, endStart);
        string text = StrictUtf8.GetString(body);
        string endLine = StrictUtf8.GetString(file, endStart, file.Length - endStart - 1);

        if (!endLine.StartsWith(EndTag, StringComparison.Ordinal))
            return Fail("its end line is missing, so it was cut short", out problem);
        if (endLine[EndTag.Length..] != Convert.ToHexStringLower(SHA256.HashData(body)))
            return Fail("its checksum does not match its contents", out problem);

        string[] lines = text.Split('\n');
        // The body ends with '\n', so the split leaves one empty string after the last record.
        if (lines.Length < 2 || lines[0] != Header)
            return Fail("its header line is missing or of an unknown version", out problem);

        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryParseRecord(lines[i], out string key, out PreferenceValue value))
                return Fail($"record {i} is malformed", out problem);
            if (!values.TryAdd(key, value))
                return Fail($"record {i} repeats an earlier key", out problem);
        }
        problem = null;
        return true;
    }

    private static bool TryParseRecord(string line, out string key, out PreferenceValue value)
    {
        key = null;
        value = default;
        string[] fields = line.Split('\t');
        if (fields.Length != 3 || fields[0].Length != 1) return false;
        if (!PreferenceText.TryUnescape(fields[1], out key)) return false;

        string raw = fields[2];
        switch (fields[0][0])
        {
            case 'i' when int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                value = PreferenceValue.Of(i);
                return true;
            case 'f' when float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = PreferenceValue.Of(f);
                return true;
            case 's' when PreferenceText.TryUnescape(raw, out string s):
                value = PreferenceValue.Of(s);
                return true;
            default:
                return false;
        }
    }

    private static char KindLetter(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => 'i',
        PreferenceKind.Float => 'f',
        _ => 's',
    };

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
