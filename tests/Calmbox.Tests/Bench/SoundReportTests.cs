/*
 * Runs the built bench tool's "sounds" command on two scenes in a process of its own, then holds
 * its exit code, its printed rows and the WAV files in a temporary folder against each other.
 */
using System.Diagnostics;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Bench;

public class SoundReportTests
{
    [Fact]
    public async Task TheSoundReportRendersEveryClipOfTheScenesItShowsEveryRecipeAndTheMixes()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            // Two scenes keep it quick: the dandelion (whose breaths take a whole-number variant) and the piano.
            ArgumentList = { "exec", BuiltTool.Path("bench", "Calmbox.Bench"), "sounds", folder.Path, "29 Phook", "pianoScene" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        // Read in the background while standard output is read to its end: a tool stuck on a full
        // error pipe would never close its output.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = await process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the report did not finish");

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await errors}");
        var rows = output.Split('\n').Skip(1).Where(l => l.Length > 0 && !l.Contains("WAV files")).ToList();
        // The trailing space ends the name, so "breath 2 " is not met by a row for "breath 20".
        foreach (string sound in new[] { "breath 0 ", "breath 2 ", "piano 261.626 ", "piano 987.767 ", "mix knife stage " })
            Assert.Contains(rows, r => r.StartsWith(sound));
        Assert.Equal(rows.Count, folder.Names().Count(n => n.EndsWith(".wav")));
        Assert.Contains("played by the game", output);
    }
}
