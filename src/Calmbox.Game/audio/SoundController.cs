using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps its object (a sound source other scenes look up by name) alive across scene changes. A scene that is
/// opened again brings a fresh copy; the copy removes itself, so there is only ever one.
/// </summary>
public sealed class SoundController : Component
{
    protected override void Start()
    {
        var kept = Game.Scenes.FindKept(Name);
        if (kept != null && kept != GameObject.Transform.Root.GameObject && kept.GetComponent<SoundController>() != null)
        {
            Destroy(GameObject);
            return;
        }
        Game.Scenes.KeepAcrossLoads(GameObject);
    }
}
