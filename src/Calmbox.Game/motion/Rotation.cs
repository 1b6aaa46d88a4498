using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A spinner on a 2D body: a press pushes it round, the release gives a smaller push back, and once a
/// swipe has spun it its turning sound plays while it moves.
/// </summary>
public sealed class Rotation : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool SwipeDown;
    public float speed = 0.1f;

    private readonly TurnSound _sound = new();

    public void OnPointerDown(PointerEventData e)
    {
        GetComponent<Rigidbody2D>()?.AddTorque(-speed);
        _sound.Restart(this);
    }

    public void OnPointerUp(PointerEventData e)
    {
        GetComponent<Rigidbody2D>()?.AddTorque(speed * 0.25f);
        _sound.Restart(this);
    }

    public void SwipeNow()
    {
        GetComponent<Rigidbody2D>()?.AddTorque(-speed);
        SwipeDown = true;
    }

    protected override void Update() => _sound.WhileTurning(this, SwipeDown);
}
