/*
 * Feeds the store damaged preference files and checks that each is moved aside unchanged, reported
 * in one log line and replaced by an empty, working store. The fixtures are of two kinds: a good
 * file damaged afterwards, which breaks its seal, and bad records sealed with a valid checksum,
 * which reach the parser's own checks. The damaged bytes are built by name from a table, so a new
 * case needs only a new entry there.
 */
using System.Text;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Storage;

public sealed class PreferencesCorruptionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private static byte[] GoodFile()
    {
        // Written in its own folder, which is deleted on return, so only the bytes survive and the
        // test's folder stays empty.
        using var source = new TempFolder();
        var prefs = new Preferences(source.PrefsFile);
        prefs.SetInt("Adds2", 5);
        prefs.SetFloat("Best Time", 12.25f);
        prefs.SetString("Player's note", "héllo\nthere");
        prefs.Save();
        return File.ReadAllBytes(source.PrefsFile);
    }

    // Records under a valid checksum, so only the record checks can reject them.
    private static byte[] Sealed(string body) => PreferencesFormat.Seal(Encoding.UTF8.GetBytes(body));

    private static byte[] Garbage()
    {
        var bytes = new byte[700];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static byte[] WithOneByteChanged()
    {
        byte[] file = GoodFile();
        // Turns 12.25 into 92.25, which is still a valid float, so only the checksum can reveal
        // the change.
        int at = Encoding.UTF8.GetString(file).IndexOf("12.25", StringComparison.Ordinal);
        file[at] = (byte)'9';
        return file;
    }

    private static byte[] WithoutEndLine()
    {
        string text = Encoding.UTF8.GetString(GoodFile());
        // Cuts at the last "end" marker, leaving whole, well-formed records with nothing to
        // confirm that the file is complete.
        return Encoding.UTF8.GetBytes(text[..(text.LastIndexOf("end\t", StringComparison.Ordinal))]);
    }

    /// <summary>
    /// Only the names go to the test runner; the test looks up the bytes itself. Being computed on
    /// access, this does not depend on the table below being initialised first.
    /// </summary>
    public static TheoryData<string> Cases => new(Corruptions.Keys);

    /// <summary>
    /// Each entry has one fault. For example, 2147483648 is one above the largest int, 0xC3 0x28 is
    /// invalid UTF-8 because 0xC3 needs a continuation byte after it, and the repeated key differs
    /// in type to show that a key must be unique across types.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Corruptions = new()
    {
        ["empty file"] = () => [],
        ["truncated mid-record"] = () => GoodFile()[..40],
        ["truncated inside the end line"] = () => GoodFile()[..^10],
        ["end line missing"] = WithoutEndLine,
        ["binary garbage"] = Garbage,
        ["invalid UTF-8 before a valid-looking end"] = () => PreferencesFormat.Seal([.. Encoding.UTF8.GetBytes("calmbox-prefs 1\ns\tk\t"), 0xC3, 0x28, (byte)'\n']),
        ["a byte changed"] = WithOneByteChanged,
        ["byte order mark"] = () => PreferencesFormat.Seal([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("calmbox-prefs 1\n")]),
        ["unknown version"] = () => Sealed("calmbox-prefs 2\ni\tAdds2\t1\n"),
        ["no header"] = () => Sealed("i\tAdds2\t1\n"),
        ["unknown record type"] = () => Sealed("calmbox-prefs 1\nx\tAdds2\t1\n"),
        ["int field holding text"] = () => Sealed("calmbox-prefs 1\ni\tAdds2\tabc\n"),
        ["int field out of range"] = () => Sealed("calmbox-prefs 1\ni\tAdds2\t2147483648\n"),
        ["float field holding text"] = () => Sealed("calmbox-prefs 1\nf\tBest Time\tfast\n"),
        ["record missing its value"] = () => Sealed("calmbox-prefs 1\ni\tAdds2\n"),
        ["record with an extra field"] = () => Sealed("calmbox-prefs 1\ns\ta\tb\tc\n"),
        ["unknown escape"] = () => Sealed("calmbox-prefs 1\ns\tk\tbad \\q escape\n"),
        ["cut unicode escape"] = () => Sealed("calmbox-prefs 1\ns\tk\t\\u00\n"),
        ["repeated key"] = () => Sealed("calmbox-prefs 1\ni\tk\t1\nf\tk\t2\n"),
        ["blank line"] = () => Sealed("calmbox-prefs 1\n\ni\tk\t1\n"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnInvalidFileIsMovedAsideAndTheStoreStartsFresh(string corruption)
    {
        byte[] original = Corruptions[corruption]();
        File.WriteAllBytes(_folder.PrefsFile, original);

        var prefs = new Preferences(_folder.PrefsFile, _log.Add);

        // These two keys appear in many of the fixtures, so finding either would mean that part of
        // a rejected file was kept.
        Assert.False(prefs.HasKey("Adds2"));
        Assert.False(prefs.HasKey("k"));
        Assert.False(File.Exists(_folder.PrefsFile));
        string backup = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.txt.corrupt-*"));
        // The backup must match byte for byte, so whatever was in the file can still be recovered
        // by hand.
        Assert.Equal(original, File.ReadAllBytes(backup));
        string line = Assert.Single(_log);
        Assert.Contains(backup, line);
        Assert.DoesNotContain('\n', line);

        prefs.SetInt("Adds2", 1);
        prefs.Save();
        var reopened = new Preferences(_folder.PrefsFile, _log.Add);
        Assert.Equal(1, reopened.GetInt("Adds2"));
        // Still the one line from the first opening: the file saved afterwards loads without
        // complaint.
        Assert.Single(_log);
    }

    [Fact]
    public void TheSealedGoodFileLoads()
    {
        // Guards the corruption cases above: their fixtures differ from a loadable file only by the fault.
        File.WriteAllBytes(_folder.PrefsFile, Sealed("calmbox-prefs 1\ni\tAdds2\t-3\nf\tBest Time\t1E-05\ns\tk\ta\\tb\\u00e9\n"));

        var prefs = new Preferences(_folder.PrefsFile, _log.Add);

        // Covers a negative int, a float in exponent form, and a string whose tab and é are
        // written as escapes.
        Assert.Equal(-3, prefs.GetInt("Adds2"));
        Assert.Equal(1e-5f, prefs.GetFloat("Best Time"));
        Assert.Equal("a\tbé", prefs.GetString("k"));
        Assert.Empty(_log);
    }

    [Fact]
    public void RepeatedCorruptionKeepsEveryBackup()
    {
        byte[][] originals = [Encoding.UTF8.GetBytes("first"), Encoding.UTF8.GetBytes("second"), Encoding.UTF8.GetBytes("third")];
        foreach (byte[] bytes in originals)
        {
            File.WriteAllBytes(_folder.PrefsFile, bytes);
            // Opening is enough to move the bad file aside, which frees the name for the next
            // round.
            _ = new Preferences(_folder.PrefsFile, _log.Add);
        }

        // Backups made in quick succession need distinct names. They are compared as a set because
        // the listing order is not guaranteed.
        var backups = Directory.GetFiles(_folder.Path, "preferences.txt.corrupt-*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(3, backups.Count);
        foreach (byte[] bytes in originals) Assert.Contains(bytes, backups);
        Assert.Equal(3, _log.Count);
    }
}
