/*
 * Checks clip length and argument checks, the conversion of float samples to 16-bit, and the bytes
 * WavWriter produces. The WAV test reads header fields at their fixed offsets in the 44-byte
 * header, so it fails if the layout shifts.
 */
using System.Buffers.Binary;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

public class AudioClipTests
{
    [Fact]
    public void LengthFollowsSamplesAndRate()
    {
        var clip = new AudioClip("beep", new float[22050], 22050);

        Assert.Equal(1f, clip.Length);
        Assert.False(clip.LoopFriendly);
        Assert.Throws<ArgumentNullException>(() => new AudioClip(null, new float[1]));
        Assert.Throws<ArgumentNullException>(() => new AudioClip("x", null));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[1], 0));
    }

    [Fact]
    public void Pcm16ScalesAndClampsOutOfRangeSamples()
    {
        var clip = new AudioClip("edges", [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f]);

        // The scale is 32767 on both sides, so -1 becomes -32767 and not -32768; 0.5 gives
        // 16383.5, rounded to 16384. Samples beyond 1 are clamped, since wrapping would flip their
        // sign.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767 }, clip.ToPcm16());
    }

    [Fact]
    public void WavFileHasAMonoPcmHeaderAndTheSamples()
    {
        var clip = new AudioClip("wav", [0f, 1f, -1f], 44100);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);

        var bytes = stream.ToArray().AsSpan();
        // Three mono samples of 2 bytes follow the 44-byte header.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes[..4]));
        // The RIFF size leaves out its own first 8 bytes: 50 - 8 = 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));       // channels
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));   // sample rate
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));      // bits
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));       // data bytes
        // Offset 46 is the second sample, 44 + 2, the one given as 1.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(bytes[46..]));
    }
}
