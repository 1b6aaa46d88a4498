using Calmbox.Engine;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>Records the addresses a test asks to open, accepting what the real opener would, and opens nothing.</summary>
internal sealed class RecordingOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!SystemUrlOpener.TryParse(url, out _)) return false;
        Opened.Add(url);
        return true;
    }
}
