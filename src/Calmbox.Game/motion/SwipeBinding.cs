using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The scene's swipe gesture: a quick sideways swipe anywhere gives <see cref="target"/> its swipe push.</summary>
public sealed class SwipeBinding : Component
{
    /// <summary>Shortest sideways travel, in pixels, that counts as a swipe.</summary>
    public float minTravel = 60f;
    public Rotation target;

    private System.Numerics.Vector2 _from;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _from = Input.PointerPosition;
        if (!Input.GetMouseButtonUp(0) || target == null) return;
        var d = Input.PointerPosition - _from;
        if (MathF.Abs(d.X) >= minTravel && MathF.Abs(d.X) > MathF.Abs(d.Y)) target.SwipeNow();
    }
}
