/*
 * Runs the app on scripted input and checks that what it reports can be relied on. Trace plays the
 * same eight clicks with a given seed and keeps the "Sound " lines, which two tests compare or
 * match in detail. The last test has the script save pictures, first in a headless run and then,
 * where Xvfb is present, in a window.
 */
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Desktop;

/// <summary>Seeded, traced and photographed runs: what a script needs to see and hear a toy the same way twice.</summary>
public class SeededRunTests
{
    // Eight bulbs hung: each picks its colour (and so its chime's source) at random.
    private const string HangEight = "10 click 240 655\n20 click 240 655\n30 click 240 655\n40 click 240 655\n"
        + "50 click 240 655\n60 click 240 655\n70 click 240 655\n80 click 240 655\n";

    /// <summary>
    /// The clicks end at frame 80 of 400, which leaves time for sounds to stop within the trace.
    /// </summary>
    private static string[] Trace(string seed)
    {
        var r = CommandLineTests.RunWithScript(HangEight, "--headless", "--scene", "25 Bulb", "--frames", "400", "--trace-sounds", "--seed", seed);
        // The app's output becomes the failure message, since an empty trace alone would not tell
        // why a run failed.
        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        return r.Stdout.Split('\n').Where(l => l.StartsWith("Sound ")).ToArray();
    }

    [Fact]
    public void TheSameSeedReplaysTheSameRunAndAnotherSeedAnother()
    {
        var first = Trace("5");
        var again = Trace("5");
        var other = Trace("6");

        // Whole lines are compared in order, so frame, volume, pitch and source must all agree.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheTraceNamesEachSoundAsItStartsAndStopsWithoutADevice()
    {
        var lines = Trace("5");

        var starts = lines.Where(l => l.StartsWith("Sound start")).ToArray();
        // One start for each of the eight clicks.
        Assert.Equal(8, starts.Length);
        // The click at frame 10 is heard at frame 11. The bulb's digit is left open, as it depends
        // on the seed, and the '\r' is cut because the output was split on '\n' alone.
        Assert.Matches("""^Sound start frame 11 clip "chime" role Tonal volume 0\.60 pitch 1\.00 source "Bulb \(\d\)\(Clone\)"$""", starts[0].TrimEnd('\r'));
        Assert.Contains(lines, l => l.StartsWith("Sound stop") && l.Contains("clip \"chime\""));
    }

    [Fact]
    public void ShotSavesThePictureOfItsFrameAndAHeadlessRunSaysItHasNone()
    {
        using var folder = new TempFolder();
        string early = folder.File("early.png"), late = folder.File("late.png");
        // The shots lie on either side of the click at frame 10, so the second picture has a bulb
        // that the first lacks.
        var script = $"5 shot {early}\n10 click 240 655\n40 shot {late}\n";

        var headless = CommandLineTests.RunWithScript(script, "--headless", "--scene", "25 Bulb", "--frames", "45");
        // A shot that cannot be taken is reported and skipped; the run still ends normally.
        Assert.Equal(0, headless.ExitCode);
        Assert.Contains($"Script shot {early} at frame 5 skipped", headless.Stdout);
        Assert.False(File.Exists(early));

        if (!DesktopProcess.HasXvfb()) return;
        var scriptPath = folder.File("script.txt");
        File.WriteAllText(scriptPath, script);
        // A fixed seed and a preferences file of its own keep the run apart from the user's
        // settings.
        var windowed = DesktopProcess.Run(new[] { "--scene", "25 Bulb", "--frames", "45", "--script", scriptPath, "--seed", "1",
            "--prefs", folder.File("prefs.txt") }, underXvfb: true);
        Assert.True(windowed.ExitCode == 0, windowed.Stdout + windowed.Stderr);
        var before = PngPixels.Read(File.ReadAllBytes(early));
        Assert.Equal((480, 720), (before.Width, before.Height));
        Assert.NotEqual(File.ReadAllBytes(early), File.ReadAllBytes(late)); // a bulb hangs between the two
    }
}
