using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Turns its object by fixed degrees every frame, so it spins faster at a higher frame rate.</summary>
public sealed class csRotate : Component
{
    public float XRotateSpeed, YRotateSpeed, ZRotateSpeed;

    protected override void Update() => Transform.Rotate(new Vector3(XRotateSpeed, YRotateSpeed, ZRotateSpeed));
}
