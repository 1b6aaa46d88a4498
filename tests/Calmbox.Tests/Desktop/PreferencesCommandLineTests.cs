/*
 * Starts the real desktop app headless with awkward --prefs values and judges it by exit code,
 * output and what is left on disk. The lock tests also open the same file in the test process
 * through Preferences.OpenLocked, which plays the other instance.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Engine.Storage;

namespace Calmbox.Tests.Desktop;

/// <summary>The desktop app given careless preferences paths, or a file another instance is using.</summary>
public sealed class PreferencesCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with an empty folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AnEmptyPathAFolderOrAPipeIsRefusedWithAReason()
    {
        Directory.CreateDirectory(_folder.File("folder"));
        var cases = new List<(string Path, string Message)> { ("", "--prefs needs a file path"), (_folder.File("folder"), "it is a folder") };
        // The pipe case joins in just where a pipe can be made.
        if (UnixFiles.TryMakePipe(_folder.File("pipe"))) cases.Add((_folder.File("pipe"), "not an ordinary file"));

        foreach (var (path, message) in cases)
        {
            var r = DesktopProcess.Run(new[] { "--headless", "--frames", "2", "--prefs", path }, timeoutSeconds: 60);

            Assert.Equal(1, r.ExitCode);
            Assert.Contains(message, r.Stderr);
            Assert.DoesNotContain("   at ", r.Stderr);
        }
        // The empty path has no entry on disk, hence the minus one: three cases leave the folder
        // and the pipe.
        Assert.Equal(cases.Count - 1, _folder.Names().Length); // nothing written beside them, not even a lock
    }

    [Fact]
    public void ASecondInstanceSaysTheFileIsInUseOnceAndLeavesTheFirstOnesProgress()
    {
        // Held until the test ends, so the app finds the file locked for its whole run.
        using var first = Preferences.OpenLocked(_folder.PrefsFile);
        first.SetInt("Total", 42);
        first.Save();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);

        var r = DesktopProcess.Run(new[] { "--headless", "--frames", "120", "--prefs", _folder.PrefsFile });

        Assert.Equal(0, r.ExitCode);
        // Single fails on a repeat as well as on no match, so 120 frames must give one notice.
        Assert.Single(r.Stdout.Split('\n'), line => line.Contains("is in use by another Calmbox"));
        Assert.DoesNotContain("Could not save", r.Stdout);
        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsFile));
    }

    [Fact]
    public void AfterTheFirstInstanceEndsTheNextOneSavesAgain()
    {
        var r = DesktopProcess.Run(new[] { "--headless", "--frames", "5", "--prefs", _folder.PrefsFile });

        Assert.Equal(0, r.ExitCode);
        Assert.DoesNotContain("in use", r.Stdout);
        // The callback turns a reported problem into a failure, so this passes when the ended
        // process left no lock behind.
        using var after = Preferences.OpenLocked(_folder.PrefsFile, line => Assert.Fail(line));
    }
}
