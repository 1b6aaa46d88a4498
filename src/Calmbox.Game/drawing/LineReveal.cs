using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Makes a line tool on the same object wipe a <see cref="RevealMask"/> along its line, as a sponge wipes dirt
/// off a window: every new point of the line clears a band as wide as the line (or <see cref="width"/>).
/// </summary>
public sealed class LineReveal : Component
{
    public RevealMask mask;
    /// <summary>The wiped band's width in world units; 0 uses the line's own start width.</summary>
    public float width;

    private LineBuilding _tool;
    private Vector3 _last;
    private GameObject _lastLine;
    private readonly Action<Vector3> _onPoint;

    public LineReveal() => _onPoint = OnPoint;

    protected override void Start()
    {
        _tool = GetComponent<LineBuilding>();
        if (_tool != null) _tool.PointAdded += _onPoint;
    }

    private void OnPoint(Vector3 p)
    {
        if (mask == null || mask.IsDestroyed) return;
        // A new line starts its band afresh instead of joining it to where the last one ended.
        var from = _tool.currLine == _lastLine ? _last : p;
        mask.Wipe(from, p, (width > 0f ? width : _tool.startWidth) * 0.5f);
        _last = p;
        _lastLine = _tool.currLine;
    }

    // Clearing the lines puts the layer back: the wiped band lives exactly as long as its lines.
    protected override void Update()
    {
        if (mask == null || _tool?.lineParent == null || !mask.IsWiped) return;
        if (_tool.lineParent.Transform.ChildCount == 0) mask.Restore();
    }

    protected override void OnDestroy()
    {
        if (_tool != null) _tool.PointAdded -= _onPoint;
    }
}
