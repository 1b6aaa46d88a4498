using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// F9's moving picture: every sixth frame the finished picture is read back and shrunk into a five-second ring
/// (ten frames a second); on request the ring is copied and written as a GIF on a worker thread, so play goes on.
/// </summary>
internal sealed unsafe class MovingPictureRecorder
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
