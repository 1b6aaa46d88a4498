using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Follows the held pointer slowly, a tenth of the way each frame.</summary>
public sealed class MouseMove2D : Component
{
    public Vector3 mousePosition;
    public float moveSpeed = 0.1f;
    private bool _steered;

    protected override void Update()
    {
        if (!Input.GetButton("Fire1")) return;
        if (!_steered)
        {
            _steered = true;
            ToyHint.Done(Scene); // the first steer is the toy's first success
        }
        mousePosition = PointerWorld.Of(this);
        PointerWorld.StepToward(Transform, mousePosition, moveSpeed);
    }
}
