using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// "sounds DIR [SCENE...]": renders every clip setting the game plays (gathered by showing each scene of the build,
/// or only the scenes named), every other recipe of the synthesiser at a typical setting, and a few mixes that happen
/// in play, to 16-bit WAV files in DIR for listening, and prints for each its loudness (LUFS-M, loudest 400 ms), peak
/// (dBFS), for a loop its seam step (the step where it wraps over the largest step around it, at the worst pitch it
/// is played at) and for a one-shot its tail (its last 20 ms against its peak, dB).
/// </summary>
public static class SoundReport
{
    public static int Run(string[] args) => Run(args, Console.Out);

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: sounds DIR [SCENE...]");
            return 1;
        }
        string dir = args[1];
        Directory.CreateDirectory(dir);
        var game = new Game(GameBuild.Create(), Preferences.InMemory());
        GameBuild.Configure(game);
        var played = GameSounds.Gather(game, args.Length > 2 ? args[2..] : null);

        output.WriteLine($"{"sound",-26} {"role",-7} {"target",6} {"LUFS-M",7} {"peak",6} {"seam",5} {"tail",6} {"length",7}  pitches");
        foreach (var p in played) Clip(output, dir, p.Setting, p.Clip, p.Pitches);
        var kinds = played.Select(p => p.Clip.Name).ToHashSet();
        foreach (var (name, make) in SoundKinds.Recipes)
        {
            var clip = make();
            if (!kinds.Contains(clip.Name)) Clip(output, dir, name + " (unplayed)", clip, [1f]);
        }
        foreach (var (name, mix) in SoundKinds.Mixes)
        {
            var (mixed, plainSum) = mix();
            output.WriteLine($"{name,-26} {"mix",-7} {"",6} {Loudness.MomentaryMax(mixed),7:0.0} {Loudness.PeakDb(mixed),6:0.0} {"",5} {"",6} {mixed.Length / (float)AudioClip.DefaultSampleRate,6:0.00}s" +
                $"  (without the limiter: {Loudness.PeakDb(plainSum):+0.0;-0.0} dBFS)");
            WavWriter.Write(new AudioClip(name, mixed), Path.Combine(dir, FileName(name)));
        }
        output.WriteLine($"{played.Count} clip settings played by the game; WAV files in {Path.GetFullPath(dir)}");
        return 0;
    }

    private static void Clip(TextWriter output, string dir, string name, AudioClip clip, IReadOnlyList<float> pitches)
    {
        string seam = clip.LoopFriendly ? $"{pitches.Max(p => LoopSeam.StepRatio(clip, p)),5:0.00}" : "";
        string tail = clip.LoopFriendly ? "" : $"{Loudness.TailDb(clip.Samples),6:0}";
        output.WriteLine($"{name,-26} {clip.Role,-7} {Synth.TargetLoudness(clip.Role),6:0.0} {Loudness.MomentaryMax(clip.Samples),7:0.0} " +
            $"{Loudness.PeakDb(clip.Samples),6:0.0} {seam,5} {tail,6} {clip.Length,6:0.00}s  {string.Join(" ", pitches.Select(p => p.ToString("0.##")))}");
        WavWriter.Write(clip, Path.Combine(dir, FileName(name)));
    }

    private static string FileName(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c == '.' ? c : '-')) + ".wav";
}
