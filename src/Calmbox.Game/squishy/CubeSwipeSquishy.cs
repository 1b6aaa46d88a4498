using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Turns <see cref="cube"/> about its own vertical axis while one finger swipes sideways low on the screen.</summary>
public sealed class CubeSwipeSquishy : Component
{
    /// <summary>Touches this high above the bottom of the screen, in pixels, are left alone.</summary>
    public const float MaxTouchY = 650f;

    public Transform cube;

    protected override void Update()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved || touch.Position.Y >= MaxTouchY) return;
        Log.Write($"{touch.Position.X}"); // a position written before reuses its text
        // One pixel to the right turns one degree the other way, so the front follows the finger.
        cube?.Rotate(new Vector3(0f, -touch.DeltaPosition.X, 0f));
    }
}
