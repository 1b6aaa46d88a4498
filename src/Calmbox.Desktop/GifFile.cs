using SafeFile = Calmbox.Engine.SafeFile;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;

namespace Calmbox.Desktop;

/// <summary>Writes frames of RGB pixels as a looping animated GIF; it never replaces a file, nor leaves a cut one.</summary>
internal static class GifFile
{
    public static void Save(IReadOnlyList<byte[]> frames, int width, int height, float frameSeconds, string path)
    {
        if (frames.Count == 0) throw new ArgumentException("No frames to save.", nameof(frames));
        int delay = Math.Max(2, (int)MathF.Round(frameSeconds * 100f)); // hundredths of a second
        using var gif = Image.LoadPixelData<Rgb24>(frames[0], width, height);
        gif.Metadata.GetGifMetadata().RepeatCount = 0; // loop for ever
        gif.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delay;
        for (int i = 1; i < frames.Count; i++)
        {
            using var frame = Image.LoadPixelData<Rgb24>(frames[i], width, height);
            var added = gif.Frames.AddFrame(frame.Frames.RootFrame);
            added.Metadata.GetGifMetadata().FrameDelay = delay;
        }
        // Encoded whole first, then written under a temporary name and renamed: a full disk leaves no cut file.
        using var encoded = new MemoryStream();
        gif.SaveAsGif(encoded, new GifEncoder { ColorTableMode = GifColorTableMode.Local });
        SafeFile.WriteAtomically(path, encoded.GetBuffer().AsSpan(0, (int)encoded.Length), replace: false);
    }
}
