using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>
/// "sounds DIR": renders every kind of clip, and a few mixes that happen in play, to 16-bit WAV files in DIR for
/// listening, and prints each one's loudness (LUFS-M, loudest 400 ms) and peak (dBFS).
/// </summary>
public static class SoundReport
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: sounds DIR");
            return 1;
        }
        string dir = args[1];
        Directory.CreateDirectory(dir);
        Console.WriteLine($"{"sound",-22} {"role",-7} {"target",7} {"LUFS-M",7} {"peak",7} {"length",7}");
        foreach (var (name, make) in SoundKinds.Clips)
        {
            var clip = make();
            Print(name, clip.Role.ToString(), $"{Synth.TargetLoudness(clip.Role),7:0.0}", clip.Samples, clip.Length);
            WavWriter.Write(clip, Path.Combine(dir, FileName(name)));
        }
        foreach (var (name, mix) in SoundKinds.Mixes)
        {
            var (mixed, plainSum) = mix();
            Print(name, "mix", "", mixed, mixed.Length / (float)AudioClip.DefaultSampleRate,
                $"  (without the limiter: {Loudness.PeakDb(plainSum):+0.0;-0.0} dBFS)");
            WavWriter.Write(new AudioClip(name, mixed), Path.Combine(dir, FileName(name)));
        }
        Console.WriteLine($"WAV files in {Path.GetFullPath(dir)}");
        return 0;
    }

    private static void Print(string name, string role, string target, float[] samples, float seconds, string note = "") =>
        Console.WriteLine($"{name,-22} {role,-7} {target,7} {Loudness.MomentaryMax(samples),7:0.0} {Loudness.PeakDb(samples),7:0.0} {seconds,6:0.00}s{note}");

    private static string FileName(string name) => name.Replace(' ', '-') + ".wav";
}
