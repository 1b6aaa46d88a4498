using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Snow falls the way the device is tilted: 2D gravity is the accelerometer reading times <see cref="speed"/>.</summary>
public sealed class SnowTilt : Component
{
    public float speed = 5f;

    protected override void Update()
    {
        var a = Input.Acceleration;
        Game.Gravity2D = new Vector2(a.X * speed, a.Y * speed);
    }
}
