using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A fading ribbon behind a moving object: the line renderer on the same object is fed its last
/// positions, newest first, and the tail shrinks away once the object stops.
/// </summary>
public sealed class Trail : Component
{
    public int length = 24;
    /// <summary>Distance the object must travel before a new point is laid.</summary>
    public float minStep = 0.06f;

    private Vector3[] _points;
    private int _count;
    private LineRenderer _line;

    protected override void Start()
    {
        _points = new Vector3[Math.Max(2, length)];
        _line = GetComponent<LineRenderer>();
    }

    /// <summary>Adds a trail and its tapering line, from <paramref name="head"/> at the object to a clear tail.</summary>
    public static Trail AddTo(GameObject go, float width, Color head, Color tail, int length, int sortingOrder)
    {
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = width;
        line.EndWidth = width * 0.08f;
        line.StartColor = head;
        line.EndColor = tail.WithAlpha(0f);
        line.SortingOrder = sortingOrder;
        var trail = go.AddComponent<Trail>();
        trail.length = length;
        return trail;
    }

    public void Clear()
    {
        _count = 0;
        _line?.SetPositionCount(0);
    }

    protected override void LateUpdate()
    {
        if (_line == null) return;
        var at = Transform.Position;
        if (_count == 0 || Vector3.Distance(at, _points[0]) >= minStep)
        {
            Array.Copy(_points, 0, _points, 1, _points.Length - 1);
            _points[0] = at;
            _count = Math.Min(_count + 1, _points.Length);
        }
        else if (_count > 1)
        {
            _count--; // standing still: the tail catches up
        }
        _line.SetPositions(_points.AsSpan(0, _count));
    }
}
