/*
 * Checks that ConsoleOutput does not block its callers when the writer beneath it is stuck.
 * StuckWriter holds each line until Reading is set; the test writes far more lines than the queue
 * keeps, lets the writer go, then examines which lines arrived and in what order.
 */
using System.Text;
using Calmbox.Desktop;

namespace Calmbox.Tests.Desktop;

public class ConsoleOutputTests
{
    /// <summary>A terminal nobody reads: every write waits until it is let go.</summary>
    private sealed class StuckWriter : TextWriter
    {
        public readonly ManualResetEventSlim Reading = new();
        public readonly StringBuilder Written = new();
        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string value)
        {
            Reading.Wait();
            lock (Written) Written.Append(value).Append('\n');
        }
    }

    [Fact]
    public void AnOutputNobodyReadsNeverHoldsUpTheWriterAndSaysHowMuchItMissed()
    {
        var stuck = new StuckWriter();
        var output = new ConsoleOutput(stuck);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 10_000; i++) output.WriteLine($"line {i}");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"writing took {clock.Elapsed}");

        // The event stays set, so this one call releases the waiting write and all later ones.
        stuck.Reading.Set();
        clock.Restart();
        while (!stuck.Written.ToString().Contains("line 1000\n") && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        output.WriteLine("after"); // the queue has room again
        // Lines reach the writer on another thread, so Written is complete only after the drain.
        Assert.True(output.Drain(TimeSpan.FromSeconds(10)));

        var lines = stuck.Written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.EndsWith("log lines were not printed: the output was not being read)"));
        // Dropped lines leave gaps in these numbers, but they must still rise.
        var kept = lines.Where(l => l.StartsWith("line ")).Select(l => int.Parse(l[5..])).ToArray();
        Assert.Equal(Enumerable.Range(0, 1000), kept.Take(1000)); // the first lines, whole and in order
        Assert.Equal(kept.Order(), kept); // and never out of order
        Assert.Equal("after", lines[^1]);
    }
}
