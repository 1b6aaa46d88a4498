/*
 * Turns a list of points into a polyline with running distances, then maps eased progress to a
 * place on it. The points are copied at construction, but the layout waits for OnOrigin, because
 * the path begins at the Origin read on startup. At depends on the samples and distances built
 * there, so it must not run earlier.
 */
using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Moves a position at constant speed from where it stands through every point of a path, straight or
/// along a Catmull-Rom curve. The curve is sampled into a polyline once, when the tween starts.
/// </summary>
internal sealed class PathTween : MotionTween
{
    private const int SamplesPerCurve = 16;

    private readonly Vector3[] _points;
    private readonly PathType _type;
    private Vector3[] _samples;
    private float[] _distances; // distance along the path at each sample

    public PathTween(GameObject owner, string property, Func<Vector3> get, Action<Vector3> set,
        Vector3[] points, float duration, PathType type)
        : base(owner, property, get, set, duration)
    {
        if (points == null || points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = (Vector3[])points.Clone();
        _type = type;
    }

    protected override void OnOrigin()
    {
        var nodes = new List<Vector3>(_points.Length + 1) { Origin };
        // Skips a point within about 0.00001 of the last kept node, which would add a zero-length
        // segment. If all are skipped, only Origin remains and At returns it.
        foreach (var p in _points)
            if (Vector3.DistanceSquared(p, nodes[^1]) > 1e-10f) nodes.Add(p);
        _samples = _type == PathType.CatmullRom ? SampleCurve(nodes) : nodes.ToArray();
        _distances = new float[_samples.Length];
        for (int i = 1; i < _samples.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    private static Vector3[] SampleCurve(List<Vector3> nodes)
    {
        var samples = new List<Vector3>((nodes.Count - 1) * SamplesPerCurve + 1) { nodes[0] };
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            // The curve has no neighbour beyond its ends, so the end node stands in for the
            // missing one.
            var p0 = nodes[Math.Max(i - 1, 0)];
            var p3 = nodes[Math.Min(i + 2, nodes.Count - 1)];
            for (int s = 1; s < SamplesPerCurve; s++)
                samples.Add(CatmullRom(p0, nodes[i], nodes[i + 1], p3, s / (float)SamplesPerCurve));
            samples.Add(nodes[i + 1]);
        }
        return samples.ToArray();
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    protected override Vector3 At(float eased)
    {
        float total = _distances[^1];
        // Overshooting eases such as Back are held at the path's end here.
        if (eased >= 1f || total <= 0f) return _samples[^1];
        if (eased <= 0f) return _samples[0];
        float d = eased * total;
        int hi = Array.BinarySearch(_distances, d);
        if (hi >= 0) return _samples[hi];
        // A miss gives the complement of the first larger index. With distances 0, 3, 7 and eased
        // 0.5, d is 3.5, hi is 2 and the blend is 0.125.
        hi = ~hi;
        float span = _distances[hi] - _distances[hi - 1];
        return Vector3.Lerp(_samples[hi - 1], _samples[hi], span <= 0f ? 1f : (d - _distances[hi - 1]) / span);
    }
}
