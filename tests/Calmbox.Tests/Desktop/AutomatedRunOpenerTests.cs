/*
 * Checks that automated runs log a link instead of opening it. One test starts the desktop app as
 * a separate process and clicks the title's privacy link by script; the other asks the opener
 * service directly, in this process.
 */
using System.Globalization;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Desktop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters for tests
/// that touch process-wide state.
/// </summary>
[Collection("Process statics")]
public class AutomatedRunOpenerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptedClickOnThePrivacyLinkIsLoggedAndOpensNothing(bool windowed)
    {
        if (windowed && !DesktopProcess.HasXvfb()) return;
        // Where the link is, from the same title headless: scripts measure from the top-left corner.
        var t = ShellGame.At(GameBuild.TitleScene);
        var link = t.Scene.Find("Canvas").Transform.Find("Cos/Concent/Privacy").GameObject.GetComponent<RectTransform>().GetScreenRect().Center;
        // Screen y counts up from the bottom but script y counts down, hence the subtraction. The
        // invariant culture keeps a decimal point in the script whatever the machine's locale.
        string at = string.Create(CultureInfo.InvariantCulture, $"{link.X} {t.Game.Screen.Height - link.Y}");
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("privacy.txt"), $"5 click {at}\n");

        var args = new List<string> { "--frames", "20", "--script", folder.File("privacy.txt"), "--prefs", folder.File("prefs.txt") };
        if (!windowed) args.Add("--headless");

        var r = windowed
            ? DesktopProcess.Run(args, underXvfb: true)
            : DesktopProcess.Run(args, environment: new Dictionary<string, string> { ["PATH"] = folder.Path }); // no opener to find

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Would open " + BuildSettings.Current.PrivacyPolicyUrl, r.Stdout);
        Assert.DoesNotContain("Opening ", r.Stdout);
    }

    [Fact]
    public void AGameWithoutAWindowOnlyLogsWhatItWouldOpen()
    {
        var log = new Log();
        var services = new Calmbox.Engine.Services(log: log);

        // A web link counts as handled even though it is only logged, while a file address is
        // refused and returns false.
        Assert.True(services.Opener.Open("https://example.com/privacy"));
        Assert.False(services.Opener.Open("file:///etc/passwd"));
        Assert.Equal(["Would open https://example.com/privacy (no window, so nothing is opened)", "Refused to open file:///etc/passwd"], log.Lines);
    }
}
