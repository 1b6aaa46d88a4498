using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

/// <summary>What particular sounds must sound like, measured on their samples.</summary>
public class SoundCharacterTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(0.8f)]
    public void APopHasABroadbandSnapOnItsFront(float pitch)
    {
        var s = Synth.Pop(pitch).Samples;

        // Energy above 2 kHz within 15 dB of the whole (a plain falling sine blip is 32 dB under).
        float high = EnergyAbove(s, 2000f), total = s.Sum(x => x * x);
        Assert.True(10f * MathF.Log10(high / total) > -15f, $"{10f * MathF.Log10(high / total):0.0} dB above 2 kHz");
        // And the snap comes first: most of that energy is in the first 5 ms.
        Assert.True(EnergyAbove(s[..(Rate / 200)], 2000f) > 0.6f * high);
    }

    [Fact]
    public void TheCountdownTicksOncePerSecond()
    {
        var clip = Synth.Countdown();
        var s = clip.Samples;

        Assert.True(clip.LoopFriendly);
        Assert.Equal(1f, clip.Length, 3);
        // One tick at the start, then silence to the end of the second.
        Assert.True(s[..(Rate / 20)].Max(MathF.Abs) > 0.1f);
        Assert.All(s[(Rate / 10)..], x => Assert.Equal(0f, x));
        Assert.Equal(0f, s[^1]);
    }

    // A fourth-order 2 kHz high-pass (two Butterworth sections), then the energy.
    private static float EnergyAbove(float[] s, float hz)
    {
        double k = Math.Tan(Math.PI * hz / Rate), q = Math.Sqrt(0.5), norm = 1 / (1 + k / q + k * k);
        var first = new Biquad(norm, -2 * norm, norm, 2 * (k * k - 1) * norm, (1 - k / q + k * k) * norm);
        var second = first;
        double sum = 0;
        foreach (float x in s.Concat(new float[512]))
        {
            double y = second.Next(first.Next(x));
            sum += y * y;
        }
        return (float)sum;
    }
}
