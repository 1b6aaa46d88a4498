using System.Diagnostics;

namespace Calmbox.Tests.Desktop;

/// <summary>
/// An Xvfb server of the test's own, started with the given options (a screen size and depth, an extension turned
/// off), so a test can send it real X events or give the app a display that lacks something.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":12".</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["DISPLAY"] = Name };

    /// <summary>The running server, or null where there is no Xvfb.</summary>
    public static VirtualDisplay TryStart(params string[] options)
    {
        if (!DesktopProcess.HasXvfb()) return null;
        // -displayfd: the server picks a free display number and writes it on standard output once it listens.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var o in new[] { "-displayfd", "1", "-nolisten", "tcp" }.Concat(options)) start.ArgumentList.Add(o);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start: " + string.Join(' ', options));
        }
        return new VirtualDisplay(server, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
