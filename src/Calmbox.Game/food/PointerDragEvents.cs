using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The shared face of the components that pick an object up under the finger: the grab offset, the pointer's
/// world position, and the three notifications raised on press, drag and release. Each member overrides the
/// handlers it uses and raises its notifications where its own order says; raising one with no subscribers does
/// nothing, and a notification never changes what the toy itself does.
/// </summary>
public abstract class PointerDragEvents : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    /// <summary>Only its depth is used: the distance in front of the camera at which the pointer is turned into a world point.</summary>
    public Vector3 screenPoint;

    /// <summary>Set at each press: the object's position minus the pointer's world position, so the grabbed point stays under the finger.</summary>
    public Vector3 offset;

    public event Action ActionDownEvent;
    public event Action ActionMoveEvent;
    public event Action ActionUpEvent;

    private bool _hidCursor;

    public virtual void OnPointerDown(PointerEventData e) { }
    public virtual void OnPointerDrag(PointerEventData e) { }
    public virtual void OnPointerUp(PointerEventData e) { }

    /// <summary>The pointer in world units, through the main camera at the depth of <see cref="screenPoint"/>.</summary>
    protected Vector3 PointerWorld()
    {
        var camera = Scene.MainCamera;
        var pointer = Input.PointerPosition;
        // Without a camera there is no picture to point into: the object stays where it is.
        if (camera == null) return Transform.Position - offset;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z));
    }

    /// <summary>Press step of the dragging members: remember where on the object the finger went down.</summary>
    protected void TakeGrabOffset() => offset = Transform.Position - PointerWorld();

    /// <summary>Where the object belongs on this drag step: the pointer plus the grab offset.</summary>
    protected Vector3 CandidatePosition() => PointerWorld() + offset;

    protected void RaiseDown() => ActionDownEvent?.Invoke();
    protected void RaiseMove() => ActionMoveEvent?.Invoke();
    protected void RaiseUp() => ActionUpEvent?.Invoke();

    protected void HideCursor()
    {
        _hidCursor = true;
        Game.Screen.CursorVisible = false;
    }

    protected void ShowCursor()
    {
        _hidCursor = false;
        Game.Screen.CursorVisible = true;
    }

    // An object eaten or removed while held never gets its release: give the pointer back here.
    protected override void OnDisable()
    {
        if (_hidCursor && Game != null) ShowCursor();
    }

    // A clone starts with no listeners of its own and no hidden cursor to give back.
    protected override void OnCloned()
    {
        ActionDownEvent = ActionMoveEvent = ActionUpEvent = null;
        _hidCursor = false;
    }
}
