namespace Calmbox.Tests.Desktop;

/// <summary>The windowed game with and without a sound device (the mix then plays through the device's own thread).</summary>
public class AudioDeviceTests
{
    private const string NoDevice = "Audio: no output device, running silently";

    [Fact]
    public void TheGameRunsWithAnAudioDeviceAndWithout()
    {
        // ALSA's null device plays everything into nothing: a device as far as the game can tell.
        if (!DesktopProcess.HasXvfb() || !File.Exists("/usr/share/alsa/alsa.conf")) return;
        var home = Path.Combine(Path.GetTempPath(), $"calmbox-audio-{Guid.NewGuid():N}");
        Directory.CreateDirectory(home);
        try
        {
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            File.WriteAllText(Path.Combine(home, "pops.txt"), "5 click 240 360\n15 click 200 300\n25 click 280 400\n");
            string[] args = ["--scene", "01 Bubble Wrap", "--frames", "40", "--prefs", Path.Combine(home, "prefs.txt"),
                "--script", Path.Combine(home, "pops.txt")];

            var silent = DesktopProcess.Run(args, underXvfb: true,
                environment: new Dictionary<string, string>
                {
                    // Neither ALSA nor a sound server can be reached.
                    ["ALSA_CONFIG_PATH"] = Path.Combine(home, "missing.conf"),
                    ["PULSE_SERVER"] = "unix:" + Path.Combine(home, "no-such-socket"),
                });
            var playing = DesktopProcess.Run(args, underXvfb: true,
                environment: new Dictionary<string, string> { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home });

            Assert.True(silent.ExitCode == 0, silent.Stdout + silent.Stderr);
            Assert.Contains(NoDevice, silent.Stdout);
            // Our one line, not the sound libraries' own reports.
            foreach (var noise in new[] { "ALSA", "AUDIO:", "snd_" })
                Assert.DoesNotContain(noise, silent.Stdout + silent.Stderr);
            Assert.True(playing.ExitCode == 0, playing.Stdout + playing.Stderr);
            Assert.DoesNotContain(NoDevice, playing.Stdout);
        }
        finally
        {
            Directory.Delete(home, true);
        }
    }
}
