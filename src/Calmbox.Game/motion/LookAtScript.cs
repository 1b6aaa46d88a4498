using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Turns smoothly toward <see cref="target"/> while the target is below y = 1 (an eye watching food
/// carried low); once the target rises it keeps its current rotation.
/// </summary>
public sealed class LookAtScript : Component
{
    public float speed = 5f;
    public Transform target;

    protected override void Update()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        var at = target.Position;
        if (at.Y >= 1f) return;
        var d = at - Transform.Position;
        var goal = Rotations.Z(MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, MathF.Min(speed * Time.DeltaTime, 1f));
    }
}
