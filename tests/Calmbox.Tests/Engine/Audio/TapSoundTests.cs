/*
 * Checks that the balloon's stretch sound rises in pitch with fullness and that different
 * fullnesses do not share a cached clip.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class TapSoundTests
{
    [Fact]
    public void ABalloonSqueaksHigherAsItFillsAndEachFullnessIsItsOwnClip()
    {
        float Pitch(float fullness)
        {
            var clip = Synth.BalloonStretch(fullness);
            // Only the first half is scanned, between 200 and 2000 Hz, for its loudest pitch.
            return Spectrum.DominantFrequency(clip.Samples.AsSpan(0, clip.Samples.Length / 2), clip.SampleRate, 200f, 2000f);
        }
        float limp = Pitch(0.1f), half = Pitch(0.5f), full = Pitch(0.9f);
        Assert.True(limp < half && half < full, $"{limp} {half} {full}");
        Assert.NotSame(Synth.BalloonStretch(0.1f), Synth.BalloonStretch(0.9f));
    }
}
