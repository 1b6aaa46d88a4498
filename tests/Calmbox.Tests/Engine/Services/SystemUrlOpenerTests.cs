/*
 * Checks which addresses the system opener accepts and exactly what it would launch. The launch
 * delegate is replaced by one that records the start info, so no browser or other program runs.
 * Accepted addresses must be absolute http or https; a refusal launches nothing and leaves one log
 * line.
 */
using System.Diagnostics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public class SystemUrlOpenerTests
{
    private readonly Log _log = new();
    private readonly List<ProcessStartInfo> _launched = new();

    /// <summary>
    /// Passing the list's Add method as the launcher captures each start info instead of starting a
    /// process.
    /// </summary>
    private SystemUrlOpener Opener() => new(_log, _launched.Add);

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.example.calmbox")]
    [InlineData("http://example.com/privacy.html")]
    [InlineData("https://example.com/a?b=1&c=2;d#top")]
    public void OpensWebAddressesAsOneArgumentWithoutAShell(string url)
    {
        Assert.True(Opener().Open(url));

        var info = Assert.Single(_launched);
        Assert.Equal(SystemUrlOpener.OpenerProgram(), info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must be a single list entry with Arguments left empty, so characters such as
        // & and ; are never split or interpreted by a shell.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Equal("Opening " + url, _log.Lines[^1]);
    }

    [Fact]
    public void HandsOnTheEscapedForm()
    {
        // The parsed address is handed on, not the typed text: scheme and host become lower case
        // and the empty path becomes a slash.
        Assert.True(Opener().Open("HTTPS://Example.com"));
        Assert.Equal(["https://example.com/"], Assert.Single(_launched).ArgumentList);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("../privacy.html")]
    [InlineData("example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("https://example.com/\0")]
    [InlineData("https://")]
    public void RefusesEverythingElse(string url)
    {
        Assert.False(Opener().Open(url));
        Assert.Empty(_launched);
        Assert.StartsWith("Refused to open ", Assert.Single(_log.Lines));
        // One case contains a line break, which must not split the log entry in two.
        Assert.DoesNotContain('\n', _log.Lines[0]);
    }

    [Fact]
    public void AMissingOpenerProgramIsLoggedNotThrown()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found.
        var opener = new SystemUrlOpener(_log, _ => throw new System.ComponentModel.Win32Exception("not found"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.StartsWith("Could not open https://example.com/", _log.Lines[^1]);
    }
}
