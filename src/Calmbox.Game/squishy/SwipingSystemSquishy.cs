using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Classifies the last press-to-release swipe as up or down for the diagnostic log. Both flags are
/// cleared right after each classification, so the same verdict is logged again every frame until
/// a swipe the other way replaces it.
/// </summary>
public sealed class SwipingSystemSquishy : Component
{
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwip;
    public bool upValue;
    public bool downValue;
    public float Current, CurrentA;
    public GameObject[] Btn;
    public Transform cube;
    /// <summary>-1 per frame classified up, +1 per frame classified down.</summary>
    public float A;
    public float B;

    protected override void Start()
    {
        upValue = false;
        downValue = false;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) firstPressPos = Input.PointerPosition;
        if (Input.GetMouseButtonUp(0))
        {
            secondPressPos = Input.PointerPosition;
            var swipe = secondPressPos - firstPressPos;
            // A release where the press began is no swipe at all; keep it zero rather than NaN.
            currentSwip = swipe.LengthSquared() > 1e-10f ? Vector2.Normalize(swipe) : Vector2.Zero;
        }

        if (currentSwip.Y > 0f && !upValue)
        {
            A -= 1f;
            Log.Write("UP");
            upValue = true;
            setFalse();
        }
        if (currentSwip.Y < 0f && firstPressPos.Y > secondPressPos.Y && !downValue)
        {
            A += 1f;
            Log.Write("Down");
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

    public void Swipe()
    {
    }
}
