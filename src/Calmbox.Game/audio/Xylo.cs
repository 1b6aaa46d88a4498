using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A xylophone bar's spark: moves the one "WrapParticles" effect onto this bar and plays it.</summary>
public sealed class Xylo : Component
{
    public const string ParticlesName = "WrapParticles";

    public void PlayParticle()
    {
        var sparks = Scene.Find(ParticlesName);
        if (sparks == null) return;
        sparks.Transform.Position = Transform.Position;
        var effect = sparks.GetComponent<ParticleSystem>();
        if (effect == null) return;
        effect.Stop();
        effect.Play();
    }
}
