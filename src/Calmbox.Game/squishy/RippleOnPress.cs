using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A press on the water starts a ring of its object's <see cref="RippleEffect"/> where it lands, with a drop's plink.</summary>
public sealed class RippleOnPress : Component
{
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var effect = GetComponent<RippleEffect>();
        if (effect == null) return;
        var world = PointerWorld.Of(this);
        var local = Transform.InverseTransformPoint(world);
        effect.CreateRipple(new Vector2(local.X, local.Y));
        GetComponent<AudioSource>()?.Play();
        ToyHint.Done(Scene);
    }
}
