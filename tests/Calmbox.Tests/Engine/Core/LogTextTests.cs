/*
 * Checks LogText, which escapes and shortens text, and the places that rely on it: Log.Write, and
 * the shelf's report of a bad favourites entry.
 */
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Engine.Core;

/// <summary>Input echoed in a log line can neither steer the terminal nor flood it.</summary>
public class LogTextTests
{
    [Fact]
    public void ControlCharactersAreWrittenAsEscapesInEveryLine()
    {
        var log = new Log();
        log.Write("Unknown scene \"\u001b]0;owned\u0007\u001b[2J\"\u0085\u2028");

        string line = Assert.Single(log.Lines);
        // U+2028 is a line separator and not a control character to char.IsControl, so it is
        // tested by name.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c is '\u2028');
        Assert.Equal("Unknown scene \"\\u001B]0;owned\\u0007\\u001B[2J\"\\u0085\\u2028", line);
        const string clean = "Level Complete \U0001F600";
        Assert.Same(clean, LogText.Safe(clean)); // nothing to mend: no new string
    }

    [Fact]
    public void AQuotedValueIsCutAndSaysHowLongItWas()
    {
        string quoted = LogText.Quote(new string('7', 1_000_000));
        // The limit covers the quote marks and the closing note as well as the kept characters.
        Assert.True(quoted.Length < 300, $"{quoted.Length} characters");
        Assert.EndsWith("... (1000000 characters)", quoted);
        Assert.Equal("\"a\\tb\"", LogText.Quote("a\tb"));
    }

    [Fact]
    public void AMegabyteFavouritesEntryIsDroppedInOneShortLine()
    {
        var prefs = Preferences.InMemory();
        prefs.SetString(ToyShelf.FavouritesKey, "5," + new string('x', 1_000_000) + "\u001b[2J");
        var log = new Log();

        // The constructor itself reads the favourites and logs the bad entry.
        new ToyShelf(prefs, log);

        string line = Assert.Single(log.Lines);
        // Leaves room for the words around a quoted value, which stays below 300.
        Assert.True(line.Length < 400, $"{line.Length} characters");
        Assert.DoesNotContain('\u001b', line);
    }
}
