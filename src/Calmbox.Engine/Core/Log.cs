namespace Calmbox.Engine;

/// <summary>The diagnostic log: plain text lines, kept for tests and echoed to the host's console.</summary>
public sealed class Log
{
    private const int Keep = 2000;
    // Full size from the start: growing it by doubling allocated 32 KB on the frames that first logged a lot.
    private readonly List<string> _lines = new(Keep);
    // The texts of interpolated lines written so far, found by their characters; forgotten all at once when full.
    private const int KnownTexts = 4096;
    private readonly Dictionary<string, string> _known = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _knownByText;

    public Log() => _knownByText = _known.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Raised for every line (the desktop prints them).</summary>
    public event Action<string> LineWritten;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Keeps and raises the line with its control characters escaped and its length capped (see <see cref="LogText"/>).</summary>
    public void Write(string line)
    {
        line = LogText.Safe(line);
        if (_lines.Count == Keep) _lines.RemoveRange(0, Keep / 2);
        _lines.Add(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>Writes an interpolated line; one written before reuses its text, so repeating a line allocates nothing.</summary>
    public void Write(ref LogLine line)
    {
        string text;
        lock (_known)
        {
            if (!_knownByText.TryGetValue(line.Text, out text))
            {
                if (_known.Count == KnownTexts) _known.Clear();
                text = line.Text.ToString();
                _known.Add(text, text);
            }
        }
        line.Clear();
        Write(text);
    }

    public int Count(string line) => _lines.Count(l => l == line);

    public bool Contains(string line) => _lines.Contains(line);

    public void Clear() => _lines.Clear();
}
