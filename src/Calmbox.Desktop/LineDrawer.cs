using System.Numerics;
using Calmbox.Engine;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Draws a line renderer as a thick polyline facing the camera: a quad per segment and a disc at the
/// ends and at every bend, which gives round caps and joints. Width and colour follow the distance along
/// the line. One line is one draw call.
/// </summary>
internal sealed class LineDrawer
{
    private Vector3[] _points = new Vector3[64];
    private float[] _along = new float[64];

    public void Draw(LineRenderer line, in ViewBasis view)
    {
        int n = Gather(line);
        int segments = line.Loop ? n : n - 1;
        float total = _along[n];
        QuadBatch.BeginFlat();
        for (int i = 0; i < n; i++)
        {
            float t = total > 0 ? _along[i] / total : i / (float)Math.Max(n - 1, 1);
            float radius = line.WidthAt(t) * 0.5f;
            if (NeedsDisc(line, i, n, radius, view)) Disc(_points[i], radius, line.ColorAt(t).ToRaylib(), view);
        }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            float t0 = total > 0 ? _along[i] / total : 0f;
            float t1 = total > 0 ? _along[i + 1] / total : 1f;
            Segment(_points[i], _points[j], line.WidthAt(t0) * 0.5f, line.WidthAt(t1) * 0.5f,
                line.ColorAt(t0).ToRaylib(), line.ColorAt(t1).ToRaylib(), view);
        }
        QuadBatch.End();
    }

    /// <summary>
    /// Ends get round caps; an inner point needs a disc only where the bend opens a notch of half a pixel
    /// or more on its outer side (dense freehand strokes bend a little at every point).
    /// </summary>
    private bool NeedsDisc(LineRenderer line, int i, int n, float radius, in ViewBasis view)
    {
        bool end = !line.Loop && (i == 0 || i == n - 1);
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

    /// <summary>Copies the world points and their running length; _along[n] is the whole length (loop included).</summary>
    private int Gather(LineRenderer line)
    {
        int n = line.PositionCount;
        if (_points.Length < n + 1)
        {
            Array.Resize(ref _points, n * 2);
            Array.Resize(ref _along, n * 2 + 1);
        }
        _along[0] = 0f;
        for (int i = 0; i < n; i++)
        {
            _points[i] = line.WorldPosition(i);
            if (i > 0) _along[i] = _along[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
        _along[n] = _along[n - 1] + (line.Loop ? Vector3.Distance(_points[n - 1], _points[0]) : 0f);
        return n;
    }

    private static void Segment(Vector3 a, Vector3 b, float ra, float rb, RlColor ca, RlColor cb, in ViewBasis view)
    {
        var flat = Flat(b - a, view);
        float len = flat.Length();
        if (len < 1e-6f) return;
        var side = view.InPlane(-flat.Y / len, flat.X / len);
        var a0 = a - side * ra; var a1 = a + side * ra;
        var b0 = b - side * rb; var b1 = b + side * rb;
        QuadBatch.Vertex(a0, 0, 0, ca);
        QuadBatch.Vertex(b0, 0, 0, cb);
        QuadBatch.Vertex(b1, 0, 0, cb);
        QuadBatch.Vertex(a1, 0, 0, ca);
    }

    private static void Disc(Vector3 centre, float radius, RlColor colour, in ViewBasis view)
    {
        float pixels = radius * view.PixelsPerUnit(centre);
        if (pixels < 0.75f) return;
        int steps = Math.Clamp((int)(pixels * 0.8f), 8, 40);
        var prev = centre + view.Right * radius;
        for (int k = 1; k <= steps; k++)
        {
            float a = k * MathF.Tau / steps;
            var next = centre + view.InPlane(MathF.Cos(a), MathF.Sin(a)) * radius;
            QuadBatch.Triangle(centre, colour, prev, colour, next, colour);
            prev = next;
        }
    }
}
