/*
 * Tests the desktop app from the outside: each run goes through DesktopProcess.Run and is judged
 * by its exit code, its two output streams and the files it leaves. Exit code 0 stands for a
 * finished run, 1 for refused arguments or scripts and a picture that could not be written, 2 for
 * a display the app cannot use. RunWithScript hands the app a script through a temporary file, and
 * WindowedScreenshot runs the demo scene under xvfb-run and reads its PNG back. Tests that need a
 * virtual display, a small disk or Linux return early without them, and so pass there without
 * checking anything.
 */
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Desktop;

/// <summary>The desktop app's command line, run as a separate process.</summary>
public class CommandLineTests
{
    [Fact]
    public void WithoutADisplayItRefusesToOpenAWindowAndSaysWhatToRun()
    {
        // Run removes DISPLAY and WAYLAND_DISPLAY unless told otherwise, so the app finds no
        // display even when the tests run on a desktop.
        var r = DesktopProcess.Run(new[] { "--frames", "1" });

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("xvfb-run -a dotnet run --project src/Calmbox.Desktop", r.Stderr);
        Assert.Contains("--headless", r.Stderr);
    }

    [Theory]
    [InlineData("DISPLAY", ":7391")]               // a display number no server answers on
    [InlineData("WAYLAND_DISPLAY", "wayland-0")]   // the window library draws through X only
    public void ADisplayThatCannotBeOpenedGetsTheSameAnswerAsNone(string variable, string value)
    {
        if (!OperatingSystem.IsLinux()) return;
        var none = DesktopProcess.Run(new[] { "--frames", "1" });
        // Run applies this environment after removing both display variables, so the one under
        // test is the only one the app sees.
        var r = DesktopProcess.Run(new[] { "--frames", "1" }, environment: new Dictionary<string, string> { [variable] = value });

        Assert.Equal(2, r.ExitCode);
        Assert.Equal(none.Stderr, r.Stderr);
    }

    [Theory]
    [InlineData("-extension", "GLX", "-screen", "0", "480x720x24")] // an X server without OpenGL
    [InlineData("-screen", "0", "480x720x8")]                        // an 8-bit screen: no visual OpenGL can draw in
    public void ADisplayWithoutAUsableGlVisualIsRefusedBeforeTheWindowOpens(params string[] server)
    {
        using var display = VirtualDisplay.TryStart(server);
        if (display == null) return;

        var r = DesktopProcess.Run(["--frames", "1"], withDisplay: true, environment: display.Environment);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("OpenGL", r.Stderr);
        Assert.Contains("--headless", r.Stderr);
    }

    [Fact]
    public void VersionPrintsTheBuildsOneVersionNumber()
    {
        var r = DesktopProcess.Run(new[] { "--version" });

        Assert.Equal(0, r.ExitCode);
        // The expected number is read from AppVersion, so a new version needs no edit here; the
        // pattern below only holds it to three numbers with dots between.
        Assert.Equal($"Calmbox {Calmbox.Toys.AppVersion.Text}", r.Stdout.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", Calmbox.Toys.AppVersion.Text);
    }

    [Fact]
    public void HeadlessRunsTheFramesAndEchoesTheLog()
    {
        // Run has taken the display variables away, so this also shows that a headless run needs
        // no display.
        var r = DesktopProcess.Run(new[] { "--headless", "--frames", "5" });

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Loaded scene \"TitleScene\"", r.Stdout);
        Assert.Contains("Ran 5 frames headless", r.Stdout);
    }

