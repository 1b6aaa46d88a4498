using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The last scene of a sequence: holding the back key steps back one scene in the build.</summary>
public sealed class FinalScene1 : Component
{
    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) Game.Scenes.Load(Game.Scenes.ActiveIndex - 1);
    }

    public void Home() => Game.Scenes.Load(0);
    public void Replay() => Game.Scenes.Load(1);

    /// <summary>Bound to a rate button that was never wired to anything.</summary>
    public void Rate() { }
}
