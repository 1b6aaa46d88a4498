using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The surviving back-key handler: on the title the exit question opens, on the hub the title returns,
/// and any other scene (toys, the loading screen) goes back to the hub.
/// </summary>
public sealed class DoNotDest : Component
{
    protected override void Start() => Game.Scenes.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) BackKeyRoute.Leave(Game, () => Scene.FindObjectOfType<Sc00>()?.OpenExitQuestion());
    }
}
