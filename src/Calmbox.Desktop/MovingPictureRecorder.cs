using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// F9's moving picture: every sixth frame the finished picture is read back and shrunk into a five-second ring
/// (ten frames a second); on request the ring is copied and written as a GIF on a worker thread, so play goes on.
/// </summary>
internal sealed unsafe partial class MovingPictureRecorder : IDisposable
{
    public const float Seconds = 5f, FramesPerSecond = 10f;
    private const int EveryNthFrame = 6; // of 60

    private readonly MovingPictureRing _ring = new((int)(Seconds * FramesPerSecond));
    private int _frame;
    private Task<string> _saving;

    /// <summary>Call after the picture is drawn and before EndDrawing.</summary>
    public void Capture(Letterbox picture)
    {
        if (++_frame % EveryNthFrame != 0) return;
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (picture.X + picture.Width > w || picture.Y + picture.Height > h) return;
        Rlgl.DrawRenderBatchActive(); // the batch still holds the last draws
        if (!_readBackUnavailable && CaptureShrunk(picture, h)) return;
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        if (pixels == null) return;
        try
        {
            _ring.Add(new ReadOnlySpan<byte>(pixels, w * h * 4), w, picture);
        }
        finally
        {
            MemFree(pixels);
        }
    }

    // Twice the ring's size, so the ring's box filter still averages four samples a pixel.
    private const int ShrunkWidth = MovingPictureRing.Width * 2, ShrunkHeight = MovingPictureRing.Height * 2;
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40, GlColourBit = 0x4000, GlLinear = 0x2601;
    private const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;
    private RenderTexture2D _shrunk;
    private byte[] _shrunkPixels;
    private bool _readBackUnavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Shrinks the picture on the GPU and reads back only the small copy, into a buffer of our own: reading the whole
    /// window took two fresh window-sized buffers a capture (hundreds of page faults a frame in a big window) and
    /// copied megabytes. False when the GL library cannot be called directly; the caller then reads the window.
    /// </summary>
    private bool CaptureShrunk(Letterbox picture, int screenHeight)
    {
        try
        {
            if (_shrunk.Id == 0)
            {
                _shrunk = ColourTarget.Load(ShrunkWidth, ShrunkHeight);
                _shrunkPixels = new byte[ShrunkWidth * ShrunkHeight * 4];
            }
            int bottom = screenHeight - picture.Y - picture.Height; // GL counts rows from the bottom
            Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
            Rlgl.BindFramebuffer(GlDrawFramebuffer, _shrunk.Id);
            // Drawn upside down (the destination's rows reversed), so the rows read back run top to bottom.
            BlitFramebuffer(picture.X, bottom, picture.X + picture.Width, bottom + picture.Height, 0, ShrunkHeight, ShrunkWidth, 0, GlColourBit, GlLinear);
            Rlgl.BindFramebuffer(GlReadFramebuffer, _shrunk.Id);
            fixed (byte* pixels = _shrunkPixels) ReadPixels(0, 0, ShrunkWidth, ShrunkHeight, GlRgba, GlUnsignedByte, pixels);
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
            _ring.Add(_shrunkPixels, ShrunkWidth, new Letterbox(0, 0, ShrunkWidth, ShrunkHeight));
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
            _readBackUnavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);

    /// <summary>Lets go of the GPU copy (with the window still open).</summary>
    public void Dispose()
    {
        if (_shrunk.Id != 0) UnloadRenderTexture(_shrunk);
        _shrunk = default;
    }

    /// <summary>How many captured frames the ring keeps.</summary>
    public int Capacity => _ring.Capacity;

    public bool IsSaving => _saving is { IsCompleted: false };

    /// <summary>Starts saving the last seconds to <paramref name="path"/>; false when nothing was kept yet or a save is running.</summary>
    public bool Save(string path)
    {
        if (_ring.Count == 0 || IsSaving) return false;
        var frames = _ring.Snapshot();
        _saving = Task.Run(() =>
        {
            GifFile.Save(frames, MovingPictureRing.Width, MovingPictureRing.Height, 1f / FramesPerSecond, path);
            return path;
        });
        return true;
    }

    /// <summary>Once a save has ended: its path, or null and the error. Reports each save once.</summary>
    public bool TryFinished(out string path, out string error)
    {
        path = error = null;
        if (_saving is not { IsCompleted: true } done) return false;
        _saving = null;
        if (done.IsCompletedSuccessfully) path = done.Result;
        else error = done.Exception?.GetBaseException().Message ?? "cancelled";
        return true;
    }
}
