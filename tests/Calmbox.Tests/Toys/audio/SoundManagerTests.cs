/*
 * Checks that effects are found and played by name, that a missing manager or clip leads to a log
 * line, and that one manager and one sound controller survive scene changes. Single-scene tests
 * build their game with TestGame.With; the scene-change test uses Open on a two-scene build. The
 * manager is looked up per game through soundMan, and its sfxAudio source shows which clip was
 * chosen.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// One second of silence: long enough to be still playing when a test looks, and the samples
    /// themselves do not matter.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[AudioClip.DefaultSampleRate]);

    /// <summary>
    /// The second scene creates nothing, so a manager found there must have been carried over from
    /// the first.
    /// </summary>
    private static BuildList TwoScenes(Action<Scene> first) => new BuildList().Add("First", first).Add("Second", _ => { });

    private static TestGame Open(BuildList build)
    {
        var t = new TestGame(build);
        t.Game.Scenes.Load(0);
        t.Step();
        return t;
    }

    [Fact]
    public void AnEffectPlaysByItsNameTheEarlierOfTwoNamesakesWinsAndAnUnknownNameLogsOneLineAndStaysSilent()
    {
        // chime and later share a name but are separate objects, so Assert.Same can tell which one
        // was picked.
        AudioClip chime = Clip("chime"), later = Clip("chime"), pop = Clip("pop");
        var t = TestGame.With(s => SoundManager.Ensure(s, pop, chime).sounds = new[] { pop, chime, later });
        var manager = SoundManager.soundMan(t.Game);

        SoundManager.PlaySfx(t.Game, "chime");
        Assert.Same(chime, manager.sfxAudio.Clip);
        Assert.True(manager.sfxAudio.IsPlaying);

        // Stopping first means that a playing source further down could only come from the second
        // call.
        manager.sfxAudio.Stop();
        // The capital letter makes this an unknown name, since lookup is case-sensitive.
        SoundManager.PlaySfx(t.Game, "Chime");
        Assert.False(manager.sfxAudio.IsPlaying);
        Assert.Equal(1, t.Game.Log.Count(SoundManager.NoClipText + "Chime"));
        Assert.DoesNotContain(t.Game.Audio.Voices, v => !v.Finished);
    }

    [Fact]
    public void WithNoManagerPlayingLogsTheWarningAndASecondManagerRemovesItself()
    {
        var t = TestGame.With(_ => { });
        SoundManager.PlaySfx(t.Game, "pop");
        Assert.Equal(1, t.Game.Log.Count(SoundManager.NoManagerText));

        var first = t.Scene.Create("SoundManager").AddComponent<SoundManager>();
        var second = t.Scene.Create("SoundManager").AddComponent<SoundManager>();
        // Both managers exist before this step; the one added first has to survive it.
        t.Step();
        Assert.Equal(1, t.Game.Log.Count(SoundManager.DuplicateText));
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, SoundManager.soundMan(t.Game));
        Assert.True(first.musicAudio.Loop);
    }

    [Fact]
    public void OneManagerAndOneSoundControllerOutliveManyVisitsOfTheSceneThatMakesThem()
    {
        var t = Open(TwoScenes(s =>
        {
            SoundManager.Ensure(s, Clip("pop"));
            var sounds = s.Create("LanguageSounds");
            sounds.AddComponent<AudioSource>();
            sounds.AddComponent<SoundController>();
        }));
        // Loads scenes 0, 1, 0, 1, 0, 1. With the load in Open, the first scene is built four
        // times, each time asking for a manager and a controller.
        for (int visit = 0; visit < 6; visit++)
        {
            t.Game.Scenes.Load(visit % 2);
            t.Frames(2);
        }
        t.Game.Scenes.Load(1);
        t.Frames(2);

        Assert.Single(t.Scene.FindObjectsOfType<SoundController>());
        Assert.Single(t.Scene.FindObjectsOfType<SoundManager>());
        // Ensure must reuse the surviving manager; creating another and letting it remove itself
        // would log this text.
        Assert.Equal(0, t.Game.Log.Count(SoundManager.DuplicateText));
        SoundManager.PlaySfx(t.Game, "pop");
        Assert.True(SoundManager.soundMan(t.Game).sfxAudio.IsPlaying);
    }
}
