using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Points its object's x axis at <see cref="Target"/> every frame.</summary>
public sealed class RotateIntoMouse : Component
{
    public GameObject Target;

    protected override void Update()
    {
        if (Target == null || Target.IsDestroyed) return;
        var d = Target.Transform.Position - Transform.Position;
        Transform.Rotation = Rotations.Z(MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg);
    }
}
