using System.Globalization;
using System.Runtime.CompilerServices;

namespace Calmbox.Engine;

/// <summary>
/// An interpolated log line (<c>Log.Write($"pressed{n}")</c>) formatted, in the invariant culture, into a buffer of
/// the writing thread's instead of a new string; <see cref="Log"/> then looks the text up among the lines it has
/// written before, so a line a toy writes again and again allocates nothing once it has been written once.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic] private static char[] _scratch;
    private DefaultInterpolatedStringHandler _text;

    public LogLine(int literalLength, int formattedCount) =>
        _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture, _scratch ??= new char[256]);

    public void AppendLiteral(string value) => _text.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string format) => _text.AppendFormatted(value, format);
    public void AppendFormatted(string value) => _text.AppendFormatted(value);
    public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);

    internal ReadOnlySpan<char> Text => _text.Text;

    /// <summary>Hands a buffer grown for a long line back to the pool.</summary>
    internal void Clear() => _text.Clear();
}
