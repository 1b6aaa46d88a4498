using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The rail sliders: the object follows the finger but is held on a horizontal line and between two x
/// limits (each correction also puts it on z = 0). The cursor hides while it is held.
/// </summary>
public abstract class RailDrag : PointerDragEvents
{
    public Vector3 DefPos;
    public new string Name;
    public Sprite[] CHanges = Array.Empty<Sprite>();

    private protected abstract float MinX { get; }
    private protected abstract float MaxX { get; }
    private protected abstract float RailY { get; }

    public override void OnPointerDown(PointerEventData e)
    {
        TakeGrabOffset();
        HideCursor();
        RaiseDown();
        Name = GameObject.Name;
        Pressed();
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        Transform.Position = CandidatePosition();
        RaiseMove();
        var p = Transform.Position;
        if (p.X > MaxX) Place(new Vector3(MaxX, p.Y, 0f));
        if (p.X < MinX) Place(new Vector3(MinX, Transform.Position.Y, 0f));
        if (Transform.Position.Y != RailY) Place(new Vector3(Transform.Position.X, RailY, 0f));
        Dragged();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        ShowCursor();
        RaiseUp();
        Released();
    }

    private protected virtual void Pressed() { }
    private protected virtual void Dragged() { }
    private protected virtual void Released() { }
    private protected virtual void Place(Vector3 position) => Transform.Position = position;
}
