using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Desktop;

/// <summary>
/// Real X events at the game's window, on an X server of the test's own: taps shorter than a frame (a touchpad
/// tap, a quick click, a quick key) all reach the game, and F12 writes only the game's own picture.
/// </summary>
public sealed class RealInputTests : IDisposable
{
    private const int Taps = 10;
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    private DesktopProcess.Running StartWindowed(VirtualDisplay display, params string[] args)
    {
        var environment = new Dictionary<string, string>(display.Environment)
        {
            ["HOME"] = _home.Path, // the pictures folder is under it
            ["XDG_CONFIG_HOME"] = _home.File("config"),
            ["CALMBOX_STARTUP_TIMES"] = "1",
        };
        var app = DesktopProcess.Start(args, withDisplay: true, environment: environment);
        Assert.True(app.WaitForOutput("first frame shown"), "the window never showed a frame");
        return app;
    }

    [Fact]
    public void EveryQuickF12SavesTheGamesPictureAndTheLibrarysOwnCaptureIsOff()
    {
        using var display = VirtualDisplay.TryStart("-screen", "0", "480x720x24");
        if (display == null) return;
        using var app = StartWindowed(display, "--scene", "Demo Engine", "--frames", "240");
        File.WriteAllText(Path.Combine(app.WorkingFolder, "screenshot000.png"), "mine");

        using (var x = new FakeX(display.Name))
        {
            x.MoveTo(240, 360);
            for (int i = 0; i < Taps; i++)
            {
                x.TapKey(FakeX.KeyF12, holdMilliseconds: i % 2 == 0 ? 0 : 80); // quick ones, and ones held over frames
                Thread.Sleep(120);
            }
        }
        var r = app.Finish();

        Assert.Equal(0, r.ExitCode);
        Assert.Equal(Taps, r.Stdout.Split('\n').Count(l => l.StartsWith("Saved screenshot", StringComparison.Ordinal)));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(app.WorkingFolder, "screenshot000.png")));
        Assert.Equal(["screenshot000.png"], Directory.GetFiles(app.WorkingFolder, "screen*").Select(Path.GetFileName));
        Assert.Equal(Taps, Directory.GetFiles(_home.File("Pictures"), "Calmbox *.png").Length);
    }

    [Fact]
    public void ClosingTheWindowEndsTheGameAlsoWhenNobodyReadsItsOutput()
    {
        using var display = VirtualDisplay.TryStart("-screen", "0", "1280x1024x24");
        if (display == null) return;
        string prefs = _home.File("prefs.txt");
        var stored = new Preferences(prefs);
        stored.SetString(WindowPlacement.Key, "100," + new string('9', 100_000)); // a place no one can read, echoed in the log
        stored.Save();
        var environment = new Dictionary<string, string>(display.Environment) { ["HOME"] = _home.Path };
        // A player's run (no --frames): it restores the window's place and runs until the window is closed.
        using var app = DesktopProcess.Start(["--prefs", prefs], withDisplay: true, environment: environment, readsOutput: false);
        using var x = new FakeX(display.Name);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (x.WindowCount() == 0 && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(20);
        Thread.Sleep(1500); // into the loop

        x.CloseWindows();

        Assert.Equal(0, app.Finish(timeoutSeconds: 15).ExitCode);
        // The unreadable place was dropped and the window's own saved as the game closed.
        Assert.Matches(@"^-?\d+,-?\d+,\d+,\d+,\d+,[01]$", new Preferences(prefs).GetString(WindowPlacement.Key));
    }

    [Fact]
    public void EveryQuickClickIsAPress()
    {
        using var display = VirtualDisplay.TryStart("-screen", "0", "480x720x24");
        if (display == null) return;
        string prefs = _home.File("prefs.txt");
        using var app = StartWindowed(display, "--scene", "28 Squishy", "--frames", "240", "--prefs", prefs);

        using (var x = new FakeX(display.Name))
        {
            x.MoveTo(240, 300); // on the squishy shape: each press adds one to "Total"
            Thread.Sleep(100);
            for (int i = 0; i < Taps; i++)
            {
                x.TapButton();
                Thread.Sleep(120);
            }
        }
        Assert.Equal(0, app.Finish().ExitCode);

        Assert.Equal(Taps, new Preferences(prefs).GetInt("Total"));
    }
}
