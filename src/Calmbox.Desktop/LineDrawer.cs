using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// Keeps each line renderer's <see cref="LineGeometry"/>, built again only when the line changes; the renderer puts
/// its quads into the sprites' vertex buffer (so a run of lines and sprites is one upload). Lines not drawn for a
/// few seconds are forgotten, so a scene left behind is not kept alive.
/// </summary>
internal sealed class LineDrawer
{
    private const int ForgetAfterFrames = 120;
    private readonly Dictionary<LineRenderer, LineGeometry> _geometry = new();
    private int _frame;

    /// <summary>The line's quads as seen now, built again only if it changed.</summary>
    public LineGeometry GeometryOf(LineRenderer line, in ViewBasis view)
    {
        if (!_geometry.TryGetValue(line, out var geometry)) _geometry.Add(line, geometry = new LineGeometry());
        geometry.Update(line, view);
        geometry.LastDrawnFrame = _frame;
        return geometry;
    }

    /// <summary>Call once a frame; now and then forgets the lines no longer drawn.</summary>
    public void NextFrame()
    {
        if (++_frame % ForgetAfterFrames != 0) return;
        foreach (var (line, geometry) in _geometry)
            if (_frame - geometry.LastDrawnFrame > ForgetAfterFrames)
            {
                _geometry.Remove(line);
                geometry.Release();
            }
    }
}
