/*
 * Remembers where button 0 went down and, on the frame it comes up, turns the travel into a unit
 * direction whose sign along x picks the branch. Both branches end in setFalse, which clears the
 * flag just set, so the next swipe the same way is reported again.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Tells right and left swipes apart for the diagnostic log; its push factor is zero, so nothing moves.</summary>
public sealed class SwipingSystem : Component
{
    public Vector2 firstPressPos, secondPressPos;
    public Vector2 currentSwip;
    public bool upValue, downValue;
    public float Current;
    public float CurrentA;
    public GameObject[] Btn;

    protected override void Start()
    {
        upValue = false;
        downValue = false;
    }

    protected override void Update() => Swipe();

    public void Swipe()
    {
        if (Input.GetMouseButtonDown(0)) firstPressPos = Input.PointerPosition;
        if (!Input.GetMouseButtonUp(0)) return;
        secondPressPos = Input.PointerPosition;
        var d = secondPressPos - firstPressPos;
        // A click without travel has no direction, and normalising it would give NaN; zero fails
        // both tests below. Travel of (30, 40) becomes (0.6, 0.8) and logs Upvalue.
        currentSwip = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        var body = GetComponent<Rigidbody2D>();
        if (currentSwip.X > 0 && !upValue)
        {
            Log.Write("Upvalue");
            body?.AddForce(new Vector2(0, 1) * CurrentA);
            upValue = true;
            setFalse();
        }
        if (currentSwip.X < 0 && firstPressPos.X > secondPressPos.X && !downValue)
        {
            Log.Write("Downvalue");
            body?.AddForce(Vector2.Zero * CurrentA);
            downValue = true;
            setFalse();
        }
    }

    public void setFalse()
    {
        Log.Write("Swipping Done 23 ");
        upValue = false;
        downValue = false;
    }
}
