using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Temporary: the rubbing tool until the shared line-drawing tool reaches this branch. The tool follows the
/// finger that pressed it and, inside the area between "BL" and "TR", lays a stroke under "LineParent";
/// "cream_s" plays while it is held.
/// </summary>
internal sealed class RubToolStandIn : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public LineRenderer strokeLook;
    public Transform nib, area;
    private LineRenderer _stroke;
    private Vector3 _last;

    public void OnPointerDown(PointerEventData e)
    {
        Follow();
        Scene.Find("cream_s")?.GetComponent<AudioSource>()?.Play();
    }

    public void OnPointerDrag(PointerEventData e)
    {
        Follow();
        var at = nib.Position with { Z = 0 };
        var bl = area.Find("BL").Position;
        var tr = area.Find("TR").Position;
        if (at.X <= bl.X || at.X >= tr.X || at.Y <= bl.Y || at.Y >= tr.Y || strokeLook == null) { _stroke = null; return; }
        if (_stroke == null)
        {
            var stroke = Scene.Create("Line", Scene.Find("LineParent"));
            _stroke = stroke.AddComponent<LineRenderer>();
            (_stroke.StartWidth, _stroke.EndWidth, _stroke.StartColor, _stroke.EndColor, _stroke.SortingOrder) =
                (strokeLook.StartWidth, strokeLook.EndWidth, strokeLook.StartColor, strokeLook.EndColor, strokeLook.SortingOrder);
            _stroke.AddPosition(at);
            _last = at;
        }
        if (Vector3.Distance(at, _last) < 0.05f) return;
        _stroke.AddPosition(at);
        _last = at;
    }

    public void OnPointerUp(PointerEventData e)
    {
        _stroke = null;
        Scene.Find("cream_s")?.GetComponent<AudioSource>()?.Stop();
    }

    private void Follow()
    {
        var p = PointerWorld.Of(this);
        // The rigid body follows too, so the head's trigger meets the check points it passes.
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.MovePosition(new Vector2(p.X, p.Y));
        else Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
