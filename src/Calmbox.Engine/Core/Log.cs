namespace Calmbox.Engine;

/// <summary>The diagnostic log: plain text lines, kept for tests and echoed to the host's console.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private const int Keep = 2000;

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

    public int Count(string line) => _lines.Count(l => l == line);

    public bool Contains(string line) => _lines.Contains(line);

    public void Clear() => _lines.Clear();
}
