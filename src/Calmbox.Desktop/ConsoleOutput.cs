using System.Threading.Channels;

namespace Calmbox.Desktop;

/// <summary>
/// Standard output that never holds up the game: lines go to a writer thread, so a terminal or pipe that is not
/// being read (a full pipe blocks a write until someone reads) cannot stop the loop, which then would not see even
/// the window being closed. Lines beyond what the queue holds are counted and the count printed once output flows
/// again. At exit the queue is given a moment to drain.
/// </summary>
internal sealed class ConsoleOutput
{
    private const int QueuedLines = 1024;
    private static readonly TimeSpan DrainAtExit = TimeSpan.FromSeconds(2);

    public static ConsoleOutput Standard { get; } = new(Console.Out);

    private readonly Channel<string> _lines = Channel.CreateBounded<string>(new BoundedChannelOptions(QueuedLines)
    {
        FullMode = BoundedChannelFullMode.Wait, // so a full queue refuses the line (TryWrite) rather than waiting
        SingleReader = true,
    });
    private readonly TextWriter _writer;
    private readonly Task _writing;
    private int _dropped;

    public ConsoleOutput(TextWriter writer)
    {
        _writer = writer;
        _writing = Task.Factory.StartNew(WriteLines, TaskCreationOptions.LongRunning);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Drain(DrainAtExit);
    }

    /// <summary>Queues the line; returns at once, whatever the reader of the output does.</summary>
    public void WriteLine(string line)
    {
        if (!_lines.Writer.TryWrite(line)) Interlocked.Increment(ref _dropped);
    }

    /// <summary>Waits up to <paramref name="timeout"/> for every queued line to be written.</summary>
    public bool Drain(TimeSpan timeout)
    {
        _lines.Writer.TryComplete();
        return _writing.Wait(timeout);
    }

    private void WriteLines()
    {
        var reader = _lines.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (reader.TryRead(out var line))
            {
                int dropped = Interlocked.Exchange(ref _dropped, 0);
                if (dropped > 0) _writer.WriteLine($"({dropped} log lines were not printed: the output was not being read)");
                _writer.WriteLine(line);
            }
            _writer.Flush();
        }
    }
}
