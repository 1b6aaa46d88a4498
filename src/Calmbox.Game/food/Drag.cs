using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Grabs the 2D physics body it sits on and carries it with the pointer, the grabbed point kept under the finger.
/// The body stays dynamic while held, so it shoves other bodies and stops at walls; on release it keeps the
/// pointer's recent velocity and can be thrown. Hides the cursor while held. Raises down, move and up after
/// its own work on each call.
/// </summary>
public sealed class Drag : PointerDragEvents
{
    /// <summary>Fastest throw, in world units per second.</summary>
    public float MaxThrowSpeed = 28f;

    private Rigidbody2D _body;
    private Vector3 _lastPointer;
    private Vector2 _pointerVelocity;

    public bool IsHeld { get; private set; }

    public override void OnPointerDown(PointerEventData e)
    {
        _body = GetComponent<Rigidbody2D>();
        TakeGrabOffset();
        _lastPointer = PointerWorld();
        _pointerVelocity = Vector2.Zero;
        IsHeld = true;
        Hold();
        HideCursor();
        RaiseDown();
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        if (!IsHeld) return;
        var pointer = PointerWorld();
        float dt = Time.DeltaTime;
        if (dt > 0f)
        {
            var step = (pointer - _lastPointer) / dt;
            // Half of each new frame's speed: a throw follows the last few frames of the flick, not one jittery frame.
            _pointerVelocity = Vector2.Lerp(_pointerVelocity, new Vector2(step.X, step.Y), 0.5f);
        }
        _lastPointer = pointer;
        var target = pointer + offset;
        if (_body != null)
        {
            Hold();
            _body.MovePosition(new Vector2(target.X, target.Y));
        }
        else Transform.Position = target;
        RaiseMove();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (!IsHeld) return;
        IsHeld = false;
        if (_body != null) _body.Velocity = Throw();
        ShowCursor();
        RaiseUp();
    }

    /// <summary>The velocity a release gives the body: the pointer's, no faster than <see cref="MaxThrowSpeed"/>.</summary>
    public Vector2 Throw()
    {
        float speed = _pointerVelocity.Length();
        return speed <= MaxThrowSpeed ? _pointerVelocity : _pointerVelocity * (MaxThrowSpeed / speed);
    }

    // A held body carries no speed of its own: between pointer moves it neither falls nor drifts.
    private void Hold()
    {
        if (_body == null) return;
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0f;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _body = null;
        IsHeld = false;
    }
}
