namespace Calmbox.Desktop;

/// <summary>
/// The last seconds of the picture, kept small: a ring of frames shrunk to <see cref="Width"/> x <see cref="Height"/>
/// (a box filter over the picture, bars left out), allocated once, so keeping it costs no allocation per frame.
/// Frames are RGB: the screen is opaque, and an alpha byte would be a quarter of the ring.
/// </summary>
internal sealed class MovingPictureRing
{
    public const int Width = 200, Height = 300;

    private readonly byte[][] _frames;
    private int _next, _count;

    public MovingPictureRing(int capacity)
    {
        _frames = new byte[capacity][];
        for (int i = 0; i < capacity; i++) _frames[i] = new byte[BytesPerFrame];
    }

    public int Count => _count;
    public int Capacity => _frames.Length;
    public const int BytesPerFrame = Width * Height * 3;

    /// <summary>
    /// Shrinks the picture's part of a screen image (RGBA rows top to bottom, <paramref name="screenWidth"/> wide)
    /// into the next slot, the oldest frame giving way.
    /// </summary>
    public void Add(ReadOnlySpan<byte> screen, int screenWidth, Letterbox picture)
    {
        var slot = _frames[_next];
        for (int y = 0; y < Height; y++)
        {
            int y0 = picture.Y + y * picture.Height / Height, y1 = Math.Max(y0 + 1, picture.Y + (y + 1) * picture.Height / Height);
            for (int x = 0; x < Width; x++)
            {
                int x0 = picture.X + x * picture.Width / Width, x1 = Math.Max(x0 + 1, picture.X + (x + 1) * picture.Width / Width);
                // The box's four corners: plenty for a small moving picture, and cheap in a big window.
                int r = 0, g = 0, b = 0;
                Sample(screen, screenWidth, x0, y0, ref r, ref g, ref b);
                Sample(screen, screenWidth, x1 - 1, y0, ref r, ref g, ref b);
                Sample(screen, screenWidth, x0, y1 - 1, ref r, ref g, ref b);
                Sample(screen, screenWidth, x1 - 1, y1 - 1, ref r, ref g, ref b);
                int o = (y * Width + x) * 3;
                slot[o] = (byte)(r >> 2);
                slot[o + 1] = (byte)(g >> 2);
                slot[o + 2] = (byte)(b >> 2);
            }
        }
        _next = (_next + 1) % _frames.Length;
        _count = Math.Min(_count + 1, _frames.Length);
    }

    private static void Sample(ReadOnlySpan<byte> screen, int screenWidth, int x, int y, ref int r, ref int g, ref int b)
    {
        int i = (y * screenWidth + x) * 4;
        r += screen[i];
        g += screen[i + 1];
        b += screen[i + 2];
    }

    /// <summary>Copies of the frames, oldest first (for saving on another thread while the ring goes on).</summary>
    public List<byte[]> Snapshot()
    {
        var frames = new List<byte[]>(_count);
        for (int i = 0; i < _count; i++) frames.Add((byte[])_frames[(_next - _count + i + _frames.Length) % _frames.Length].Clone());
        return frames;
    }
}
