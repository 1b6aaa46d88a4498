using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A surviving back-key handler for builds where the back key should leave from the title: while the
/// key is held, a toy goes to the hub, the hub to the title, and the title quits.
/// </summary>
public sealed class DontDest : Component
{
    protected override void Start() => Game.Scenes.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) BackKeyRoute.Leave(Game, Game.Quit);
    }
}
