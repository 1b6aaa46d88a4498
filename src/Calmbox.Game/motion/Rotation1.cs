using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A spinner with a fixed push: a press or a swipe spins it, and its sound plays whenever it turns.</summary>
public sealed class Rotation1 : Component, IPointerDownHandler
{
    public const float Push = 40f;

    /// <summary>Kept for the scenes that set it; the push is fixed.</summary>
    public float speed = 0.1f;

    private readonly TurnSound _sound = new();

    public void OnPointerDown(PointerEventData e)
    {
        GetComponent<Rigidbody2D>()?.AddTorque(-Push);
        _sound.Restart(this);
    }

    public void SwipeNow() => GetComponent<Rigidbody2D>()?.AddTorque(-Push);

    protected override void Update() => _sound.WhileTurning(this, true);
}
