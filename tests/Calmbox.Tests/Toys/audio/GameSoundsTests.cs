using Calmbox.Engine;
using Calmbox.Tests.Toys.Shell;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

/// <summary>Every clip setting the game plays, gathered once from a headless visit of every scene.</summary>
public sealed class PlayedSoundsFixture
{
    public IReadOnlyList<GameSounds.Played> Played { get; } = GameSounds.Gather(ShellGame.Create().Game, frames: 20);

    public IEnumerable<GameSounds.Played> Named(string kind) => Played.Where(p => p.Clip.Name == kind);
}

/// <summary>Checks on the rendered samples of every clip the game plays, at every pitch it plays them.</summary>
[Collection("Process statics")]
public class GameSoundsTests(PlayedSoundsFixture sounds) : IClassFixture<PlayedSoundsFixture>
{
    [Fact]
    public void EveryClipSettingOfEverySceneIsGathered()
    {
        Assert.True(sounds.Played.Count >= 140, $"only {sounds.Played.Count} settings");
        Assert.Equal(24, sounds.Named("piano").Count());
        Assert.Equal(8, sounds.Named("mallet").Count());
        Assert.Equal(2, sounds.Named("bell").Count());
        Assert.True(sounds.Named("chime").Count() >= 15);
        Assert.Contains(sounds.Played, p => p.Setting == "rain 12");
        foreach (string bed in new[] { "rain-bed", "waves-bed", "birds-bed", "fire-bed", "wind-bed" })
            Assert.Contains(sounds.Played, p => p.Setting == bed + " 12");
        Assert.Contains(1.5f, Assert.Single(sounds.Played, p => p.Setting == "rumble 1").Pitches);
    }

    [Fact]
    public void EveryLoopJoinsEndToStartAtEveryPitchItIsPlayedAt()
    {
        var loops = sounds.Played.Where(p => p.Clip.LoopFriendly).ToList();
        var clicks = loops
            .SelectMany(p => p.Pitches.Select(pitch => (p.Setting, pitch, Ratio: LoopSeam.StepRatio(p.Clip, pitch))))
            .Where(seam => seam.Ratio > 1.05f)
            .Select(seam => $"{seam.Setting} at pitch {seam.pitch}: seam step {seam.Ratio:0.0}x its neighbours'")
            .ToList();
        // A loop faded at its ends would pass the step check with a hole in its sound at the seam.
        var holes = loops.Where(p => SeamLevel(p.Clip.Samples) < 0.5f).Select(p => $"{p.Setting}: dips at the seam to {SeamLevel(p.Clip.Samples):0.00} of its lowest dip elsewhere").ToList();

        Assert.True(loops.Count >= 20, $"only {loops.Count} loops");
        Assert.Empty(clicks);
        Assert.Empty(holes);
    }

    [Fact]
    public void EveryNoteRingsOutToSilenceBeforeItEnds()
    {
        var notes = sounds.Played.Where(p => p.Clip.Role == ClipRole.Tonal).ToList();
        var cut = notes.Where(p => Loudness.TailDb(p.Clip.Samples) > -57f)
            .Select(p => $"{p.Setting} ends at {Loudness.TailDb(p.Clip.Samples):0} dB").ToList();

        Assert.True(notes.Count >= 50, $"only {notes.Count} notes");
        Assert.Empty(cut);
    }

    [Fact]
    public void TouchLoopsSitNearTheTapsAndTheMusicBoxIsATune()
    {
        var touch = new[] { "squeak", "razor-buzz", "grate", "sand-hiss", "rumble", "mower-hum", "slime-press", "soap-scrape" }
            .SelectMany(sounds.Named)
            .Append(Assert.Single(sounds.Played, p => p.Setting.StartsWith("hum 0.6")))
            .ToList();

        Assert.Equal(10, touch.Count); // two rumbles
        Assert.All(touch, p => Assert.Equal(ClipRole.Touch, p.Clip.Role));
        Assert.All(touch, p => Assert.InRange(Loudness.MomentaryMax(p.Clip.Samples), Synth.TargetLoudness(ClipRole.Touch) - 1f, Synth.TargetLoudness(ClipRole.Touch) + 1f));
        Assert.InRange(Synth.TargetLoudness(ClipRole.Tap) - Synth.TargetLoudness(ClipRole.Touch), 0f, 2f);
        Assert.Equal(ClipRole.Jingle, Assert.Single(sounds.Named("musicbox")).Clip.Role);
        Assert.All(sounds.Named("hum").Where(p => !p.Setting.StartsWith("hum 0.6")), p => Assert.Equal(ClipRole.Bed, p.Clip.Role));
    }

    // The typical level (median magnitude, which drops and chirps leave alone) of the 20 ms across a point against
    // the 200 ms either side of it: at the seam, over the lowest the loop's own sound takes anywhere else. A bed that
    // breathes changes little over that; a loop faded at its ends dips at the seam alone.
    private static float SeamLevel(float[] s)
    {
        const int half = 441, side = 8820;
        if (s.Length < 4 * (half + side)) return 1f;
        float Dip(int at)
        {
            float here = MedianMagnitude(s, at - half, 2 * half);
            float around = MedianMagnitude(s, at - half - side, side) + MedianMagnitude(s, at + half, side);
            return around <= 1e-9f ? 1f : 2f * here / around;
        }
        float lowestElsewhere = Enumerable.Range(1, 40).Min(k => Dip(k * s.Length / 41));
        return lowestElsewhere <= 0f ? 1f : Dip(0) / lowestElsewhere;
    }

    private static float MedianMagnitude(float[] s, int from, int count)
    {
        var m = new float[count];
        for (int i = 0; i < count; i++) m[i] = MathF.Abs(s[((from + i) % s.Length + s.Length) % s.Length]);
        Array.Sort(m);
        return m[count / 2];
    }
}
