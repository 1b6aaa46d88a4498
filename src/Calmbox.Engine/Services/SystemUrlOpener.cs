using System.Diagnostics;

namespace Calmbox.Engine;

/// <summary>
/// Opens addresses with the platform's opener program ("xdg-open", "open" or "explorer"), passing the address
/// as its single argument and never through a shell. Only absolute http and https addresses without spaces or
/// control characters are opened; the address handed on is the parsed, escaped form.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Log _log;
    private readonly Action<ProcessStartInfo> _launch;

    /// <param name="launch">Starts the process; tests pass a recorder. Defaults to <see cref="Process.Start(ProcessStartInfo)"/>.</param>
    public SystemUrlOpener(Log log, Action<ProcessStartInfo> launch = null)
    {
        _log = log;
        _launch = launch ?? (info => Process.Start(info)?.Dispose());
    }

    public bool Open(string url)
    {
        if (!TryParse(url, out var uri))
        {
            _log.Write("Refused to open " + Printable(url));
            return false;
        }
        string address = uri.AbsoluteUri;
        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        _log.Write("Opening " + address);
        try
        {
            _launch(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"Could not open {address}: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host and no whitespace or control characters.</summary>
    public static bool TryParse(string url, out Uri uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    /// <summary>The program that opens an address on this platform.</summary>
    public static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    // A refused address may hold line breaks; keep the log one line per entry.
    internal static string Printable(string url) =>
        url == null ? "(null)" : new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
