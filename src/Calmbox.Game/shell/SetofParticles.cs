using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The buttons of a win panel: hub, play again, title.</summary>
public sealed class SetofParticles : Component
{
    public void Home() => Game.Scenes.Load("FullScreenScrollSnap");
    public void Replay() => Game.Scenes.Reload();
    public void Back() => Game.Scenes.Load(0);
}
