using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Plays the particle systems on its object's children when it starts (a clone's burst set up below it).</summary>
public sealed class PlayChildBursts : Component
{
    protected override void Start()
    {
        foreach (var child in Transform.Children) child.GameObject.GetComponent<ParticleSystem>()?.Play();
    }
}
