using System.Buffers;
using System.Numerics;
using Calmbox.Engine;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// One line renderer's thick polyline facing the camera, as quads: one per segment and a fan of triangles (quads
/// with a doubled corner) at the ends and at every bend, which gives round caps and joints; width and colour follow
/// the distance along the line. It is built again only when the line's points, widths or colours or the view
/// change, so a finished stroke costs a copy of its corners a frame, not its tessellation.
/// </summary>
internal sealed class LineGeometry
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _along = Array.Empty<float>();
    private int _count = -1;
    private float _startWidth, _endWidth;
    private Engine.Color _startColour, _endColour;
    private bool _loop, _worldSpace;
    private int _pointsVersion = -1;
    private LineRenderer _line;
    private ViewBasis _view;
    private QuadVertex[] _corners = Array.Empty<QuadVertex>();
    private int _cornerCount;

    /// <summary>How many times the quads were built for a change of what the line looks like.</summary>
    public int Builds { get; private set; }

    /// <summary>The quads' corners, four a quad (built again here if they were dropped).</summary>
    public ReadOnlySpan<QuadVertex> Corners
    {
        get
        {
            if (_dropped)
            {
                _dropped = false;
                Build(_line, _view); // the same quads as before: not a change of the line's looks, so not counted
            }
            return _corners.AsSpan(0, _cornerCount);
        }
    }

    private bool _dropped;

    /// <summary>
    /// Lets go of the quads while the line is shown from a picture of it (the settled layer), keeping what tells
    /// whether it changed: a long doodle's strokes would otherwise keep megabytes of corners no frame draws.
    /// </summary>
    public void DropCorners()
    {
        if (_dropped || _line == null) return;
        if (_corners.Length > 0) ArrayPool<QuadVertex>.Shared.Return(_corners);
        (_corners, _cornerCount, _dropped) = (Array.Empty<QuadVertex>(), 0, true);
    }

    /// <summary>The frame this line was last drawn in (the drawer forgets lines not drawn for a while).</summary>
    public int LastDrawnFrame;

    /// <summary>
    /// A bigger buffer from the shared pool, keeping the first <paramref name="keep"/> items; the old one goes back. A
    /// stroke being drawn grows its buffers many times, and the next stroke reuses the sizes this one outgrew.
    /// </summary>
    private static void Grow<T>(ref T[] buffer, int needed, int keep)
    {
        var bigger = ArrayPool<T>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
        buffer.AsSpan(0, keep).CopyTo(bigger);
        if (buffer.Length > 0) ArrayPool<T>.Shared.Return(buffer);
        buffer = bigger;
    }

    /// <summary>Hands the buffers back to the pool once the line is no longer drawn.</summary>
    public void Release()
    {
        if (_points.Length > 0) ArrayPool<Vector3>.Shared.Return(_points);
        if (_along.Length > 0) ArrayPool<float>.Shared.Return(_along);
        if (_corners.Length > 0) ArrayPool<QuadVertex>.Shared.Return(_corners);
        (_points, _along, _corners, _cornerCount, _count, _line, _dropped) = (Array.Empty<Vector3>(), Array.Empty<float>(), Array.Empty<QuadVertex>(), 0, -1, null, false);
    }

    /// <summary>Brings the quads up to date with the line as seen now; true when they had to be built again.</summary>
    public bool Update(LineRenderer line, in ViewBasis view)
    {
        if (Unchanged(line, view)) return false;
        _dropped = false;
        Remember(line, view);
        Build(line, view);
        Builds++;
        return true;
    }

    private bool Unchanged(LineRenderer line, in ViewBasis view)
    {
        int n = line.PositionCount;
        if (line != _line || n != _count || line.StartWidth != _startWidth || line.EndWidth != _endWidth || line.StartColor != _startColour
            || line.EndColor != _endColour || line.Loop != _loop || line.UseWorldSpace != _worldSpace || !view.SameAs(_view)) return false;
        // World-space points change only through the line's setters; points in the object's space also move with it.
        if (_worldSpace) return line.PointsVersion == _pointsVersion;
        for (int i = 0; i < n; i++)
            if (line.WorldPosition(i) != _points[i]) return false;
        return true;
    }

    /// <summary>Copies the world points and their running length; _along[n] is the whole length (loop included).</summary>
    private void Remember(LineRenderer line, in ViewBasis view)
    {
        int n = line.PositionCount;
        if (_points.Length < n + 1 || _along.Length < n + 1)
        {
            Grow(ref _points, n + 1, 0);
            Grow(ref _along, n + 2, 0);
        }
        _along[0] = 0f;
        for (int i = 0; i < n; i++)
        {
            _points[i] = line.WorldPosition(i);
            if (i > 0) _along[i] = _along[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
        _along[n] = n == 0 ? 0f : _along[n - 1] + (line.Loop ? Vector3.Distance(_points[n - 1], _points[0]) : 0f);
        (_count, _startWidth, _endWidth, _startColour, _endColour, _loop, _view) =
            (n, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, line.Loop, view);
        (_line, _worldSpace, _pointsVersion) = (line, line.UseWorldSpace, line.PointsVersion);
    }

    private void Build(LineRenderer line, in ViewBasis view)
    {
        _cornerCount = 0;
        int n = _count;
        if (n == 0) return;
        int segments = line.Loop ? n : n - 1;
        float total = _along[n];
        for (int i = 0; i < n; i++)
        {
            float t = total > 0 ? _along[i] / total : i / (float)Math.Max(n - 1, 1);
            float radius = line.WidthAt(t) * 0.5f;
            if (NeedsDisc(i, n, radius, view)) Disc(_points[i], radius, line.ColorAt(t).ToRaylib(), view);
        }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            float t0 = total > 0 ? _along[i] / total : 0f;
            float t1 = total > 0 ? _along[i + 1] / total : 1f;
            Segment(_points[i], _points[j], line.WidthAt(t0) * 0.5f, line.WidthAt(t1) * 0.5f,
                line.ColorAt(t0).ToRaylib(), line.ColorAt(t1).ToRaylib(), view);
        }
    }

    /// <summary>
    /// Ends get round caps; an inner point needs a disc only where the bend opens a notch of half a pixel
    /// or more on its outer side (dense freehand strokes bend a little at every point).
    /// </summary>
    private bool NeedsDisc(int i, int n, float radius, in ViewBasis view)
    {
        bool end = !_loop && (i == 0 || i == n - 1);
        if (end) return true;
        var prev = _points[(i - 1 + n) % n];
        var next = _points[(i + 1) % n];
        var a = Flat(_points[i] - prev, view);
        var b = Flat(next - _points[i], view);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return false;
        float cos = Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * radius * view.PixelsPerUnit(_points[i]) >= 0.5f;
    }

    private static Vector2 Flat(Vector3 d, in ViewBasis view) => new(Vector3.Dot(d, view.Right), Vector3.Dot(d, view.Up));

    private void Segment(Vector3 a, Vector3 b, float ra, float rb, RlColor ca, RlColor cb, in ViewBasis view)
    {
        var flat = Flat(b - a, view);
        float len = flat.Length();
        if (len < 1e-6f) return;
        var side = view.InPlane(-flat.Y / len, flat.X / len);
        Quad(a - side * ra, ca, b - side * rb, cb, b + side * rb, cb, a + side * ra, ca);
    }

    private void Disc(Vector3 centre, float radius, RlColor colour, in ViewBasis view)
    {
        float pixels = radius * view.PixelsPerUnit(centre);
        if (pixels < 0.75f) return;
        int steps = Math.Clamp((int)(pixels * 0.8f), 8, 40);
        var prev = centre + view.Right * radius;
        for (int k = 1; k <= steps; k++)
        {
            float a = k * MathF.Tau / steps;
            var next = centre + view.InPlane(MathF.Cos(a), MathF.Sin(a)) * radius;
            Quad(centre, colour, prev, colour, next, colour, next, colour);
            prev = next;
        }
    }

    private void Quad(Vector3 a, RlColor ca, Vector3 b, RlColor cb, Vector3 c, RlColor cc, Vector3 d, RlColor cd)
    {
        if (_cornerCount + 4 > _corners.Length) Grow(ref _corners, _cornerCount + 4, _cornerCount);
        _corners[_cornerCount++] = new QuadVertex(a, Vector2.Zero, ca);
        _corners[_cornerCount++] = new QuadVertex(b, Vector2.Zero, cb);
        _corners[_cornerCount++] = new QuadVertex(c, Vector2.Zero, cc);
        _corners[_cornerCount++] = new QuadVertex(d, Vector2.Zero, cd);
    }
}
