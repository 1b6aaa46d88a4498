/*
 * Pins down what callers of Preferences can rely on: defaults, conversion between types, exact
 * round trips, when a save touches the disk and what it leaves in the folder. Most tests open a
 * store on a file in a temporary folder, change it, then save and open a second store, so that
 * values are checked after a trip through the file and not just in memory. The log is part of the
 * behaviour under test: every store opened through Open writes to one list, and tests check that
 * ordinary use adds nothing to it and that trouble adds one line, not one per call.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Storage;

public sealed class PreferencesApiTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's files
    /// or log lines.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private Preferences Open() => new(_folder.PrefsFile, _log.Add);

    /// <summary>
    /// Returns a new store that has read the file; the one passed in still holds its own values in
    /// memory.
    /// </summary>
    private Preferences SaveAndReopen(Preferences prefs)
    {
        prefs.Save();
        return Open();
    }

    [Fact]
    public void AbsentKeysReadAsTheDefaults()
    {
        var prefs = Open();

        Assert.False(prefs.HasKey("Adds2"));
        Assert.Equal(0, prefs.GetInt("Adds2"));
        Assert.Equal(0f, prefs.GetFloat("Best Time"));
        Assert.Equal("", prefs.GetString("LastBonusTime"));
        Assert.Equal(1, prefs.GetInt("GameSound", 1));
        Assert.Equal(99.5f, prefs.GetFloat("Best Time", 99.5f));
        Assert.Equal("now", prefs.GetString("LastBonusTime", "now"));
        Assert.Empty(_log);
        // Opening and reading alone must not create the file or anything beside it.
        Assert.Empty(_folder.Names());
    }

    /// <summary>
    /// A whole float converts to int only if it fits: -2147483648 is the lowest int and passes,
    /// while 3e9 is whole but above 2147483647. Text never turns into a number, nor a number into
    /// text. The results -1 and "none" are the defaults that the test passes in.
    /// </summary>
    public static TheoryData<string, string, string, bool> Mistyped => new()
    {
        // stored as, read as, what the read gives, whether it says so in the log
        { "int 7", "float", "7", false },
        { "float 7", "int", "7", false },
        { "float -2147483648", "int", "-2147483648", false },
        { "float 7.5", "int", "-1", true },
        { "float 3e9", "int", "-1", true },
        { "float NaN", "int", "-1", true },
        { "string 7", "int", "-1", true },
        { "string 7", "float", "-1", true },
        { "int 7", "string", "none", true },
        { "float 7.5", "string", "none", true },
    };

    [Theory]
    [MemberData(nameof(Mistyped))]
    public void ReadingAnotherTypeConvertsWholeNumbersAndOtherwiseSaysSoOnceAndGivesTheDefault(
        string stored, string readAs, string expected, bool logged)
    {
        var prefs = Open();
        var (kind, text) = (stored.Split(' ')[0], stored.Split(' ')[1]);
        if (kind == "int") prefs.SetInt("k", int.Parse(text));
        if (kind == "float") prefs.SetFloat("k", float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
        if (kind == "string") prefs.SetString("k", text);

        // The array is built before the loop starts, so the file is saved before the first
        // mistyped read. The first pass then reads the store that was set, the second the one
        // loaded from the file.
        foreach (var p in new[] { prefs, SaveAndReopen(prefs) })
        {
            for (int read = 0; read < 3; read++)
            {
                string value = readAs switch
                {
                    "int" => p.GetInt("k", -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "float" => p.GetFloat("k", -1f).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    _ => p.GetString("k", "none"),
                };
                Assert.Equal(expected, value);
            }
            // A read of the wrong type leaves the stored value in place, unlike a ranged read,
            // which drops what it rejects.
            Assert.True(p.HasKey("k"));
        }
        // One line for each of the two stores, however often they were read.
        Assert.Equal(logged ? 2 : 0, _log.Count);
        if (logged) Assert.All(_log, line => Assert.Contains("\"k\"", line));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.01f, -1f)]
    [InlineData(1.5f, -1f)]
    [InlineData(float.NaN, -1f)]
    [InlineData(float.PositiveInfinity, -1f)]
    [InlineData(float.NegativeInfinity, -1f)]
    public void ARangedReadDropsWhatLiesOutsideWithOneLine(float stored, float read)
    {
        var prefs = Open();
        prefs.SetFloat("fill", stored);
        // Ten times the fill, rounded down, so the int is within 0 to 10 just when the float is
        // within 0 to 1: 0.5 gives 5, 1 gives 10, -0.01 gives -1 and 1.5 gives 15. Values that are
        // not finite have no int counterpart and use int.MinValue, which is also out of range.
        int level = float.IsFinite(stored) ? (int)MathF.Floor(stored * 10f) : int.MinValue;
        prefs.SetInt("level", level);

        // Both limits are inclusive: a fill of 1 and a level of 10 are returned as stored.
        Assert.Equal(read, prefs.GetFloat("fill", -1f, 0f, 1f));
        // For -0.01 the stored level is -1, the same as the default, so there only the log count
        // shows that it was rejected.
        Assert.Equal(read < 0 ? -1 : level, prefs.GetInt("level", -1, 0, 10));
        Assert.Equal(read >= 0, prefs.HasKey("fill"));
        // Two lines, because the float key and the int key are each dropped once.
        Assert.Equal(read < 0 ? 2 : 0, _log.Count);
        Assert.All(_log, line => Assert.Contains("dropped it and using the default", line));
    }

    [Fact]
    public void ReadingTheStoredTypeAsItIsNeverLogs()
    {
        var prefs = Open();
        prefs.SetInt("i", 7);
        prefs.SetFloat("f", 7.5f);
        prefs.SetString("s", "7");

        Assert.Equal((7, 7.5f, "7"), (prefs.GetInt("i"), prefs.GetFloat("f"), prefs.GetString("s")));
        Assert.Empty(_log);
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var prefs = Open();
        prefs.SetInt("k", 3);
        prefs.SetString("k", "three");

        var reopened = SaveAndReopen(prefs);

        // A key holds one value of one type. The string took the int's place, so the int read
        // finds nothing it can convert and gives 0.
        Assert.Equal(0, reopened.GetInt("k"));
        Assert.Equal("three", reopened.GetString("k"));
    }

    /// <summary>
    /// The file keeps one entry per line with tabs between its fields, so tabs, line breaks and
    /// backslashes must be escaped in keys and values alike. Lone surrogates have no valid UTF-8
    /// form and would be replaced if written as they are. "calmbox-prefs 1" is the file's own first
    /// line, here as ordinary data.
    /// </summary>
    public static TheoryData<string, string> TrickyStrings => new()
    {
        { "Player's HighScore", "Player's \"best\"" },
        { "with spaces  and trailing ", " leading space" },
        { "", "empty key" },
        { "empty value", "" },
        { "tab\tin key", "tab\tin value" },
        { "new\nline", "multi\nline\r\nvalue\n" },
        { "back\\slash", @"\n is not a newline \\ \u0041 \" },
        { "end\tlooks-like-a-checksum", "calmbox-prefs 1" },
        { "unicode ключ 🎈 日本", "ümlaut ✓ 🎉 emoji" },
        { "control \u0001\u007f\u0085", "nul \0 bell \a" },
        { "lone surrogate \ud800", "reversed pair \udc00\ud800" },
        { "long", new string('x', 100_000) },
    };

    [Theory]
    [MemberData(nameof(TrickyStrings))]
    public void StringsRoundTripExactly(string key, string value)
    {
        var prefs = Open();
        prefs.SetString(key, value);

        var reopened = SaveAndReopen(prefs);

        // The default differs from every value in the table, so a lost key cannot pass for an
        // empty string.
        Assert.Equal(value, reopened.GetString(key, "absent"));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTripExactly(int value)
    {
        var prefs = Open();
        prefs.SetInt("Player's Apple", value);

        // 12345 is not among the tested values, so a lost entry shows up even when the value is 0.
        Assert.Equal(value, SaveAndReopen(prefs).GetInt("Player's Apple", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(123456.79f)]
    public void FloatsRoundTripBitForBit(float value)
    {
        var prefs = Open();
        prefs.SetFloat("Best Time", value);

        float read = SaveAndReopen(prefs).GetFloat("Best Time", 42f);

        // Bits are compared because ordinary float equality takes -0 and 0 for the same value.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllArePersisted()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 2f);
        prefs.SetString("c", "3");
        prefs = SaveAndReopen(prefs);

        // The key comes from the loaded file, so the deletion has to count as a change or the next
        // save would skip it and the key would return.
        prefs.DeleteKey("b");
        prefs = SaveAndReopen(prefs);
        Assert.True(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal("3", prefs.GetString("c"));

        prefs.DeleteAll();
        prefs = SaveAndReopen(prefs);
        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("c"));
        Assert.Empty(_log);
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var prefs = Open();
        // A new store has nothing to write, so saving it must not even create an empty file.
        prefs.Save();
        Assert.False(File.Exists(_folder.PrefsFile));

        prefs.SetInt("Adds2", 2);
        prefs.SetFloat("Best Time", 3.5f);
        prefs.SetString("Name", "x");
        Assert.True(prefs.IsDirty);
        prefs.Save();
        Assert.False(prefs.IsDirty);

        // The old date serves as a marker: any write would replace it with the current time, so
        // the test need not sleep to tell two writes apart.
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(_folder.PrefsFile, old);

        prefs.Save();
        // Storing what is already there, or deleting what is absent, changes nothing.
        prefs.SetInt("Adds2", 2);
        prefs.SetFloat("Best Time", 3.5f);
        prefs.SetString("Name", "x");
        prefs.DeleteKey("absent");
        Assert.False(prefs.IsDirty);
        prefs.Save();
        Assert.Equal(old, File.GetLastWriteTimeUtc(_folder.PrefsFile));

        // A real change after all those idle saves must still reach the disk.
        prefs.SetInt("Adds2", 3);
        prefs.Save();
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(_folder.PrefsFile));
    }

    [Fact]
    public void ZeroAndNegativeZeroAreDifferentValues()
    {
        var prefs = Open();
        prefs.SetFloat("f", 0f);
        prefs.Save();

        // 0f == -0f is true, so a store that looked for changes with == would ignore this call and
        // lose the sign.
        prefs.SetFloat("f", -0f);

        Assert.True(prefs.IsDirty);
    }

    [Fact]
    public void SavingLeavesOnlyTheFileBehind()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        // The second save replaces an existing file where the first created one; neither may leave
        // its temporary file behind.
        prefs.SetInt("a", 2);
        prefs.Save();

        Assert.Equal(["preferences.txt"], _folder.Names());
    }

    [Fact]
    public void MissingFolderIsCreatedOnFirstSave()
    {
        // Two levels are missing, so creating only the last folder would not be enough. Opening
        // does not need the folder to exist.
        string path = Path.Combine(_folder.Path, "deeper", "still", "prefs.txt");
        var prefs = new Preferences(path, _log.Add);
        prefs.SetInt("a", 1);

        prefs.Save();

        Assert.Equal(1, new Preferences(path, _log.Add).GetInt("a"));
        Assert.Empty(_log);
    }

    [Fact]
    public void LeftOverTemporaryFileIsIgnoredAndRemoved()
    {
        var prefs = Open();
        prefs.SetInt("Adds2", 4);
        prefs.Save();
        // The leftover has the right first line and a different number, so 5 would come back if it
        // were read in place of the real file.
        File.WriteAllText(_folder.PrefsFile + ".tmp", "calmbox-prefs 1\ni\tAdds2\t5\n");

        var reopened = Open();

        Assert.Equal(4, reopened.GetInt("Adds2"));
        Assert.Empty(_log);
        Assert.Equal(["preferences.txt"], _folder.Names());
    }

    [Fact]
    public void AFailingSaveIsLoggedOnceAndRetriedLater()
    {
        // A file put where the folder should be (after the store opened: opening refuses it) makes every write fail.
        string blocker = _folder.File("blocker");
        var prefs = new Preferences(Path.Combine(blocker, "prefs.txt"), _log.Add);
        File.WriteAllText(blocker, "not a folder");
        prefs.SetInt("a", 1);

        prefs.Save();
        prefs.Save();

        // A failed save keeps the store dirty; were the flag cleared, the retry below would find
        // nothing to do and the value would be lost.
        Assert.True(prefs.IsDirty);
        Assert.Single(_log);
        Assert.Contains("Could not save preferences", _log[0]);

        File.Delete(blocker);
        // With the blocker gone, this save creates a folder of that name and writes into it.
        prefs.Save();
        Assert.False(prefs.IsDirty);
        Assert.Equal(1, new Preferences(Path.Combine(blocker, "prefs.txt")).GetInt("a"));
    }

    [Fact]
    public void InMemoryStoreKeepsValuesAndNeverBecomesDirtyAfterSave()
    {
        var prefs = Preferences.InMemory();
        prefs.SetString("Name", "x");

        prefs.Save();

        Assert.Null(prefs.FilePath);
        // Save clears the flag although there is no file to write, so callers can treat both kinds
        // of store alike.
        Assert.False(prefs.IsDirty);
        Assert.Equal("x", prefs.GetString("Name"));
    }

    [Fact]
    public void ReadingNumbersDoesNotAllocate()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("Adds2", 3);
        prefs.SetFloat("Best Time", 1.5f);
        // The first reads happen before measuring, so that any one-off cost of a first call is not
        // counted.
        prefs.GetInt("Adds2");
        prefs.GetFloat("Best Time");

        long sum = 0;
        long allocated = Allocations.Measure(() =>
        {
            // Reset inside the delegate so the total holds however often it is run: 1000 * (3 +
            // 1), as the cast cuts 1.5 down to 1.
            sum = 0;
            for (int i = 0; i < 1000; i++) sum += prefs.GetInt("Adds2") + (long)prefs.GetFloat("Best Time");
        });

        Assert.Equal(0, allocated);
        Assert.Equal(4000, sum);
    }

    [Fact]
    public void DefaultPathHonoursTheOverrideThenTheDataFolder()
    {
        // The lookup is passed in, so the test never touches the real environment. The override is
        // taken whole as the file's path, while a data folder gets Calmbox/preferences.txt added
        // to it.
        Assert.Equal("/x/p.txt", Preferences.DefaultPath(name => name == "CALMBOX_PREFS" ? "/x/p.txt" : null));

        string fallback = Preferences.DefaultPath(_ => null);
        Assert.EndsWith(Path.Combine("Calmbox", "preferences.txt"), fallback);
        Assert.True(Path.IsPathRooted(fallback));

        if (OperatingSystem.IsLinux())
            Assert.Equal("/data/home/Calmbox/preferences.txt", Preferences.DefaultPath(name => name == "XDG_DATA_HOME" ? "/data/home" : null));
    }
}
