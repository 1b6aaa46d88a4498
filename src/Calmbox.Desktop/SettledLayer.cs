using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// A picture of the longest run of consecutive sprites and lines (in draw order) that have looked the same for a
/// while, such as the stickers stuck on a page or the finished strokes of a drawing: drawn once into a texture the
/// size of the picture, then shown as one quad a frame, so what the player has made costs nothing more per frame as
/// it grows. Items settling on top of the run are added to the texture as they come; any change inside the run, a
/// new camera view or a new picture size paints it again. The texture holds premultiplied colour, so it blends over
/// whatever is drawn beneath it exactly as its items would.
/// </summary>
internal sealed class SettledLayer : IDisposable
{
    // An item joins once unchanged for this many frames (a new sticker's pop has ended); a run shorter than the
    // minimum costs less to draw than the layer's own full-picture quad.
    private const int SettleFrames = 20, MinRun = 48, LookAhead = 8, ReleaseAfterFrames = 120;
    // The last items of a run are drawn as they are, not held: a toy's tool resting on top of the page (a pen laid
    // down) would otherwise be painted in, and every new stroke made beneath it would paint the layer again.
    private const int HeldBack = 4;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private Component[] _previous = new Component[256], _current = new Component[256];
    private ItemLook[] _previousLooks = new ItemLook[256], _currentLooks = new ItemLook[256];
    private int[] _previousStill = new int[256], _currentStill = new int[256];
    private int _previousCount;

    private Component[] _held = new Component[256];
    private ItemLook[] _heldLooks = new ItemLook[256];
    private int _heldCount, _unusedFrames;
    private RenderTexture2D _target;
    private Matrix4x4 _view, _projection;

    /// <summary>
    /// Tracks which items stayed the same since the last frame and brings the layer up to date; returns the run of
    /// items it now shows (Start, Count), to be drawn with <see cref="Draw"/> in place of them, or a count of 0.
    /// <paramref name="drawItem"/> draws item i into the current target (the layer's, while painting it).
    /// </summary>
    public (int Start, int Count) Update(ReadOnlySpan<DrawItem> items, ReadOnlySpan<ItemLook> looks, ReadOnlySpan<bool> eligible,
        int width, int height, in Matrix4x4 view, in Matrix4x4 projection, Action<int> drawItem, Action flush)
    {
        int n = items.Length;
        Track(items, looks, eligible);
        var (start, run) = LongestSettledRun(n);
        bool samePicture = _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height && view == _view && projection == _projection;
        int count;
        if (samePicture && _heldCount >= MinRun && HeldPrefix(start, run) == _heldCount)
        {
            // Everything held still opens the run: it stays, and what settled after it (less the last few) is added.
            count = Math.Max(_heldCount, run - HeldBack);
            if (count > _heldCount) Paint(start, count, _heldCount, width, height, drawItem, flush);
        }
        else if ((count = run - HeldBack) >= MinRun) Paint(start, count, 0, width, height, drawItem, flush);
        if (count < MinRun)
        {
            if (++_unusedFrames >= ReleaseAfterFrames) Release();
            return (0, 0);
        }
        _unusedFrames = 0;
        (_view, _projection) = (view, projection);
        return (start, count);
    }

    /// <summary>Shows the layer over the picture's viewport, with raylib's current target and the picture's viewport set.</summary>
    public void Draw(QuadBuffer buffer)
    {
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // Clip space straight onto the viewport: GL's texture rows run bottom-up like its clip space, so no flip.
        buffer.Add(_target.Texture.Id, new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0), 0f, 1f, 1f, 0f, Raylib_cs.Color.White);
        buffer.Flush();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>Lets go of the items seen (a scene left behind must not be kept alive) and of the texture.</summary>
    public void Forget()
    {
        _current.AsSpan().Clear();
        _previous.AsSpan().Clear();
        _previousCount = 0;
        Release();
    }

    /// <summary>
    /// Counts for each item the frames it has looked the same, matching it with last frame's list by identity: the
    /// order mostly holds, and an item made or gone shifts the rest by a few places at most.
    /// </summary>
    private void Track(ReadOnlySpan<DrawItem> items, ReadOnlySpan<ItemLook> looks, ReadOnlySpan<bool> eligible)
    {
        int n = items.Length;
        if (_current.Length < n)
        {
            int size = Math.Max(n, _current.Length * 2);
            Array.Resize(ref _current, size);
            Array.Resize(ref _currentLooks, size);
            Array.Resize(ref _currentStill, size);
        }
        int j = 0;
        for (int i = 0; i < n; i++)
        {
            var item = items[i].Renderer;
            _current[i] = item;
            _currentLooks[i] = looks[i];
            int match = -1;
            for (int k = j; k < Math.Min(j + LookAhead, _previousCount); k++)
                if (ReferenceEquals(_previous[k], item)) { match = k; break; }
            bool still = match >= 0 && eligible[i] && ItemLook.Same(_previousLooks[match], looks[i]);
            _currentStill[i] = still ? Math.Min(_previousStill[match] + 1, SettleFrames) : 0;
            if (!eligible[i]) _currentStill[i] = -1;
            if (match >= 0) j = match + 1;
        }
        _current.AsSpan(n, Math.Max(0, _previousCount - n)).Clear();
        (_previous, _current) = (_current, _previous);
        (_previousLooks, _currentLooks) = (_currentLooks, _previousLooks);
        (_previousStill, _currentStill) = (_currentStill, _previousStill);
        _previousCount = n;
    }

    private (int Start, int Count) LongestSettledRun(int n)
    {
        int bestStart = 0, bestCount = 0, start = 0;
        for (int i = 0; i <= n; i++)
        {
            if (i < n && _previousStill[i] >= SettleFrames) continue;
            if (i - start > bestCount) (bestStart, bestCount) = (start, i - start);
            start = i + 1;
        }
        return (bestStart, bestCount);
    }

    /// <summary>How many of the held items still open the run, unchanged and in order.</summary>
    private int HeldPrefix(int start, int count)
    {
        int limit = Math.Min(_heldCount, count);
        for (int t = 0; t < limit; t++)
            if (!ReferenceEquals(_previous[start + t], _held[t]) || !ItemLook.Same(_previousLooks[start + t], _heldLooks[t])) return t;
        return limit;
    }

    /// <summary>Paints the run's items from <paramref name="from"/> on into the texture (from 0: cleared first).</summary>
    private void Paint(int start, int count, int from, int width, int height, Action<int> drawItem, Action flush)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = ColourTarget.Load(width, height);
        }
        if (_held.Length < count)
        {
            Array.Resize(ref _held, Math.Max(count, _held.Length * 2));
            Array.Resize(ref _heldLooks, _held.Length);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.Viewport(0, 0, width, height);
        if (from == 0)
        {
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
        }
        // Colour blends as on screen; alpha adds up as coverage, which leaves the colour premultiplied by it.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        for (int t = from; t < count; t++)
        {
            drawItem(start + t);
            _held[t] = _previous[start + t];
            _heldLooks[t] = _previousLooks[start + t];
        }
        flush();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableFramebuffer();
        _held.AsSpan(count, Math.Max(0, _heldCount - count)).Clear();
        _heldCount = count;
    }

    private void Release()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        _held.AsSpan(0, _heldCount).Clear();
        _heldCount = 0;
    }

    public void Dispose() => Release();
}
