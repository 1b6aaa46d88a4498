namespace Calmbox.Engine;

/// <summary>
/// The opener of runs without a window (tests, scripted and CI runs): it checks an address the way
/// <see cref="SystemUrlOpener"/> does and logs what it would open, but never starts a program.
/// </summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    private readonly Log _log;

    public LoggingUrlOpener(Log log) => _log = log;

    public bool Open(string url)
    {
        if (!SystemUrlOpener.TryParse(url, out var uri))
        {
            _log.Write("Refused to open " + SystemUrlOpener.Printable(url));
            return false;
        }
        _log.Write("Would open " + uri.AbsoluteUri + " (no window, so nothing is opened)");
        return true;
    }
}
