/*
 * Checks the text and the memory cost of lines written to a Log from interpolated strings. Lines
 * are read back through Lines, or through the LineWritten event.
 */
using System.Globalization;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class LogTests
{
    [Fact]
    public void AnInterpolatedLineReadsAsItsTextInTheInvariantCulture()
    {
        var log = new Log();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Under this culture 12.5 would normally be written "12,5". The setting reaches beyond
            // the log, so the finally block restores it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE"); // a decimal comma
            int touches = 3;
            float x = 12.5f;
            log.Write($"pressed{touches} at {x} ({x:0.0})");
            log.Write($"pressed{touches + 1}");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal(["pressed3 at 12.5 (12.5)", "pressed4"], log.Lines);
    }

    [Fact]
    public void ALineWrittenBeforeAllocatesNothing()
    {
        var log = new Log();
        var printed = new List<string>(); // the desktop's echo listens like this
        log.LineWritten += printed.Add;
        string name = "Cube";
        // Warms up the log with the three texts that i % 3 can give, so the measured run repeats
        // known lines.
        for (int i = 0; i < 10; i++) log.Write($"pressed{i % 3} on {name} at {i % 3 * 0.5f}");
        printed.Clear();
        // Room for the 300 lines added below, so the list's own growth is not counted.
        printed.Capacity = 1000;
        long bytes = Allocations.Measure(() =>
        {
            for (int i = 0; i < 300; i++) log.Write($"pressed{i % 3} on {name} at {i % 3 * 0.5f}");
            printed.Clear();
        });
        Assert.Equal(0, bytes);
        // Three writes apart, so i % 3 is the same for both.
        Assert.Same(log.Lines[^1], log.Lines[^4]); // the same text, shared
    }

    [Fact]
    public void ALongLineIsWrittenWhole()
    {
        var log = new Log();
        string part = new('x', 300);
        log.Write($"{part}-{part}");
        // 300 + 1 + 300 characters.
        Assert.Equal(601, log.Lines[0].Length);
    }
}
