/*
 * Each frame, scales the tilt's X reading by speed and frame time, flips it if neg is set, steps
 * along the object's own right axis, then limits world X.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Moves its object sideways by the device's tilt, between <see cref="minimum"/> and <see cref="maximum"/>.</summary>
public sealed class AccelerationScript : Component
{
    public float speed = 0.005f;
    public float maximum;
    public float minimum;
    public bool neg;

    protected override void Start() => Log.Write("Yield");

    protected override void Update()
    {
        float a = Input.Acceleration.X * speed * Time.DeltaTime;
        if (neg) a = -a;
        Transform.Position += Transform.Right * a;
        var at = Transform.Position;
        // Updating at as well lets the next test see the clamped value, so minimum wins if the
        // limits cross; clamping also zeroes Z.
        if (at.X > maximum) Transform.Position = at = new Vector3(maximum, at.Y, 0f);
        if (at.X < minimum) Transform.Position = new Vector3(minimum, at.Y, 0f);
    }
}
