using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The tap's drips meet the water: a drip that falls to the surface ends there with one of the tap's plinks and
/// a small ring on the water. (A drip that lands on a toy first is the emitter's own hit.)
/// </summary>
public sealed class SurfaceDrips : Component
{
    public float Surface;
    public RippleEffect Rings;

    private ParticleSystem _drips;
    private ParticleSound _plinks;

    protected override void Start()
    {
        _drips = GetComponent<ParticleSystem>();
        _plinks = GetComponent<ParticleSound>();
    }

    protected override void LateUpdate()
    {
        var drips = _drips.GetWritableParticles();
        for (int i = 0; i < drips.Length; i++)
        {
            ref var drip = ref drips[i];
            if (drip.Age >= drip.Lifetime || drip.Position.Y > Surface) continue;
            drip.Age = drip.Lifetime;
            _plinks?.OnParticleHit(default);
            if (Rings != null)
            {
                var local = Rings.Transform.InverseTransformPoint(new Vector3(drip.Position.X, Surface, 0f));
                Rings.CreateRipple(new Vector2(local.X, local.Y));
            }
        }
    }
}
