using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Marks its object to survive every later scene change.</summary>
public sealed class BGDont : Component
{
    protected override void Start() => Game.Scenes.KeepAcrossLoads(GameObject);
}