    [Fact]
    public void HeadlessOpensAnExtraSceneByNameAndRunsItCleanly()
    {
        var r = DesktopProcess.Run(new[] { "--headless", "--scene", "Demo Engine", "--frames", "120" });

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Loaded scene \"Demo Engine\"", r.Stdout);
        Assert.DoesNotContain("Error in", r.Stdout);
    }

    [Theory]
    [InlineData("--frames 0", "--frames wants a positive whole number")]
    [InlineData("--bogus", "Unknown option \"--bogus\"")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames N")]
    [InlineData("--size 10x10", "--size wants WIDTHxHEIGHT")]
    [InlineData("--headless --scene", "--scene needs a value")]
    [InlineData("--headless --scene NoSuchScene", "Unknown scene \"NoSuchScene\"")]
    [InlineData("--headless --seed 1.5", "--seed wants a whole number")]
    [InlineData("--headless --seed", "--seed needs a value")]
    public void BadArgumentsExitWithOneAndExplain(string args, string message)
    {
        // Splitting at spaces means no argument in the cases above can hold a space itself.
        // "--headless --scene" becomes two arguments, which leaves --scene last and without its
        // value.
        var r = DesktopProcess.Run(args.Split(' '));

        Assert.Equal(1, r.ExitCode);
        Assert.Contains(message, r.Stderr);
    }

    [Fact]
    public void InputEchoedInAMessageCannotSteerTheTerminal()
    {
        // Terminal control sequences: the first sets the window title, the second clears the
        // screen.
        const string hostile = "\u001b]0;owned\u0007\u001b[2J";
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("s.txt"), $"5 {hostile}\n");

        // Three ways for the text to come back in a message: as a scene name, as a script's
        // command and as a bare argument.
        foreach (var args in new[] { new[] { "--headless", "--scene", hostile }, new[] { "--headless", "--script", folder.File("s.txt") }, new[] { hostile } })
        {
            var r = DesktopProcess.Run(args);

            Assert.Equal(1, r.ExitCode);
            // The control characters must arrive spelled out as visible text, so the message still
            // shows what was typed; the next check wants neither of them raw in either stream.
            Assert.Contains("\\u001B]0;owned\\u0007", r.Stderr);
            Assert.DoesNotContain(r.Stderr + r.Stdout, c => c is '\u001b' or '\u0007');
        }
    }

    [Fact]
    public void AScreenshotThatDoesNotFitOnTheDiskFailsAndLeavesNoCutFile()
    {
        if (!DesktopProcess.HasXvfb()) return;
        using var disk = SmallDisk.TryMount(kilobytes: 32);
        if (disk == null) return;

        // The picture has to need more than the disk's 32 KB, or the write would succeed and the
        // test would fail.
        var r = DesktopProcess.Run(["--scene", "Demo Engine", "--frames", "5", "--screenshot", disk.File("demo.png")], underXvfb: true);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("Could not write the picture", r.Stderr);
        Assert.DoesNotContain("Saved screenshot", r.Stdout);
        // A partly written PNG must be gone as well, under whatever name it was written.
        Assert.Empty(disk.Names());
    }

    [Theory]
    [InlineData("10 move 240 360\n12 down\n20 up\n30 key Escape\n31 keyup Escape\n40 drag 100 100 300 300 20\n", 0, "")]
    [InlineData("# a comment\n\n5 click 10 10\n6 text héllo\n7 scroll -2\n", 0, "")]
    [InlineData("10 move 240\n", 1, "Script line 1")]
    [InlineData("5 down\n0 up\n", 1, "Script line 2")]
    [InlineData("5 key NoSuchKey\n", 1, "unknown key")]
    [InlineData("5 drag 1 2 3 4 0\n", 1, "Usage: drag X1 Y1 X2 Y2 FRAMES")]
    [InlineData("5 jump\n", 1, "unknown command \"jump\"")]
    [InlineData("1 move 1 1\n2 move NaN NaN\n", 1, "Script line 2")]
    [InlineData("5 move 1e999 0\n", 1, "positions must be numbers")]
    [InlineData("5 down 10 -Infinity\n", 1, "positions must be numbers")]
    [InlineData("5 scroll Infinity\n", 1, "NOTCHES must be a number")]
    [InlineData("5 scroll 1e30\n", 1, "NOTCHES must be a number")]
    [InlineData("5 key 5\n", 1, "unknown key")]
    [InlineData("5 key Escape,Enter\n", 1, "unknown key")]
    [InlineData("5 drag 0 0 100 100 1000000000\n", 1, "FRAMES must be a whole number from 1 to 36000")]
    [InlineData("5 drag 0 0 100 100 2.5\n", 1, "FRAMES must be a whole number")]
    [InlineData("2147483647 click 1 1\n", 1, "the frame number must be a whole number from 1 to 1000000")]
    [InlineData("5 key escape\n6 KEYUP Digit5\n7 scroll 100\n8 move -10000 10000\n", 0, "")]
    [InlineData("5 down 3 10 10\n6 move 3 20 20\n7 up 3\n8 down 9 1 1\n", 0, "")]
    [InlineData("5 down 10 1 1\n", 1, "FINGER must be a whole number from 1 to 9")]
    [InlineData("5 up 0\n", 1, "FINGER must be a whole number from 1 to 9")]
    [InlineData("5 move 2 NaN 1\n", 1, "positions must be numbers")]
    [InlineData("5 shot\n", 1, "Usage: shot FILE")]
    public void ScriptsAreCheckedLineByLine(string script, int exitCode, string message)
    {
        // Seventy frames outlast the accepted scripts: the longest has a drag that starts at frame
        // 40 and takes 20 frames.
        var r = RunWithScript(script, "--headless", "--frames", "70");

        Assert.Equal(exitCode, r.ExitCode);
        Assert.Contains(message, r.Stderr);
    }

    [Fact]
    public void AScriptTooBigToHoldIsRefusedBeforeItRuns()
    {
        var drags = string.Concat(Enumerable.Range(1, 30).Select(i => $"{i} drag 0 0 100 100 36000\n"));
        var tooMany = RunWithScript(drags, "--headless", "--frames", "2");

        Assert.Equal(1, tooMany.ExitCode);
        Assert.Contains("Script line 28", tooMany.Stderr);
        Assert.Contains("more than 1000000 steps", tooMany.Stderr);
        if (!File.Exists("/dev/zero")) return;
        // This file never ends, so the app has to stop at a length limit of its own instead of
        // reading to the end.
        var endless = DesktopProcess.Run(new[] { "--headless", "--frames", "2", "--script", "/dev/zero" });
        Assert.Equal(1, endless.ExitCode);
        Assert.Contains("longer than", endless.Stderr);
    }

    [Theory]
    [InlineData("480x720")]
    [InlineData("960x1440")] // script positions are scaled to the real picture
    [InlineData("900x720")]  // and measured inside the letterbox
    public void ScriptedClickPressesTheDemoButton(string size)
    {
        // The same script point must hit the button at each size. At 960x1440 it is pixel (160,
        // 80); at 900x720 the 2:3 picture is only 480 wide and the bars take the other 420.
        var r = RunWithScript("20 click 80 40\n", "--headless", "--scene", "Demo Engine", "--frames", "30", "--size", size);

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Demo button pressed", r.Stdout);
    }

    [Fact]
    public void ScriptedFingersTouchTogether()
    {
        // The pointer and three extra fingers in the basket game: four touches at once, then all lifted.
        var r = RunWithScript("10 down 240 500\n11 down 1 100 400\n12 down 2 150 400\n13 down 3 200 400\n20 up 1\n",
            "--headless", "--scene", "SampleScene", "--frames", "22");

        Assert.Equal(0, r.ExitCode);
        // Four touches are down from frame 13. Only finger 1 is lifted, at frame 20, and the run
        // lasts until 22, so the count of three is still logged.
        Assert.Contains("pressed4", r.Stdout);
        Assert.Contains("pressed3", r.Stdout);
    }

    [Fact]
    public void ScriptedClickBesideTheButtonPressesNothing()
    {
        // Differs from the click that presses the button only in its y, 140 instead of 40.
        var r = RunWithScript("20 click 80 140\n", "--headless", "--scene", "Demo Engine", "--frames", "30");

        Assert.Equal(0, r.ExitCode);
        Assert.DoesNotContain("Demo button pressed", r.Stdout);
    }

    [Fact]
    public void WindowedRunSavesTheLetterboxedPictureAsPng()
    {
        var png = WindowedScreenshot("600x600");
        if (png == null) return; // needs a virtual display; CI installs one

        // A 2:3 picture fitted into the square window, without the bars.
        Assert.Equal(400, png.Width);
        // The picture takes the window's full height, which fixes its width at 600 × 2 / 3 = 400.
        Assert.Equal(600, png.Height);
    }

    [Fact]
    public void DemoPictureShowsItsBackgroundTheRightWayUpAndTheLitSphere()
    {
        var png = WindowedScreenshot("480x720");
        if (png == null) return;

        var top = png.At(240, 130);      // the gradient's blue top (the image is not upside down)
        var bottom = png.At(20, 700);    // its pink bottom
        var sphere = png.At(240, 389);   // the pink sphere at (0, -0.4)
        // Channels are compared with each other and not with exact colours, so small differences
        // in shade pass, while an upside-down picture fails.
        Assert.True(top.B > top.R + 0.1f, $"top {top}");
        Assert.True(bottom.R > bottom.B + 0.03f, $"bottom {bottom}");
        Assert.True(sphere.R > sphere.G + 0.2f && sphere.R > sphere.B + 0.15f, $"sphere {sphere}");
    }

    /// <summary>The demo's picture after a few frames in a window of the given size, or null without xvfb-run.</summary>
    private static PngPixels WindowedScreenshot(string size)
    {
        // Callers must check for null and return.
        if (!DesktopProcess.HasXvfb()) return null;
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        var r = DesktopProcess.Run(new[] { "--scene", "Demo Engine", "--frames", "5", "--size", size, "--screenshot", path,
            "--prefs", folder.File("prefs.txt") }, underXvfb: true);
        // Checked before the file is read, so a failed run shows the app's own output and not just
        // a missing picture.
        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        return PngPixels.Read(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Run returns only when the app has ended, so the script file outlives its reader. The
    /// --script pair goes last, after the caller's arguments.
    /// </summary>
    internal static DesktopProcess.Result RunWithScript(string script, params string[] args)
    {
        using var folder = new TempFolder();
        var path = folder.File("script.txt");
        File.WriteAllText(path, script);
        return DesktopProcess.Run(args.Append("--script").Append(path));
    }
}
