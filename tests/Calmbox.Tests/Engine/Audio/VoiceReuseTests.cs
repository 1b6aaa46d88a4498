/*
 * Drives a stepped game with an AudioMixer as its backend to check two rules of voice reuse:
 * starting and ending sounds allocates nothing once warm, and a source whose sound has ended
 * cannot touch the voice's next user. The first test lets the Tapper component exercise the audio
 * calls on a fixed frame schedule and measures a later stretch of frames. The second lets one
 * source's sounds run out, starts a loop on another source, then manipulates the first and checks
 * that the loop is unchanged.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Audio;

/// <summary>Sounds start and end all the time; their voices are reused, and a reused voice is nobody else's.</summary>
public class VoiceReuseTests
{
    /// <summary>
    /// Makes a sine of amplitude 0.5 that advances 0.05 radians per sample, so about 126 samples
    /// per cycle. At 44100 samples a second, 0.05 s gives 2205 samples, or three blocks of 735.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => MathF.Sin(i * 0.05f + 0.3f) * 0.5f).ToArray());

    /// <summary>Taps a short one-shot every few frames, and starts, fades and stops a loop.</summary>
    private sealed class Tapper : Component
    {
        public AudioClip Tap, Loop;
        public AudioSource Source, Looper;
        private int _frame;

        protected internal override void Update()
        {
            // The loop runs on a 40-frame cycle: play at 0, quieter at 10, paused from 20 to 25,
            // stopped at 30 and silent until the next cycle. The other sounds recur every 3, 5 and
            // 7 frames, so they overlap it differently each time.
            int f = _frame++;
            if (f % 3 == 0) Source.PlayOneShot(Tap, 0.5f);
            if (f % 5 == 0) Source.Play();
            if (f % 40 == 0) Looper.Play();
            if (f % 40 == 10) Looper.Volume = 0.3f;
            if (f % 40 == 20) Looper.Pause();
            if (f % 40 == 25) Looper.UnPause();
            if (f % 40 == 30) Looper.Stop();
            if (f % 7 == 0) AudioSource.PlayClipAtPoint(Game, Tap, default, 0.4f);
        }
    }

    [Fact]
    public void StartingFadingAndStoppingSoundsAllocatesNothingOnceWarm()
    {
        var mixer = new AudioMixer();
        var block = new float[735]; // one 60 fps frame of samples
        Tapper tapper = null;
        var t = TestGame.With(s =>
        {
            var o = s.Create("Toy");
            tapper = o.AddComponent<Tapper>();
            tapper.Tap = Tone("tap", 0.05f);
            tapper.Loop = Tone("loop", 0.3f);
            tapper.Source = o.AddComponent<AudioSource>();
            tapper.Source.Clip = tapper.Tap;
            tapper.Looper = s.Create("Loop").AddComponent<AudioSource>();
            tapper.Looper.Clip = tapper.Loop;
            tapper.Looper.Loop = true;
        });
        t.Game.Audio.Backend = mixer;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                t.Step();
                mixer.Render(block);
            }
        }
        Frames(240);

        // 120 is the least common multiple of 3, 5 and 40, so the measured stretch holds three
        // whole loop cycles and each pairing of those schedules.
        long bytes = Allocations.Measure(() => Frames(120));

        Assert.Equal(0, bytes);
        // At least one voice must be playing, or the zero above could come from silence.
        Assert.InRange(mixer.Playing, 1, AudioMixer.Capacity);
    }

    [Fact]
    public void AFinishedSoundsSourceDoesNotReachTheSoundThatReusedItsVoice()
    {
        AudioSource first = null, second = null;
        var t = TestGame.With(s =>
        {
            first = s.Create("a").AddComponent<AudioSource>();
            second = s.Create("b").AddComponent<AudioSource>();
        });
        var mixer = new AudioMixer();
        t.Game.Audio.Backend = mixer;
        first.Clip = Tone("short", 0.05f);
        second.Clip = Tone("long", 1f);
        second.Loop = true;
        first.Play();
        first.PlayOneShot(first.Clip);
        // Both sounds last 0.05 s, so each has ended well before 0.2 s is over.
        t.Seconds(0.2f);
        Assert.False(first.IsPlaying);

        second.Play(); // takes a voice the first source used
        t.Step();
        first.Stop();
        first.Pause();
        first.Volume = 0f;
        first.GameObject.SetActive(false); // stops its one-shots too
        t.Step();

        Assert.True(second.IsPlaying);
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.PlaybackTime);
        var voice = Assert.Single(t.Game.Audio.Voices);
        Assert.Equal("long", voice.Clip.Name);
        Assert.Equal(1f, voice.Volume);
        Assert.False(voice.Paused);
        var rendered = new float[2048];
        mixer.Render(rendered);
        // The loop peaks at 0.5 at full volume and 2048 samples span about 16 cycles, so a peak
        // above 0.3 shows it was neither muted nor stopped.
        Assert.True(rendered.Max(MathF.Abs) > 0.3f, "the loop still sounds");
    }
}
