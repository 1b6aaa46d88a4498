using System.Diagnostics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Xunit.Abstractions;

namespace Calmbox.Tests.Engine.Storage;

/// <summary>
/// Kills a process that saves in a tight loop (tools/Calmbox.PrefsWriter) at random moments and checks
/// that what it leaves behind always loads and holds one whole, recent state.
/// </summary>
public sealed class PreferencesKillTests(ITestOutputHelper output)
{
    private const int Runs = 30;
    private const string FileName = "preferences.txt";

    [Fact]
    public void AKilledWriterAlwaysLeavesAWholeRecentState()
    {
        string writer = BuiltTool.Path("tools", "Calmbox.PrefsWriter");
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        using var folder = new TempFolder();

        // One folder for every run, so each writer also starts from the file its predecessor was killed over.
        for (int run = 0; run < Runs; run++)
        {
            (int lastReported, string errors) = RunAndKill(writer, folder.Path, TimeSpan.FromMilliseconds(random.NextDouble() * 40));

            bool killedMidWrite = File.Exists(folder.File(FileName + ".tmp"));
            var log = new List<string>();
            var prefs = new Preferences(folder.File(FileName), log.Add);
            int saved = prefs.GetInt("counter", -1);

            output.WriteLine($"run {run}: last reported {lastReported}, file holds {saved}, temporary file left: {killedMidWrite}");
            Assert.Empty(errors);
            Assert.Empty(log);
            Assert.True(saved == lastReported || saved == lastReported + 1, $"run {run}: file holds state {saved}, writer last reported {lastReported}");
            AssertWholeState(prefs, saved);
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>Starts the writer, lets it save for a while after its first report, kills it and returns the last reported state.</summary>
    private static (int LastReported, string Errors) RunAndKill(string writer, string folder, TimeSpan runFor)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            // A bare file name: the store must cope with a path that has no folder part.
            ArgumentList = { "exec", writer, FileName },
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        try
        {
            Task<string> first = process.StandardOutput.ReadLineAsync();
            Assert.True(first.Wait(TimeSpan.FromSeconds(20)), "the writer never reported a save");
            Assert.NotNull(first.Result);

            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < runFor) Thread.SpinWait(100);
        }
        finally
        {
            // SIGKILL on Unix: no finalisers, no flushing, exactly like a crash or power-off of the process.
            process.Kill();
            process.WaitForExit();
        }

        string rest = process.StandardOutput.ReadToEnd();
        // A line cut by the kill has no newline yet and does not count as reported.
        string[] complete = rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int lastReported = complete.Length > 0 ? int.Parse(complete[^1]) : 1;
        return (lastReported, errors.Result);
    }

    private static void AssertWholeState(Preferences prefs, int i)
    {
        Assert.Equal(unchecked(i * i), prefs.GetInt("square", -1));
        Assert.Equal(i / 7f, prefs.GetFloat("ratio", -1f));
        Assert.Equal($"state {i}\nline two\t'{i}'" + new string((char)('a' + i % 26), 4000), prefs.GetString("Player's note"));
        Assert.Equal(i % 2 == 1, prefs.HasKey("odd"));
        if (i % 2 == 1) Assert.Equal(i, prefs.GetInt("odd"));
    }
}
