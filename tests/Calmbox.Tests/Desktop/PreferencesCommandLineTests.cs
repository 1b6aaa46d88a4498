/*
 * Runs the app as a separate process against preferences files in a temporary folder, then checks
 * its exit code, its output and the bytes left on disk. Bad paths must end in a plain message, and
 * a game that cannot get the ".lock" beside the file must leave without playing or saving.
 * Progress is measured by a script of presses, each worth one in the stored "Total", so a lost or
 * overwritten save shows up as a wrong number.
 */
using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Engine.Storage;

namespace Calmbox.Tests.Desktop;

/// <summary>The desktop app given careless preferences paths, or a file another instance is using.</summary>
public sealed class PreferencesCommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Removes the folder with whatever a test wrote in it.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AnEmptyPathAFolderOrAPipeIsRefusedWithAReason()
    {
        Directory.CreateDirectory(_folder.File("folder"));
        File.WriteAllText(_folder.File("notes.txt"), "mine");
        var cases = new List<(string Path, string Message)>
        {
            ("", "--prefs needs a file path"), (_folder.File("folder"), "it is a folder"),
            (Path.Combine(_folder.File("notes.txt"), "p.txt"), "is a file, not a folder"),
            (Path.Combine(_folder.File("notes.txt"), "deeper", "p.txt"), "is a file, not a folder"),
        };
        // The pipe case is added where the system can make one.
        if (UnixFiles.TryMakePipe(_folder.File("pipe"))) cases.Add((_folder.File("pipe"), "not an ordinary file"));

        foreach (var (path, message) in cases)
        {
            var r = DesktopProcess.Run(new[] { "--headless", "--frames", "2", "--prefs", path }, timeoutSeconds: 60);

            Assert.Equal(1, r.ExitCode);
            Assert.Contains(message, r.Stderr);
            // The indented "at" begins a stack trace line, so a refusal must not surface as an
            // unhandled exception.
            Assert.DoesNotContain("   at ", r.Stderr);
        }
        // Two of the cases, the empty path and the one under "deeper", and so on, add no entry of
        // their own: four cases leave "folder" and "notes.txt", and with the pipe five cases leave
        // three names.
        Assert.Equal(cases.Count - 2, _folder.Names().Length); // nothing written beside them, not even a lock
        Assert.Equal("mine", File.ReadAllText(_folder.File("notes.txt")));
    }

    /// <summary>Presses on "28 Squishy" at frames 20, 30, ...: each adds one to the stored "Total".</summary>
    private string PressScript(int presses)
    {
        // The count is in the name, so scripts of different lengths can lie side by side.
        string path = _folder.File($"presses-{presses}.txt");
        File.WriteAllLines(path, Enumerable.Range(0, presses).SelectMany(n => new[] { $"{20 + n * 10} down 240 300", $"{25 + n * 10} up" }));
        return path;
    }

    /// <summary>
    /// The run outlasts its last release: 1000 presses end with an up at frame 25 + 999 * 10 =
    /// 10015, and the run is 30 + 10000 = 10030 frames long.
    /// </summary>
    private string[] Pressing(int presses, string prefs) =>
        ["--headless", "--scene", "28 Squishy", "--frames", (30 + presses * 10).ToString(), "--script", PressScript(presses), "--prefs", prefs];

    private static int StoredTotal(string prefs) => new Preferences(prefs).GetInt("Total");

    [Fact]
    public void ASecondGameOnTheSameFileDoesNotPlaySoNoProgressIsLost()
    {
        // Many presses keep the first game running long enough for the second to start and give up
        // meanwhile.
        const int presses = 1000;
        var alone = DesktopProcess.Run(Pressing(presses, _folder.File("alone.txt")));
        Assert.Equal(0, alone.ExitCode);
        int wonAlone = StoredTotal(_folder.File("alone.txt"));
        Assert.Equal(presses, wonAlone); // every press counts when a game runs alone

        using var first = DesktopProcess.Start(Pressing(presses, _folder.PrefsFile));
        // The second game must come after the first has made its lock file, or the two could swap
        // roles. The wait gives up after 30 seconds.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(_folder.PrefsFile + ".lock") && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(5);
        var second = DesktopProcess.Run(Pressing(presses, _folder.PrefsFile));
        // Checked once the second has ended, so the first was running during all of the second's
        // run.
        Assert.False(first.HasExited, "the first game ended before the second started; the test proves nothing");
        var firstResult = first.Finish();

        Assert.Equal(0, firstResult.ExitCode);
        Assert.Equal(SecondGame.ExitCode, second.ExitCode);
        Assert.Contains("Another Calmbox is using the preferences file", second.Stderr);
        Assert.Single(second.Stdout.Split('\n'), line => line.Contains("is in use by another Calmbox"));
        Assert.DoesNotContain("Ran ", second.Stdout); // it never played
        Assert.Equal(wonAlone, StoredTotal(_folder.PrefsFile)); // the first game's every press, and nothing lost
    }

    [Fact]
    public void ALockThatCannotBeTakenStopsEveryGameFromSavingOverAnother()
    {
        // Gives the file a known content before the lock is blocked, so that any save by either
        // game changes the bytes.
        var before = new Preferences(_folder.PrefsFile);
        before.SetInt("Total", 42);
        before.Save();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);
        // A folder in the lock file's place cannot be opened as a file, so neither game can take
        // the lock, whichever comes first.
        Directory.CreateDirectory(_folder.PrefsFile + ".lock");

        using var first = DesktopProcess.Start(Pressing(100, _folder.PrefsFile));
        var second = DesktopProcess.Run(Pressing(100, _folder.PrefsFile));
        var firstResult = first.Finish();

        foreach (var r in new[] { firstResult, second })
        {
            // Both are turned away, the first one too: without a lock no game can know it is
            // alone.
            Assert.Equal(SecondGame.ExitCode, r.ExitCode);
            Assert.Single(r.Stdout.Split('\n'), line => line.Contains("cannot be taken (it is a folder)"));
        }
        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsFile));
    }

    [Fact]
    public void ASecondGameAtAWindowSaysSoInItAndCloses()
    {
        if (!DesktopProcess.HasXvfb()) return;
        // The test itself plays the first game's part, and holds the file until the method ends.
        using var first = Preferences.OpenLocked(_folder.PrefsFile);
        first.SetInt("Total", 42);
        first.Save();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);
        string picture = _folder.File("second.png");

        var r = DesktopProcess.Run(["--frames", "10", "--screenshot", picture, "--prefs", _folder.PrefsFile], underXvfb: true);

        Assert.Equal(SecondGame.ExitCode, r.ExitCode);
        Assert.Contains("Another Calmbox is using the preferences file", r.Stderr);
        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsFile));
        // The picture is the evidence that the player sees a message, as stderr is not visible in
        // a window.
        var png = PngPixels.Read(File.ReadAllBytes(picture));
        int white = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (png.At(x, y) is { R: > 0.9f, G: > 0.9f, B: > 0.9f }) white++;
        Assert.True(white > 500, $"the message should be written in the window ({white} white pixels)");
    }

    [Fact]
    public void AfterTheFirstInstanceEndsTheNextOneSavesAgain()
    {
        var r = DesktopProcess.Run(new[] { "--headless", "--frames", "5", "--prefs", _folder.PrefsFile });

        Assert.Equal(0, r.ExitCode);
        Assert.DoesNotContain("in use", r.Stdout);
        // Opening the same file here shows that the ended process let go of its lock; any line
        // reported while opening fails the test.
        using var after = Preferences.OpenLocked(_folder.PrefsFile, line => Assert.Fail(line));
    }
}
