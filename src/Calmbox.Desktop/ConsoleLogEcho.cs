namespace Calmbox.Desktop;

/// <summary>
/// Prints the game's log lines on the console, but the same line at most once a second of game time: some toys log
/// on every frame while a gesture lasts, which would otherwise flood the terminal. The game's own log keeps every line.
/// Printing never waits for the terminal (see <see cref="ConsoleOutput"/>).
/// </summary>
internal sealed class ConsoleLogEcho
{
    private const double Interval = 1.0;
    private const int Remember = 512;
    private readonly Dictionary<string, double> _lastPrinted = new();
    private readonly Func<double> _now;

    public ConsoleLogEcho(Func<double> now) => _now = now;

    public void Write(string line)
    {
        double now = _now();
        if (_lastPrinted.TryGetValue(line, out var last) && now - last < Interval) return;
        if (_lastPrinted.Count >= Remember) _lastPrinted.Clear();
        _lastPrinted[line] = now;
        ConsoleOutput.Standard.WriteLine(line);
    }
}
