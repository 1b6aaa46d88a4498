/*
 * Sets up folders, pipes, links and lock files by hand in a temporary folder, then checks that
 * opening a store neither hangs nor destroys anything and that saves land in the right file.
 * Stores from OpenLocked hold a lock until they are disposed, and one that cannot get it still
 * works in memory but writes nothing. A store made with the plain constructor can read the file
 * while another holds the lock, which is how the tests look at what was really saved. Pipes are
 * tried only where one can be made.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Storage;

/// <summary>Preferences given a path that is not an ordinary file, or with leftovers in the way of saving.</summary>
public sealed class PreferencesCarelessPathTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OnlyOrdinaryFilesPassTheCheck()
    {
        File.WriteAllText(_folder.File("plain"), "x");
        Directory.CreateDirectory(_folder.File("folder"));

        // Null means no objection. A missing file gets it too, since a first save has to be able
        // to create one.
        Assert.Null(RegularFiles.Problem(_folder.File("missing")));
        Assert.Null(RegularFiles.Problem(_folder.File("plain")));
        Assert.Contains("folder", RegularFiles.Problem(_folder.File("folder")));
        // Where no pipe can be made the test ends here, so the device and link checks below are
        // skipped as well.
        if (!UnixFiles.TryMakePipe(_folder.File("pipe"))) return;
        Assert.Contains("not an ordinary file", RegularFiles.Problem(_folder.File("pipe")));
        Assert.Contains("not an ordinary file", RegularFiles.Problem("/dev/null"));
        File.CreateSymbolicLink(_folder.File("link"), _folder.File("plain"));
        // A link is judged by what it points to, here a plain file.
        Assert.Null(RegularFiles.Problem(_folder.File("link")));
    }

    [Fact]
    public async Task APipeOrAFolderIsRefusedAtOnceAndLeftAlone()
    {
        Directory.CreateDirectory(_folder.File("folder"));
        bool pipe = UnixFiles.TryMakePipe(_folder.File("pipe"));
        foreach (var path in pipe ? new[] { "folder", "pipe" } : new[] { "folder" })
        {
            // Opening a pipe for reading can block until someone writes to it, so the constructor
            // runs on another thread and is raced against a time limit; called directly, it could
            // hang the test run.
            var open = Task.Run(() => new Preferences(_folder.File(path), _log.Add));
            Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))) == open, $"opening the {path} blocked");
            // The task is not awaited, as that would throw; its exception is an AggregateException
            // around the one from the constructor.
            var e = Assert.IsType<IOException>(open.Exception?.InnerException);
            Assert.Contains(_folder.File(path), e.Message);
        }
        // The refused items are still there and no temporary or lock file has appeared beside
        // them.
        Assert.Equal(pipe ? new[] { "folder", "pipe" } : new[] { "folder" }, _folder.Names());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderLeftWhereTheTemporaryFileGoesIsClearedSoSavesWork(bool withContent)
    {
        string temporary = _folder.PrefsFile + ".tmp";
        // A folder with the temporary file's name would make writing that file fail, and with it
        // every save.
        Directory.CreateDirectory(temporary);
        if (withContent) File.WriteAllText(Path.Combine(temporary, "keep.txt"), "mine");

        var prefs = new Preferences(_folder.PrefsFile, _log.Add);
        prefs.SetInt("Total", 4);
        prefs.Save();

        Assert.False(prefs.IsDirty);
        Assert.Equal(4, new Preferences(_folder.PrefsFile).GetInt("Total"));
        Assert.False(Directory.Exists(temporary));
        // An empty folder is removed without a word. One with content is moved to another name and
        // the log says so, because the files in it may matter to someone.
        if (withContent)
        {
            var line = Assert.Single(_log);
            Assert.Contains(temporary, line);
            var setAside = Assert.Single(Directory.GetDirectories(_folder.Path));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(setAside, "keep.txt")));
        }
        else Assert.Empty(_log);
    }

    [Fact]
    public void ASecondStoreOnALockedFileReadsItButNeverWritesIt()
    {
        var first = Preferences.OpenLocked(_folder.PrefsFile, _log.Add);
        first.SetInt("Total", 12);
        first.Save();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);

        // The first store has saved by now, so the second can load 12 although it does not get the
        // lock.
        var second = Preferences.OpenLocked(_folder.PrefsFile, _log.Add);
        Assert.Equal(12, second.GetInt("Total"));
        // A hundred refused saves still add only one line to the log, checked below.
        for (int i = 0; i < 100; i++)
        {
            second.SetInt("Total", i);
            second.Save();
        }

        Assert.Equal(99, second.GetInt("Total"));
        Assert.True(second.IsReadOnly);
        Assert.False(first.IsReadOnly);
        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsFile));
        var line = Assert.Single(_log);
        Assert.Contains("in use", line);
        Assert.Contains(_folder.PrefsFile, line);
        // The store that holds the lock must not be disturbed by the second one and can go on
        // saving.
        first.SetInt("Total", 13);
        first.Save();
        Assert.Equal(13, new Preferences(_folder.PrefsFile).GetInt("Total"));
        // Keeps the first store reachable to the end; otherwise the collector could finalize it
        // early and let go of its lock.
        GC.KeepAlive(first);
    }

    [Fact]
    public void ALockThatCannotBeTakenIsNoLockAndTheStoreSavesNothing()
    {
        var before = new Preferences(_folder.PrefsFile);
        before.SetInt("Total", 5);
        before.Save();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);
        // A folder at the lock file's path cannot be opened as a file, so taking the lock fails
        // although no other store holds it.
        Directory.CreateDirectory(_folder.PrefsFile + ".lock");

        var store = Preferences.OpenLocked(_folder.PrefsFile, _log.Add);
        store.SetInt("Total", 7);
        store.Save();

        // Failing to lock is treated like finding the file in use: the store goes read-only and
        // does not save unprotected.
        Assert.True(store.IsReadOnly);
        Assert.Equal(7, store.GetInt("Total")); // changed in memory only
        Assert.Equal(saved, File.ReadAllBytes(_folder.PrefsFile));
        var line = Assert.Single(_log);
        Assert.Contains("cannot be taken", line);
        Assert.Contains(_folder.PrefsFile + ".lock", line);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreferencesFileThatIsALinkIsSavedWhereItPoints(bool targetMissing)
    {
        Directory.CreateDirectory(_folder.File("real"));
        string target = _folder.File(Path.Combine("real", "prefs.txt"));
        if (!targetMissing)
        {
            var before = new Preferences(target);
            before.SetInt("Total", 1);
            before.Save();
        }
        // A relative link, through a second link: both are followed to the end.
        File.CreateSymbolicLink(_folder.File("middle.txt"), Path.Combine("real", "prefs.txt"));
        // The chain is preferences.txt to middle.txt to real/prefs.txt, each target being relative
        // to the folder of its link.
        File.CreateSymbolicLink(_folder.PrefsFile, "middle.txt");

        using (var prefs = Preferences.OpenLocked(_folder.PrefsFile, _log.Add))
        {
            // With the target missing the link leads nowhere: the store opens empty, and the save
            // below has to create the file at the far end.
            Assert.Equal(targetMissing ? 0 : 1, prefs.GetInt("Total"));
            prefs.SetInt("Total", 2);
            prefs.Save();
        }

        // Moving a finished temporary file onto the link's own path would replace the link with an
        // ordinary file and leave the target stale, so the link must still be there.
        Assert.Equal("middle.txt", new FileInfo(_folder.PrefsFile).LinkTarget);
        Assert.Equal(2, new Preferences(target).GetInt("Total"));
        Assert.Equal(2, new Preferences(_folder.PrefsFile).GetInt("Total"));
        Assert.Empty(_log);
    }

    [Fact]
    public void TheLockGoesWithItsStore()
    {
        var first = Preferences.OpenLocked(_folder.PrefsFile, _log.Add);
        first.Dispose();
        var second = Preferences.OpenLocked(_folder.PrefsFile, _log.Add);
        second.SetInt("Total", 1);
        second.Save();

        // An empty log shows that the second store got the lock at once and did not fall back to
        // read-only.
        Assert.Empty(_log);
        Assert.Equal(1, new Preferences(_folder.PrefsFile).GetInt("Total"));
    }
}
