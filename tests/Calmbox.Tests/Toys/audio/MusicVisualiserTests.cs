/*
 * Tests the analyser that turns a playing song into red, green and blue levels, and the tint
 * component that follows them. Visualiser builds a scene with one source and one analyser, and its
 * optional callback adds more objects afterwards. The tests then step the game and read the
 * analyser through its static instance, mostly by way of Peaks, which keeps the highest level per
 * band.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

/// <summary>
/// The analyser is reached through a static, and xUnit runs classes of one collection one after
/// another, so they cannot disturb each other's instance.
/// </summary>
[Collection("Process statics")]
public class MusicVisualiserTests
{
    /// <summary>One second of a loud low hum, then one second at a hundredth of the level.</summary>
    private static AudioClip LoudThenQuiet()
    {
        var s = new float[88200];
        // 44100 samples make one second, so the level drops from 0.8 to 0.008 at index 44100. At
        // 40 Hz that second holds 40 whole cycles, and the change falls on a zero crossing without
        // a click.
        for (int i = 0; i < s.Length; i++) s[i] = (i < 44100 ? 0.8f : 0.008f) * MathF.Sin(2f * MathF.PI * 40f * i / 44100f);
        return new AudioClip("loud-quiet", s);
    }

    private static TestGame Visualiser(AudioClip song, float volume = 1f, Action<Scene> more = null) => TestGame.With(s =>
    {
        var go = s.Create("Music");
        go.AddComponent<AudioSource>().Volume = volume;
        go.AddComponent<MusicAnalyzerFree>().Song = song;
        // Runs last, so objects added here come after the "Music" object; the duplicate test
        // depends on that order.
        more?.Invoke(s);
    });

    /// <summary>The brightest each band got over the given frames.</summary>
    private static Vector3 Peaks(TestGame game, int frames)
    {
        var peak = Vector3.Zero;
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            var a = MusicAnalyzerFree.instance;
            // The maximum is taken per component, so the three peaks may come from different
            // frames.
            peak = Vector3.Max(peak, new Vector3(a.red, a.green, a.blue));
            Assert.Equal(1f, a.color.A);
        }
        return peak;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]   // the bands do not depend on the source's volume
    public void BandsRespondToALoudPassageAndFallQuietInASoftOne(float volume)
    {
        var game = Visualiser(LoudThenQuiet(), volume);
        var loud = Peaks(game, 55);
        // At 60 frames a second, 55 frames last about 0.92 s and stay inside the loud second; the
        // extra 0.1 s carries playback past the change before the quiet peaks are taken.
        game.Seconds(0.1f);
        var quiet = Peaks(game, 55);

        Assert.True(loud.X > 0.5f && loud.Y > 0.5f && loud.Z > 0.5f, $"loud {loud}");
        // The limits widen from red (0.05) over green (0.2) to blue (0.5), so the bands need not
        // fall equally far.
        Assert.True(quiet.X < 0.05f && quiet.Y < 0.2f && quiet.Z < 0.5f, $"quiet {quiet}");
    }

    [Fact]
    public void SilenceIsBlackAndASilentSourceNeverGoesInfinite()
    {
        var game = Visualiser(new AudioClip("silence", new float[4410]));
        Peaks(game, 3);
        Assert.Equal(new Color(0, 0, 0, 1), MusicAnalyzerFree.instance.GetColor());

        // The song is loud but its source is at volume 0. An infinite or NaN level would not equal
        // black and would fail below.
        var loud = Visualiser(LoudThenQuiet(), volume: 0f);
        Peaks(loud, 10);
        Assert.Equal(new Color(0, 0, 0, 1), MusicAnalyzerFree.instance.color);
    }

    [Fact]
    public void TheSongLoopsAndAMutedListenerComesBackFaintly()
    {
        var game = Visualiser(LoudThenQuiet());
        var source = MusicAnalyzerFree.instance.audio;
        Assert.True(source.IsPlaying && source.Loop);

        game.Game.Audio.ListenerVolume = 0f;
        game.Step();
        // One step lifts the listener from 0 to just 0.005, so sound returns gradually rather than
        // at full volume.
        Assert.Equal(0.005f, game.Game.Audio.ListenerVolume, 5);
        // The clip lasts two seconds, so a source still playing after 2.5 s must have looped.
        game.Seconds(2.5f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ASecondVisualiserRemovesItselfAndSaysSoOnce()
    {
        var game = Visualiser(LoudThenQuiet(), more: s =>
        {
            var extra = s.Create("Music (1)");
            extra.AddComponent<AudioSource>();
            extra.AddComponent<MusicAnalyzerFree>();
        });
        game.Frames(2);

        Assert.Null(game.Scene.Find("Music (1)"));
        Assert.Equal("Music", MusicAnalyzerFree.instance.Name);
        Assert.Single(game.Game.Log.Lines, l => l == MusicAnalyzerFree.DuplicateMessage);
    }

    [Fact]
    public void TheTintFollowsTheMusicAndAChannelLeftOutStaysAtZero()
    {
        GetColorFree tint = null;
        var game = Visualiser(LoudThenQuiet(), more: s =>
        {
            var shape = s.Create("Shape");
            shape.AddComponent<MeshRenderer>();
            tint = shape.AddComponent<GetColorFree>();
            tint.useGreen = false;
            tint.isEmissive = true;
        });
        var renderer = tint.GetComponent<MeshRenderer>();
        float brightest = 0f;
        for (int i = 0; i < 40; i++)
        {
            game.Step();
            Assert.Equal(0f, tint.color.G);
            // Blue keeps a floor of 0.5 even when its band is low, while the switched-off green
            // stays at exactly 0.
            Assert.InRange(tint.color.B, 0.5f, 1f);
            brightest = MathF.Max(brightest, tint.color.B);
        }
        // Passing 0.9 shows that the tint really moves with the music and does not just rest on
        // its floor.
        Assert.True(brightest > 0.9f);
        Assert.Equal(tint.color, renderer.SubmeshColors[0]);
        Assert.Equal(tint.color, renderer.Emission);
    }
}
