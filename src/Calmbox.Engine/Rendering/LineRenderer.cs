using System.Numerics;

namespace Calmbox.Engine;

/// <summary>A polyline through points with a width and colour that may vary from start to end, drawn with round joints.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[8];

    public int PositionCount { get; private set; }

    /// <summary>Changes whenever a point is set or the count changes, so a drawer can tell a finished line without reading its points.</summary>
    public int PointsVersion { get; private set; }
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    /// <summary>When false, points are in the object's local space.</summary>
    public bool UseWorldSpace = true;
    public bool Loop;
    public string SortingLayer = "Default";
    public int SortingOrder;

    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, PositionCount);

    public void SetPositionCount(int count)
    {
        if (count > _points.Length) Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
        PositionCount = count;
        PointsVersion++;
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = p;
        PointsVersion++;
    }

    public Vector3 GetPosition(int index) => _points[index];

    public void AddPosition(Vector3 p)
    {
        SetPositionCount(PositionCount + 1);
        _points[PositionCount - 1] = p;
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        SetPositionCount(points.Length);
        points.CopyTo(_points);
    }

    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * t;
    public Color ColorAt(float t) => Color.LerpUnclamped(StartColor, EndColor, t);

    /// <summary>The i-th point in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);
}
