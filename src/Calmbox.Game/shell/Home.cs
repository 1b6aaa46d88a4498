namespace Calmbox.Toys;

/// <summary>The round home button of a toy: a press goes back to the hub.</summary>
public sealed class Home : PressToLoad
{
    protected override void Load() => Game.Scenes.Load(1);
}
