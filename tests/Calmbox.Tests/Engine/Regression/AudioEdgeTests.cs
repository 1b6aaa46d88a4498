/*
 * Covers when an audio source stops, wraps and restarts, using silent clips of known length. The
 * tests advance game time past the end of a clip and then read IsPlaying, PlaybackTime or the list
 * of voices.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Regression;

public class AudioEdgeTests
{
    private static AudioClip Silence(float seconds) => new("silence", new float[(int)(AudioClip.DefaultSampleRate * seconds)]);

    [Fact]
    public void ANegativePitchEndsAVoiceInsteadOfRunningItForever()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        src.Clip = Silence(0.5f);
        src.Pitch = -1f;
        src.Play();
        src.PlayOneShot(Silence(0.5f));
        t.Seconds(1f);
        Assert.False(src.IsPlaying);
        Assert.Empty(t.Game.Audio.Voices);

        // With looping on, 0.6 seconds backwards through a 0.5 second clip must wrap to a time
        // inside it.
        src.Loop = true;
        src.Play();
        t.Seconds(0.6f);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.PlaybackTime, 0f, 0.5f);
    }

    [Fact]
    public void PlayOnAwakeSoundsAgainEachTimeItsObjectIsShown()
    {
        AudioSource pop = null;
        var t = TestGame.With(s =>
        {
            pop = s.Create("PopEffect").AddComponent<AudioSource>();
            pop.Clip = Silence(0.1f);
            pop.PlayOnAwake = true;
        });
        Assert.True(pop.IsPlaying);
        // Lets the 0.1 second clip run out, so the later IsPlaying can only come from showing the
        // object again.
        t.Seconds(0.2f);
        pop.GameObject.SetActive(false);
        pop.GameObject.SetActive(true);
        Assert.True(pop.IsPlaying);
    }
}
