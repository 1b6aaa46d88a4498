/*
 * Sends three seconds of sound through the limiter in blocks, loud for the first second and quiet
 * after, to check both its ceiling and its exact pass-through.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class LimiterTests
{
    [Fact]
    public void SpikesAndLoudTonesNeverPassTheCeilingAndQuietMusicReturnsUntouched()
    {
        var noise = new Random(3);
        var input = new float[44100 * 3];
        for (int i = 0; i < input.Length; i++)
            input[i] = i < 44100 ? 2.5f * MathF.Sin(i * 0.03f) + (noise.Next(300) == 0 ? 6f : 0f) : 0.3f * MathF.Sin(i * 0.03f);
        var output = (float[])input.Clone();

        var limiter = new Limiter();
        for (int at = 0; at < output.Length; at += 300) limiter.Process(output.AsSpan(at, Math.Min(300, output.Length - at)));

        // The lower bound of 0.8 fails a limiter that keeps under the ceiling by turning
        // everything far down.
        Assert.InRange(output.Max(MathF.Abs), 0.8f, Limiter.Threshold);
        // A quiet passage a second after the loud one comes out exactly as it went in.
        for (int i = 2 * 44100; i < input.Length; i++) Assert.Equal(input[i - Limiter.Delay], output[i]);
    }
}
