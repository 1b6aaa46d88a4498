/*
 * Checks how build settings come about: from the defaults, from parsed text laid over them, and
 * from a file. Parse takes the text itself, while Load takes a path and a log callback. That
 * callback lets the tests tell a missing file, which is silent, from an unreadable one, which logs
 * a single line with its path.
 */
using Calmbox.Tests.Engine.Storage;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

public class BuildSettingsTests
{
    [Fact]
    public void DefaultsGiveAStorePageWithThePackageQuery()
    {
        var s = BuildSettings.Defaults;
        Assert.StartsWith("https://", s.PrivacyPolicyUrl);
        Assert.Equal($"https://play.google.com/store/apps/details?id={s.PackageId}", s.StorePageUrl);
    }

    [Fact]
    public void FileOverridesSomeKeysAndIgnoresNoise()
    {
        var s = BuildSettings.Parse("""
            # build for the test store
            store_host = store.example.org/
            package_id = com.example.toys beta
            colour = blue
            privacy_policy =
            just words
            """);
        // The host loses its trailing slash, so the address has no double one, and the space in
        // the package id becomes %20. The empty privacy_policy leaves the default in place.
        Assert.Equal("https://store.example.org/store/apps/details?id=com.example.toys%20beta", s.StorePageUrl);
        Assert.Equal(BuildSettings.Defaults.PrivacyPolicyUrl, s.PrivacyPolicyUrl);
    }

    [Fact]
    public void MissingFileMeansDefaultsWithoutAWord()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        Assert.Equal(BuildSettings.Defaults, BuildSettings.Load(folder.File(BuildSettings.FileName), log.Add));
        Assert.Empty(log);
    }

    [Fact]
    public async Task AnUnreadableFileNamesItselfAndGivesTheDefaults()
    {
        using var folder = new TempFolder();
        var paths = new List<string> { folder.File("folder") };
        Directory.CreateDirectory(paths[0]);
        // Opening a pipe that has no writer can block, which is why each load below runs against a
        // time limit.
        if (UnixFiles.TryMakePipe(folder.File("pipe"))) paths.Add(folder.File("pipe"));
        if (File.Exists("/proc/self/mem")) paths.Add("/proc/self/mem"); // an ordinary file whose read fails, even for root
        // Root can read a file whatever its mode bits say, and Windows has no such bits, so the
        // locked file is tried only where it really is unreadable.
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            paths.Add(folder.File("locked"));
            File.WriteAllText(paths[^1], "package_id = x");
            File.SetUnixFileMode(paths[^1], UnixFileMode.None);
        }

        foreach (var path in paths)
        {
            var log = new List<string>();
            // Running the load as a task lets a blocked read fail after ten seconds instead of
            // hanging the whole run.
            var load = Task.Run(() => BuildSettings.Load(path, log.Add));
            Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) == load, $"reading {path} blocked");
            Assert.Equal(BuildSettings.Defaults, await load);
            Assert.Contains(path, Assert.Single(log));
        }
    }
}
