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

        stuck.Reading.Set();
        output.WriteLine("after");
        Assert.True(output.Drain(TimeSpan.FromSeconds(10)));

        string written = stuck.Written.ToString();
        Assert.Contains("line 0\nline 1\n", written); // the first lines, in order
        Assert.Contains("log lines were not printed: the output was not being read", written);
        Assert.EndsWith("after\n", written);
    }
}
