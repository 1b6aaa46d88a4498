/*
 * Checks the audio mixer by starting voices on it, rendering stretches of output and comparing the
 * samples with the clips they came from. Start hands a voice to the mixer and Render pulls the
 * output in small blocks, carrying on from where the last call ended, so the order of starts,
 * stops and renders sets the moment under test. Output lags the voices by Limiter.Delay samples,
 * so clip sample n is looked for at output n + Limiter.Delay. Peak, Steps and ClipSteps reduce the
 * samples to figures in which a click, an unfinished fade or an overload shows.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Audio;

public class MixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// The voice is returned so that a test can change its position, pause or volume and then pass
    /// it back to Stop or Changed.
    /// </summary>
    private static Voice Start(AudioMixer mixer, AudioClip clip, float volume = 1f, bool loop = false, float pitch = 1f)
    {
        var voice = new Voice(clip, volume, pitch, loop, null);
        mixer.Start(voice);
        return voice;
    }

    private static float[] Render(AudioMixer mixer, float seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        // Odd block sizes, as a device asks for them.
        for (int at = 0; at < output.Length; at += 441) mixer.Render(output.AsSpan(at, Math.Min(441, output.Length - at)));
        return output;
    }

    /// <summary>
    /// Throws on an empty array, so callers must render at least one sample.
    /// </summary>
    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    [Theory]
    [InlineData("pop", 0.9f)]
    [InlineData("chime", 0.7f)]
    [InlineData("click", 1f)]
    [InlineData("song", 1f)]
    public void ALoneVoiceComesOutUnchanged(string name, float volume)
    {
        var clip = SynthCatalogue.Make(name);
        var mixer = new AudioMixer();
        Start(mixer, clip, volume, loop: false);

        var output = Render(mixer, clip.Length + 0.01f);

        // Exact equality: a voice on its own must pass through limiter and mixer with nothing but
        // its volume applied. The extra 0.01 s rendered above leaves room for the delayed last
        // samples.
        for (int i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i] * volume, output[i + Limiter.Delay]);
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void OverlappingSoundsNeverPassFullScale()
    {
        // The last bubble's pop and the completion chime start on the same frame over the title song,
        // and then a whole row of bubbles goes at once.
        var pop = Synth.Pop();
        var chime = Synth.Chime(Synth.NoteFrequency(84));
        var song = Synth.Song(32f);
        var mixer = new AudioMixer();
        Start(mixer, song, 1f, loop: true);
        Start(mixer, pop, 0.9f);
        Start(mixer, chime, 0.7f);
        var together = Render(mixer, 0.5f);
        // Pitches run from 1 to 1.62, so the pops differ slightly instead of being 32 copies of
        // one waveform.
        for (int i = 0; i < 32; i++) Start(mixer, Synth.Pop(1f + i * 0.02f), 1f);
        var many = Render(mixer, 0.5f);

        // Adds the first 2000 samples of the same 32 pops without a mixer, to prove that the crowd
        // really would overshoot.
        float unlimited = Enumerable.Range(0, 2000).Max(n => MathF.Abs(Enumerable.Range(0, 32).Sum(i => Synth.Pop(1f + i * 0.02f).Samples[n])));
        Assert.True(unlimited > 2f, $"the plain sum peaks at {unlimited}: the case would not test the limiter");
        // The lower bounds here and below keep a silent or badly squashed output from passing.
        Assert.InRange(Peak(together), 0.3f, Limiter.Threshold);
        Assert.InRange(Peak(many), 0.5f, Limiter.Threshold);

        // Once the crowd has gone the song comes back through untouched.
        var after = Render(mixer, 3.5f)[^(Rate / 2)..];
        // Rendering so far is 0.5 + 0.5 + 3.5 = 4.5 s and the last half second is kept, so it
        // begins at 4 s of output, which is the song at 4 s less the limiter's delay.
        int start = (int)((4f * Rate - Limiter.Delay) % song.Samples.Length);
        for (int i = 0; i < after.Length; i += 97) Assert.Equal(song.Samples[(start + i) % song.Samples.Length], after[i], 1e-6f);
    }

    [Theory]
    [InlineData("ambient")]
    [InlineData("song")]
    [InlineData("hum")]
    public void LoopsFadeInAndOutAndRunOnOverTheirSeam(string name)
    {
        var clip = SynthCatalogue.Make(name);
        var mixer = new AudioMixer();
        var voice = Start(mixer, clip, 1f, loop: true);
        float seconds = clip.Length + 0.5f;
        var played = Render(mixer, seconds);
        // The test moves the voice's position itself, to match the time rendered. It now lies past
        // the clip's length, yet a loop must still be faded on Stop, unlike a one-shot that has
        // run out.
        voice.Position = clip.Length + 0.5f;
        mixer.Stop(voice);
        var tail = Render(mixer, 0.05f);
        var all = played.Concat(tail).ToArray();
        // From silence and back to silence, no step larger than the music's own steps around the fade.
        int fade = (int)(0.02f * Rate), begin = Limiter.Delay, stopped = played.Length;
        // Starting below zero wraps round to the clip's end, so the limit also takes in the music
        // just before the seam.
        float aroundStart = ClipSteps(clip, -fade, 3 * fade);
        // Output sample n carries clip sample n - begin, hence the shift when finding the music
        // around the stop.
        float aroundStop = ClipSteps(clip, stopped - begin - 2 * fade, stopped - begin + 3 * fade);
        // Steps can't look before the first sample, and here the first audible sample is itself a
        // step up from silence, so it is checked directly.
        Assert.InRange(MathF.Abs(all[begin]), 0f, aroundStart);
        Assert.All(Steps(all, 0, begin + 2 * fade), step => Assert.InRange(step, 0f, aroundStart));
        Assert.All(Steps(all, stopped, stopped + 2 * fade), step => Assert.InRange(step, 0f, aroundStop));
        Assert.All(tail[^100..], s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.Playing);

        // The seam plays exactly the clip's end and then its start.
        int seam = clip.Samples.Length + Limiter.Delay;
        // At i = -1 this compares the clip's last sample, and at i = 0 its first, with the output
        // just before and at the seam.
        for (int i = -50; i < 50; i++)
            Assert.Equal(clip.Samples[(clip.Samples.Length + i) % clip.Samples.Length], all[seam + i]);
    }

    [Fact]
    public void StoppingAOneShotEarlyFadesItWhileOneThatRanOutPlaysToItsEnd()
    {
        var clip = new AudioClip("tone", Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(i * 0.06f)).ToArray());
        var mixer = new AudioMixer();
        var early = Start(mixer, clip);
        Render(mixer, 0.3f);
        mixer.Stop(early);
        var fading = Render(mixer, 0.05f);

        // The tone moves by at most about 0.5 * 0.06 = 0.03 per sample, so 0.031 leaves only a
        // sliver for the fade and fails on an abrupt cut.
        Assert.All(Steps(fading, 0, fading.Length), step => Assert.InRange(step, 0f, 0.031f));
        Assert.Equal(0f, Peak(fading[^1000..]));

        var finished = Start(mixer, clip);
        var first = Render(mixer, 0.9f);
        finished.Position = clip.Length; // the game clock got there first
        mixer.Stop(finished);
        var rest = Render(mixer, 0.2f);
        // 0.9 s were rendered before the stop, so 0.05 s into the rest is 0.95 s into the clip.
        // Finding it at full level shows that the stop did not cut or fade the ending.
        Assert.Equal(clip.Samples[(int)(0.95f * Rate)], rest[(int)(0.05f * Rate) + Limiter.Delay]);
        Assert.Equal(0, mixer.Playing);
        Assert.NotEqual(0f, Peak(first));
    }

    [Fact]
    public void PitchVolumeAndPauseFollowTheGame()
    {
        var clip = new AudioClip("dc", Enumerable.Repeat(0.5f, Rate / 2).ToArray());
        var mixer = new AudioMixer();
        var voice = Start(mixer, clip, 1f, pitch: 2f);
        var fast = Render(mixer, 0.5f);
        // The clip is constant, so its last non-zero sample marks where it ended: Rate / 2 samples
        // at double pitch last Rate / 4, give or take two for rounding.
        Assert.InRange(Array.FindLastIndex(fast, s => s != 0f) - Limiter.Delay, Rate / 4 - 2, Rate / 4 + 2);

        voice = Start(mixer, clip, 1f);
        Render(mixer, 0.1f);
        voice.Paused = true;
        mixer.Changed(voice);
        var paused = new float[(int)(0.2f * Rate)];
        mixer.Render(paused); // in one go, so the pause's fade ends inside a block
        Assert.All(paused[(Limiter.Delay + 445)..], s => Assert.Equal(0f, s));
        voice.Paused = false;
        voice.Volume = 0.25f;
        mixer.Changed(voice);
        var resumed = Render(mixer, 0.05f);
        // The clip's 0.5 times the new volume of 0.25.
        Assert.Equal(0.125f, resumed[^1], 1e-6f);
        // Pausing, resuming and the change of volume glide rather than step.
        Assert.All(Steps(paused.Concat(resumed).ToArray(), 0, paused.Length + resumed.Length), step => Assert.InRange(step, 0f, 0.01f));

        // The voice is only about 0.2 s into its half-second clip, so silence here comes from the
        // master volume and not from the clip ending.
        mixer.MasterVolume = 0f;
        Assert.Equal(0f, Render(mixer, 0.05f)[^1]);
    }

    [Fact]
    public void TheGamesVoicesReachTheMixerAndMuteSilencesIt()
    {
        AudioSource src = null;
        var t = TestGame.With(s => src = s.Create("a").AddComponent<AudioSource>());
        var mixer = new AudioMixer();
        // Muted before the mixer is attached, so the mixer has to receive the setting on
        // attachment. The voice still counts as playing while muted.
        t.Game.Audio.Muted = true;
        t.Game.Audio.Backend = mixer;
        src.Clip = Synth.Pop();
        src.Play();
        Assert.Equal(1, mixer.Playing);
        Assert.Equal(0f, Peak(Render(mixer, 0.1f)));

        t.Game.Audio.Muted = false;
        src.PlayOneShot(Synth.Click());
        Assert.True(Peak(Render(mixer, 0.1f)) > 0.1f);
    }

    [Fact]
    public void MoreVoicesThanItHoldsReplaceAOneShotNotTheMusic()
    {
        var mixer = new AudioMixer();
        var song = Synth.Song(12f);
        Start(mixer, song, 1f, loop: true);
        // With the song this asks for eleven voices more than fit, so eleven chimes have to give
        // way. Had the song been replaced, the last count would be 0 instead of 1.
        for (int i = 0; i < AudioMixer.Capacity + 10; i++) Start(mixer, Synth.Chime(440f + i));
        Render(mixer, 0.01f); // the replaced ones fade out
        Assert.Equal(AudioMixer.Capacity, mixer.Playing);

        Render(mixer, 5f); // the chimes have rung out
        Assert.Equal(1, mixer.Playing); // only the song is left
    }

    [Fact]
    public void AVoiceBeyondTheLastPlaceFadesOutTheQuietestOneShotRatherThanCuttingIt()
    {
        // Steady levels, so a cut would show as one step and the level after tells which voice went.
        const float loud = 0.01f, quiet = 0.004f;
        var mixer = new AudioMixer();
        for (int i = 0; i < AudioMixer.Capacity; i++)
            Start(mixer, new AudioClip("steady", Enumerable.Repeat(i == 20 ? quiet : loud, Rate).ToArray()));
        Render(mixer, 0.05f);
        var before = Render(mixer, 0.01f);
        // A silent clip takes a place without adding any level, so the whole change in the sum
        // comes from the voice that left.
        Start(mixer, new AudioClip("silent", new float[Rate]));
        var after = Render(mixer, 0.05f);

        Assert.Equal(63 * loud + quiet, before[^1], 1e-4f);
        // The sum falls from 0.634 to 0.63. Losing a loud voice would give 0.624, and refusing the
        // new one would leave 0.634.
        Assert.Equal(63 * loud, after[^1], 1e-4f);
        var steps = Steps(before.Concat(after).ToArray(), 1, before.Length + after.Length).ToArray();
        // A cut would be one step of 0.004; the limit of 0.00008 forces the fade to spread over
        // more than 50 samples.
        Assert.True(steps.Max() < quiet / 50f, $"a step of {steps.Max()} (the quiet voice is {quiet})");
        Assert.Equal(AudioMixer.Capacity, mixer.Playing);
    }

    [Fact]
    public void RenderingThirtyTwoVoicesAllocatesNothing()
    {
        var mixer = new AudioMixer();
        Start(mixer, Synth.Song(12f), 1f, loop: true);
        for (int i = 0; i < 31; i++) Start(mixer, Synth.Chime(300f + 20f * i), 0.5f, pitch: 1f + i * 0.01f);
        var block = new float[512];
        // One render before measuring keeps first-call work out of the count, and the block is
        // made outside the measured call for the same reason.
        mixer.Render(block);

        Assert.Equal(0, Allocations.Measure(() => mixer.Render(block)));
    }

    // The largest step the looping clip itself takes between two of its (wrapped) sample numbers.
    private static float ClipSteps(AudioClip clip, int from, int to)
    {
        var s = clip.Samples;
        float largest = 0f;
        for (int i = from; i < to; i++)
            largest = MathF.Max(largest, MathF.Abs(s[Wrap(i + 1, s.Length)] - s[Wrap(i, s.Length)]));
        return largest;
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the length is added and the
    /// remainder taken again: with length 10, -1 gives 9 and 12 gives 2.
    /// </summary>
    private static int Wrap(int i, int length) => ((i % length) + length) % length;

    /// <summary>
    /// The step into sample from is included, measured against the sample before it, so passing the
    /// index of a join between two renders checks the join itself. The end is exclusive and clamped
    /// to the array.
    /// </summary>
    private static IEnumerable<float> Steps(float[] s, int from, int to)
    {
        for (int i = Math.Max(1, from); i < Math.Min(to, s.Length); i++) yield return MathF.Abs(s[i] - s[i - 1]);
    }

}
