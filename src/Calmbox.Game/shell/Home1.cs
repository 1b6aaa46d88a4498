namespace Calmbox.Toys;

/// <summary>A button that leads out to the title screen.</summary>
public sealed class Home1 : PressToLoad
{
    protected override void Load() => Game.Scenes.Load(0);
}
