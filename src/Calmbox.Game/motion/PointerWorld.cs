using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The pointer as the pointer-following behaviours see it: a world point of the main camera at depth 0.</summary>
internal static class PointerWorld
{
    public static Vector3 Of(Component component)
    {
        var camera = component.Scene?.MainCamera;
        if (camera == null) return Vector3.Zero;
        return camera.ScreenToWorldPoint(new Vector3(component.Input.PointerPosition, 0f));
    }

    /// <summary>
    /// One follow step: the object covers <paramref name="speed"/> (at most all) of the remaining
    /// x/y distance and lands on z = 0. Per frame, so the catch-up rate depends on the frame rate.
    /// </summary>
    public static void StepToward(Transform transform, Vector3 target, float speed)
    {
        var own = new Vector2(transform.Position.X, transform.Position.Y);
        var next = own + (new Vector2(target.X, target.Y) - own) * MathF.Min(speed, 1f);
        transform.Position = new Vector3(next, 0f);
    }

    /// <summary>Angle in degrees of the pointer around an object's point on the screen.</summary>
    public static float AngleAround(Component component, Vector3 world)
    {
        var camera = component.Scene?.MainCamera;
        if (camera == null) return 0f;
        var centre = camera.WorldToScreenPoint(world);
        var d = component.Input.PointerPosition - new Vector2(centre.X, centre.Y);
        return MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
    }

    /// <summary>Angle in degrees of a transform's own x axis in the world's x/y plane.</summary>
    public static float RightAngle(Transform transform)
    {
        var r = transform.Right;
        return MathF.Atan2(r.Y, r.X) * MathUtil.Rad2Deg;
    }
}
