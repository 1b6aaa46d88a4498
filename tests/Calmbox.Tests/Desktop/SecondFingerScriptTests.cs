/*
 * Feeds pointer scripts with second-finger commands to the headless app and checks that they drive
 * the game and that a malformed one is reported by its line.
 */
using System.Text;

namespace Calmbox.Tests.Desktop;

public class SecondFingerScriptTests
{
    /// <summary>Four full stretches of the slime's left hand by the second finger alone, while the mouse stays up.</summary>
    private static string LeftHandStretches()
    {
        var script = new StringBuilder();
        // Each stretch moves the frame on by 38, so the four begin at 20, 58, 96 and 134, and the
        // last release at 167 falls within the 200 frames run.
        int frame = 20;
        float start = 85f; // the left hand, mirrored from the right hand's 395
        for (int k = 0; k < 4; k++)
        {
            script.AppendLine($"{frame} down2 {start} 432");
            for (int i = 1; i <= 12; i++) script.AppendLine($"{++frame} move2 {start + (132 - start) * i / 12f} 432");
            for (int i = 1; i <= 20; i++) script.AppendLine($"{++frame} move2 {132 - 110 * i / 20f} 432");
            script.AppendLine($"{++frame} up2");
            frame += 5;
            // The drag ended at 132 - 110 = 22, so the next press takes hold there.
            start = 22f;
        }
        return script.ToString();
    }

    [Fact]
    public void ASecondFingerInAScriptStretchesTheSlimeOnItsOwn()
    {
        var r = CommandLineTests.RunWithScript(LeftHandStretches(), "--headless", "--scene", "Stretching", "--frames", "200");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Slime break", r.Stdout);
    }

    [Fact]
    public void SecondFingerCommandsAreCheckedLikeTheOthers()
    {
        var r = CommandLineTests.RunWithScript("5 down2 10 10\n6 move2 40\n", "--headless", "--frames", "10");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("Script line 2", r.Stdout + r.Stderr);
    }
}
