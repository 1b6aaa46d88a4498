/*
 * Takes screens through the path to a moving picture: MovingPictureRing crops and shrinks each
 * RGBA screen, Snapshot gives the kept frames, and GifFile.Save writes them at the ring's fixed
 * size. One test reads the GIF back and compares pixels; the other makes saving fail and looks at
 * what is left in the folder.
 */
using Calmbox.Desktop;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Calmbox.Tests.Desktop;

/// <summary>F9's ring of shrunk frames and the GIF written from it.</summary>
public class MovingPictureTests
{
    [Fact]
    public void TheGifShowsTheLastFramesOldestFirstInTheScreensColours()
    {
        // Three screens (a letterbox bar on the left, then the picture in a colour of its own) into a ring of two.
        var picture = new Letterbox(10, 0, 400, 600);
        // Three flat colours into a ring of two: the first is pushed out, so the GIF should hold
        // the second and then the third.
        var colours = new[] { new Rgb24(200, 40, 10), new Rgb24(10, 180, 60), new Rgb24(30, 60, 250) };
        var ring = new MovingPictureRing(2);
        foreach (var c in colours) ring.Add(Screen(410, 600, picture, c), 410, picture);

        using var folder = new Calmbox.Tests.Support.TempFolder();
        var path = Path.Combine(folder.Path, "last.gif");
        GifFile.Save(ring.Snapshot(), MovingPictureRing.Width, MovingPictureRing.Height, 0.1f, path);

        using var gif = Image.Load<Rgb24>(path);
        Assert.Equal((MovingPictureRing.Width, MovingPictureRing.Height, 2), (gif.Width, gif.Height, gif.Frames.Count));
        for (int f = 0; f < 2; f++)
        {
            var frame = gif.Frames[f];
            // Frame 0 is colours[1] and frame 1 is colours[2]. The match is exact, so the GIF's
            // palette may not shift these colours, and a black bar at the left edge would show at
            // pixel (0, 0).
            Assert.Equal(colours[f + 1], frame[0, 0]); // the bar is left out
            Assert.Equal(colours[f + 1], frame[MovingPictureRing.Width - 1, MovingPictureRing.Height - 1]);
        }
    }

    [Fact]
    public void OnAFullDiskTheGifFailsAndLeavesNoFileAndAnExistingOneIsNeverReplaced()
    {
        var random = new Random(3);
        // Twenty frames of three bytes a pixel, in the layout that Save takes; the fixed seed
        // gives the same noise on each run.
        var frames = Enumerable.Range(0, 20).Select(_ =>
        {
            var rgb = new byte[MovingPictureRing.Width * MovingPictureRing.Height * 3];
            random.NextBytes(rgb); // noise: it does not compress, so it cannot fit
            return rgb;
        }).ToList();
        using (var disk = Calmbox.Tests.Support.SmallDisk.TryMount(kilobytes: 64))
        {
            // Where no small disk can be mounted this half is skipped and the test goes on with
            // the existing file.
            if (disk != null)
            {
                Assert.ThrowsAny<IOException>(() => GifFile.Save(frames, MovingPictureRing.Width, MovingPictureRing.Height, 0.1f, disk.File("last.gif")));
                // The write fails part of the way through, so an empty disk means the partial file
                // was removed.
                Assert.Empty(disk.Names());
            }
        }

        using var folder = new Calmbox.Tests.Support.TempFolder();
        File.WriteAllText(folder.File("mine.gif"), "mine");
        // One frame is enough here, since the failure has to come from the name being taken and
        // not from a lack of room.
        Assert.ThrowsAny<IOException>(() => GifFile.Save(frames[..1], MovingPictureRing.Width, MovingPictureRing.Height, 0.1f, folder.File("mine.gif")));
        Assert.Equal("mine", File.ReadAllText(folder.File("mine.gif")));
        // The folder's full list also shows that no temporary file stays behind.
        Assert.Equal(["mine.gif"], folder.Names());
    }

    private static byte[] Screen(int width, int height, Letterbox picture, Rgb24 colour)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // The right and bottom edges are outside: with X 10 and width 400, columns 10 to 409
            // are picture and 0 to 9 are the black bar.
            bool inside = x >= picture.X && x < picture.X + picture.Width && y >= picture.Y && y < picture.Y + picture.Height;
            var c = inside ? colour : new Rgb24(0, 0, 0);
            // Four bytes a pixel, row by row: in a screen 410 wide, pixel (10, 1) starts at (410 +
            // 10) * 4 = 1680.
            int o = (y * width + x) * 4;
            (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = (c.R, c.G, c.B, 255);
        }
        return rgba;
    }
}
