using System.Text;

namespace Calmbox.Engine;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to and analysing sounds outside the game.</summary>
internal static class WavWriter
{
    public static void Write(AudioClip clip, Stream stream)
    {
        short[] pcm = clip.ToPcm16();
        int dataBytes = pcm.Length * sizeof(short);
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);                        // fmt chunk size
        w.Write((short)1);                  // PCM
        w.Write((short)1);                  // mono
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * sizeof(short));
        w.Write((short)sizeof(short));      // block align
        w.Write((short)16);                 // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in pcm) w.Write(s);
    }

    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }
}
