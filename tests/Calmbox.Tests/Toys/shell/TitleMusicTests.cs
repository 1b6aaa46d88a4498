/*
 * Checks that the title tune starts by itself once its clip is ready, loops, lasts about 32
 * seconds and plays on after the hub is loaded.
 */
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class TitleMusicTests
{
    [Fact]
    public void TheTitleTuneStartsLoopingOnceItIsMadeAndKeepsPlayingIntoTheHub()
    {
        var t = ShellGame.At(GameBuild.TitleScene, TitleConsentTests.Consented());
        var music = t.Scene.Find("BGMusic").GetComponent<AudioSource>();

        // The tune is synthesised on a worker; frames go on meanwhile.
        for (int i = 0; i < 500 && !music.IsPlaying; i++)
        {
            t.Step();
            // The worker needs real time, not game time: 500 rounds of 10 ms give it about five
            // seconds.
            if (!music.IsPlaying) Thread.Sleep(10);
        }

        Assert.True(music.IsPlaying, "the title tune never started");
        Assert.True(music.Loop);
        Assert.InRange(music.Clip.Length, 31.9f, 32.1f);
        Assert.Null(t.Scene.Find("BGMusic").GetComponent<Music>().Coming);
        t.Game.Scenes.Load(1);
        t.Frames(2);
        Assert.True(music.IsPlaying);
    }
}
