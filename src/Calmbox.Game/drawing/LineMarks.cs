using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The marks a line tool on the same object leaves on a surface: along every new point of its line it wipes a
/// <see cref="RevealMask"/> (a sponge on a dirty window, a stylus on a scratch coat) and lays
/// <see cref="ClippedPaint"/> in the line's colour (jam, polish, lipstick, the shaved skin). Each new line is a
/// new pass of paint. The marks live exactly as long as the lines: once the lines are cleared they go too.
/// </summary>
public sealed class LineMarks : Component
{
    public RevealMask mask;
    public ClippedPaint paint;
    /// <summary>The band's width in world units; 0 uses the line's own start width, scaled as below.</summary>
    public float width;
    /// <summary>A band as wide as the start width times this, plus <see cref="widthOffset"/>: the line's widths spread wider apart.</summary>
    public float widthScale = 1f, widthOffset;

    private LineBuilding _tool;
    private Vector3 _last;
    private GameObject _lastLine;
    private bool _painted, _hintDone;
    private readonly Action<Vector3> _onPoint;

    public LineMarks() => _onPoint = OnPoint;

    protected override void Start()
    {
        _tool = GetComponent<LineBuilding>();
        if (_tool != null) _tool.PointAdded += _onPoint;
    }

    private void OnPoint(Vector3 p)
    {
        bool newLine = _tool.currLine != _lastLine;
        float radius = (width > 0f ? width : MathF.Max(_tool.startWidth * widthScale + widthOffset, 0.01f)) * 0.5f;
        if (mask != null && !mask.IsDestroyed)
            // A new line starts its band afresh instead of joining it to where the last one ended.
            mask.Wipe(newLine ? p : _last, p, radius);
        if (paint != null && !paint.IsDestroyed)
        {
            if (newLine)
            {
                paint.BeginStroke();
                if (_tool.lineRenderer != null) paint.Colour = _tool.lineRenderer.StartColor.WithAlpha(1f);
            }
            paint.StrokeTo(p, radius);
            _painted = true;
        }
        _last = p;
        _lastLine = _tool.currLine;
        if (_hintDone) return;
        // The first mark is the toy's first success: its hint can go.
        _hintDone = true;
        ToyHint.Done(Scene);
    }

    protected override void Update()
    {
        if (_tool?.lineParent == null || _tool.lineParent.Transform.ChildCount != 0) return;
        if (mask != null && !mask.IsDestroyed && mask.IsWiped) mask.Restore();
        if (_painted && paint != null && !paint.IsDestroyed) paint.Clear();
        _painted = false;
    }

    protected override void OnDestroy()
    {
        if (_tool != null) _tool.PointAdded -= _onPoint;
    }
}
