using System.Diagnostics;
using System.Text;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Desktop;

/// <summary>
/// Runs the desktop app as its own process (raylib wants its own process and main thread), building it
/// first when its program is missing or older than the sources.
/// </summary>
internal static class DesktopProcess
{
    private static readonly object BuildGate = new();
    private static bool _built;

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string RepoRoot { get; } = FindRoot();

    /// <summary>
    /// Runs the app with the given arguments; the display variables are removed unless withDisplay, then
    /// <paramref name="environment"/> is applied on top.
    /// </summary>
    public static Result Run(IEnumerable<string> args, bool withDisplay = false, bool underXvfb = false, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string> environment = null)
    {
        using var running = Start(args, withDisplay, underXvfb, environment);
        return running.Finish(timeoutSeconds);
    }

    /// <summary>Starts the app as <see cref="Run"/> does, without waiting for it.</summary>
    /// <param name="readsOutput">False leaves standard output unread, like a terminal that is not being read.</param>
    public static Running Start(IEnumerable<string> args, bool withDisplay = false, bool underXvfb = false,
        IReadOnlyDictionary<string, string> environment = null, bool readsOutput = true)
    {
        string dll = EnsureBuilt();
        // A folder of its own, so a relative path the app writes never meets another run's file.
        var workingFolder = new TempFolder();
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder.Path,
        };
        if (underXvfb)
        {
            // An authority file of the run's own: xvfb-run then makes and removes no folder of its own, whose
            // removal failing (exit 5) was seen to stand in for the game's own exit code.
            string authority = System.IO.Path.Combine(workingFolder.Path, ".Xauthority");
            File.WriteAllBytes(authority, []);
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(authority);
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (!withDisplay && !underXvfb)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return new Running(Process.Start(start)!, workingFolder, string.Join(' ', args), readsOutput);
    }

    /// <summary>A started app: its output is read as it comes, and <see cref="Finish"/> waits for its end.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly TempFolder _workingFolder;
        private readonly string _args;
        private readonly Task<string> _stderr;
        private readonly StringBuilder _stdout = new();
        private readonly TaskCompletionSource _stdoutEnded = new();

        internal Running(Process process, TempFolder workingFolder, string args, bool readsOutput)
        {
            (_process, _workingFolder, _args) = (process, workingFolder, args);
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data == null) _stdoutEnded.TrySetResult();
                else lock (_stdout) _stdout.Append(line.Data).Append('\n');
            };
            if (readsOutput) process.BeginOutputReadLine();
            else _stdoutEnded.TrySetResult();
            _stderr = process.StandardError.ReadToEndAsync();
        }

        public string WorkingFolder => _workingFolder.Path;

        /// <summary>Waits until standard output holds <paramref name="text"/>; false when the app ended or time ran out first.</summary>
        public bool WaitForOutput(string text, int timeoutSeconds = 60)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(timeoutSeconds))
            {
                lock (_stdout)
                    if (_stdout.ToString().Contains(text, StringComparison.Ordinal)) return true;
                if (_process.HasExited) return false;
                Thread.Sleep(10);
            }
            return false;
        }

        public bool HasExited => _process.HasExited;

        public Result Finish(int timeoutSeconds = 120)
        {
            if (!_process.WaitForExit(timeoutSeconds * 1000))
            {
                _process.Kill(entireProcessTree: true);
                throw new TimeoutException($"Calmbox {_args} ran longer than {timeoutSeconds} s");
            }
            _stdoutEnded.Task.Wait(TimeSpan.FromSeconds(10));
            lock (_stdout) return new Result(_process.ExitCode, _stdout.ToString(), _stderr.Result);
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.Dispose();
            _workingFolder.Dispose();
        }
    }

    public static bool HasXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xvfb-run")));

    private static string EnsureBuilt()
    {
        // The tests run from bin/<Configuration>/<framework>; the app is built the same way.
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testDir.Name, configuration = testDir.Parent!.Name;
        var project = Path.Combine(RepoRoot, "src", "Calmbox.Desktop");
        var dll = Path.Combine(project, "bin", configuration, framework, "Calmbox.dll");
        lock (BuildGate)
        {
            if (_built || (File.Exists(dll) && !SourcesNewerThan(File.GetLastWriteTimeUtc(dll)))) return dll;
            var build = Process.Start(new ProcessStartInfo("dotnet", $"build \"{project}\" -c {configuration} --nologo -v q")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            string log = build.StandardOutput.ReadToEnd() + build.StandardError.ReadToEnd();
            build.WaitForExit();
            if (build.ExitCode != 0) throw new InvalidOperationException("Building the desktop app failed:\n" + log);
            _built = true;
            return dll;
        }
    }

    private static bool SourcesNewerThan(DateTime utc) =>
        new[] { "Calmbox.Desktop", "Calmbox.Engine", "Calmbox.Game" }
            .SelectMany(p => Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", p), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Any(f => File.GetLastWriteTimeUtc(f) > utc);

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Calmbox.slnx"))) return d.FullName;
        throw new InvalidOperationException("Cannot find the repository root (Calmbox.slnx) above " + AppContext.BaseDirectory);
    }
}
