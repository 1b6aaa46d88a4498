/*
 * Checks the rules by which audio sources start, merge, loop and stop their sounds. The game's
 * Audio keeps a list of voices that runs on game time, stepped by TestGame, and passes starts and
 * stops to whichever Backend is attached. Tests use a real AudioMixer to measure loudness, a
 * RecordingBackend to see the order of calls, or set no backend and read the state directly.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A quiet sine at 44100 samples a second, so the clip's length follows from the count: 0.5
    /// seconds is 22050 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray());

    [Fact]
    public void AClipStartedTwiceOnOneFrameSoundsOnceAtTheLouderVolume()
    {
        AudioSource a = null, b = null;
        var t = TestGame.With(s =>
        {
            a = s.Create("a").AddComponent<AudioSource>();
            b = s.Create("b").AddComponent<AudioSource>();
        });
        var mixer = new AudioMixer();
        t.Game.Audio.Backend = mixer;
        var knock = Synth.Knock();
        // Quiet, loud, quiet: the loudest request is neither the first nor the last, so keeping
        // either of those would fail.
        a.Volume = 0.4f;
        a.PlayOneShot(knock);
        b.PlayOneShot(knock);
        a.PlayOneShot(knock);
        var once = new float[knock.Samples.Length];
        mixer.Render(once);

        Assert.Single(t.Game.Audio.Voices);
        // The peak must equal that of the clip itself, as b plays at its default volume; two
        // knocks added together would be louder, and a's 0.4 quieter.
        Assert.Equal(Loudness.PeakDb(knock.Samples), Loudness.PeakDb(once), 0.01f);

        // On the next frame it is a new knock.
        t.Step();
        b.PlayOneShot(knock);
        // The earlier knock is still sounding, and the new one is added beside it.
        Assert.Equal(2, t.Game.Audio.Voices.Count);
    }

    [Fact]
    public void PlayAskedTwiceOnOneFrameStartsOnceAndOnALaterFrameStartsAgain()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        var backend = new RecordingBackend();
        t.Game.Audio.Backend = backend;
        src.Clip = Tone("note", 1f);
        src.Play();
        src.Play();
        Assert.Equal(["start note"], backend.Calls);

        t.Step();
        src.Play();
        // Unlike a one-shot, Play on a later frame replaces the source's own voice, so a stop
        // comes before the new start.
        Assert.Equal(["start note", "stop note", "start note"], backend.Calls);
    }

    [Fact]
    public void SilentSourceTracksPlayingStateOnTheGameClock()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        src.Clip = Tone("half", 0.5f);
        src.Play();
        Assert.True(src.IsPlaying);
        // The clip lasts 0.5 seconds: it is still playing at 0.4 and over at 0.55.
        t.Seconds(0.4f);
        Assert.True(src.IsPlaying);
        t.Seconds(0.15f);
        Assert.False(src.IsPlaying);

        src.Pitch = 2f;
        src.Play();
        t.Seconds(0.3f); // twice as fast: 0.25 s long
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void LoopingPlaysOnUntilStoppedAndPlayRestarts()
    {
        AudioSource src = null;
        var backend = new RecordingBackend();
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        t.Game.Audio.Backend = backend;
        src.Clip = Tone("loop", 0.2f);
        src.Loop = true;
        src.Play();
        // Five times the clip's length, so it has to have gone round.
        t.Seconds(1f);
        Assert.True(src.IsPlaying);
        src.Play();
        // A second Play goes back to the beginning instead of carrying on in the loop.
        Assert.InRange(src.PlaybackTime, 0f, 0.001f);
        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.Equal(new[] { "start loop", "stop loop", "start loop", "stop loop" }, backend.Calls);
    }

    [Fact]
    public void ABackendAttachedLateHearsTheVoicesAlreadySoundingButNotFinishedOnes()
    {
        // The desktop builds the first scene while the sound device opens.
        var t = TestGame.With(s => s.Create("a").AddComponent<AudioSource>().GameObject.AddComponent<AudioSource>());
        var sources = t.Scene.Find("a").GetComponents<AudioSource>();
        // Two sources on one object, so that each can have a voice of its own.
        var (loop, blip) = (sources[0], sources[1]);
        loop.Clip = Tone("loop", 0.2f);
        loop.Loop = true;
        loop.Play();
        blip.Clip = Tone("blip", 0.05f);
        blip.Play();
        // Blip's 0.05 seconds are long over, while the loop goes on.
        t.Seconds(0.2f);
        var backend = new RecordingBackend();
        // Muted before the backend comes, which must then be told the master volume ahead of any
        // voice, so that nothing is heard in between.
        t.Game.Audio.Muted = true;
        t.Game.Audio.Backend = backend;
        t.Game.Audio.Backend = backend; // the same one again changes nothing
        Assert.Equal(new[] { "master 0", "start loop" }, backend.Calls);
    }

    [Fact]
    public void LeavingTheSceneStopsItsSoundsButNotOneShotsAtAPoint()
    {
        var build = new BuildList()
            .Add("A", s => s.Create("player").AddComponent<AudioSource>().Clip = Tone("a", 5f))
            .Add("B", s => s.Create("empty"));
        var t = new TestGame(build);
        t.Game.Scenes.Load("A");
        t.Step();
        t.Scene.Find("player").GetComponent<AudioSource>().Play();
        // Both clips last 5 seconds and one step follows, so a voice that is gone was stopped and
        // did not run out.
        AudioSource.PlayClipAtPoint(t.Game, Tone("point", 5f), System.Numerics.Vector3.Zero);
        t.Game.Scenes.Load("B");
        t.Step();
        Assert.Equal(new[] { "point" }, t.Game.Audio.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void OutputDataMixesTheLatestSamplesOfPlayingVoices()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        // With every sample the same, the result does not depend on which stretch of the clip is
        // read.
        var clip = new AudioClip("dc", Enumerable.Repeat(0.25f, 44100).ToArray());
        src.Clip = clip;
        src.Volume = 0.5f;
        src.Play();
        // A separate clip over the same samples, so that it is not taken for one clip started
        // twice on a frame. The two voices add up to 0.25 * 0.5 * 2 = 0.25.
        src.PlayOneShot(new AudioClip("dc too", clip.Samples));
        t.Frames(6);
        var buf = new float[64];
        t.Game.Audio.GetOutputData(buf);
        Assert.All(buf, v => Assert.Equal(0.25f * 0.5f * 2, v, 4));
        // Muting silences the data handed out as well, though the voices are still there.
        t.Game.Audio.Muted = true;
        t.Game.Audio.GetOutputData(buf);
        Assert.All(buf, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void MuteAndLoopReachASoundAlreadyPlaying()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        src.Clip = Tone("short", 0.1f);
        src.Play();
        src.Mute = true;
        src.Loop = true;
        // The voice's volume follows at once, with no step in between.
        Assert.Equal(0f, t.Game.Audio.Voices.Single().Volume);
        // Five times the clip's 0.1 seconds: the loop set after Play keeps it going, and being
        // muted does not end it.
        t.Seconds(0.5f);
        Assert.True(src.IsPlaying);
    }
}
