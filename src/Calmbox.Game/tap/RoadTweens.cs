using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Starts its object's path tween along a road when the object wakes (a variant switched on later gets
/// its tween then, not while it sleeps); optionally paused, optionally calling back at the road's end.
/// </summary>
public sealed class RoadTweens : Component
{
    public Vector3[] points;
    public float seconds;
    public bool startPaused;
    public Action onEnd;

    public void Setup(Vector3[] road, float duration, bool paused, Action atEnd)
    {
        points = road;
        seconds = duration;
        startPaused = paused;
        onEnd = atEnd;
    }

    protected override void Start()
    {
        if (points == null || points.Length < 2) return;
        Transform.Position = points[0];
        var tween = Transform.TweenPath(points, seconds, PathType.CatmullRom).SetEase(Ease.Linear);
        if (onEnd != null) tween.OnComplete(onEnd);
        if (startPaused) tween.Pause();
    }
}
